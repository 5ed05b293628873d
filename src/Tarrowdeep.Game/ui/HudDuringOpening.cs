using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// Keeps the HUD's own buttons and counter unseen while "PanelBlock" holds the controls (the village's fly-over):
/// a flight over the valley with a death counter and a crouch button on it looked like play that did not answer.
/// Unseen, the buttons take neither clicks nor keys. Once the panel is gone for good, they show and this rests.
/// </summary>
public sealed class HudDuringOpening : Component
{
    /// <summary>The HUD pieces that stay hidden; the hand's item buttons show only with an item, never in the opening.</summary>
    public static readonly string[] HiddenNames = { "IcoSkull", LevelHud.SettingsButtonName, LevelHud.CrouchGroupName };

    private readonly List<UiGraphic> _graphics = new();
    private bool _hidden;

    protected override void Start()
    {
        for (var i = 0; i < HiddenNames.Length; i++)
        {
            var root = Find(HiddenNames[i]);
            root?.GetComponentsInChildren(_graphics, includeInactive: true);
        }
    }

    protected override void Update()
    {
        var held = Find(LevelPlayer.PanelBlockName) != null;
        if (held != _hidden)
        {
            _hidden = held;
            for (var i = 0; i < _graphics.Count; i++) _graphics[i].Enabled = !held;
        }

        // The panel never comes back in a level: nothing more to watch.
        if (!held) Enabled = false;
    }
}
