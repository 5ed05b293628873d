using System.Globalization;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The brightness check "UI/PanelBrightness": a near-black mark on black, drawn with the world's brightness gain;
/// the player turns the brightness until the mark is barely visible. It comes once before the first game (the level
/// waits, paused) and again from the options page.
/// </summary>
[RunsWhilePaused]
public sealed class BrightnessCheck : Component
{
    /// <summary>The mark's grey at brightness 1: just above black on a well-set screen.</summary>
    public const float MarkLevel = 0.035f;

    private UiImage? _mark;
    private GameObject? _value;
    private float _shown = -1f;

    /// <summary>Shows the check before the first game on this computer, holding the level until it is done.</summary>
    public static void ShowBeforeFirstGame()
    {
        if (!GameOptions.NeedsBrightnessCheck || Scenes.Active?.Find(OptionsPage.CalibrationPanelName) != null) return;
        Time.Paused = true;
        OptionsPage.ShowCalibration();
    }

    public static void Done()
    {
        var scene = Scenes.Active;
        OptionsPage.Change(() => GameOptions.BrightnessChecked = true);
        Destroy(scene?.Find(OptionsPage.CalibrationPanelName));
        // Shown before the game, it goes on with it; over the pause menu, the menu stays.
        if (scene?.Find(GamePause.PanelName) == null) Time.Paused = false;
    }

    protected override void Start()
    {
        _mark = Transform.Find(PanelBrightnessPanel.MarkName)?.GameObject.GetComponent<UiImage>();
        _value = Transform.Find(PanelBrightnessPanel.ValueBrightnessName)?.GameObject;
    }

    protected override void Update()
    {
        if (GameOptions.Brightness == _shown) return;
        _shown = GameOptions.Brightness;
        var grey = Math.Clamp(MarkLevel * _shown, 0f, 1f);
        if (_mark != null) _mark.Color = new Color(grey, grey, grey);
        UiLabel.Set(_value, MathF.Round(_shown * 100f).ToString(CultureInfo.InvariantCulture) + "%");
    }
}
