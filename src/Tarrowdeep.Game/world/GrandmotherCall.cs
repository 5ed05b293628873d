using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;

namespace Tarrowdeep.Game.world;

/// <summary>A loud break calls the grandmother to where the player stands.</summary>
public static class GrandmotherCall
{
    public static void ToPlayer(GameObject? player)
    {
        if (player != null && !player.IsDestroyed) HumanMa.PositionGo = player.Transform.Position;
    }
}
