using System.Numerics;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.player;

/// <summary>What the hand knows of each item: the names it looks up and the row of every hand-slot value.</summary>
internal static class HandTable
{
    /// <summary>The hand models, looked up by these names.</summary>
    public static readonly string[] HandModelNames =
    {
        "FPS_keyDark", "FPS_keyGreen", "FPS_keyRed", "FPS_saw", "FPS_pistol", "FPS_crowbar", "FPS_axe",
        "FPS_screwdriver", "FPS_knife", "FPS_wrench01", "FPS_kusachki", "FPS_wood", "FPS_tabcode", "FPS_molotok",
        "FPS_wheel", "FPS_jerrycan", "FPS_keycar", "FPS_canoe_paddle", "FPS_map", "FPS_meat",
    };

    /// <summary>The items' world objects, looked up by these names.</summary>
    public static readonly string[] WorldObjectNames =
    {
        "gm_KeyDark", "gm_KeyGreen", "gm_KeyRed", "gm_Saw", "gm_Pistol", "gm_crowbar", "gm_axe", "gm_screwdriver",
        "gm_knife", "gm_wrench01", "gm_kusachki", "gm_wood", "gm_tabcode", "gm_molotok", "gm_wheel1", "gm_wheel2",
        "gm_jerrycan", "gm_keycar", "gm_canoe_paddle", "gm_map", "gm_meat",
    };

    /// <summary>The hand's four hold parameters, in the order they are switched off.</summary>
    public static readonly string[] Poses = { MeHuman.PosePistol, MeHuman.PoseKey, MeHuman.PoseSaw, MeHuman.PoseWood };

    /// <summary>One row per hand-slot value: hand model, hold, world object, drop offset and special rule.</summary>
    public static readonly HandRow[] Rows =
    {
        new(Axe.Slot, "FPS_axe", MeHuman.PoseSaw, "gm_axe", new Vector3(0.6f, 0, 0)),
        new(Crowbar.Slot, "FPS_crowbar", MeHuman.PoseSaw, "gm_crowbar", new Vector3(0.6f, 0, 0.3f)),
        new(KeyDark.Slot, "FPS_keyDark", MeHuman.PoseKey, "gm_KeyDark", Vector3.Zero),
        new(KeyGreen.Slot, "FPS_keyGreen", MeHuman.PoseKey, "gm_KeyGreen", Vector3.Zero),
        new(KeyRed.Slot, "FPS_keyRed", MeHuman.PoseKey, "gm_KeyRed", Vector3.Zero),
        new(Knife.Slot, "FPS_knife", MeHuman.PoseSaw, "gm_knife", new Vector3(0.1f, 0, 0)),
        new(Kusachki.Slot, "FPS_kusachki", MeHuman.PoseSaw, "gm_kusachki", new Vector3(0.3f, 0, 0)),
        new(Molotok.Slot, "FPS_molotok", MeHuman.PoseSaw, "gm_molotok", Vector3.Zero),
        new(Saw.Slot, "FPS_saw", MeHuman.PoseSaw, "gm_Saw", new Vector3(0, 0, -0.3f)),
        new(Screwdriver.Slot, "FPS_screwdriver", MeHuman.PoseSaw, "gm_screwdriver", new Vector3(0, 0, -0.1f)),
        new(wrench01.Slot, "FPS_wrench01", MeHuman.PoseSaw, "gm_wrench01", new Vector3(0.1f, 0, 0)),
        new(canoePaddle.Slot, "FPS_canoe_paddle", MeHuman.PoseSaw, "gm_canoe_paddle", Vector3.Zero),
        new(Pistol.Slot, "FPS_pistol", MeHuman.PosePistol, "gm_Pistol", Vector3.Zero, HandRule.Pistol),
        new(tabcode.Slot, "FPS_tabcode", MeHuman.PoseKey, "gm_tabcode", Vector3.Zero, HandRule.Code),
        new(keycar.Slot, "FPS_keycar", MeHuman.PoseKey, "gm_keycar", Vector3.Zero),
        new(map.Slot, "FPS_map", MeHuman.PoseWood, "gm_map", Vector3.Zero),
        new(meat.Slot, "FPS_meat", MeHuman.PoseWood, "gm_meat", Vector3.Zero, HandRule.Meat),
        new(jerrycan.Slot, "FPS_jerrycan", MeHuman.PoseWood, "gm_jerrycan", Vector3.Zero, HandRule.Jerrycan),
        new(wheel1.Slot, "FPS_wheel", MeHuman.PoseWood, "gm_wheel1", Vector3.Zero, HandRule.Wheel1),
        new(wheel2.Slot, "FPS_wheel", MeHuman.PoseWood, "gm_wheel2", Vector3.Zero, HandRule.Wheel2),
        new(WoodGM.Slot, "FPS_wood", MeHuman.PoseWood, "gm_wood", new Vector3(0.2f, 0.24f, -1.5f), HandRule.Wood),
    };

    /// <summary>The row of a hand-slot value, or -1 (an empty hand, or a name the hand does not know).</summary>
    public static int RowOf(string name)
    {
        for (var i = 0; i < Rows.Length; i++)
        {
            if (string.Equals(Rows[i].Slot, name, StringComparison.Ordinal)) return i;
        }

        return -1;
    }
}
