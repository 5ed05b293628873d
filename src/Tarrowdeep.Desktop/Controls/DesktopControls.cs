using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Desktop.Controls;

/// <summary>The keyboard's and the pad's shortcuts for the game's on-screen buttons; each works only while its button is shown.</summary>
public static class DesktopControls
{
    /// <summary>The table of the current key bindings.</summary>
    public static IReadOnlyList<ButtonKey> ButtonKeys => KeyBindings.ButtonTable();
}
