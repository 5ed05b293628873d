using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// Walks the player through the real house the way a player would: the captured mouse turns him, the joystick
/// pushes him forward, and taps go down and up in the screen's centre, through the host's pointer path. Each
/// frame goes through <paramref name="frame"/>, which steps the host (and may draw it).
/// </summary>
public sealed class HouseWalker(GameHost host, Action frame)
{
    private const float Reached = 0.3f;
    private const int MaxFramesPerLeg = 1200;

    public GameObject Player => host.Scene!.Find(PlayerRig.PlayerName)!;

    public Transform Eye => PlayerRig.Camera(Player);

    public Vector3 Position => Player.Transform.Position;

    /// <summary>Turns by the look field's own arithmetic: pixels times the sensitivity are degrees.</summary>
    public void Turn(float yawDegrees, float pitchDegrees = 0f)
    {
        var sensitivity = VariblesGlobal.Sensitivity;
        host.InputState.AddLookDelta(new Vector2(yawDegrees / sensitivity, -pitchDegrees / sensitivity));
        Frame();
    }

    /// <summary>Walks straight to each point in turn (feet height ignored), steering with small turns.</summary>
    public void WalkTo(params Vector3[] points)
    {
        foreach (var point in points)
        {
            var frames = 0;
            while (Horizontal(Position, point) > Reached)
            {
                if (++frames > MaxFramesPerLeg) throw new InvalidOperationException($"stuck at {Position} on the way to {point}");
                var yaw = YawTo(point);
                host.InputState.SetJoystick(MathF.Abs(yaw) > 30f ? Vector2.Zero : new Vector2(0, 1));
                Turn(Math.Clamp(yaw, -12f, 12f));
            }
        }

        host.InputState.SetJoystick(Vector2.Zero);
        Frames(3);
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

        Frame();
    }

    /// <summary>Looks at the middle of an object's collider and taps it: press, one frame, release.</summary>
    public void Tap(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"\"{target.Name}\" has no box to tap.");
        var centre = host.InputState.ScreenSize * 0.5f;
        // Aim until the crosshair is on it, as a player would before clicking.
        for (var attempt = 0; attempt < 6; attempt++)
        {
            LookAt(target.Transform.TransformPoint(box.Center));
            if (host.Scene!.WorldPicker?.Pick(centre) == target) break;
            Frames(2);
        }

        host.InputState.QueuePointerDown(0, centre);
        Frame();
        host.InputState.QueuePointerUp(0, centre);
        Frames(2);
    }

    /// <summary>Lets the controls go and steps frames.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    public static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private void Frame()
    {
        host.InputState.CursorCaptured = true;
        frame();
    }

    private float YawTo(Vector3 point)
    {
        var to = point - Eye.Position;
        var forward = Player.Transform.Forward;
        var wanted = MathF.Atan2(to.X, to.Z);
        var now = MathF.Atan2(forward.X, forward.Z);
        var delta = (wanted - now) * EulerMath.RadToDeg;
        while (delta > 180f) delta -= 360f;
        while (delta < -180f) delta += 360f;
        return delta;
    }

    private float PitchTo(Vector3 point)
    {
        var to = Vector3.Normalize(point - Eye.Position);
        var now = MathF.Asin(Math.Clamp(Eye.Forward.Y, -1f, 1f));
        return (MathF.Asin(to.Y) - now) * EulerMath.RadToDeg;
    }
}
