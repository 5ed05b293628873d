/*
 * Checks what stops while the game is paused, and which inputs start or end a pause. Each test
 * builds its own host with the game content, loads a scene, feeds input into the host's input
 * state and steps frames by hand, then reads the static Time.Paused and looks panels up by name.
 * Queued input takes effect only when frames run, so a queue call is followed by a frame step
 * before anything is asserted. Busy sets the scene for the freeze test, Press sends keys, and Lit
 * and TapCounter observe hovering and taps.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Game.Menus;
using Tarrowdeep.Tests.Support;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Options;

public class PauseTests
{
    /// <summary>
    /// Down and up go into separate frames, so two calls in a row count as two presses. A call
    /// therefore moves the game on by two frames.
    /// </summary>
    private static void Press(TestHost t, Key key)
    {
        t.Host.InputState.QueueKeyDown(key);
        t.Frames(1);
        t.Host.InputState.QueueKeyUp(key);
        t.Frames(1);
    }

    /// <summary>The house with a walker on the way to the kitchen, a crate in the air, a hint up and a door sound playing.</summary>
    private static (NavMeshAgent Walker, Rigidbody Crate, long Voice) Busy(TestHost t)
    {
        t.Load(SceneNames.Game);
        t.Frames(2);
        var start = t.Scene.Find("ChairMainRoom")!.Transform.Position;
        var walker = t.Scene.CreateObject("Walker");
        walker.Transform.Position = start;
        var agent = walker.AddComponent<NavMeshAgent>();
        var crate = t.Scene.CreateObject("Crate");
        // The crate starts three units up so that it is still falling when the pause comes, and
        // one unit aside to keep clear of the walker.
        crate.Transform.Position = start + new Vector3(1f, 3f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        var body = crate.AddComponent<Rigidbody>();
        t.Frames(1);
        // An unreachable goal would leave the walker standing, and the freeze test would then
        // prove nothing, so the path is asserted here.
        Assert.True(agent.SetDestination(t.Scene.Find("kitchenFridge")!.Transform.Position));
        HintPopup.Show("hint");
        var door = Resources.Spawn("Sound/doorOpen")!;
        t.Frames(6);
        // The voice is picked by the object that plays it, since other sounds of the house may be
        // active too. The frames before this let the sound start.
        var voice = t.Scene.GetSystem<AudioSystem>().Voices.ToArray().First(v => v.Active && v.Source.GameObject == door).Id;
        return (agent, body, voice);
    }

    [Fact]
    public void Esc_freezes_agents_physics_timers_and_sound_until_the_game_goes_on()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        var (walker, crate, voice) = Busy(t);
        var audio = t.Scene.GetSystem<AudioSystem>();

        Press(t, Key.Escape);
        Assert.True(Time.Paused);
        Assert.NotNull(t.Scene.Find(GamePause.PanelName));
        var grandma = t.Scene.Find("GrandMA")!.Transform;
        // The positions and times are read only after the pause has begun, because the frames of
        // the key press may still move things.
        var grandmaAt = grandma.Position;
        var walkerAt = walker.Transform.Position;
        var crateAt = crate.Transform.Position;
        var soundAt = audio.PositionOf(voice);
        var gameTime = Time.GameTime;
        // Eight seconds is longer than the 5.3 seconds of play after which the hint is gone below,
        // so a hint timer that kept running would remove the popup here.
        t.Seconds(8f);
        Assert.Equal(walkerAt, walker.Transform.Position);
        Assert.Equal(grandmaAt, grandma.Position);
        Assert.Equal(crateAt, crate.Transform.Position);
        Assert.Equal(soundAt, audio.PositionOf(voice));
        Assert.Equal(gameTime, Time.GameTime);
        Assert.NotNull(t.Scene.Find(HintPopup.PopupName));

        Click(t, "BtnResume");
        Assert.False(Time.Paused);
        Assert.Null(t.Scene.Find(GamePause.PanelName));
        t.Seconds(0.3f);
        Assert.NotEqual(walkerAt, walker.Transform.Position);
        Assert.True(crate.Transform.Position.Y < crateAt.Y);
        // The door sound may run out within the 0.3 seconds, so having ended counts as having gone
        // on.
        Assert.True(audio.PositionOf(voice) > soundAt || !audio.IsPlaying(voice));
        t.Seconds(5f);
        Assert.Null(t.Scene.Find(HintPopup.PopupName));
        Assert.NotEqual(grandmaAt, grandma.Position);
    }

    [Fact]
    public void Losing_the_focus_pauses_Esc_closes_the_page_on_top_first_and_the_main_menu_ends_the_pause()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Game);
        t.Frames(2);
        // No key is involved here: the lost focus alone has to pause the game.
        t.Host.InputState.QueueFocusLost();
        t.Frames(1);
        Assert.True(Time.Paused);

        Click(t, "BtnPauseSettings");
        Assert.NotNull(t.Scene.Find(PanelSetup.ObjectName));
        // With the settings open over the pause menu, the first Esc closes only the settings and
        // the second ends the pause.
        Press(t, Key.Escape);
        Assert.Null(t.Scene.Find(PanelSetup.ObjectName));
        Assert.True(Time.Paused);
        Press(t, Key.Escape);
        Assert.False(Time.Paused);

        // The game is paused once more so that the main menu is reached from a pause. Time.Paused
        // is static, so a leftover pause would carry over into the new scene.
        Press(t, Key.Escape);
        Click(t, "BtnPauseMainMenu");
        Assert.Equal(SceneNames.Main, t.Scene.Name);
        Assert.False(Time.Paused);
    }

    [Fact]
    public void The_Esc_that_frees_a_captured_mouse_does_not_pause()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Game);
        t.Host.InputState.CursorCaptured = true;
        // These frames run with the mouse captured, so that the release below comes as a change
        // from the frame before.
        t.Frames(2);
        // The desktop frees the cursor as the Esc arrives.
        t.Host.InputState.CursorCaptured = false;
        // This Esc is spent on the release of the mouse; the next one, with the mouse already
        // free, pauses.
        Press(t, Key.Escape);
        Assert.False(Time.Paused);
        Press(t, Key.Escape);
        Assert.True(Time.Paused);
    }

    [Fact]
    public void A_paused_game_takes_no_world_taps()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Game);
        t.Frames(2);
        var tapped = t.Scene.CreateObject("Tapped");
        // The box is 100 units on a side so that a tap in the middle of the screen does not depend
        // on exact aim.
        tapped.AddComponent<BoxCollider>().Size = Vector3.One * 100f;
        var recorder = tapped.AddComponent<TapCounter>();
        // Pausing directly, without a key press, leaves the taps below as the only input of the
        // test.
        GamePause.Pause();
        var centre = t.Host.InputState.ScreenSize * 0.5f;
        t.Host.InputState.QueuePointerDown(0, centre);
        t.Frames(1);
        t.Host.InputState.QueuePointerUp(0, centre);
        t.Frames(1);
        Assert.Equal(0, recorder.Taps);
    }

    /// <summary>
    /// Freeing the mouse leaves the pointer at the crosshair, on the menu's middle button: no button lights up until
    /// the pointer moves, then the one under it does; the pad's focus is shown all the same.
    /// </summary>
    [Fact]
    public void The_pause_menu_opens_with_no_button_lit_by_the_still_pointer_at_the_crosshair()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Game);
        var input = t.Host.InputState;
        var centre = input.ScreenSize * 0.5f;
        // Captured, the desktop holds the pointer at the crosshair; freed, it stays there.
        input.CursorCaptured = true;
        input.QueuePointerMove(0, centre);
        t.Frames(2);
        input.CursorCaptured = false;
        // As the mouse was captured until now, the first Esc does not pause; the second opens the
        // menu.
        Press(t, Key.Escape);
        Press(t, Key.Escape);
        Assert.True(Time.Paused);
        var ui = t.Scene.GetSystem<UiSystem>();
        var under = ui.Raycast(centre)?.GameObject;
        // The ray may hit a child such as a label, so the button is sought on the object hit and
        // then on its parent.
        var button = under?.GetComponent<UiButton>() ?? under?.Transform.Parent?.GameObject.GetComponent<UiButton>();
        Assert.NotNull(button);
        Lit(t, null);

        // A move of three by two pixels is enough to count as movement, yet stays on the same
        // button.
        input.QueuePointerMove(0, centre + new Vector2(3f, 2f));
        t.Frames(1);
        Lit(t, button);

        input.QueueKeyDown(Key.PadDown);
        t.Frames(1);
        input.QueueKeyUp(Key.PadDown);
        t.Frames(1);
        Assert.NotNull(ui.Focused);
        // The focused button is compared with its own focus tint, so the test does not depend on
        // which button the pad reaches.
        Assert.Equal(ui.Focused.FocusTint, ui.Focused.CurrentTint);
    }

    /// <summary>
    /// Goes through the active buttons of the scene and requires that the expected one is hovered
    /// and the others are not. With null no button equals the expected one, so none may be hovered.
    /// </summary>
    private static void Lit(TestHost t, UiButton? expected)
    {
        foreach (var o in t.Scene.AllObjects)
        {
            var b = o.GetComponent<UiButton>();
            if (b != null && o.ActiveInHierarchy) Assert.Equal(b == expected, b.IsHovered);
        }
    }

    /// <summary>
    /// Counts the pointer presses that reach its object in the world; a count of zero means the tap
    /// was held back.
    /// </summary>
    private sealed class TapCounter : Component
    {
        public int Taps { get; private set; }

        protected override void OnPointerDown() => Taps++;
    }
}
