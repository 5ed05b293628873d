/*
 * Checks the limits on motion and flashing. The first test lets the grandmother catch the player
 * under each pairing of head bob and camera shake, then follows the kill-cam, the fade and the
 * crosshair until the player wakes. The second records the brightness of a level's lights over
 * twenty seconds and hands each light's samples to MostSwingsInASecond, which finds the busiest
 * second.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Game.Enemies;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Options;

public class MotionSafetyTests
{
    /// <summary>
    /// Camera shake alone decides whether the view falls. The fade needs both options off, so with
    /// head bob on and shake off the view neither falls nor fades.
    /// </summary>
    [Theory]
    // headBob, cameraShake: whether the kill-cam tips and falls, and whether the screen fades instead.
    [InlineData(true, true, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, false, true)]
    public void The_catch_tips_the_view_over_only_with_camera_shake_and_fades_out_when_all_motion_is_off(bool headBob, bool cameraShake, bool falls, bool fades)
    {
        using var t = new TestHost(withGameContent: true);
        GameOptions.HeadBob = headBob;
        GameOptions.CameraShake = cameraShake;
        var stage = EnemyStage.Load(t);
        stage.PlaceFrom(stage.Ma!, 1.8f, 0f);
        t.Seconds(0.2f, EnemyStage.Step);
        Assert.Equal(EnemyController.StateGrab, stage.Ma!.State);
        var cam = t.Scene.Find(HumanMa.KillCamName)!;
        var fade = t.Scene.Find(CatchFade.ObjectName)!.GetComponent<CatchFade>()!;
        // Taken while she still holds the player, before the kick, so that any fall shows as a
        // distance from here.
        var before = cam.Transform.Position;

        // One second and the whole FadeTime, so a fade that runs has reached full alpha when it is
        // checked.
        t.Seconds(1.0f + CatchFade.FadeTime, EnemyStage.Step);
        Assert.Equal(EnemyController.StateKicked, stage.Ma.State);
        // A kinematic body isn't moved by physics, so the kill-cam can fall only once that flag is
        // cleared.
        Assert.Equal(falls, !cam.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(falls, Vector3.Distance(before, cam.Transform.Position) > 0.05f);
        Assert.Equal(fades ? 1f : 0f, fade.Alpha, 2);
        Assert.Same(cam.GetComponent<Camera>(), Camera.Rendering(t.Scene));
        // No crosshair over the kill-cam's view or its fade.
        var crosshair = t.Scene.Find("Crosshair")!.GetComponent<Tarrowdeep.Engine.UI.UiImage>()!;
        Assert.False(crosshair.Enabled);

        // The player wakes with a clear screen.
        t.Seconds(4.0f, EnemyStage.Step);
        Assert.Equal(1, VariblesGlobal.Death);
        Assert.Equal(0f, fade.Alpha);
        Assert.True(crosshair.Enabled);
    }

    [Theory]
    [InlineData("game")]
    [InlineData("game2")]
    public void No_light_of_a_level_flashes_more_than_three_times_a_second(string level)
    {
        // The fixed seed keeps random flicker the same from run to run, so a failure can be
        // repeated.
        using var t = new TestHost(seed: 3, withGameContent: true);
        t.Load(level);
        var lights = new List<Light>();
        foreach (var o in t.Scene.AllObjects)
        {
            var light = o.GetComponent<Light>();
            if (light != null) lights.Add(light);
        }

        // Twenty seconds at 60 frames a second, each light's brightness every frame.
        const int frames = 20 * 60;
        var samples = new float[lights.Count, frames];
        for (var f = 0; f < frames; f++)
        {
            t.Frames(1);
            for (var i = 0; i < lights.Count; i++)
            {
                var c = lights[i].Color;
                // Weights red, green and blue by the Rec. 709 luminance factors before scaling by
                // intensity, so a light that changes only its colour can count as flashing too.
                samples[i, f] = lights[i].Intensity * (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B);
            }
        }

        for (var i = 0; i < lights.Count; i++)
        {
            var worst = MostSwingsInASecond(Enumerable.Range(0, frames).Select(f => samples[i, f]).ToArray(), 60);
            // A flash is a rise and a fall of a tenth of the light's brightest or more: three a second make six swings.
            Assert.True(worst <= 6, $"{lights[i].GameObject.Name} swings {worst} times in one second");
        }
    }

    /// <summary>The most swings of a tenth of the peak or more (between turning points) within any second.</summary>
    private static int MostSwingsInASecond(float[] v, int perSecond)
    {
        var peak = v.Max();
        // A light that stays dark has no swings. Without this return the threshold would be zero,
        // and each unchanged frame would count as one.
        if (peak <= 0f) return 0;
        var threshold = 0.1f * peak;
        var swingEnds = new List<int>();
        // The anchor is the frame of the latest extreme, from which the next swing is measured;
        // rising is 1 or -1 for the current direction and 0 until the first swing.
        var anchor = 0;
        var rising = 0;
        for (var f = 1; f < v.Length; f++)
        {
            var d = v[f] - v[anchor];
            // Counts a swing once the value has moved a threshold against the current direction,
            // or either way at the start. For 0, 0.5, 1, 0.95, 0.2 the threshold is 0.1: frame 1
            // starts the rise, the anchor moves on to frame 2, the dip to 0.95 is too small, and
            // frame 4 counts the fall, so two swings.
            if (rising >= 0 && d <= -threshold || rising <= 0 && d >= threshold)
            {
                rising = d > 0 ? 1 : -1;
                swingEnds.Add(f);
                anchor = f;
            }
            else if (rising > 0 && v[f] > v[anchor] || rising < 0 && v[f] < v[anchor])
            {
                // The swing goes on, so the anchor follows it to the new extreme; otherwise the
                // way back would be measured from too early a point.
                anchor = f;
            }
        }

        var most = 0;
        // A sliding window over the swings: a moves up until less than a second lies between it
        // and b. With 60 frames a second and swings at 10, 30, 69 and 70, frame 69 still counts
        // with 10 (59 apart), but 70 drops it, so the most is three.
        for (int a = 0, b = 0; b < swingEnds.Count; b++)
        {
            while (swingEnds[b] - swingEnds[a] >= perSecond) a++;
            most = Math.Max(most, b - a + 1);
        }

        return most;
    }
}
