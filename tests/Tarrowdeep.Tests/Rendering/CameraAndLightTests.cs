/*
 * Checks the decisions made before drawing: which camera renders, how screen points map to rays
 * and back, which lights a draw receives and what the frustum keeps. No picture is drawn; the
 * tests build a scene in a TestHost and question Camera, RenderWorld and Frustum directly. The
 * expected numbers rest on a left-handed frame with y up, z forward and screen y running
 * downwards.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Rendering;

public class CameraAndLightTests
{
    [Fact]
    public void The_enabled_camera_of_highest_depth_draws_and_gives_way_when_switched_off()
    {
        using var t = new TestHost();
        Camera main = null!, killCam = null!, hide = null!;
        t.Load(scene =>
        {
            main = scene.CreateObject("CameraFPS").AddComponent<Camera>();
            killCam = scene.CreateObject("CameraGrandMA").AddComponent<Camera>();
            // This camera has the highest depth but starts disabled, and the next one is on an
            // inactive object. Either form of being off must take a camera out of the choice.
            killCam.Depth = 5;
            killCam.Enabled = false;
            hide = scene.CreateObject("CameraHide").AddComponent<Camera>();
            hide.Depth = 2;
            hide.GameObject.SetActive(false);
        });
        t.Frames();
        Assert.Same(main, Camera.Rendering(t.Scene));

        hide.GameObject.SetActive(true);
        Assert.Same(hide, Camera.Rendering(t.Scene));
        killCam.Enabled = true;
        Assert.Same(killCam, Camera.Rendering(t.Scene));
        killCam.GameObject.Destroy();
        // A frame runs after Destroy before the choice is read again, whereas switching a camera
        // or its object on or off is expected to show at once.
        t.Frames();
        Assert.Same(hide, Camera.Rendering(t.Scene));
        hide.Enabled = false;
        main.Enabled = false;
        Assert.Null(Camera.Rendering(t.Scene));
    }

    [Fact]
    public void Screen_rays_and_projection_agree_in_the_left_handed_frame()
    {
        using var t = new TestHost();
        Camera camera = null!;
        t.Load(scene =>
        {
            camera = scene.CreateObject("cam").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(1, 2, 3);
            camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        });
        var screen = new Vector2(1280, 720);

        // Turned 90 degrees about y the camera looks along +x; the screen's right is then -z.
        var centre = camera.ScreenPointToRay(screen / 2, screen);
        Assert.Equal(1f, centre.Direction.X, 4);
        Assert.Equal(new Vector3(1, 2, 3), centre.Origin);
        // The point is the middle of the right edge. The next check uses the middle of the top
        // edge, where y is 0, and expects a ray that points upwards.
        Assert.True(camera.ScreenPointToRay(new Vector2(1280, 360), screen).Direction.Z < -0.5f);
        Assert.True(camera.ScreenPointToRay(new Vector2(640, 0), screen).Direction.Y > 0.3f);

        // A point on any screen ray projects back to that screen point.
        var pixel = new Vector2(1000, 100);
        var point = camera.ScreenPointToRay(pixel, screen).GetPoint(7f);
        var back = camera.WorldToScreenPoint(point, screen);
        Assert.Equal(pixel.X, back.X, 1);
        Assert.Equal(pixel.Y, back.Y, 1);
        Assert.True(back.Z > 0f);
        // A point on the near plane goes through the view matrix first and the projection second.
        // After division by w its depth must be -1, so clip depth starts at -1 here and not at 0.
        var clip = Vector4.Transform(new Vector4(Vector3.Transform(camera.Transform.Position + camera.Transform.Forward * camera.NearPlane, camera.ViewMatrix), 1), camera.ProjectionFor(screen));
        Assert.Equal(-1f, clip.Z / clip.W, 3);
    }

    [Fact]
    public void Each_draw_gets_the_strongest_four_lights_that_reach_it()
    {
        using var t = new TestHost();
        t.Load(scene =>
        {
            for (var i = 0; i < 8; i++)
            {
                var lamp = scene.CreateObject("lamp" + i).AddComponent<Light>();
                lamp.Transform.Position = new Vector3(i * 3, 0, 0);
                lamp.Range = 12;
            }

            // A black lamp adds no light, so it must not take a place although it is the second
            // nearest.
            scene.FindIncludingInactive("lamp1")!.GetComponent<Light>()!.Color = Color.Black;
        });
        var world = t.Scene.GetSystem<RenderWorld>();
        var picked = new Light[RenderWorld.MaxLightsPerDraw];

        var count = world.NearestLights(Vector3.Zero, 0.5f, picked);

        Assert.Equal(4, count);
        // The lamps stand 3 apart with a range of 12. For a sphere of radius 0.5 at the origin,
        // lamp4 at distance 12 still reaches it and lamp5 at 15 does not. Without the black lamp1,
        // exactly these four remain.
        Assert.Equal(new[] { "lamp0", "lamp2", "lamp3", "lamp4" }, picked.Select(l => l.Name));
        // The nearest lamp, at x = 21, is 79 units away, so the count is 0. Only the count tells
        // how much of the reused array is valid.
        Assert.Equal(0, world.NearestLights(new Vector3(100, 0, 0), 1f, picked));
    }

    /// <summary>
    /// The camera stands at height 1.6 and looks along +z. The cases are a sphere ahead, one
    /// behind, one centred behind but big enough to reach past the camera, one far off to the side,
    /// and one beyond the far plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.6f, 10f, 0.5f, true)]
    [InlineData(0f, 1.6f, -3f, 0.5f, false)]
    [InlineData(0f, 1.6f, -3f, 3.5f, true)]
    [InlineData(40f, 1.6f, 10f, 1f, false)]
    [InlineData(0f, 1.6f, 600f, 1f, false)]
    public void The_view_frustum_keeps_what_the_camera_can_see(float x, float y, float z, float radius, bool seen)
    {
        using var t = new TestHost();
        Camera camera = null!;
        t.Load(scene =>
        {
            camera = scene.CreateObject("cam").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 1.6f, 0);
        });
        var screen = new Vector2(1280, 720);
        // System.Numerics transforms row vectors, so the view matrix stands on the left and is
        // applied first.
        var frustum = Frustum.FromViewProjection(camera.ViewMatrix * camera.ProjectionFor(screen));
        Assert.Equal(seen, frustum.Intersects(new Vector3(x, y, z), radius));
    }
}
