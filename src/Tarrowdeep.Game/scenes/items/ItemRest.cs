using System.Numerics;

namespace Tarrowdeep.Game.scenes.items;

/// <summary>How an item's model lies in the world: turned from its held orientation and lifted onto the surface.</summary>
internal static class ItemRest
{
    /// <summary>Euler angles (degrees) and lift (metres) of the model under its world object.</summary>
    public static (Vector3 Euler, float Lift) Of(ItemKind kind) => kind switch
    {
        ItemKind.Tablet => (new Vector3(90, 0, 0), 0.0065f),
        ItemKind.Map => (new Vector3(90, 0, 0), 0.002f),
        ItemKind.Pistol => (new Vector3(0, 0, 90), 0.02f),
        ItemKind.Saw => (new Vector3(0, 0, 90), 0.016f),
        ItemKind.Axe => (new Vector3(0, 0, 90), 0.018f),
        ItemKind.Crowbar => (new Vector3(0, 0, 90), 0.016f),
        ItemKind.Knife => (new Vector3(0, 0, 90), 0.01f),
        ItemKind.Hammer => (new Vector3(0, 0, 90), 0.02f),
        ItemKind.Screwdriver => (Vector3.Zero, 0.016f),
        ItemKind.Paddle => (Vector3.Zero, 0.016f),
        ItemKind.Wrench => (Vector3.Zero, 0.005f),
        ItemKind.WireCutters => (Vector3.Zero, 0.007f),
        ItemKind.KeyDark or ItemKind.KeyGreen or ItemKind.KeyRed => (Vector3.Zero, 0.005f),
        ItemKind.CarKey => (Vector3.Zero, 0.007f),
        _ => (Vector3.Zero, 0f),
    };
}
