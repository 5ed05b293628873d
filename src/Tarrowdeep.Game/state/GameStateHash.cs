using System.Reflection;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Replay;

namespace Tarrowdeep.Game.state;

/// <summary>
/// The state hash a replay compares each second: the scene's objects (<see cref="SceneHash"/>) and every field of the
/// global state record, which is where the game keeps its counters, flags and the hand.
/// </summary>
public static class GameStateHash
{
    private static readonly FieldInfo[] s_fields = typeof(VariblesGlobal).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(f => !f.IsLiteral).OrderBy(f => f.Name, StringComparer.Ordinal).ToArray();

    public static ulong Of(Scene? scene) => Of(scene, null);

    /// <summary>The hash without the objects <paramref name="leaveOut"/> names (see <see cref="SceneHash.Of(Scene?, Predicate{GameObject}?)"/>).</summary>
    public static ulong Of(Scene? scene, Predicate<GameObject>? leaveOut)
    {
        var hash = SceneHash.Of(scene, leaveOut);
        foreach (var field in s_fields)
        {
            hash = SceneHash.Add(hash, field.Name);
            hash = field.GetValue(null) switch
            {
                int i => SceneHash.Add(hash, i),
                float f => SceneHash.Add(hash, BitConverter.SingleToInt32Bits(f)),
                bool b => SceneHash.Add(hash, b ? 1 : 0),
                string s => SceneHash.Add(hash, s),
                System.Numerics.Vector3 v => SceneHash.Add(hash, v),
                null => SceneHash.Add(hash, -1),
                var other => SceneHash.Add(hash, other.ToString()),
            };
        }

        return hash;
    }
}
