using System.Numerics;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The ventilation duct from the storeroom up to the attic: a low mouth in the storeroom's south-east corner,
/// entered from the west, then a ramp rising north through the ceiling onto the attic floor. One trigger volume
/// covers the whole inside, so leaving one part for the next never reads as leaving the duct.
/// </summary>
public static class Duct
{
    private const float Wall = 0.1f;
    private const float Y = UpperY;
    private const float MouthSouth = 0.15f;

    /// <summary>Where the duct's roof passes up through the attic floor; the attic leaves a hole there.</summary>
    public static float AtticHoleSouth => DuctRampStart + (AtticY - Slab - Y - DuctRampClearance) / Slope - Wall;

    public static float AtticHoleWest => DuctWest - Wall;

    public static float AtticHoleEast => DuctEast + Wall;

    private static float Slope => (AtticY - Y) / (DuctRampEnd - DuctRampStart);

    private static float CentreX => (DuctWest + DuctEast) * 0.5f;

    private static float OuterWidth => DuctEast - DuctWest + 2f * Wall;

    public static void Build(HouseBuilder b)
    {
        // The mouth: roof and east wall only; the west side is the way in.
        b.Solid("duct", new Vector3(DuctWest - Wall, Y + DuctInnerHeight, MouthSouth), new Vector3(DuctEast + Wall, Y + DuctInnerHeight + Wall, DuctRampStart), Surface.RustyMetal);
        b.Solid("duct", new Vector3(DuctEast, Y, MouthSouth), new Vector3(DuctEast + Wall, Y + DuctInnerHeight, DuctRampStart), Surface.RustyMetal);
        b.Solid("duct", new Vector3(DuctWest - Wall, Y + DuctInnerHeight, DuctRampStart - Wall), new Vector3(DuctEast + Wall, Y + DuctRampClearance + Wall, DuctRampStart), Surface.RustyMetal);

        var low = new Vector3(CentreX, Y, DuctRampStart);
        var high = new Vector3(CentreX, AtticY, DuctRampEnd);
        b.Sloped("duct", low, high, OuterWidth, Wall, Surface.RustyMetal);
        var roof = new Vector3(0, DuctRampClearance + Wall, 0);
        b.Sloped("duct", low + roof, high + roof, OuterWidth, Wall, Surface.RustyMetal);
        // Side walls in vertical strips that follow the ramp, so no gap opens between ramp and roof.
        const int strips = 6;
        var length = (DuctRampEnd - DuctRampStart) / strips;
        for (var i = 0; i < strips; i++)
        {
            var z0 = DuctRampStart + i * length;
            var bottom = Y + i * length * Slope - Wall * 2f;
            var top = Y + (i + 1) * length * Slope + DuctRampClearance + Wall;
            b.Solid("duct", new Vector3(DuctWest - Wall, Math.Max(Y, bottom), z0), new Vector3(DuctWest, top, z0 + length), Surface.RustyMetal);
            b.Solid("duct", new Vector3(DuctEast, Math.Max(Y, bottom), z0), new Vector3(DuctEast + Wall, top, z0 + length), Surface.RustyMetal);
        }

        // Filled underneath, so nobody walks under the high end of the ramp.
        for (var i = 1; i < 4; i++)
        {
            var z0 = DuctRampStart + (DuctRampEnd - DuctRampStart) * i / 4f;
            var top = Y + (z0 - DuctRampStart) * Slope - Wall * 1.3f;
            b.Solid("ductSupport", new Vector3(DuctWest - Wall, Y, z0), new Vector3(DuctEast + Wall, top, z0 + (DuctRampEnd - DuctRampStart) / 4f), Surface.Plaster);
        }

        b.Trigger("Ventilyaciya", new Vector3(DuctWest, Y, MouthSouth + 0.05f), new Vector3(DuctEast, AtticY + DuctRampClearance, DuctRampEnd));
    }
}
