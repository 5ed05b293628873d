using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.world;

/// <summary>Turns a door, hatch or grate to one angle about one axis, keeping its other two angles as they are.</summary>
public static class DoorPose
{
    public static void SetYaw(Transform transform, float yaw)
    {
        var euler = transform.EulerAngles;
        transform.EulerAngles = new Vector3(euler.X, yaw, euler.Z);
    }

    /// <summary>The pitch about the object's own x axis, with the yaw and roll it had when it started.</summary>
    public static void SetPitch(Transform transform, float pitch, float yaw, float roll) =>
        transform.EulerAngles = new Vector3(pitch, yaw, roll);
}
