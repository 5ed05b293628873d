using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Physics;

/// <summary>The first surface a ray or a swept sphere met.</summary>
public struct RaycastHit
{
    public Collider Collider { get; internal set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The point on the surface, in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at the point, facing the caster.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>How far the ray's origin (or the sphere's centre) travelled to the hit.</summary>
    public float Distance { get; internal set; }
}
