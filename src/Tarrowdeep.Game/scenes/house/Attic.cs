using System.Numerics;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The attic under the gable roof: reached only through the duct, a safe place with the door code written on the
/// west gable, old boxes and junk.
/// </summary>
public static class Attic
{
    private const float Y = AtticY;
    private const float Ridge = Depth * 0.5f;

    public static void Build(HouseBuilder b)
    {
        Shell.Slab(b, 0, Width, 0, Depth, Y, Surface.DarkPlanks, Surface.Ceiling, (Duct.AtticHoleWest, Duct.AtticHoleEast, Duct.AtticHoleSouth, DuctRampEnd));
        // The roof planes, from the eaves up to the ridge, reaching a little past the gables.
        b.Sloped("roof", new Vector3(Width * 0.5f, EavesHeight, -0.4f), new Vector3(Width * 0.5f, RidgeHeight + 0.1f, Ridge + 0.05f), Width + 0.6f, 0.2f, Surface.RoofBoards);
        b.Sloped("roof", new Vector3(Width * 0.5f, EavesHeight, Depth + 0.4f), new Vector3(Width * 0.5f, RidgeHeight + 0.1f, Ridge - 0.05f), Width + 0.6f, 0.2f, Surface.RoofBoards);
        // Knee walls under the eaves.
        b.Solid("kneeWall", new Vector3(0, Y, 0), new Vector3(Width, EavesHeight + 0.3f, 0.3f), Surface.RoofBoards);
        b.Solid("kneeWall", new Vector3(0, Y, Depth - 0.3f), new Vector3(Width, EavesHeight + 0.3f, Depth), Surface.RoofBoards);
        Gable(b, 0f, Surface.Brick);
        Gable(b, Width, Surface.Brick);
        // Rafters under the roof, for the look of it.
        for (var x = 1f; x < Width; x += 2f)
        {
            b.Sloped("rafter", new Vector3(x, EavesHeight - 0.2f, 0.2f), new Vector3(x, RidgeHeight - 0.15f, Ridge), 0.1f, 0.14f, Surface.DarkWood, collider: false);
            b.Sloped("rafter", new Vector3(x, EavesHeight - 0.2f, Depth - 0.2f), new Vector3(x, RidgeHeight - 0.15f, Ridge), 0.1f, 0.14f, Surface.DarkWood, collider: false);
        }

        b.Decor("ridgeBeam", new Vector3(0, RidgeHeight - 0.45f, Ridge - 0.1f), new Vector3(Width, RidgeHeight - 0.2f, Ridge + 0.1f), Surface.DarkWood);
        Furniture.Crate(b, "ActionBox", new Vector3(3.0f, Y, 5.0f), 0.8f, 15f).AddComponent<ActionBox>();
        Furniture.Crate(b, "ActionBox", new Vector3(9.5f, Y, 9.5f), 0.8f, -20f).AddComponent<ActionBox>();
        Signs.Caption(b, 2, new Vector3(Width - HouseBuilder.ExteriorWall * 0.5f - 0.02f, 7.6f, 7.0f), 90f, 0.07f);
        Furniture.Crate(b, "lanternCrate", new Vector3(1.0f, Y, 7.6f), 0.5f, 10f);
        Furniture.Table(b, "atticTable", new Vector3(6.0f, Y, 8.5f), 1.2f, 0.6f, 30f, 0.75f, Surface.DarkWood);
        Furniture.Chair(b, "atticChair", new Vector3(2.2f, Y, 9.5f), 160f);
        b.Block("oldMattress", new Vector3(11.0f, Y + 0.08f, 4.0f), new Vector3(0.9f, 0.16f, 1.9f), Surface.Fabric, 10f);
    }

    /// <summary>A gable end: stacked courses narrowing towards the ridge.</summary>
    private static void Gable(HouseBuilder b, float x, Surface surface)
    {
        const int courses = 6;
        var rise = RidgeHeight - EavesHeight;
        for (var i = 0; i < courses; i++)
        {
            var y0 = EavesHeight + rise * i / courses;
            var inset = Ridge * i / courses;
            var half = HouseBuilder.ExteriorWall * 0.5f;
            b.Solid("gable", new Vector3(x - half, y0, inset), new Vector3(x + half, y0 + rise / courses, Depth - inset), surface);
        }

        b.Solid("gable", new Vector3(x - HouseBuilder.ExteriorWall * 0.5f, Y, 0), new Vector3(x + HouseBuilder.ExteriorWall * 0.5f, EavesHeight, Depth), surface);
    }
}
