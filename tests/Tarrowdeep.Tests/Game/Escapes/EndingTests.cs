/*
 * Plays the ending scenes "final" and "final2" on simulated time and checks their motion, cameras,
 * sounds, title panels and menu button. The tests load a scene, advance it by a chosen step and
 * compare positions, angles or volumes with ranges wide enough for the error of that step. For
 * "final2" the static game2_Final picks the ending, 0 for the boat and 1 for the walker, and it
 * has to be set before the scene loads. Resource callbacks that record sounds must likewise be
 * registered first.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Game.Menus;
using Xunit;

namespace Tarrowdeep.Tests.Game.Escapes;

public class EndingTests
{
    /// <summary>
    /// Heading in degrees of the rotated +Z axis, from -180 to 180. A quarter turn about Y has W =
    /// Y = 0.707, which gives atan2(1, 0) = 90.
    /// </summary>
    private static float Yaw(Quaternion q) => MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.Y * q.Y + q.X * q.X)) * EulerMath.RadToDeg;

    [Fact]
    public void The_car_gathers_3_a_second_up_to_60_and_at_top_speed_moves_every_second_frame()
    {
        using var t = new Support.TestHost(withGameContent: true);
        t.Load("final");
        var car = t.Scene.Find("BMWX54")!;
        var drive = car.GetComponent<bmwx5>()!;
        var x0 = car.Transform.Position.X;
        t.Seconds(2f, 0.05f);
        // 40 steps of 0.05 s, each adding 3 * 0.05 = 0.15, make 6.
        Assert.Equal(6f, drive.Speed, 2);
        // 2 s at an even 3 / s²: 6 units, give or take the steps.
        Assert.InRange(car.Transform.Position.X - x0, 6f, 6.4f);

        // One step adds 0.15, so the first frame from 59.99 already reaches the limit of 60 and
        // the alternation can be seen from its start.
        drive.Speed = 59.99f;
        var moves = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            var before = car.Transform.Position.X;
            t.Frames(1, 0.05f);
            moves.Add(car.Transform.Position.X > before);
        }

        // The pattern begins with a move; a car that moved on each frame at top speed would fail
        // at the second entry.
        Assert.Equal(new[] { true, false, true, false, true, false }, moves);
    }

    [Fact]
    public void The_camera_waits_crashes_twice_then_turns_past_95_and_settles_at_90()
    {
        using var t = new Support.TestHost(withGameContent: true);
        // Each entry keeps the game time at which the sound's resource was used, so both order and
        // moment can be checked.
        var crashes = new List<(string Sound, float At)>();
        t.Content.RegisterResource(SoundBank.CrashPath, _ => crashes.Add(("crash", Tarrowdeep.Engine.Core.Time.GameTime)));
        t.Content.RegisterResource(SoundBank.Crash2Path, _ => crashes.Add(("crash2", Tarrowdeep.Engine.Core.Time.GameTime)));
        t.Load("final");
        var camera = t.Scene.Find("CameraFinish")!;
        var finish = camera.GetComponent<CameraFinish>()!;
        // Stops just short of the 3 s wait: both crashes are over but the camera has not begun to
        // turn.
        t.Seconds(2.9f, 0.05f);
        Assert.Equal(0f, Yaw(camera.Transform.Rotation), 3);
        Assert.Equal(2, crashes.Count);
        Assert.Equal("crash", crashes[0].Sound);
        Assert.InRange(crashes[0].At, 1.1f, 1.2f);
        Assert.Equal("crash2", crashes[1].Sound);
        Assert.InRange(crashes[1].At, 1.55f, 1.7f);

        // Turning starts at 3 s, and at once heads for 95 degrees.
        t.Seconds(0.2f, 0.05f);
        Assert.Equal(1, finish.State);
        Assert.Equal(95f, finish.Angle);
        // The peak has to be gathered frame by frame, because the camera turns back afterwards and
        // its final yaw no longer shows how far it went. The loop gives up after 400 * 0.05 = 20
        // s.
        var maxYaw = 0f;
        for (var i = 0; i < 400 && finish.State < 2; i++)
        {
            t.Frames(1, 0.05f);
            maxYaw = MathF.Max(maxYaw, Yaw(camera.Transform.Rotation));
        }

        Assert.Equal(2, finish.State);
        Assert.InRange(maxYaw, 94.5f, 95f);
        t.Seconds(15f, 0.05f);
        // Precision 0 compares whole degrees, so the camera may still be a fraction away from 90.
        Assert.Equal(90f, Yaw(camera.Transform.Rotation), 0);
        // Still two, so neither crash was repeated during the turn.
        Assert.Equal(2, crashes.Count);
    }

    [Fact]
    public void Crossing_the_finish_line_shows_the_title_then_the_buttons_5_s_later_while_the_engine_fades()
    {
        using var t = new Support.TestHost(withGameContent: true);
        t.Load("final");
        t.Frames(1);
        var line = t.Scene.Find("trigger")!.GetComponent<trigger>()!;
        // Find passes over inactive objects, so null here covers a panel that exists but is
        // hidden.
        Assert.Null(t.Scene.Find("Panel"));
        Assert.Null(t.Scene.Find("Panel2"));
        Assert.False(t.Scene.Find("trigger")!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Equal("WIN!", MenuClicker.TextOf(t, "FinishText"));
        Assert.Equal("RATE IT!", MenuClicker.TextOf(t, "TextRate"));
        Assert.Equal("MAIN MENU", MenuClicker.TextOf(t, "TextMain"));

        var engine = t.Scene.Find("BMWX54")!.GetComponent<AudioSource>()!;
        var seconds = 0f;
        // Counts the time until the line reports the crossing, with 20 s as the limit in case the
        // car never gets there.
        while (line.State2 == 0 && seconds < 20f)
        {
            t.Frames(1);
            seconds += 1f / 60f;
        }

        // About eight seconds out at 3 / s², the car is at the line.
        Assert.InRange(seconds, 7f, 9.5f);
        Assert.NotNull(t.Scene.Find("Panel"));
        Assert.NotNull(t.Scene.Find("ImageText"));
        Assert.Null(t.Scene.Find("Panel2"));
        t.Seconds(0.5f);
        Assert.Equal(0.5f, engine.Volume, 1);
        // 0.5 + 4.4 = 4.9 s after the crossing, just before the buttons are due; the next 0.2 s
        // takes it to 5.1, just after.
        t.Seconds(4.4f);
        Assert.Null(t.Scene.Find("Panel2"));
        t.Seconds(0.2f);
        Assert.NotNull(t.Scene.Find("Panel2"));
        // Searched with inactive objects included, so the title must be gone and not merely
        // hidden.
        Assert.Null(t.Scene.FindIncludingInactive("ImageText"));
        Assert.Equal(0f, engine.Volume);

        MenuClicker.Click(t, "BtnMainMenu");
        Assert.Equal("main", t.Scene.Name);
    }

    [Theory]
    [InlineData(0, "Boat", "Walker", "CameraCanoe")]
    [InlineData(1, "Walker", "Boat", "CameraWalk")]
    public void Only_the_chosen_chapter_two_ending_plays_the_other_removes_itself(int ending, string plays, string removed, string camera)
    {
        using var t = new Support.TestHost(withGameContent: true);
        VariblesGlobal.game2_Final = ending;
        t.Load("final2");
        t.Frames(2);
        // The other actor must have been destroyed; switching it off would still leave it to be
        // found here.
        Assert.Null(t.Scene.FindIncludingInactive(removed));
        var actor = t.Scene.Find(plays)!;
        var start = actor.Transform.Position;
        Assert.Equal(camera, Camera.Rendering(t.Scene)!.Name);
        t.Seconds(10f);
        // The boat glides downstream, the walker heads for the road.
        var moved = actor.Transform.Position - start;
        // Each ending has its own axis: the boat must cover over 10 units towards -X, the walker
        // over 8 towards +Z, in the same 10 s.
        if (ending == 0) Assert.True(moved.X < -10f, $"the boat moved {moved}");
        else Assert.True(moved.Z > 8f, $"the walker moved {moved}");
        Assert.True(Camera.Rendering(t.Scene)!.Name == camera);
    }

    [Fact]
    public void The_boat_camera_looks_out_over_the_river_holds_and_comes_back()
    {
        using var t = new Support.TestHost(withGameContent: true);
        VariblesGlobal.game2_Final = 0;
        t.Load("final2");
        var look = t.Scene.Find("CameraLookCanoe")!.Transform;
        var start = look.Position;
        // Steps of 0.1 s: each stage may run one step long.
        t.Seconds(4.1f, 0.1f);
        // 4 s at 40 units a second is 160, and one extra step of 0.1 s adds 4, hence the limit
        // just past 164.
        Assert.InRange(look.Position.X - start.X, -164.1f, -159.9f);
        Assert.InRange(look.Position.Y - start.Y, 3.9f, 4.2f);
        var held = look.Position;
        t.Seconds(2.8f, 0.1f);
        Assert.Equal(held, look.Position);
        t.Seconds(3.5f, 0.1f);
        // The way back is shorter than the way out, about 144 against 160, so the look point comes
        // to rest somewhere other than its start.
        Assert.InRange(look.Position.X - held.X, 143.9f, 148.9f);
        Assert.InRange(look.Position.Y - held.Y, -6.3f, -5.9f);
        var rest = look.Position;
        t.Seconds(2f, 0.1f);
        Assert.Equal(rest, look.Position);
        var camera = t.Scene.Find("CameraCanoe")!.Transform;
        // A dot product above 0.999 means the camera points within about 2.6 degrees of the look
        // point.
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(look.Position - camera.Position)) > 0.999f);
    }

    [Fact]
    public void The_walk_camera_sweeps_for_2_s_then_follows_the_police_car()
    {
        using var t = new Support.TestHost(withGameContent: true);
        VariblesGlobal.game2_Final = 1;
        t.Load("final2");
        t.Seconds(3f);
        var look = t.Scene.Find("CameraLookWalk")!.Transform;
        var cop = t.Scene.Find("CopCar")!.Transform;
        // A frame behind the car at most.
        Assert.True(Vector3.Distance(cop.Position, look.Position) < 0.05f);
        var copX = cop.Position.X;
        t.Seconds(10f);
        Assert.Equal(copX + 18f, cop.Position.X, 0);
        Assert.True(Vector3.Distance(cop.Position, look.Position) < 0.05f);
    }

    // The desktop frees a captured mouse in a scene without the level's look field, so the finish buttons are
    // clicked where they are drawn, not at a crosshair.
    [Theory]
    [InlineData("final", 0)]
    [InlineData("final2", 0)]
    [InlineData("final2", 1)]
    public void An_ending_has_no_look_field_and_its_main_menu_button_takes_a_free_click(string ending, int chapterTwoEnding)
    {
        using var t = new Support.TestHost(withGameContent: true);
        VariblesGlobal.game2_Final = chapterTwoEnding;
        t.Load(ending);
        t.Frames(2);
        Assert.Null(t.Scene.Find(Tarrowdeep.Game.scenes.hud.LevelHud.LookFieldName));
        // Long enough for the slowest case: the car takes up to 9.5 s to reach the line and the
        // buttons follow 5 s later.
        t.Seconds(20f);
        t.Host.InputState.CursorCaptured = false;
        MenuClicker.Click(t, "BtnMainMenu");
        Assert.Equal("main", t.Scene.Name);
    }
}
