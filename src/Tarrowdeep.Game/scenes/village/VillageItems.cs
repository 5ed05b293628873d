using System.Numerics;
using Tarrowdeep.Game.scenes.items;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// Where chapter two's items lie: the item, the point on the surface it rests on, its turn about y. The five
/// randomly placed ones start on their first marker; the level start moves them.
/// </summary>
public static class VillageItems
{
    public static readonly (ItemKind Kind, Vector3 At, float Yaw)[] Placed =
    {
        (ItemKind.KeyGreen, VillageMarkers.ItemMarkers[0].Points[0], 20f),
        (ItemKind.KeyRed, VillageMarkers.ItemMarkers[1].Points[0], -35f),
        (ItemKind.Screwdriver, VillageMarkers.ItemMarkers[2].Points[0], 60f),
        (ItemKind.WireCutters, VillageMarkers.ItemMarkers[3].Points[0], 10f),
        (ItemKind.Wheel1, VillageMarkers.ItemMarkers[4].Points[0], 0f),
        // The knife on its block in the smokehouse; the bait parked out of play until the big meat is cut.
        (ItemKind.Knife, SmokehouseCentre + new Vector3(1.6f, 0.7f, -1.5f), 40f),
        (ItemKind.Meat, BaitParking, 0f),
        // The nails on the barrel in the loft shed, the hammer in the tool shed beside it, the dark key up in the loft.
        (ItemKind.Nails, LoftShed.Nails, 0f),
        (ItemKind.Hammer, new Vector3(-75.6f, 0.9f, -80.4f), 75f),
        (ItemKind.KeyDark, LoftShed.DarkKey, 30f),
        // The saw on the log stack in the woodshed, and the sawn board where the long board will be cut.
        (ItemKind.Saw, new Vector3(61.8f, 1.2f, 37f), 15f),
        (ItemKind.Board, Sheds.LongBoard + new Vector3(0f, -0.05f, 0f), 90f),
        // The paddle on its rack behind the dark door.
        (ItemKind.Paddle, Boathouse.Paddle, 90f),
        // Two energy drinks: one on the barn's workbench, one in the east shed.
        (ItemKind.EnergyDrink, new Vector3(75.4f, 1.0f, -63.55f), 0f),
        (ItemKind.EnergyDrink, new Vector3(70.9f, 1.4f, 5.6f), 0f),
    };
}
