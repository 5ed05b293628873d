using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.House;

/// <summary>
/// Walks the player through the real house the way a player would: the captured mouse turns him, the joystick
/// pushes him forward, and taps go down and up in the screen's centre, through the host's pointer path.
/// </summary>
internal sealed class HouseWalker
{
    private const float Reached = 0.3f;

    private readonly TestHost _t;

    public HouseWalker(TestHost t)
    {
        _t = t;
        t.Host.InputState.CursorCaptured = true;
        Player = t.Scene.Find(PlayerRig.PlayerName)!;
        Eye = PlayerRig.Camera(Player);
    }

    public GameObject Player { get; }

    public Transform Eye { get; }

    public Vector3 Position => Player.Transform.Position;

    /// <summary>Turns by the look field's own arithmetic: pixels times the sensitivity are degrees.</summary>
    public void Turn(float yawDegrees, float pitchDegrees = 0f)
    {
        var sensitivity = VariblesGlobal.Sensitivity;
        _t.Host.InputState.AddLookDelta(new Vector2(yawDegrees / sensitivity, -pitchDegrees / sensitivity));
        _t.Frames();
    }

    /// <summary>Walks straight to each point in turn (feet height ignored), steering with small turns.</summary>
    public void WalkTo(params Vector3[] points)
    {
        foreach (var point in points)
        {
            var frames = 0;
            while (Horizontal(Position, point) > Reached)
            {
                Assert.True(++frames < 1200, $"stuck at {Position} on the way to {point}");
                var yaw = YawTo(point);
                _t.Host.InputState.SetJoystick(MathF.Abs(yaw) > 30f ? Vector2.Zero : new Vector2(0, 1));
                Turn(Math.Clamp(yaw, -12f, 12f));
            }
        }

        _t.Host.InputState.SetJoystick(Vector2.Zero);
        _t.Frames(3);
    }

    /// <summary>
    /// Aims the view at a point, turning in small steps as a hand on a mouse would. A turn shows a frame after the
    /// mouse moves, so each step corrects half the error left.
    /// </summary>
    public void LookAt(Vector3 point)
    {
        for (var i = 0; i < 120; i++)
        {
            var yaw = YawTo(point);
            var pitch = PitchTo(point);
            if (MathF.Abs(yaw) < 0.3f && MathF.Abs(pitch) < 0.3f) break;
            Turn(Math.Clamp(yaw * 0.5f, -15f, 15f), Math.Clamp(pitch * 0.5f, -15f, 15f));
        }

        _t.Frames();
    }

    /// <summary>Looks at the middle of an object's collider and taps it: press, one frame, release.</summary>
    public void Tap(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"\"{target.Name}\" has no box to tap.");
        LookAt(target.Transform.TransformPoint(box.Center));
        var centre = _t.Host.InputState.ScreenSize * 0.5f;
        _t.Host.InputState.QueuePointerDown(0, centre);
        _t.Frames();
        _t.Host.InputState.QueuePointerUp(0, centre);
        _t.Frames(2);
    }

    public static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private float YawTo(Vector3 point)
    {
        var to = point - Eye.Position;
        var forward = Player.Transform.Forward;
        var wanted = MathF.Atan2(to.X, to.Z);
        var now = MathF.Atan2(forward.X, forward.Z);
        var delta = (wanted - now) * 180f / MathF.PI;
        while (delta > 180f) delta -= 360f;
        while (delta < -180f) delta += 360f;
        return delta;
    }

    private float PitchTo(Vector3 point)
    {
        var to = Vector3.Normalize(point - Eye.Position);
        var now = MathF.Asin(Math.Clamp(Eye.Forward.Y, -1f, 1f));
        return (MathF.Asin(to.Y) - now) * 180f / MathF.PI;
    }
}
