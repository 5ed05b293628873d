/*
 * Checks the on-screen guidance against a loaded player stage: the controls hint, the chapter
 * title card, the crosshair and the on-screen joystick. Tests set up global state such as the
 * language or a key binding, load the stage through PlayerStage.Load, run time forward with Frames
 * or Seconds, and then look up HUD objects by name in the scene. Input goes in through the host's
 * InputState, and a queued press or a changed setting shows its effect only after frames have run.
 * The language and the first key binding are set before the load, because the text is read soon
 * after it.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Player;

/// <summary>What tells a new player what to do: the controls hint, the crosshair, and the controls only a finger needs.</summary>
public class FirstMinutesTests
{
    // Each row: the language, and a word of its hint.
    [Theory]
    [InlineData("English", "W A S D to walk")]
    [InlineData("Russian", "настройки")]
    [InlineData("Japanese", "設定")]
    [InlineData("German", "Einstellungen")]
    public void The_first_entry_shows_the_controls_in_the_language_until_the_player_has_played(string language, string word)
    {
        using var t = new TestHost(withGameContent: true);
        VariblesGlobal.SelectLanguage = language;
        var stage = PlayerStage.Load(t);
        var hint = t.Scene.Find(ControlsHint.ObjectName);
        Assert.NotNull(hint);
        Assert.Contains(word, t.Scene.Find(ControlsHint.TextName)!.GetComponent<UiText>()!.Text, StringComparison.Ordinal);

        // Standing and looking at it, it stays; walking a few seconds dismisses it.
        t.Seconds(3f);
        // Three seconds without movement must not count towards dismissing the hint; only the four
        // seconds of walking that follow do.
        Assert.NotNull(t.Scene.Find(ControlsHint.ObjectName));
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        t.Seconds(4f);
        t.Host.InputState.SetJoystick(Vector2.Zero);
        Assert.Null(t.Scene.Find(ControlsHint.ObjectName));

        // The next entry to a level in this run shows it no more.
        PlayerStage.Load(t);
        // Two frames give a hint the chance to appear before its absence is checked.
        t.Frames(2);
        Assert.Null(t.Scene.Find(ControlsHint.ObjectName));
        Assert.NotNull(stage);
    }

    [Fact]
    public void The_controls_hint_names_the_keys_as_they_are_bound()
    {
        using var t = new TestHost(withGameContent: true);
        // Bound before the stage loads, so the first text the hint builds must already name G.
        KeyBindings.Rebind(GameAction.Drop, Tarrowdeep.Engine.Input.Key.G);
        PlayerStage.Load(t);
        var text = t.Scene.Find(ControlsHint.TextName)!.GetComponent<UiText>()!.Text;
        Assert.Contains("G: drop", text, StringComparison.Ordinal);
        Assert.Contains("E or click", text, StringComparison.Ordinal);
        // A brace left in the text would mean a placeholder was not replaced by a key name.
        Assert.DoesNotContain("{", text, StringComparison.Ordinal);

        // Rebound while the hint is up (over the pause menu), it follows.
        OptionsPage.Change(() => KeyBindings.Rebind(GameAction.Crouch, Tarrowdeep.Engine.Input.Key.V));
        // One frame is all the hint gets to rewrite its text after the change.
        t.Frames(1);
        Assert.Contains("V: crouch", t.Scene.Find(ControlsHint.TextName)!.GetComponent<UiText>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_controls_hint_waits_unseen_under_a_chapter_title_card_and_shows_once_it_is_gone()
    {
        using var t = new TestHost(withGameContent: true);
        PlayerStage.Load(t);
        CanvasPanel.Spawn(ChapterTitleCard.Chapter2Path, ChapterTitleCard.Chapter2Name);
        t.Frames(2);
        // Both references are kept for the whole test: the same hint objects must survive the card
        // and turn visible again, not be replaced.
        var back = t.Scene.Find(ControlsHint.ObjectName)!.GetComponent<UiImage>()!;
        var text = t.Scene.Find(ControlsHint.TextName)!.GetComponent<UiText>()!;
        // The hint exists under the card but is fully transparent, so looking it up by name is not
        // enough to tell whether the player sees it.
        Assert.Equal(0f, back.Color.A);
        Assert.Equal(0f, text.Color.A);

        // Walking under the card does not use up the hint's time.
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        // Half a second past the card's own time leaves room for it to go and for the hint to
        // reach more than half opacity.
        t.Seconds(ChapterTitleCard.ShowSeconds + 0.5f);
        t.Host.InputState.SetJoystick(Vector2.Zero);
        Assert.Null(t.Scene.Find(ChapterTitleCard.Chapter2Name));
        Assert.NotNull(t.Scene.Find(ControlsHint.ObjectName));
        Assert.True(back.Color.A > 0.5f && text.Color.A > 0.5f);
    }

    // Each row: the language, and the village's name as the chapter's title card shows it: one line in all.
    [Theory]
    [InlineData("English", "Village PANSELHILL")]
    [InlineData("Russian", "Деревня PANSELHILL")]
    [InlineData("German", "Dorf PANSELHILL")]
    [InlineData("Turkish", "Köy PANSELHILL")]
    [InlineData("Spanish", "Pueblo PANSELHILL")]
    [InlineData("Japanese", "村 パンセルヒル")]
    public void The_chapter_title_card_names_the_village_on_one_line_in_every_language(string language, string name)
    {
        using var t = new TestHost(withGameContent: true);
        VariblesGlobal.SelectLanguage = language;
        PlayerStage.Load(t);
        CanvasPanel.Spawn(ChapterTitleCard.Chapter2Path, ChapterTitleCard.Chapter2Name);
        // The card's text is filled in by the time one frame has run.
        t.Frames(1);
        Assert.Equal(name, t.Scene.Find("ChapterName")!.GetComponent<UiText>()!.Text);
    }

    // Each row: what is in front of the player and how far; whether the crosshair lights up.
    [Theory]
    [InlineData("a door that takes taps", 1.5f, true)]
    [InlineData("a door that takes taps", 6f, false)]
    [InlineData("a plain wall", 1.5f, false)]
    public void The_crosshair_lights_up_on_what_can_be_tapped_within_reach(string what, float distance, bool lit)
    {
        using var t = new TestHost(withGameContent: true);
        PlayerStage.Load(t, scene =>
        {
            // The box is 0.2 deep and centred at distance + 0.3, so its near face stands at
            // distance + 0.2: 1.7 for the near rows and 6.2 for the far one. It spans heights 0.6
            // to 2.6.
            var target = Primitives.Box(scene, "target", new Vector3(0, 1.6f, distance + 0.3f), new Vector3(2, 2, 0.2f));
            // The row's wording decides: only a name containing "taps" gets the component, so the
            // wall differs from the near door in nothing else.
            if (what.Contains("taps", StringComparison.Ordinal)) target.AddComponent<TapCounter>();
        });
        t.Frames(3);
        var crosshair = t.Scene.Find("Crosshair")!.GetComponent<CrosshairFocus>()!;
        Assert.Equal(lit, crosshair.OnTarget);
    }

    [Fact]
    public void The_joystick_shows_only_once_a_finger_touches_the_screen_and_the_keys_walk_all_the_same()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        var ui = t.Scene.GetSystem<UiSystem>();
        var stick = t.Scene.Find("Fixed Joystick")!;
        // Taken while the joystick is still hidden, so both raycasts below test the very same
        // point.
        var centre = stick.GetComponent<RectTransform>()!.ScreenRect.Centre;
        Assert.False(stick.GetComponent<UiImage>()!.Enabled);
        // The hidden joystick must not catch presses either; hitting nothing at all passes too.
        Assert.NotSame(stick, ui.Raycast(centre)?.GameObject);

        var start = stage.Player.Transform.Position;
        // This feeds the walking axis directly, without a touch, so the joystick stays hidden
        // while the player moves.
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        t.Seconds(1f);
        t.Host.InputState.SetJoystick(Vector2.Zero);
        Assert.True(Vector3.Distance(start, stage.Player.Transform.Position) > 1f, "the keys did not walk");

        // One short touch is enough: the checks come after the finger is up, so the joystick must
        // stay shown once revealed.
        t.Host.InputState.QueuePointerDown(3, new Vector2(900, 200));
        t.Frames();
        t.Host.InputState.QueuePointerUp(3, new Vector2(900, 200));
        t.Frames(2);
        Assert.True(stick.GetComponent<UiImage>()!.Enabled);
        Assert.Same(stick, ui.Raycast(centre)?.GameObject);
    }

    /// <summary>
    /// Makes a box something that can be tapped. Its handler is empty because the crosshair test
    /// only looks at the box and never presses it.
    /// </summary>
    private sealed class TapCounter : Component
    {
        protected override void OnPointerDown() { }
    }
}
