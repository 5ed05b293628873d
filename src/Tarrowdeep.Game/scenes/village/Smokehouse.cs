using System.Numerics;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// The smokehouse: a small sooty hut with a chimney, the big meat hanging from a beam over a table, where the
/// cut piece lands, and the knife on a block by the door.
/// </summary>
public static class Smokehouse
{
    /// <summary>Where the big meat hangs: the cut piece drops to 1.0 below it, onto the table.</summary>
    public static readonly Vector3 BigMeat = SmokehouseCentre + new Vector3(0f, 1.95f, 0.6f);

    public static void Build(HouseBuilder b)
    {
        var c = SmokehouseCentre;
        var min = c + new Vector3(-2.4f, 0f, -2.4f);
        var max = c + new Vector3(2.4f, 0f, 2.4f);
        VillageKit.Shed(b, min, max, VillageKit.Side.South, 1.7f, VillageKit.DoorWidth, 2.5f, Surface.DarkPlanks, Surface.RoofBoards);
        b.Decor("soot", min + new Vector3(0.16f, 1.6f, 0.16f), max + new Vector3(-0.16f, 2.5f, -0.16f), Surface.Ash);
        b.Decor("chimney", c + new Vector3(1.2f, 2.5f, 1.2f), c + new Vector3(1.9f, 4.6f, 1.9f), Surface.Stone);
        b.Decor("beam", c + new Vector3(-2.3f, 2.25f, 0.5f), c + new Vector3(2.3f, 2.35f, 0.7f), Surface.DarkWood);
        b.Decor("hook", BigMeat + new Vector3(-0.02f, 0.3f, -0.02f), BigMeat + new Vector3(0.02f, 0.4f, 0.02f), Surface.Metal);
        var meat = b.Block(nameof(meatbig), BigMeat, new Vector3(0.5f, 0.65f, 0.4f), Surface.RedFabric, shape: Shape.Sphere);
        meat.AddComponent<meatbig>();
        b.Part(meat.Transform, new Vector3(0f, -0.3f, 0f), new Vector3(0.3f, 0.35f, 0.3f), Surface.Porcelain, Shape.Cylinder);
        // The table under it: its top is just where the cut piece lands.
        var top = BigMeat.Y - 1.0f;
        b.Solid("meatTable", c + new Vector3(-0.8f, top - 0.06f, 0.2f), c + new Vector3(0.8f, top, 1.1f), Surface.DarkWood);
        foreach (var (lx, lz) in new[] { (-0.7f, 0.3f), (0.7f, 0.3f), (-0.7f, 1.0f), (0.7f, 1.0f) })
        {
            b.Solid("meatTableLeg", c + new Vector3(lx - 0.04f, 0f, lz - 0.04f), c + new Vector3(lx + 0.04f, top - 0.06f, lz + 0.04f), Surface.DarkWood);
        }
        b.Block("knifeBlock", c + new Vector3(1.6f, 0.35f, -1.5f), new Vector3(0.55f, 0.7f, 0.55f), Surface.Bark, shape: Shape.Cylinder);
        b.Block("smokeGlow", c + new Vector3(0f, 0.1f, -0.9f), new Vector3(0.9f, 0.2f, 0.6f), Surface.Embers, collider: false);
        var glow = b.Point("smokehouseEmbers", c + new Vector3(0f, 0.5f, -0.9f)).AddComponent<Engine.Rendering.Light>();
        glow.Color = new Engine.Rendering.Color(1f, 0.4f, 0.15f);
        glow.Intensity = 0.7f;
        glow.Range = 5f;
    }
}
