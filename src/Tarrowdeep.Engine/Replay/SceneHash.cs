using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Replay;

/// <summary>
/// A 64-bit hash (FNV-1a) of a scene's state as a replay compares it: the scene's name, the frame, the game time,
/// and every object's name, activity, position and rotation, to the bit. Two runs of the same build with the same
/// start and input hash alike.
/// </summary>
public static class SceneHash
{
    public const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(Scene? scene) => Of(scene, null);

    /// <summary>The hash without the objects <paramref name="leaveOut"/> names: a tool's own, as a bot's sight probes.</summary>
    public static ulong Of(Scene? scene, Predicate<GameObject>? leaveOut)
    {
        var hash = Offset;
        if (scene == null) return hash;
        hash = Add(hash, scene.Name);
        hash = Add(hash, Time.FrameCount);
        hash = Add(hash, BitConverter.SingleToInt32Bits(Time.GameTime));
        var objects = scene.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || (leaveOut != null && leaveOut(o))) continue;
            hash = Add(hash, o.Name);
            hash = Add(hash, o.ActiveSelf ? 1 : 0);
            hash = Add(hash, o.Transform.LocalPosition);
            var r = o.Transform.LocalRotation;
            hash = Add(hash, new Vector3(r.X, r.Y, r.Z));
            hash = Add(hash, BitConverter.SingleToInt32Bits(r.W));
        }

        return hash;
    }

    public static ulong Add(ulong hash, long value)
    {
        for (var b = 0; b < 8; b++)
        {
            hash ^= (byte)(value >> (b * 8));
            hash *= Prime;
        }

        return hash;
    }

    public static ulong Add(ulong hash, string? text)
    {
        if (text == null) return Add(hash, -1);
        for (var i = 0; i < text.Length; i++)
        {
            hash ^= text[i];
            hash *= Prime;
        }

        return Add(hash, text.Length);
    }

    public static ulong Add(ulong hash, Vector3 v)
    {
        hash = Add(hash, BitConverter.SingleToInt32Bits(v.X));
        hash = Add(hash, BitConverter.SingleToInt32Bits(v.Y));
        return Add(hash, BitConverter.SingleToInt32Bits(v.Z));
    }
}
