using System.Numerics;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// What makes the house look lived in: books, dishes, a clock, a pot on the stove, a lamp on the desk. Shown
/// only; nothing here collides or can be taken, and it keeps clear of the item markers.
/// </summary>
public static class Clutter
{
    public static void Build(HouseBuilder b)
    {
        Books(b, new Vector3(5.7f, 0.965f, 8.4f), 9);
        Books(b, new Vector3(5.7f, 1.415f, 8.5f), 7);
        Books(b, new Vector3(11.3f, 4.5f, 2.8f), 6);
        // Supper never cleared from the kitchen table.
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(12.7f + i * 0.6f, 0.785f, 9.55f + (i % 2) * 0.45f);
            b.Block("plate", at, new Vector3(0.24f, 0.015f, 0.24f), Surface.Porcelain, collider: false, shape: Shape.Cylinder);
            b.Block("cup", at + new Vector3(0.18f, 0.05f, 0.08f), new Vector3(0.08f, 0.09f, 0.08f), Surface.Porcelain, collider: false, shape: Shape.Cylinder);
        }

        b.Block("pot", new Vector3(11.6f, 1.0f, 13.5f), new Vector3(0.3f, 0.2f, 0.3f), Surface.RustyMetal, collider: false, shape: Shape.Cylinder);
        b.Block("jar", new Vector3(12.3f, 0.99f, 13.6f), new Vector3(0.12f, 0.18f, 0.12f), Surface.NightWindow, collider: false, shape: Shape.Cylinder);
        b.Block("jar", new Vector3(12.5f, 0.99f, 13.62f), new Vector3(0.1f, 0.14f, 0.1f), Surface.RustyMetal, collider: false, shape: Shape.Cylinder);
        // The hall clock, stopped.
        var clock = b.Group("hallClock", new Vector3(10.6f, 0f, 13.55f), new Vector3(0.5f, 2.0f, 0.35f));
        b.Part(clock.Transform, new Vector3(0, 1.0f, 0), new Vector3(0.5f, 2.0f, 0.35f), Surface.DarkWood);
        b.Part(clock.Transform, new Vector3(0, 1.6f, -0.18f), new Vector3(0.32f, 0.32f, 0.02f), Surface.Porcelain, Shape.Cylinder).Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        b.Part(clock.Transform, new Vector3(0, 0.9f, -0.18f), new Vector3(0.2f, 0.6f, 0.02f), Surface.NightWindow);
        // A reading lamp and a book on the player's desk.
        b.Block("deskLamp", new Vector3(4.2f, 3.2f + 0.9f, 13.6f), new Vector3(0.16f, 0.22f, 0.16f), Surface.LampShade, collider: false, shape: Shape.Cylinder);
        b.Block("book", new Vector3(4.9f, 3.2f + 0.8f, 13.5f), new Vector3(0.22f, 0.04f, 0.3f), Surface.RedFabric, 15f, collider: false);
        // Old coats on the rack, a newspaper on the bench, rags in the cellar.
        b.Block("coat", new Vector3(6.3f, 1.2f, 3.8f), new Vector3(0.12f, 0.8f, 0.45f), Surface.Fabric, collider: false);
        b.Block("newspaper", new Vector3(9.3f, 0.455f, 13.45f), new Vector3(0.35f, 0.01f, 0.28f), Surface.Paper, 20f, collider: false);
        b.Block("rags", new Vector3(9.0f, -3.18f, 7.5f), new Vector3(0.6f, 0.04f, 0.4f), Surface.Fabric, 30f, collider: false);
    }

    /// <summary>A row of books along a shelf board running along z.</summary>
    private static void Books(HouseBuilder b, Vector3 start, int count)
    {
        var surfaces = new[] { Surface.RedFabric, Surface.DarkWood, Surface.Fabric, Surface.Paper, Surface.WallpaperGreen };
        var z = start.Z;
        for (var i = 0; i < count; i++)
        {
            var height = 0.2f + (i * 7 % 5) * 0.025f;
            var thick = 0.04f + (i * 3 % 4) * 0.01f;
            b.Block("book", new Vector3(start.X, start.Y + height * 0.5f, z + thick * 0.5f), new Vector3(0.22f, height, thick), surfaces[i % surfaces.Length], collider: false);
            z += thick + 0.005f;
        }
    }
}
