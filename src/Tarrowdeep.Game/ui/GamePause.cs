using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The pause of a level: Esc (a second Esc when the first freed a captured mouse) or the window losing the focus stops the game and opens the
/// pause menu "UI/PanelPause"; Esc again closes the page on top (options, settings) or goes on with the game.
/// While paused the engine stands still: enemies, timers, physics and sounds.
/// </summary>
[RunsWhilePaused]
public sealed class GamePause : Component
{
    public const string ResourcePath = "UI/PanelPause";
    public const string PanelName = "PanelPause";

    /// <summary>Pages that open over the pause menu; Esc closes the top one first.</summary>
    private static readonly string[] s_pagesOnTop = { OptionsPage.KeysPanelName, OptionsPage.CalibrationPanelName, OptionsPage.PanelName, PanelSetup.ObjectName };

    private bool _wasCaptured;

    public static bool IsPaused => Time.Paused;

    protected override void Start() => BrightnessCheck.ShowBeforeFirstGame();

    protected override void Update()
    {
        // The Esc that frees a captured mouse does only that; the next one pauses.
        var freesCursor = _wasCaptured;
        _wasCaptured = Input.CursorCaptured;
        if (Input.FocusLost && !Time.Paused)
        {
            Pause();
            return;
        }

        // The pad's start button pauses and goes on as Esc does.
        if (!(Input.GetKeyDown(Key.Escape) && !freesCursor) && !Input.GetKeyDown(Key.PadStart)) return;
        if (KeyBindingsPage.IsWaiting) return;
        // Esc closes a page open over the game (the settings from Tab) before it pauses, and over the pause menu before it goes on.
        if (ClosePageOnTop()) return;
        if (!Time.Paused) Pause();
        else Resume();
    }

    private bool ClosePageOnTop()
    {
        for (var i = 0; i < s_pagesOnTop.Length; i++)
        {
            var page = Find(s_pagesOnTop[i]);
            if (page == null) continue;
            if (s_pagesOnTop[i] == OptionsPage.CalibrationPanelName) BrightnessCheck.Done();
            else Destroy(page);
            return true;
        }

        return false;
    }

    public static void Pause()
    {
        if (Time.Paused) return;
        Time.Paused = true;
        if (Scenes.Active?.Find(PanelName) == null) CanvasPanel.Spawn(ResourcePath, PanelName);
    }

    public static void Resume()
    {
        Destroy(Scenes.Active?.Find(PanelName));
        Time.Paused = false;
    }

    public static void ShowSettings() => CanvasPanel.Spawn(IcoSetup.ResourcePath, PanelSetup.ObjectName);

    public static void ShowOptions() => OptionsPage.Show();

    public static void MainMenu()
    {
        PanelLoad.Show();
        Scenes.Load(SceneNames.Main);
    }

    protected override void OnDestroy()
    {
        // A level left while paused must not leave the next scene standing still.
        Time.Paused = false;
    }
}
