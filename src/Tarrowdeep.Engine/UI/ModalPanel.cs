using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.UI;

/// <summary>
/// Marks a panel that takes clicks over the game (settings, pause, death, finish, the safe-zone question). While
/// one is shown the look stops and the desktop frees a captured cursor, so the panel can be clicked; when the
/// last one goes, the cursor is captured again.
/// </summary>
public sealed class ModalPanel : Component
{
    protected override void OnEnable() => Scene.GetSystem<UiSystem>().AddModalPanel();

    protected override void OnDisable()
    {
        if (Scene.TryGetSystem<UiSystem>(out var ui)) ui.RemoveModalPanel();
    }
}
