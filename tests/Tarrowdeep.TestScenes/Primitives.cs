using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.TestScenes;

/// <summary>Scene objects made of one box collider, the bricks of the test scenes.</summary>
public static class Primitives
{
    /// <summary>A static box centred at <paramref name="center"/>, turned by <paramref name="yaw"/> degrees about y.</summary>
    public static GameObject Box(Scene scene, string name, Vector3 center, Vector3 size, float yaw = 0f, bool trigger = false)
    {
        var gameObject = scene.CreateObject(name);
        gameObject.Transform.Position = center;
        if (yaw != 0f) gameObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * EulerMath.DegToRad);
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return gameObject;
    }

    /// <summary>A box given by its lowest and highest corners.</summary>
    public static GameObject Block(Scene scene, string name, Vector3 min, Vector3 max) =>
        Box(scene, name, (min + max) * 0.5f, max - min);

    /// <summary>A flight of steps rising along +z from <paramref name="foot"/>, each a box down to the floor.</summary>
    public static void Stairs(Scene scene, string name, Vector3 foot, float width, int steps, float rise, float tread)
    {
        for (var i = 0; i < steps; i++)
        {
            var top = foot.Y + rise * (i + 1);
            var z = foot.Z + tread * i;
            Block(scene, name + i, new Vector3(foot.X - width * 0.5f, foot.Y, z), new Vector3(foot.X + width * 0.5f, top, z + tread));
        }
    }
}
