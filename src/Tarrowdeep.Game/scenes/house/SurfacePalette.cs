/*
 * Builds one material for each surface it sets, in a single pass during static initialization, and
 * keeps them in an array indexed by the surface's enum value. Paint is the way a renderer gets its
 * look: it picks a mesh from the shape, takes the shared material through Of and marks the
 * renderer static. Because the same material object goes to each caller that asks for a surface, a
 * change made to it later shows on all parts wearing that surface. Inside Build the glow colours
 * come last, since they are written onto materials that must already exist.
 */
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The shared look of every surface of the house: faded wallpaper, worn boards, damp plaster and stone. One
/// material per surface, shared by every part, so the merged house stays a few meshes.
/// </summary>
public static class SurfacePalette
{
    /// <summary>
    /// Filled once, before the first read of the field, and not reassigned afterwards. An exception
    /// inside Build would therefore surface as a type initialization failure at the first use of
    /// the palette.
    /// </summary>
    private static readonly Material[] s_materials = Build();

    /// <summary>
    /// A plain array lookup with no copy: two calls for the same surface return the same object. A
    /// surface that Build gives no material would come back as null here, not as an error.
    /// </summary>
    public static Material Of(Surface surface) => s_materials[(int)surface];

    /// <summary>
    /// Overwrites mesh, material and the static flag together, so a caller wanting a different
    /// value for one of them has to assign it after this call.
    /// </summary>
    public static void Paint(MeshRenderer renderer, Surface surface, Shape shape)
    {
        // Cylinder and sphere are named; every other shape value falls through to the box, so a
        // new shape is drawn as a box until it gets an arm here.
        renderer.Mesh = shape switch
        {
            Shape.Cylinder => Mesh.Cylinder,
            Shape.Sphere => Mesh.Sphere,
            _ => Mesh.Box,
        };
        renderer.Material = Of(surface);
        renderer.Static = true;
    }

    private static Material[] Build()
    {
        // The length is the number of enum values, which works as an index range only while the
        // enum counts up from 0 without gaps: Wallpaper lands in slot 0, Plaster in slot 3. An
        // entry given a large explicit number would index past the end.
        var materials = new Material[Enum.GetValues<Surface>().Length];
        // Each row gives base colour, pattern and pattern scale. Rows without a pattern pass a
        // scale of 1.
        Set(materials, Surface.Wallpaper, new Color(0.52f, 0.45f, 0.32f), TexturePattern.Stripes, 2.5f);
        Set(materials, Surface.WallpaperGreen, new Color(0.3f, 0.38f, 0.3f), TexturePattern.Stripes, 3f);
        Set(materials, Surface.WallpaperRose, new Color(0.5f, 0.36f, 0.34f), TexturePattern.Stripes, 2f);
        Set(materials, Surface.Plaster, new Color(0.5f, 0.48f, 0.43f), TexturePattern.Noise, 0.8f);
        Set(materials, Surface.Ceiling, new Color(0.45f, 0.44f, 0.4f), TexturePattern.Noise, 0.6f);
        Set(materials, Surface.FloorPlanks, new Color(0.42f, 0.29f, 0.18f), TexturePattern.Planks, 1f);
        Set(materials, Surface.DarkPlanks, new Color(0.28f, 0.2f, 0.13f), TexturePattern.Planks, 1.2f);
        Set(materials, Surface.KitchenTiles, new Color(0.55f, 0.53f, 0.47f), TexturePattern.Tiles, 1.6f);
        Set(materials, Surface.Stone, new Color(0.36f, 0.35f, 0.32f), TexturePattern.Bricks, 0.8f);
        Set(materials, Surface.Concrete, new Color(0.33f, 0.33f, 0.31f), TexturePattern.Noise, 0.5f);
        Set(materials, Surface.Brick, new Color(0.42f, 0.24f, 0.18f), TexturePattern.Bricks, 2.5f);
        Set(materials, Surface.RoofBoards, new Color(0.3f, 0.22f, 0.15f), TexturePattern.Planks, 0.8f);
        Set(materials, Surface.Skirting, new Color(0.25f, 0.18f, 0.12f), TexturePattern.None, 1f);
        Set(materials, Surface.Wood, new Color(0.45f, 0.31f, 0.19f), TexturePattern.Planks, 2f);
        Set(materials, Surface.DarkWood, new Color(0.26f, 0.17f, 0.1f), TexturePattern.Planks, 2f);
        Set(materials, Surface.PaintedWood, new Color(0.5f, 0.47f, 0.4f), TexturePattern.Noise, 2f);
        Set(materials, Surface.Fabric, new Color(0.33f, 0.3f, 0.26f), TexturePattern.Noise, 3f);
        Set(materials, Surface.RedFabric, new Color(0.42f, 0.13f, 0.11f), TexturePattern.Noise, 3f);
        Set(materials, Surface.Metal, new Color(0.5f, 0.5f, 0.5f), TexturePattern.None, 1f);
        Set(materials, Surface.RustyMetal, new Color(0.4f, 0.27f, 0.18f), TexturePattern.Noise, 2f);
        Set(materials, Surface.Porcelain, new Color(0.72f, 0.7f, 0.64f), TexturePattern.None, 1f);
        Set(materials, Surface.NightWindow, new Color(0.03f, 0.04f, 0.07f), TexturePattern.None, 1f);
        Set(materials, Surface.Ash, new Color(0.09f, 0.08f, 0.08f), TexturePattern.Noise, 4f);
        Set(materials, Surface.Paper, new Color(0.7f, 0.66f, 0.55f), TexturePattern.None, 1f);
        Set(materials, Surface.Rubber, new Color(0.07f, 0.07f, 0.07f), TexturePattern.None, 1f);
        Set(materials, Surface.CarPaint, new Color(0.2f, 0.26f, 0.3f), TexturePattern.Noise, 1.5f);
        // Row order is free, because the slot comes from the enum value: LampShade is set after
        // CarPaint here though it stands before it in the enum.
        Set(materials, Surface.LampShade, new Color(0.5f, 0.38f, 0.24f), TexturePattern.None, 1f);
        Set(materials, Surface.Grass, new Color(0.2f, 0.26f, 0.15f), TexturePattern.Noise, 0.35f);
        Set(materials, Surface.Mud, new Color(0.27f, 0.21f, 0.15f), TexturePattern.Noise, 0.5f);
        Set(materials, Surface.Gravel, new Color(0.36f, 0.34f, 0.3f), TexturePattern.Noise, 2.5f);
        Set(materials, Surface.Rock, new Color(0.3f, 0.3f, 0.3f), TexturePattern.Noise, 0.25f);
        Set(materials, Surface.Water, new Color(0.05f, 0.08f, 0.1f), TexturePattern.Noise, 0.6f);
        Set(materials, Surface.Bark, new Color(0.22f, 0.16f, 0.11f), TexturePattern.Stripes, 4f);
        Set(materials, Surface.PineNeedles, new Color(0.09f, 0.17f, 0.11f), TexturePattern.Noise, 1.5f);
        Set(materials, Surface.Hay, new Color(0.58f, 0.48f, 0.26f), TexturePattern.Stripes, 6f);
        Set(materials, Surface.GreyBoards, new Color(0.36f, 0.33f, 0.3f), TexturePattern.Planks, 1.2f);
        Set(materials, Surface.Corrugated, new Color(0.38f, 0.3f, 0.24f), TexturePattern.Stripes, 5f);
        Set(materials, Surface.Embers, new Color(0.9f, 0.35f, 0.08f), TexturePattern.Noise, 3f);
        Set(materials, Surface.BarnBoards, new Color(0.36f, 0.15f, 0.11f), TexturePattern.Planks, 1.1f);
        // Has to follow the Set calls: before them the slot is null, and a later Set would replace
        // the material and lose the glow. The red and green match the base colour, with a little
        // less blue.
        materials[(int)Surface.Embers].Emission = new Color(0.9f, 0.35f, 0.05f);
        // The river catches a little of the night sky, so its surface reads apart from the dark bank.
        materials[(int)Surface.Water].Emission = new Color(0.012f, 0.02f, 0.03f);
        // Dimmer and warmer than the shade's own colour: red keeps 0.22 of 0.5, while blue drops
        // to 0.06 of 0.24.
        materials[(int)Surface.LampShade].Emission = new Color(0.22f, 0.14f, 0.06f);
        // The night outside: a faint blue so a window reads as glass, not a hole.
        materials[(int)Surface.NightWindow].Emission = new Color(0.008f, 0.012f, 0.028f);
        return materials;
    }

    /// <summary>
    /// Puts a new material in the slot, discarding whatever was there, so a second call for the
    /// same surface wins.
    /// </summary>
    private static void Set(Material[] materials, Surface surface, Color color, TexturePattern pattern, float scale) =>
        materials[(int)surface] = new Material(color, pattern, scale);
}
