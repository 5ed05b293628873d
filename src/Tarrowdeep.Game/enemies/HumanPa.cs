using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The grandfather: he guards his post and leaves it only when he sees the player or a watched zone calls him.
/// </summary>
[ProcessState]
public sealed class HumanPa : Component
{
    /// <summary>His goal point.</summary>
    public static Vector3 PositionGo = Vector3.Zero;

    /// <summary>His position at the end of the previous frame (the stuck check).</summary>
    public static Vector3 PositionOld = Vector3.Zero;

    /// <summary>True while he stands at his post; the watched zones call him only then.</summary>
    public static bool CameraPosition = true;

    /// <summary>A call request: 1 sends him to the player's current position; he clears it when he takes it.</summary>
    public static int State2 = 0;
}
