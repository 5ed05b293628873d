using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.items;

/// <summary>
/// Makes the world object of an item: its model lying on the surface at the given point, a box collider around
/// it that is never smaller than a comfortable tap, the item's component, and the settling that lays it on the
/// floor when it is dropped. Level builders call this.
/// </summary>
public static class ItemObjects
{
    /// <summary>No side of an item's tap box is smaller than this, so a key on the floor can still be tapped.</summary>
    public const float MinTapSize = 0.2f;

    /// <summary>Items give off a little of their own colour: findable in the dim house, yet not glowing.</summary>
    private const float SelfLight = 0.12f;

    // The names the hand, the level start and the puzzles look the world objects up by (counted items have plain names).
    public const string KeyDarkName = "gm_KeyDark";
    public const string KeyGreenName = "gm_KeyGreen";
    public const string KeyRedName = "gm_KeyRed";
    public const string SawName = "gm_Saw";
    public const string PistolName = "gm_Pistol";
    public const string CrowbarName = "gm_crowbar";
    public const string AxeName = "gm_axe";
    public const string ScrewdriverName = "gm_screwdriver";
    public const string KnifeName = "gm_knife";
    public const string WrenchName = "gm_wrench01";
    public const string WireCuttersName = "gm_kusachki";
    public const string BoardName = "gm_wood";
    public const string TabletName = "gm_tabcode";
    public const string HammerName = "gm_molotok";
    public const string Wheel1Name = "gm_wheel1";
    public const string Wheel2Name = "gm_wheel2";
    public const string JerrycanName = "gm_jerrycan";
    public const string CarKeyName = "gm_keycar";
    public const string PaddleName = "gm_canoe_paddle";
    public const string MapName = "gm_map";
    public const string MeatName = "gm_meat";
    public const string PistolPartName = "PartPistol";
    public const string BatteryName = "Battery";
    public const string EnergyDrinkName = "BankaEnergy";
    public const string NailsName = "Gvozdi";

    /// <summary>The name the hand looks the world object up by.</summary>
    public static string DefaultName(ItemKind kind) => kind switch
    {
        ItemKind.KeyDark => KeyDarkName,
        ItemKind.KeyGreen => KeyGreenName,
        ItemKind.KeyRed => KeyRedName,
        ItemKind.Saw => SawName,
        ItemKind.Pistol => PistolName,
        ItemKind.Crowbar => CrowbarName,
        ItemKind.Axe => AxeName,
        ItemKind.Screwdriver => ScrewdriverName,
        ItemKind.Knife => KnifeName,
        ItemKind.Wrench => WrenchName,
        ItemKind.WireCutters => WireCuttersName,
        ItemKind.Board => BoardName,
        ItemKind.Tablet => TabletName,
        ItemKind.Hammer => HammerName,
        ItemKind.Wheel1 => Wheel1Name,
        ItemKind.Wheel2 => Wheel2Name,
        ItemKind.Jerrycan => JerrycanName,
        ItemKind.CarKey => CarKeyName,
        ItemKind.Paddle => PaddleName,
        ItemKind.Map => MapName,
        ItemKind.Meat => MeatName,
        ItemKind.PistolPart => PistolPartName,
        ItemKind.Battery => BatteryName,
        ItemKind.EnergyDrink => EnergyDrinkName,
        _ => NailsName,
    };

    /// <summary>
    /// The world object of <paramref name="kind"/> resting at <paramref name="position"/> (the point on the floor,
    /// shelf or table it lies on), turned by <paramref name="yaw"/> degrees about y.
    /// </summary>
    public static GameObject Create(Scene scene, ItemKind kind, Vector3 position, float yaw = 0f, Transform? parent = null, string? name = null)
    {
        var item = scene.CreateObject(name ?? DefaultName(kind), parent);
        item.Transform.Position = position;
        item.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * EulerMath.DegToRad);
        var (euler, lift) = ItemRest.Of(kind);
        var model = ItemModels.Build(kind, item.Transform);
        model.Transform.LocalPosition = new Vector3(0, lift, 0);
        model.Transform.LocalEulerAngles = euler;
        ModelKit.SelfLight(model, SelfLight);
        // Items lie still until taken or dropped, which is rare: merged with the room they cost no draws of their own.
        ModelKit.MarkStatic(model);
        AddTapBox(item);
        AddItemComponent(item, kind);
        item.AddComponent<DropToFloor>();
        return item;
    }

    /// <summary>The box, in the item's own space, that holds every part of its model.</summary>
    public static (Vector3 Center, Vector3 Size) ModelBounds(GameObject item)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toItem = Matrix4x4.Invert(item.Transform.LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        Grow(item.Transform, toItem, ref min, ref max);
        if (min.X > max.X) return (Vector3.Zero, Vector3.Zero);
        return ((min + max) * 0.5f, max - min);
    }

    private static void AddTapBox(GameObject item)
    {
        var (center, size) = ModelBounds(item);
        var box = item.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = Vector3.Max(size, new Vector3(MinTapSize));
    }

    private static void Grow(Transform node, Matrix4x4 toItem, ref Vector3 min, ref Vector3 max)
    {
        if (node.GameObject.GetComponent<Engine.Rendering.MeshRenderer>() != null)
        {
            var toLocal = node.LocalToWorldMatrix * toItem;
            for (var corner = 0; corner < 8; corner++)
            {
                var unit = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
                var p = Vector3.Transform(unit, toLocal);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        for (var i = 0; i < node.ChildCount; i++) Grow(node.GetChild(i), toItem, ref min, ref max);
    }

    private static void AddItemComponent(GameObject item, ItemKind kind)
    {
        switch (kind)
        {
            case ItemKind.KeyDark: item.AddComponent<KeyDark>(); break;
            case ItemKind.KeyGreen: item.AddComponent<KeyGreen>(); break;
            case ItemKind.KeyRed: item.AddComponent<KeyRed>(); break;
            case ItemKind.Saw: item.AddComponent<Saw>(); break;
            case ItemKind.Pistol: item.AddComponent<Pistol>(); break;
            case ItemKind.Crowbar: item.AddComponent<Crowbar>(); break;
            case ItemKind.Axe: item.AddComponent<Axe>(); break;
            case ItemKind.Screwdriver: item.AddComponent<Screwdriver>(); break;
            case ItemKind.Knife: item.AddComponent<Knife>(); break;
            case ItemKind.Wrench: item.AddComponent<wrench01>(); break;
            case ItemKind.WireCutters: item.AddComponent<Kusachki>(); break;
            case ItemKind.Board: item.AddComponent<WoodGM>(); break;
            case ItemKind.Tablet: item.AddComponent<tabcode>(); break;
            case ItemKind.Hammer: item.AddComponent<Molotok>(); break;
            case ItemKind.Wheel1: item.AddComponent<wheel1>(); break;
            case ItemKind.Wheel2: item.AddComponent<wheel2>(); break;
            case ItemKind.Jerrycan: item.AddComponent<jerrycan>(); break;
            case ItemKind.CarKey: item.AddComponent<keycar>(); break;
            case ItemKind.Paddle: item.AddComponent<canoePaddle>(); break;
            case ItemKind.Map: item.AddComponent<map>(); break;
            case ItemKind.Meat: item.AddComponent<meat>(); break;
            case ItemKind.PistolPart: item.AddComponent<PartPistol>(); break;
            case ItemKind.Battery: item.AddComponent<Battery>(); break;
            case ItemKind.EnergyDrink: item.AddComponent<BankaEnergy>(); break;
            case ItemKind.Nails: item.AddComponent<Gvozi>(); break;
        }
    }
}
