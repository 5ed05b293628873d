using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.Tests.Support;

/// <summary>Walks a character controller as the player's controller does: a horizontal speed, gravity in the air,
/// a small push down while grounded, one move per fixed step.</summary>
public sealed class ControllerDriver : Component
{
    private float _vertical;

    public Vector3 Walk { get; set; }

    public float JumpSpeed { get; set; }

    /// <summary>Fixed steps on which the controller was not grounded after its move.</summary>
    public int AirborneSteps { get; private set; }

    public CollisionFlags AllFlags { get; private set; }

    public List<ControllerColliderHit> Hits { get; } = new();

    public void ResetCounts()
    {
        AirborneSteps = 0;
        AllFlags = CollisionFlags.None;
    }

    protected override void FixedUpdate()
    {
        var controller = GameObject.GetComponent<CharacterController>()!;
        if (controller.IsGrounded) _vertical = -10f;
        if (JumpSpeed > 0f && controller.IsGrounded)
        {
            _vertical = JumpSpeed;
            JumpSpeed = 0f;
        }
        else if (!controller.IsGrounded) _vertical += -9.81f * 2f * Time.FixedDeltaTime;

        var flags = controller.Move((Walk + new Vector3(0, _vertical, 0)) * Time.FixedDeltaTime);
        AllFlags |= flags;
        if (!controller.IsGrounded) AirborneSteps++;
        if ((flags & CollisionFlags.Above) != 0 && _vertical > 0f) _vertical = 0f;
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (Hits.Count < 10000) Hits.Add(new ControllerColliderHit(hit.Collider, hit.Point, hit.Normal, hit.MoveDirection, hit.MoveLength));
    }
}
