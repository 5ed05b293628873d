using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The grandmother: she patrols her anchors, follows noises and sightings, searches, and catches the player.
/// Her goal and last position are class-wide: noisy things call her by writing <see cref="PositionGo"/>.
/// </summary>
[ProcessState]
public sealed class HumanMa : Component
{
    /// <summary>Her goal point. Anything that makes a noise writes the player's position here to call her.</summary>
    public static Vector3 PositionGo = Vector3.Zero;

    /// <summary>Her position at the end of the previous frame (the stuck check).</summary>
    public static Vector3 PositionOld = Vector3.Zero;
}
