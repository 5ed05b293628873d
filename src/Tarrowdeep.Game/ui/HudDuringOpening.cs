using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// Keeps the HUD's own buttons and counter unseen while "PanelBlock" holds the controls (the village's fly-over):
/// a flight over the valley with a death counter and a crouch button on it looked like play that did not answer.
/// Unseen, the buttons take neither clicks nor keys. Once the panel is gone for good, they show and this rests.
/// </summary>
public sealed class HudDuringOpening : Component
{
    /// <summary>
    /// The HUD pieces that stay hidden, the mode's badge among them; the hand's item buttons show only with an item,
    /// never in the opening.
    /// </summary>
    public static readonly string[] HiddenNames =
        ["IcoSkull", LevelHud.SettingsButtonName, LevelHud.CrouchGroupName, .. GameLoad.ModeBadgeNames];

    private readonly List<UiGraphic> _graphics = new();
    private GameObject? _block;
    private bool _hidden;
    private bool _found;

    protected override void Update()
    {
        // Looked up in the first frame, not at the start: the level's start spawns the mode's badge.
        if (!_found)
        {
            _found = true;
            _block = Find(LevelPlayer.PanelBlockName);
            for (var i = 0; i < HiddenNames.Length; i++)
            {
                var root = Find(HiddenNames[i]);
                root?.GetComponentsInChildren(_graphics, includeInactive: true);
            }
        }

        var held = _block is { IsDestroyed: false, IsDestroyPending: false };
        if (held != _hidden)
        {
            _hidden = held;
            for (var i = 0; i < _graphics.Count; i++) _graphics[i].Enabled = !held;
        }

        // The panel never comes back in a level: nothing more to watch.
        if (!held) Enabled = false;
    }
}
