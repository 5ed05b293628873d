using System.Numerics;

namespace Tarrowdeep.Engine.Core;

public static class VectorMath
{
    /// <summary>No component is NaN or infinite: a vector that may be handed to physics or navigation.</summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
