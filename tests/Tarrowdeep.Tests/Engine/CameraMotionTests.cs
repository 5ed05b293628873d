/*
 * Steps two camera effects, a landing dip and a field of view kick, by hand with chosen times and
 * compares the values on the way. Both are linear, so each expected number follows from the
 * elapsed share of the duration.
 */
using Tarrowdeep.Engine.CameraMotion;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Engine;

public class CameraMotionTests
{
    [Fact]
    public void The_landing_dip_goes_down_to_its_amount_and_back_up_in_twice_its_duration()
    {
        var bob = new LandingBob { BobDuration = 0.2f, BobAmount = 0.1f };
        // Time that passes before Begin must not move the offset.
        bob.Advance(0.1f);
        Assert.Equal(0f, bob.Offset);
        bob.Begin();
        bob.Advance(0.1f);
        Assert.Equal(0.05f, bob.Offset, 4);
        bob.Advance(0.1f);
        Assert.Equal(0.1f, bob.Offset, 4);
        bob.Advance(0.15f);
        // The way back has used 0.15 of its 0.2 s, leaving a quarter of 0.1. The next 0.06 s
        // passes the end, and the offset lands on exactly 0.
        Assert.Equal(0.025f, bob.Offset, 4);
        bob.Advance(0.06f);
        Assert.Equal(0f, bob.Offset);
        Assert.False(bob.IsRunning);
    }

    [Fact]
    public void The_field_of_view_kick_widens_the_view_and_brings_it_back()
    {
        using var t = new TestHost();
        Camera camera = null!;
        t.Load(scene => camera = scene.CreateObject("eye").AddComponent<Camera>());
        camera.FieldOfView = 60f;
        var kick = new FovKick { IncreaseDegrees = 8f, TimeToIncrease = 0.2f, TimeToDecrease = 0.4f };
        kick.Setup(camera);
        kick.KickUp();
        kick.Advance(0.1f);
        Assert.Equal(64f, camera.FieldOfView, 3);
        kick.Advance(0.5f);
        // Half of the 0.2 s gave 60 + 4 = 64; overshooting the time stops at 68 rather than going
        // on widening.
        Assert.Equal(68f, camera.FieldOfView, 3);
        kick.KickDown();
        kick.Advance(0.2f);
        Assert.Equal(64f, camera.FieldOfView, 3);
        kick.Advance(1f);
        Assert.Equal(60f, camera.FieldOfView, 3);
    }
}
