/*
 * Runs four small level components, a pulsing light, a timed destroyer, a renderer hider and a
 * flare spinner, inside a headless TestHost. Each test builds its objects in the Load callback,
 * keeps references in outer locals, advances a simulated clock in fixed steps and then reads the
 * engine state.
 */
using System.Numerics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game;

public class LevelComponentTests
{
    /// <summary>
    /// Grey follows 0.5 * (1 - p), where p is the ping-pong value held at 1 at most. At 7.5 s the
    /// ping-pong is 0.5, giving 0.25; at 4 s it is 4, held to 1, giving black.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1.0f, 0.0f)]
    [InlineData(4.0f, 0.0f)]
    [InlineData(7.5f, 0.25f)]
    [InlineData(8.0f, 0.5f)]
    public void The_pulsing_light_fades_from_grey_to_black_and_back_every_8_seconds(float at, float grey)
    {
        Assert.Equal(at % 8f <= 4f ? at % 8f : 8f - at % 8f, LightChange.PingPong(at, 4f), 4);
        using var t = new TestHost();
        Light light = null!;
        t.Load(scene =>
        {
            var lamp = scene.CreateObject("lamp");
            light = lamp.AddComponent<Light>();
            lamp.AddComponent<LightChange>();
        });
        // Time zero still needs one frame so the component runs, but of zero length so the clock
        // stays at 0.
        if (at > 0) t.Seconds(at, 0.05f);
        else t.Frames(1, 0f);
        Assert.Equal(grey, light.Color.R, 2);
        Assert.Equal(grey, light.Color.B, 2);
        Assert.Equal(1f, light.Color.A);
    }

    [Fact]
    public void Destroy_removes_its_object_when_the_timer_runs_out()
    {
        using var t = new TestHost();
        Tarrowdeep.Engine.Core.GameObject lid = null!;
        t.Load(scene =>
        {
            lid = scene.CreateObject("Krishka");
            lid.AddComponent<Destroy>().DestroyTimer = 2.0f;
        });
        // Stops at 1.9 s, short of the 2.0 s timer; the next 0.2 s carries it past to 2.1 s.
        t.Seconds(1.9f, 0.1f);
        Assert.False(lid.IsDestroyed);
        t.Seconds(0.2f, 0.1f);
        Assert.True(lid.IsDestroyed);
    }

    [Fact]
    public void NoRender_hides_the_renderer_and_the_flare_holder_turns_on_all_three_axes()
    {
        using var t = new TestHost();
        MeshRenderer renderer = null!;
        Tarrowdeep.Engine.Core.Transform flare = null!;
        t.Load(scene =>
        {
            var hidden = scene.CreateObject("trigger");
            renderer = hidden.AddComponent<MeshRenderer>();
            hidden.AddComponent<NoRender>();
            var holder = scene.CreateObject("flare");
            holder.AddComponent<RotateFlareHolder>();
            flare = holder.Transform;
        });
        t.Frames(10, 0.1f);
        Assert.False(renderer.Enabled);
        var expected = Quaternion.Identity;
        // Rebuilds ten frames of 0.1 s at 60, 30 and 12 degrees a second about Y, X and Z.
        // Quaternion products do not commute, so the axis order has to match the component's.
        for (var i = 0; i < 10; i++)
        {
            expected *= Tarrowdeep.Engine.Core.EulerMath.FromEuler(0, -6f, 0);
            expected *= Tarrowdeep.Engine.Core.EulerMath.FromEuler(-3f, 0, 0);
            expected *= Tarrowdeep.Engine.Core.EulerMath.FromEuler(0, 0, -1.2f);
        }

        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, flare.LocalRotation)) > 0.99999f);
    }
}
