using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.sounds;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The camera of the first ending. It waits while the car crashes out of the garage (two crash sounds), then turns
/// after it: towards 95 degrees, and once past about 94.6 it settles back at 90.
/// </summary>
public sealed class CameraFinish : Component
{
    public float Angle;
    public float Speed = 0.3f;
    public int State;
    public int State2;
    public int State3;
    public float Time1 = 3.0f;
    public float Time2 = 1.1f;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Time1 -= dt;
        Time2 -= dt;
        if (Time2 < 0f && State2 == 0)
        {
            State2 = 1;
            Spawn(SoundBank.CrashPath, Transform.Position, Quaternion.Identity);
        }

        if (Time2 < -0.5f && State3 == 0)
        {
            State3 = 1;
            Spawn(SoundBank.Crash2Path, Transform.Position, Quaternion.Identity);
        }

        if (Time1 > 0f) return;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angle * EulerMath.DegToRad);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, dt * Speed);
        var y = Transform.Rotation.Y;
        if (y < 0.5f && State == 0)
        {
            Angle = 95f;
            Speed = 0.9f;
            State = 1;
        }

        if (y > 0.735f && State == 1)
        {
            Angle = 90f;
            Speed = 0.9f;
            State = 2;
        }
    }
}
