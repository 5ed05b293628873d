using System.Numerics;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.player;

/// <summary>What the hand knows of each item: the names it looks up and the row of every hand-slot value.</summary>
internal static class HandTable
{
    /// <summary>The hand models, looked up by these names.</summary>
    public static readonly string[] HandModelNames =
    {
        HandRig.KeyDarkModel, HandRig.KeyGreenModel, HandRig.KeyRedModel, HandRig.SawModel, HandRig.PistolModel,
        HandRig.CrowbarModel, HandRig.AxeModel, HandRig.ScrewdriverModel, HandRig.KnifeModel, HandRig.WrenchModel,
        HandRig.WireCuttersModel, HandRig.BoardModel, HandRig.TabletModel, HandRig.HammerModel, HandRig.WheelModel,
        HandRig.JerrycanModel, HandRig.CarKeyModel, HandRig.PaddleModel, HandRig.MapModel, HandRig.MeatModel,
    };

    /// <summary>The items' world objects, looked up by these names: the kinds that go in the hand, in their order.</summary>
    public static readonly string[] WorldObjectNames =
        Enumerable.Range(0, (int)ItemKind.Meat + 1).Select(kind => ItemObjects.DefaultName((ItemKind)kind)).ToArray();

    /// <summary>The hand's four hold parameters, in the order they are switched off.</summary>
    public static readonly string[] Poses = { MeHuman.PosePistol, MeHuman.PoseKey, MeHuman.PoseSaw, MeHuman.PoseWood };

    /// <summary>One row per hand-slot value: hand model, hold, world object, drop offset and special rule.</summary>
    public static readonly HandRow[] Rows =
    {
        new(Axe.Slot, HandRig.AxeModel, MeHuman.PoseSaw, ItemObjects.AxeName, new Vector3(0.6f, 0, 0)),
        new(Crowbar.Slot, HandRig.CrowbarModel, MeHuman.PoseSaw, ItemObjects.CrowbarName, new Vector3(0.6f, 0, 0.3f)),
        new(KeyDark.Slot, HandRig.KeyDarkModel, MeHuman.PoseKey, ItemObjects.KeyDarkName, Vector3.Zero),
        new(KeyGreen.Slot, HandRig.KeyGreenModel, MeHuman.PoseKey, ItemObjects.KeyGreenName, Vector3.Zero),
        new(KeyRed.Slot, HandRig.KeyRedModel, MeHuman.PoseKey, ItemObjects.KeyRedName, Vector3.Zero),
        new(Knife.Slot, HandRig.KnifeModel, MeHuman.PoseSaw, ItemObjects.KnifeName, new Vector3(0.1f, 0, 0)),
        new(Kusachki.Slot, HandRig.WireCuttersModel, MeHuman.PoseSaw, ItemObjects.WireCuttersName, new Vector3(0.3f, 0, 0)),
        new(Molotok.Slot, HandRig.HammerModel, MeHuman.PoseSaw, ItemObjects.HammerName, Vector3.Zero),
        new(Saw.Slot, HandRig.SawModel, MeHuman.PoseSaw, ItemObjects.SawName, new Vector3(0, 0, -0.3f)),
        new(Screwdriver.Slot, HandRig.ScrewdriverModel, MeHuman.PoseSaw, ItemObjects.ScrewdriverName, new Vector3(0, 0, -0.1f)),
        new(wrench01.Slot, HandRig.WrenchModel, MeHuman.PoseSaw, ItemObjects.WrenchName, new Vector3(0.1f, 0, 0)),
        new(canoePaddle.Slot, HandRig.PaddleModel, MeHuman.PoseSaw, ItemObjects.PaddleName, Vector3.Zero),
        new(Pistol.Slot, HandRig.PistolModel, MeHuman.PosePistol, ItemObjects.PistolName, Vector3.Zero, HandRule.Pistol),
        new(tabcode.Slot, HandRig.TabletModel, MeHuman.PoseKey, ItemObjects.TabletName, Vector3.Zero, HandRule.Code),
        new(keycar.Slot, HandRig.CarKeyModel, MeHuman.PoseKey, ItemObjects.CarKeyName, Vector3.Zero),
        new(map.Slot, HandRig.MapModel, MeHuman.PoseWood, ItemObjects.MapName, Vector3.Zero),
        new(meat.Slot, HandRig.MeatModel, MeHuman.PoseWood, ItemObjects.MeatName, Vector3.Zero, HandRule.Meat),
        new(jerrycan.Slot, HandRig.JerrycanModel, MeHuman.PoseWood, ItemObjects.JerrycanName, Vector3.Zero, HandRule.Jerrycan),
        new(wheel1.Slot, HandRig.WheelModel, MeHuman.PoseWood, ItemObjects.Wheel1Name, Vector3.Zero, HandRule.Wheel1),
        new(wheel2.Slot, HandRig.WheelModel, MeHuman.PoseWood, ItemObjects.Wheel2Name, Vector3.Zero, HandRule.Wheel2),
        new(WoodGM.Slot, HandRig.BoardModel, MeHuman.PoseWood, ItemObjects.BoardName, new Vector3(0.2f, 0.24f, -1.5f), HandRule.Wood),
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
