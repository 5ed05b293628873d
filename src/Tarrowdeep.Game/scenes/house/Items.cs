using System.Numerics;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// Where chapter one's items lie: the world object's name, the point on the surface it rests on, its turn about y.
/// The five randomly placed ones start on their first marker; the level start moves them.
/// </summary>
public static class Items
{
    public static readonly (string Name, Vector3 At, float Yaw)[] Placed =
    {
        ("gm_KeyGreen", Markers.ItemMarkers[0].Points[0], 20f),
        ("gm_KeyRed", Markers.ItemMarkers[1].Points[0], -35f),
        ("gm_screwdriver", Markers.ItemMarkers[2].Points[0], 60f),
        ("gm_kusachki", Markers.ItemMarkers[3].Points[0], 10f),
        ("gm_wheel1", Markers.ItemMarkers[4].Points[0], 0f),
        // In the safe of the bedroom.
        ("gm_keycar", new Vector3(0.5f, 0.04f, 3.9f), 80f),
        // Across the broken floor, in the far room.
        ("gm_tabcode", new Vector3(15.2f, 3.98f, 11.5f), 95f),
        ("PartPistol", new Vector3(11.35f, 4.1f, 9.3f), 30f),
        // Behind the red door, and in its chest under the screwed lid.
        ("gm_wrench01", new Vector3(4.2f, 3.98f, 5.6f), 15f),
        ("BankaEnergy", new Vector3(2.2f, 3.24f, 0.6f), 0f),
        ("BankaEnergy", new Vector3(2.8f, 3.24f, 0.6f), 40f),
        // The sawn board lies where the long board will be cut.
        ("gm_wood", new Vector3(12.9f, 3.2f, 4.2f), 0f),
        // The workshop behind "Dver": the saw on the bench, the stun gun under it, the hammer in the toolbox.
        ("gm_Saw", new Vector3(14.7f, -2.3f, 13.3f), 10f),
        ("gm_Pistol", new Vector3(13.8f, -3.2f, 13.3f), 70f),
        ("gm_molotok", new Vector3(12.2f, -3.16f, 7.0f), 0f),
        // The cellar: the axe by the wall; an energy drink and a battery inside the barrels.
        ("gm_axe", new Vector3(10.6f, -3.2f, 3.0f), 90f),
        ("BankaEnergy", new Vector3(10.4f, -3.0f, 0.7f), 0f),
        ("Battery", new Vector3(10.4f, -3.0f, 5.4f), 0f),
        // Behind the breakable wall: the first stun-gun part and the map.
        ("PartPistol", new Vector3(2.2f, -2.42f, 11.0f), 0f),
        ("gm_map", new Vector3(2.8f, -2.42f, 11.1f), 15f),
        // Behind the grate and behind "Dver2".
        ("gm_jerrycan", new Vector3(2.0f, -3.2f, 3.5f), 20f),
        ("gm_crowbar", new Vector3(13.5f, -3.2f, 3.0f), 45f),
        // The garage: the second wheel on the shelf, the knife on the bench.
        ("gm_wheel2", new Vector3(17.4f, 0.07f, 4.4f), 0f),
        ("gm_knife", new Vector3(22.3f, 0.9f, 13.0f), 30f),
        // Batteries in the attic's boxes.
        ("Battery", new Vector3(3.0f, 6.45f, 5.0f), 0f),
        ("Battery", new Vector3(9.5f, 6.45f, 9.5f), 0f),
    };
}
