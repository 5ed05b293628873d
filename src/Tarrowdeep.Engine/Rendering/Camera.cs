using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Rendering;

/// <summary>A view into the world. Of the enabled cameras, the one with the highest depth draws.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; set; } = 0.05f;

    public float FarPlane { get; set; } = 500f;

    public float Depth { get; set; }
}
