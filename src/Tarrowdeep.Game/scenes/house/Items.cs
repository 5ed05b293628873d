using System.Numerics;
using Tarrowdeep.Game.scenes.items;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// Where chapter one's items lie: the item, the point on the surface it rests on, its turn about y.
/// The five randomly placed ones start on their first marker; the level start moves them.
/// </summary>
public static class Items
{
    public static readonly (ItemKind Kind, Vector3 At, float Yaw)[] Placed =
    {
        (ItemKind.KeyGreen, Markers.ItemMarkers[0].Points[0], 20f),
        (ItemKind.KeyRed, Markers.ItemMarkers[1].Points[0], -35f),
        (ItemKind.Screwdriver, Markers.ItemMarkers[2].Points[0], 60f),
        (ItemKind.WireCutters, Markers.ItemMarkers[3].Points[0], 10f),
        (ItemKind.Wheel1, Markers.ItemMarkers[4].Points[0], 0f),
        // In the safe of the bedroom.
        (ItemKind.CarKey, new Vector3(0.5f, 0.04f, 3.9f), 80f),
        // Across the broken floor, in the far room.
        (ItemKind.Tablet, new Vector3(15.2f, 3.98f, 11.5f), 95f),
        (ItemKind.PistolPart, new Vector3(11.35f, 4.1f, 9.3f), 30f),
        // Behind the red door, and in its chest under the screwed lid.
        (ItemKind.Wrench, new Vector3(4.2f, 3.98f, 5.6f), 15f),
        (ItemKind.EnergyDrink, new Vector3(2.2f, 3.24f, 0.6f), 0f),
        (ItemKind.EnergyDrink, new Vector3(2.8f, 3.24f, 0.6f), 40f),
        // The sawn board lies where the long board will be cut.
        (ItemKind.Board, new Vector3(12.9f, 3.2f, 4.2f), 0f),
        // The workshop behind "Dver": the saw on the bench, the stun gun where the bench assembles it, the hammer in the toolbox.
        (ItemKind.Saw, new Vector3(14.7f, -2.3f, 13.3f), 10f),
        (ItemKind.Pistol, new Vector3(13.6f, -2.3f, 13.25f), 70f),
        (ItemKind.Hammer, new Vector3(12.2f, -3.16f, 7.0f), 0f),
        // The cellar: the axe by the wall; an energy drink and a battery inside the barrels.
        (ItemKind.Axe, new Vector3(10.6f, -3.2f, 3.0f), 90f),
        (ItemKind.EnergyDrink, new Vector3(10.4f, -3.0f, 0.7f), 0f),
        (ItemKind.Battery, new Vector3(10.4f, -3.0f, 5.4f), 0f),
        // Behind the breakable wall: the first stun-gun part and the map.
        (ItemKind.PistolPart, new Vector3(2.2f, -2.42f, 11.0f), 0f),
        (ItemKind.Map, new Vector3(2.8f, -2.42f, 11.1f), 15f),
        // Behind the grate and behind "Dver2".
        (ItemKind.Jerrycan, new Vector3(2.0f, -3.2f, 3.5f), 20f),
        (ItemKind.Crowbar, new Vector3(13.5f, -3.2f, 3.0f), 45f),
        // The garage: the second wheel on the shelf, the knife on the bench.
        (ItemKind.Wheel2, new Vector3(17.4f, 0.07f, 4.4f), 0f),
        (ItemKind.Knife, new Vector3(22.3f, 0.9f, 13.0f), 30f),
        // Batteries in the attic's boxes.
        (ItemKind.Battery, new Vector3(3.0f, 6.45f, 5.0f), 0f),
        (ItemKind.Battery, new Vector3(9.5f, 6.45f, 9.5f), 0f),
    };
}
