using System.Numerics;

namespace Tarrowdeep.Engine.Core;

/// <summary>
/// What a character controller touched while it moved. A controller reuses one instance for all its hits, so a
/// handler reads it at once and does not keep it.
/// </summary>
public sealed class ControllerColliderHit
{
    public ControllerColliderHit(Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public Collider Collider { get; internal set; }

    public GameObject GameObject => Collider.GameObject;

    public Vector3 Point { get; internal set; }

    public Vector3 Normal { get; internal set; }

    public Vector3 MoveDirection { get; internal set; }

    public float MoveLength { get; internal set; }
}
