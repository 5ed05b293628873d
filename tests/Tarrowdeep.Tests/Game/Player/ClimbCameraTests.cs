/*
 * Checks that the ladder camera ends its sideways drift at the same place whether 3.9 s of
 * climbing are cut into 30 or 900 frames a second.
 */
using System.Numerics;
using Tarrowdeep.Game.player;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Player;

public class ClimbCameraTests
{
    // Each row: a frame rate. The sideways drift over the 4 s climb ends where it ends at 60 frames a second.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(900)]
    public void The_climbing_cameras_drift_is_the_same_at_any_frame_rate(int framesPerSecond)
    {
        using var t = new TestHost();
        var start = new Vector3(-89.54f, 2.2f, -90.31f);
        Tarrowdeep.Engine.Core.GameObject camera = null!;
        t.Load(scene =>
        {
            camera = scene.CreateObject("CameraLadder");
            camera.Transform.Position = start;
            camera.AddComponent<CameraLadderDefaultPos>();
        });
        var dt = 1f / framesPerSecond;
        var x = start.X;
        for (var frame = 0; frame < 3.9f * framesPerSecond && !camera.IsDestroyed; frame++)
        {
            t.Frames(1, dt);
            // Only a living camera is read, so x keeps the last place it was seen.
            if (!camera.IsDestroyed) x = camera.Transform.Position.X;
        }

        // At 60 frames a second, 234 frames give 0.003 / 60 × 234 × 235 / 2, about 1.37.
        Assert.InRange(x - start.X, 1.30f, 1.45f);
    }
}
