/*
 * Checks hiding in a cabinet: a short tap on it hides the player and switches the view to the
 * camera inside, and the button that then appears brings him out. The state runs through
 * VariblesGlobal: the tests write the sight flags and read back PlayerHide and the hint text. Tap
 * supplies the timed press, and Cabinet builds the target straight ahead of the player.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Player;

public class HidingTests
{
    /// <summary>
    /// The centre of a 1920 by 1080 screen, so the tap goes straight ahead.
    /// </summary>
    private static readonly Vector2 s_crosshair = new(960, 540);

    /// <summary>
    /// Reach ends somewhere between 3.0 and 4.5. The dog's sight does not prevent hiding, while
    /// either of the olds' does and brings up the hint. Being too far away or holding for 0.4 s
    /// fails silently.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 0, 0, 0, 0.1f, true, false)]
    [InlineData(3.0f, 0, 0, 1, 0.1f, true, false)]
    [InlineData(4.5f, 0, 0, 0, 0.1f, false, false)]
    [InlineData(3.0f, 0, 1, 0, 0.1f, false, true)]
    [InlineData(3.0f, 1, 0, 0, 0.1f, false, true)]
    [InlineData(3.0f, 0, 0, 0, 0.4f, false, false)]
    public void A_tap_on_a_cabinet_hides_the_player_only_within_reach_unseen_by_the_olds_and_quick(
        float distance, int maSee, int paSee, int dogSee, float hold, bool hides, bool hint)
    {
        using var t = new TestHost(withGameContent: true);
        GameObject cabinet = null!;
        PlayerStage.Load(t, scene => cabinet = Cabinet(scene, distance));
        VariblesGlobal.MaSee = maSee;
        VariblesGlobal.PaSee = paSee;
        VariblesGlobal.DogSee = dogSee;

        Tap(t, s_crosshair, hold);

        Assert.Equal(hides ? 1 : 0, VariblesGlobal.PlayerHide);
        Assert.Equal(hides, t.Scene.Find("icoShowMe") != null);
        // The inner camera is looked up with inactive ones included, since it must be found in the
        // rows where hiding fails too.
        Assert.Equal(hides, cabinet.GetComponentInChildren<Camera>(includeInactive: true)!.Enabled);
        Assert.Equal(hint, t.Scene.Find("infobox") != null);
        if (hint) Assert.Equal("You can not hide when you are within the olds' eyesight.", VariblesGlobal.infoboxText);
    }

    [Fact]
    public void Hidden_the_player_sees_from_inside_the_cabinet_cannot_walk_and_leaves_by_the_button()
    {
        using var t = new TestHost(withGameContent: true);
        GameObject cabinet = null!;
        var stage = PlayerStage.Load(t, scene => cabinet = Cabinet(scene, 2.5f));
        var inside = cabinet.GetComponentInChildren<Camera>(includeInactive: true)!;
        Assert.Same(stage.Camera.GameObject.GetComponent<Camera>(), Camera.Rendering(t.Scene));

        Tap(t, s_crosshair, 0.1f);
        // The camera inside takes over the rendering without the player's own camera being
        // removed; leaving hands it back.
        Assert.Same(inside, Camera.Rendering(t.Scene));
        var button = t.Scene.Find("icoShowMe")!;
        Assert.Same(stage.Canvas.Transform, button.Transform.Parent);
        Assert.Same(inside, button.GetComponent<ShowMe>()!.Cam);

        var standing = stage.Player.Transform.Position;
        t.Host.InputState.SetJoystick(new Vector2(0, 1));
        t.Seconds(0.5f);
        // The axis is held forward for half a second, which at walking speed would carry him far
        // more than 0.01.
        Assert.True(PlayerStage.Horizontal(standing, stage.Player.Transform.Position) < 0.01f);
        t.Host.InputState.SetJoystick(Vector2.Zero);

        stage.TapUi(t, "icoShowMe");
        Assert.Equal(0, VariblesGlobal.PlayerHide);
        Assert.False(inside.Enabled);
        Assert.True(button.IsDestroyed);
        Assert.Same(stage.Camera.GameObject.GetComponent<Camera>(), Camera.Rendering(t.Scene));
    }

    /// <summary>A wardrobe straight ahead of the player, with its own camera inside.</summary>
    private static GameObject Cabinet(Scene scene, float distance)
    {
        var cabinet = Primitives.Box(scene, "wardrobe", new Vector3(0, 0.9f, distance), new Vector3(1.2f, 2f, 0.6f));
        HidingPlace.Add(cabinet, new Vector3(0, 0.8f, 0));
        return cabinet;
    }

    /// <summary>Presses the primary pointer at a screen point and lets go after <paramref name="hold"/> seconds.</summary>
    private static void Tap(TestHost t, Vector2 at, float hold)
    {
        t.Host.InputState.QueuePointerDown(0, at);
        t.Frames();
        // One frame has already passed since the press, so it is taken off: 0.1 s is 1/60 s plus
        // the remaining 0.083 s.
        t.Seconds(hold - 1f / 60f);
        t.Host.InputState.QueuePointerUp(0, at);
        t.Frames(2);
    }
}
