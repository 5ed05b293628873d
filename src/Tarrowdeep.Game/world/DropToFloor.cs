using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.Game.world;

/// <summary>
/// Lets a dropped item fall onto whatever is under it. The hand puts a dropped item at the drop point in front of
/// the player, in mid-air; from the next frame it falls under gravity onto the first solid surface below.
/// </summary>
public sealed class DropToFloor : Component
{
    private const float Gravity = PhysicsWorld.StandardGravity;

    /// <summary>How far below the drop point a surface is looked for.</summary>
    private const float Reach = 30f;

    private BoxCollider? _box;
    private bool _started;
    private long _droppedOnFrame = -1;
    private bool _falling;
    private float _floorY;
    private float _speed;

    /// <summary>The item is on its way down.</summary>
    public bool IsFalling => _falling || _droppedOnFrame >= 0;

    protected override void Start()
    {
        _box = GameObject.GetComponent<BoxCollider>();
        _started = true;
    }

    protected override void OnEnable()
    {
        // Woken again after being taken: dropped or swapped out of the hand.
        if (_started) _droppedOnFrame = Time.FrameCount;
        _falling = false;
    }

    protected override void Update()
    {
        if (_droppedOnFrame >= 0)
        {
            // The drop frame keeps the hand's drop point; the fall starts on the frame after.
            if (Time.FrameCount <= _droppedOnFrame) return;
            _droppedOnFrame = -1;
            BeginFall();
        }

        if (!_falling) return;
        _speed += Gravity * Time.DeltaTime;
        var position = Transform.Position;
        var y = position.Y - _speed * Time.DeltaTime;
        if (y <= _floorY)
        {
            y = _floorY;
            _falling = false;
        }

        Transform.Position = new Vector3(position.X, y, position.Z);
    }

    private void BeginFall()
    {
        // Cast from inside its own tap box, which the cast skips, so the item never lands on itself.
        var from = _box != null ? Transform.TransformPoint(_box.Center) : Transform.Position + Vector3.UnitY * 0.05f;
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, Reach, QueryTriggerInteraction.Ignore)) return;
        if (hit.Point.Y >= Transform.Position.Y) return;
        _floorY = hit.Point.Y;
        _speed = 0f;
        _falling = true;
    }
}
