using System.Numerics;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>An oriented box of solid geometry given to the bake.</summary>
public readonly record struct BakeBox(Vector3 Center, Vector3 HalfExtents, Quaternion Rotation)
{
    public static BakeBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f, Quaternion.Identity);
}
