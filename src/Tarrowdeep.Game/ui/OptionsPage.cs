/*
 * Drives the options page: static methods that the page's buttons can call change values in
 * GameOptions, and a component instance shows them. Changes go through Change, which runs the
 * assignment, raises the static Version and saves. The instance never hears of a change directly;
 * Update compares Version with the number it last drew and calls Refresh when they differ. Because
 * the values and Version are static, a change made with no page open still counts, and the next
 * page reads it in Start.
 */
using System.Globalization;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The options page "UI/PanelOptions", over the pause menu or the main menu: every option with its value, changed
/// by its buttons, applied and written at once. It runs while the game is paused.
/// </summary>
[RunsWhilePaused]
public sealed class OptionsPage : Component
{
    public const string ResourcePath = "UI/PanelOptions";
    public const string PanelName = "PanelOptions";
    public const string KeysPanelName = "PanelKeys";
    public const string KeysResourcePath = "UI/PanelKeys";
    public const string CalibrationPanelName = "PanelBrightness";
    public const string CalibrationResourcePath = "UI/PanelBrightness";

    public const float FieldOfViewStep = 5f;
    public const float SensitivityStep = 0.1f;
    public const float VolumeStep = 0.1f;
    public const float BrightnessStep = 0.05f;
    /// <summary>
    /// Stepped values other than the field of view are rounded to hundredths, so a step under 0.005
    /// would be rounded away.
    /// </summary>
    public const float RenderScaleStep = 0.1f;

    /// <summary>The value labels, by the option they show.</summary>
    public static readonly string[] ValueNames =
    {
        "ValueFieldOfView", "ValueMouseSensitivity", "ValueInvertLook", "ValueBrightness", "ValueHeadBob", "ValueCameraShake",
        "ValueMasterVolume", "ValueEffectsVolume", "ValueVoicesVolume", "ValueCaptions", "ValueCaptionSize", "ValueFrameRate",
        "ValueRenderScale",
    };

    /// <summary>
    /// Runs parallel to ValueNames: slot i holds the object named by ValueNames[i], or null when
    /// the panel has no such child.
    /// </summary>
    private readonly GameObject?[] _values = new GameObject?[ValueNames.Length];
    private int _shownVersion = -1;

    /// <summary>Bumps at every change, so the page rewrites its labels only then.</summary>
    public static int Version { get; private set; }

    /// <summary>
    /// Looks for an open page first, so a second call returns that one instead of stacking another
    /// on top.
    /// </summary>
    public static GameObject? Show() => Scenes.Active?.Find(PanelName) ?? CanvasPanel.Spawn(ResourcePath, PanelName);

    protected override void Start()
    {
        // The labels have to be looked up before Refresh, which writes through this array.
        for (var i = 0; i < ValueNames.Length; i++) _values[i] = Transform.Find("Box/" + ValueNames[i])?.GameObject;
        Refresh();
    }

    protected override void Update()
    {
        if (_shownVersion != Version) Refresh();
    }

    /// <summary>
    /// Steps is signed: -1 lowers the angle by 5 degrees, and the clamp stops it at either limit.
    /// Whole fives add up exactly in a float, so no rounding is needed here.
    /// </summary>
    public static void FieldOfView(int steps) => Change(() => GameOptions.FieldOfView = Math.Clamp(GameOptions.FieldOfView + steps * FieldOfViewStep, GameOptions.MinFieldOfView, GameOptions.MaxFieldOfView));

    /// <summary>
    /// Rounded after the clamp because 0.1 has no exact float form and repeated steps would drift.
    /// </summary>
    public static void MouseSensitivity(int steps) =>
        Change(() => GameOptions.MouseSensitivity = Round(Math.Clamp(GameOptions.MouseSensitivity + steps * SensitivityStep, GameOptions.MinMouseSensitivity, GameOptions.MaxMouseSensitivity)));

    public static void MasterVolume(int steps) => Change(() => GameOptions.MasterVolume = Volume(GameOptions.MasterVolume, steps));

    public static void EffectsVolume(int steps) => Change(() => GameOptions.EffectsVolume = Volume(GameOptions.EffectsVolume, steps));

    public static void VoicesVolume(int steps) => Change(() => GameOptions.VoicesVolume = Volume(GameOptions.VoicesVolume, steps));

    public static void Brightness(int steps) =>
        Change(() => GameOptions.Brightness = Round(Math.Clamp(GameOptions.Brightness + steps * BrightnessStep, Engine.Rendering.DisplaySettings.MinBrightness, Engine.Rendering.DisplaySettings.MaxBrightness)));

    public static void RenderScale(int steps) =>
        Change(() => GameOptions.RenderScale = Round(Math.Clamp(GameOptions.RenderScale + steps * RenderScaleStep, Engine.Rendering.DisplaySettings.MinRenderScale, Engine.Rendering.DisplaySettings.MaxRenderScale)));

    public static void ToggleInvertLook() => Change(() => GameOptions.InvertLook = !GameOptions.InvertLook);

    public static void ToggleHeadBob() => Change(() => GameOptions.HeadBob = !GameOptions.HeadBob);

    public static void ToggleCameraShake() => Change(() => GameOptions.CameraShake = !GameOptions.CameraShake);

    public static void ToggleCaptions() => Change(() => GameOptions.Captions = !GameOptions.Captions);

    /// <summary>
    /// Wraps from the last size to the first: (2 + 1) % 3 = 0. The 3 must match the number of
    /// CaptionSize values, numbered from 0.
    /// </summary>
    public static void NextCaptionSize() => Change(() => GameOptions.CaptionSize = (CaptionSize)(((int)GameOptions.CaptionSize + 1) % 3));

    public static void ToggleFrameRate()
    {
        // Flips the option first, so the test below reads the new value. Without an active scene
        // the choice is still saved and only the label is left alone.
        Change(() => GameOptions.ShowFps = !GameOptions.ShowFps);
        var scene = Scenes.Active;
        if (scene == null) return;
        if (GameOptions.ShowFps) FpsLabel.Show(scene);
        else FpsLabel.Hide(scene);
    }

    public static void ShowKeys() => CanvasPanel.Spawn(KeysResourcePath, KeysPanelName);

    public static void ShowCalibration() => CanvasPanel.Spawn(CalibrationResourcePath, CalibrationPanelName);

    public static void Close() => Destroy(Scenes.Active?.Find(PanelName));

    /// <summary>Makes a change, applies it and writes the file; a failed write keeps the change for this run.</summary>
    public static void Change(Action change)
    {
        // Must run before Save, which takes no arguments and so depends on the value already being
        // in GameOptions.
        change();
        Version++;
        GameOptions.Save();
    }

    private void Refresh()
    {
        _shownVersion = Version;
        // The indexes follow the order of ValueNames; inserting a name there means renumbering
        // these calls.
        Set(0, GameOptions.FieldOfView.ToString("0", CultureInfo.InvariantCulture) + "°");
        Set(1, GameOptions.MouseSensitivity.ToString("0.0", CultureInfo.InvariantCulture));
        Set(2, OptionTexts.OnOff(GameOptions.InvertLook));
        Set(3, Percent(GameOptions.Brightness));
        Set(4, OptionTexts.OnOff(GameOptions.HeadBob));
        Set(5, OptionTexts.OnOff(GameOptions.CameraShake));
        Set(6, Percent(GameOptions.MasterVolume));
        Set(7, Percent(GameOptions.EffectsVolume));
        Set(8, Percent(GameOptions.VoicesVolume));
        Set(9, OptionTexts.OnOff(GameOptions.Captions));
        Set(10, SizeText(GameOptions.CaptionSize));
        Set(11, OptionTexts.OnOff(GameOptions.ShowFps));
        Set(12, Percent(GameOptions.RenderScale));
    }

    /// <summary>
    /// Any value other than Small or Large reads as medium.
    /// </summary>
    public static string SizeText(CaptionSize size) => (size switch
    {
        CaptionSize.Small => OptionTexts.Small,
        CaptionSize.Large => OptionTexts.Large,
        _ => OptionTexts.Medium,
    }).Text;

    private void Set(int index, string text) => UiLabel.Set(_values[index], text);

    /// <summary>
    /// Rounds to a whole percent, so 1.05 shows as "105%" without float noise.
    /// </summary>
    private static string Percent(float value) => MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Keeps volumes within 0 to 1: 0.95 and one step up gives 1.05, which is clamped to 1.
    /// </summary>
    private static float Volume(float value, int steps) => Round(Math.Clamp(value + steps * VolumeStep, 0f, 1f));

    /// <summary>
    /// Two decimals are needed for brightness, whose 0.05 steps would be lost at one.
    /// </summary>
    private static float Round(float value) => (float)Math.Round(value, 2, MidpointRounding.AwayFromZero);
}
