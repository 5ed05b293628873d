using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The village's guards: the grandmother by the campfire, the grandfather on his way from the green to his post at
/// the yard gate, and his dog at his heels; with the components of the zones and triggers they answer to.
/// </summary>
public static class VillageEnemies
{
    public static void Build(Scene scene)
    {
        EnemyRig.Grandmother(scene, GrandMaStart, 90f);
        EnemyRig.Grandfather(scene, GrandPaStart, -60f);
        DogRig.Dog(scene, DogStart, -60f);
        foreach (var zone in scene.AllObjects.Where(o => o.Name == nameof(Zone2)).ToList()) zone.AddComponent<Zone2>();
        scene.Find(nameof(game2PaTrigger))!.AddComponent<game2PaTrigger>();
        var most = scene.CreateObject("DogMost");
        most.Transform.Position = DogPos3;
        most.AddComponent<DogMost>();
    }
}
