/*
 * Loads the house and asks its navigation mesh for paths between the places the enemies must
 * reach, from cellar to upper floor. It then checks that a path towards the attic ends well below
 * it, which keeps that room out of their reach.
 */
using System.Numerics;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.House;

public class HouseNavigationTests
{
    [Fact]
    public void The_old_couple_can_walk_between_the_anchors_and_every_storey_but_never_into_the_attic()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Frames();
        var mesh = t.Scene.GetSystem<NavMeshSystem>().Mesh;
        var path = new NavPath();
        // In front of the grandmother's anchors, the grandfather's post, the cellar, the upper hall, the player's room.
        var stops = new (string Where, Vector3 At)[]
        {
            ("ChairMainRoom", new Vector3(2.8f, 0f, 8.4f)),
            ("table45", new Vector3(2.9f, 0f, 11.3f)),
            ("sideTable_4", new Vector3(4.6f, 0f, 6.1f)),
            ("kitchenFridge", new Vector3(14.6f, 0f, 13.0f)),
            ("pumpkin371", new Vector3(13.3f, 0f, 8.6f)),
            ("PosGrandPA", Markers.PosGrandPa),
            ("cellar", new Vector3(8.5f, HouseLayout.BasementY, 3.0f)),
            ("upper hall", new Vector3(8.0f, HouseLayout.UpperY, 9.0f)),
            ("SpawnPoint", Markers.SpawnPoint),
        };
        // All 9 * 9 = 81 ordered pairs are tried, so a link that works in one direction only is
        // caught.
        foreach (var from in stops)
        {
            foreach (var to in stops)
            {
                Assert.True(mesh.FindPath(from.At, to.At, path), $"no way from {from.Where} to {to.Where}");
                // A found path may end at a mesh point near the target, so its last point must lie
                // within 0.8 units of it.
                Assert.True(Vector3.Distance(path[path.Count - 1], to.At) < 0.8f, $"{from.Where} to {to.Where} ends at {path[path.Count - 1]}");
            }
        }

        // The attic is the safe place: the nearest the mesh comes is the floor below it.
        mesh.FindPath(Markers.SpawnPoint, new Vector3(6.0f, HouseLayout.AtticY, 7.0f), path);
        // The call's result is ignored because both outcomes are fine: no path, or one ending over
        // a unit below the attic floor.
        Assert.True(path.Count == 0 || path[path.Count - 1].Y < HouseLayout.AtticY - 1f);
    }
}
