using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.items;

namespace Tarrowdeep.Game.scenes.models;

/// <summary>
/// The procedural model of every item, shared by its world object and its hand model. A model is built as it is
/// held: its grip at the origin, its far end along +z, its top along +y, a face meant to be read towards -z.
/// </summary>
public static class ItemModels
{
    public static readonly Color DarkKey = new(0.16f, 0.17f, 0.2f);
    public static readonly Color GreenKey = new(0.16f, 0.62f, 0.24f);
    public static readonly Color RedKey = new(0.78f, 0.12f, 0.1f);

    /// <summary>Builds the model under <paramref name="parent"/> as a child named "model".</summary>
    public static GameObject Build(ItemKind kind, Transform parent)
    {
        var root = ModelKit.Group(parent, "model", Vector3.Zero);
        var t = root.Transform;
        switch (kind)
        {
            case ItemKind.KeyDark: SmallModels.Key(t, DarkKey); break;
            case ItemKind.KeyGreen: SmallModels.Key(t, GreenKey); break;
            case ItemKind.KeyRed: SmallModels.Key(t, RedKey); break;
            case ItemKind.CarKey: SmallModels.CarKey(t); break;
            case ItemKind.Tablet: SmallModels.Tablet(t); break;
            case ItemKind.Pistol: SmallModels.StunGun(t); break;
            case ItemKind.PistolPart: SmallModels.StunGunPart(t); break;
            case ItemKind.Battery: SmallModels.Battery(t); break;
            case ItemKind.EnergyDrink: SmallModels.EnergyDrink(t); break;
            case ItemKind.Nails: SmallModels.Nails(t); break;
            case ItemKind.Saw: ToolModels.Saw(t); break;
            case ItemKind.Axe: ToolModels.Axe(t); break;
            case ItemKind.Crowbar: ToolModels.Crowbar(t); break;
            case ItemKind.Screwdriver: ToolModels.Screwdriver(t); break;
            case ItemKind.Knife: ToolModels.Knife(t); break;
            case ItemKind.Wrench: ToolModels.Wrench(t); break;
            case ItemKind.WireCutters: ToolModels.WireCutters(t); break;
            case ItemKind.Hammer: ToolModels.Hammer(t); break;
            case ItemKind.Wheel1:
            case ItemKind.Wheel2: CarryModels.Wheel(t); break;
            case ItemKind.Jerrycan: CarryModels.Jerrycan(t); break;
            case ItemKind.Board: CarryModels.Board(t); break;
            case ItemKind.Paddle: CarryModels.Paddle(t); break;
            case ItemKind.Map: CarryModels.Map(t); break;
            case ItemKind.Meat: CarryModels.Meat(t); break;
        }

        return root;
    }
}
