using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>
/// A view into the world. Of the enabled cameras, the one with the highest depth draws (ties: the one enabled
/// first); a kill-cam or a hiding-place camera takes over the view by being enabled with a higher depth.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; set; } = 0.05f;

    public float FarPlane { get; set; } = 500f;

    public float Depth { get; set; }

    /// <summary>What the view is cleared to where nothing is drawn; fog fades towards it too.</summary>
    public Color BackgroundColor { get; set; } = new(0.02f, 0.02f, 0.03f);

    /// <summary>Draws the <see cref="Layers.Overlay"/> objects (the hand) after clearing depth.</summary>
    public bool DrawOverlay { get; set; } = true;

    internal int RenderIndex { get; set; } = -1;

    /// <summary>The camera that draws the scene, or null when none is enabled.</summary>
    public static Camera? Rendering(Scene? scene) =>
        scene != null && scene.TryGetSystem<RenderWorld>(out var world) ? world.RenderingCamera : null;

    private float TanHalfFieldOfView => MathF.Tan(FieldOfView * 0.5f * EulerMath.DegToRad);

    public float AspectFor(Vector2 screenSize) => screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f;

    /// <summary>World to view space (the camera at the origin looking along +z).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// View to clip space for a left-handed view with depth from -1 (near) to 1 (far), as OpenGL expects,
    /// in the row-vector convention of System.Numerics.
    /// </summary>
    public Matrix4x4 ProjectionFor(Vector2 screenSize)
    {
        var f = 1f / TanHalfFieldOfView;
        var n = NearPlane;
        var far = FarPlane;
        return new Matrix4x4(
            f / AspectFor(screenSize), 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + n) / (far - n), 1,
            0, 0, -2f * far * n / (far - n), 0);
    }

    /// <summary>The ray from the camera through a screen point (pixels, origin top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, Input.Input.ScreenSize);

    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var width = screenSize.X > 0f ? screenSize.X : 1f;
        var height = screenSize.Y > 0f ? screenSize.Y : 1f;
        var x = 2f * screenPoint.X / width - 1f;
        var y = 1f - 2f * screenPoint.Y / height;
        var tan = TanHalfFieldOfView;
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(new Vector3(x * tan * width / height, y * tan, 1f), rotation);
        return new Ray(Transform.Position, Vector3.Normalize(direction));
    }

    /// <summary>Screen pixels of a world point, and its distance along the view (negative behind the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionFor(screenSize));
        var w = MathF.Abs(clip.W) > 1e-6f ? clip.W : 1e-6f;
        return new Vector3((clip.X / w + 1f) * 0.5f * screenSize.X, (1f - clip.Y / w) * 0.5f * screenSize.Y, view.Z);
    }

    protected override void OnEnable() => Scene.GetSystem<RenderWorld>().Add(this);

    protected override void OnDisable()
    {
        if (Scene.TryGetSystem<RenderWorld>(out var world)) world.Remove(this);
    }
}
