/*
 * Builds one room in a single pass of Build: the floor and walls, the items, the tables under
 * them, a lamp, then the player, the HUD and the component that handles the hold. Items come from
 * ItemObjects.Create at coordinates worked out here, while Slab makes the room's boxes. Positions
 * are plain numbers that must agree with each other, so moving a table means changing the item
 * heights and rows too.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.items;

/// <summary>
/// A lit storeroom with every item laid out on two long tables and the player in front of them holding one of
/// the hand items (chosen by the run's seed): for looking at the models and the holds in the window.
/// </summary>
public sealed class ItemShowcase : ISceneBuilder
{
    public string SceneName => "items";

    public void Build(Scene scene)
    {
        scene.CreateObject("texts").AddComponent<VariblesGlobalText>();
        Slab(scene, "floor", new Vector3(0, -0.1f, 1.5f), new Vector3(8, 0.2f, 8), new Color(0.36f, 0.3f, 0.24f), TexturePattern.Planks);
        Slab(scene, "wallBack", new Vector3(0, 1.5f, 4.2f), new Vector3(8, 3, 0.2f), new Color(0.55f, 0.5f, 0.42f), TexturePattern.Stripes);
        Slab(scene, "wallLeft", new Vector3(-3.4f, 1.5f, 1.5f), new Vector3(0.2f, 3, 8), new Color(0.5f, 0.46f, 0.4f), TexturePattern.Noise);
        Slab(scene, "wallRight", new Vector3(3.4f, 1.5f, 1.5f), new Vector3(0.2f, 3, 8), new Color(0.5f, 0.46f, 0.4f), TexturePattern.Noise);

        var kinds = Enum.GetValues<ItemKind>();
        for (var i = 0; i < kinds.Length; i++)
        {
            // The 25 kinds split by enum order: indices 0 to 12 fill the near row, 13 to 24 the
            // far one. A 27th kind would get column 13, x = 3.15, past the table's edge at 3.1.
            var row = i < 13 ? 0 : 1;
            var column = row == 0 ? i : i - 13;
            var tableZ = row == 0 ? 1.6f : 3.1f;
            // Column 0 lies at -2.7 and column 12 at 2.7. Wheel1, index 14, takes column 1 of the
            // far row, so x = -2.25.
            var x = -2.7f + column * 0.45f;
            if (kinds[i] is ItemKind.Wheel1 or ItemKind.Wheel2 or ItemKind.Jerrycan or ItemKind.Board or ItemKind.Paddle)
            {
                // The big ones stand on the floor in front of the tables.
                ItemObjects.Create(scene, kinds[i], new Vector3(x, 0f, tableZ - 0.75f), 0f);
                // The skipped item's column stays empty on the table, since x depends on the index
                // alone.
                continue;
            }

            // 0.8 is the table top: centre 0.75 plus half of the 0.1 thickness.
            ItemObjects.Create(scene, kinds[i], new Vector3(x, 0.8f, tableZ), 0f);
        }

        Slab(scene, "table1", new Vector3(0, 0.75f, 1.6f), new Vector3(6.2f, 0.1f, 0.7f), new Color(0.42f, 0.28f, 0.16f), TexturePattern.Planks);
        Slab(scene, "table2", new Vector3(0, 0.75f, 3.1f), new Vector3(6.2f, 0.1f, 0.7f), new Color(0.42f, 0.28f, 0.16f), TexturePattern.Planks);

        var lamp = scene.CreateObject("lamp");
        lamp.Transform.Position = new Vector3(0, 2.7f, 1.5f);
        ModelKit.AddLight(lamp, new Color(1f, 0.85f, 0.65f), 1.6f, 9f);

        var player = PlayerRig.Build(scene, new Vector3(0f, 0f, -0.6f));
        // Parented to the player, so the drop point keeps its 0.8 offset as the player moves and
        // turns.
        var impulse = scene.CreateObject(LevelPlayer.DropPointName, player.Transform);
        impulse.Transform.LocalPosition = new Vector3(0f, 0f, 0.8f);
        LevelHud.Build(scene);
        scene.CreateObject("showcase").AddComponent<ShowcaseHold>();
    }

    private static void Slab(Scene scene, string name, Vector3 center, Vector3 size, Color color, TexturePattern pattern)
    {
        var slab = scene.CreateObject(name);
        slab.Transform.Position = center;
        // The size serves as the scale, so it means full edge lengths: the floor, centred at -0.1
        // and 0.2 thick, has its top at y = 0.
        slab.Transform.LocalScale = size;
        var renderer = slab.AddComponent<MeshRenderer>();
        renderer.Material = new Material(color, pattern, 2f);
        renderer.Static = true;
        slab.AddComponent<BoxCollider>();
    }
}
