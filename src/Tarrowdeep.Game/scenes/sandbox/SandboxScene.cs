/*
 * Builds a closed demonstration room with a free camera instead of the player rig. Build sets the
 * ambient light and fog, makes the camera with the held item under it, then fills the room through
 * one helper per theme and ends with the screen panel. Those helpers go through Static for scenery
 * that stays put, Dynamic for objects with a chosen mesh or a spinner, and Lamp for lights.
 * Positions are plain world coordinates that depend on the room's measures in BuildRoom, so moving
 * a wall means moving what hangs near it.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.scenes.sandbox;

/// <summary>
/// The showcase of everything the engine draws and plays, reached with "--scene sandbox": a dim room with fog,
/// lamps and a pulsing light, every primitive and a hand-made mesh, signs in the six scripts, the held-item layer,
/// and a panel with texts, buttons (one plays a sound), an icon and the joystick.
/// </summary>
public sealed class SandboxScene : ISceneBuilder
{
    public const string Name = "sandbox";

    /// <summary>
    /// Drawn from top to bottom in this order, the first in red. The accented, dotted and dotless
    /// letters are there to show up any glyph the font lacks.
    /// </summary>
    public static readonly string[] Signs =
    {
        "EXIT — find the way out",
        "ВЫХОД — найди дорогу",
        "AUSGANG — finde den Weg",
        "ÇIKIŞ — yolu bul (ğüşöçİı)",
        "SALIDA — ¿dónde está? ñ",
        "出口 — 逃げ道を探せ",
    };

    public string SceneName => Name;

    public void Build(Scene scene)
    {
        var world = scene.GetSystem<RenderWorld>();
        world.Ambient = new Color(0.07f, 0.07f, 0.09f);
        // From the camera's start at z -1.8 the back wall is about 11.7 away, between the two fog
        // distances, so it is dimmed but not swallowed.
        world.FogStart = 5f;
        world.FogEnd = 22f;

        var camera = scene.CreateObject(PlayerRig.LevelCameraName);
        camera.Transform.Position = new Vector3(0, 1.6f, -1.8f);
        camera.Transform.EulerAngles = new Vector3(8, 0, 0);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 65f;
        cam.BackgroundColor = new Color(0.015f, 0.015f, 0.025f);
        camera.AddComponent<SandboxWalker>();
        // Needs the camera's transform as parent, so it can only follow the camera's creation.
        BuildHeldItem(scene, camera.Transform);

        BuildRoom(scene);
        BuildPrimitives(scene);
        BuildLights(scene);
        BuildSigns(scene);
        SandboxPanel.Build(scene);
    }

    /// <summary>
    /// The inside spans y 0 to 3: the floor slab is centred at -0.05 and 0.1 thick, so its top is
    /// at 0, and the ceiling's underside is at 3. The side walls' inner faces are at x -4.9 and
    /// 4.9, the end walls' at z -5.9 and 9.9.
    /// </summary>
    private static void BuildRoom(Scene scene)
    {
        var floor = new Material(new Color(0.45f, 0.32f, 0.2f), TexturePattern.Planks, 1f);
        var wall = new Material(new Color(0.55f, 0.5f, 0.45f), TexturePattern.Bricks, 1f);
        var ceiling = new Material(new Color(0.35f, 0.35f, 0.33f), TexturePattern.Noise, 0.5f);
        Static(scene, "floor", new Vector3(0, -0.05f, 2), new Vector3(10, 0.1f, 16), floor);
        Static(scene, "ceiling", new Vector3(0, 3.05f, 2), new Vector3(10, 0.1f, 16), ceiling);
        Static(scene, "wallBack", new Vector3(0, 1.5f, 10), new Vector3(10, 3, 0.2f), wall);
        Static(scene, "wallLeft", new Vector3(-5, 1.5f, 2), new Vector3(0.2f, 3, 16), wall);
        Static(scene, "wallRight", new Vector3(5, 1.5f, 2), new Vector3(0.2f, 3, 16), wall);
        Static(scene, "wallFront", new Vector3(0, 1.5f, -6), new Vector3(10, 3, 0.2f), wall);
        // A stack of crates: many small static boxes merged into one draw.
        var crate = new Material(new Color(0.5f, 0.36f, 0.2f), TexturePattern.Stripes, 2f);
        // Row i holds i + 1 crates and rows count from the top: i = 0 is one crate at y 1.5, i = 2
        // is three at y 0.3. Each lower row starts 0.3 nearer in z, about half the 0.62 spacing,
        // so a crate rests over the joint of the two beneath it.
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j <= i; j++) Static(scene, "crate", new Vector3(3.6f - i * 0.1f, 0.3f + (2 - i) * 0.6f, 6 + j * 0.62f - i * 0.3f), new Vector3(0.58f, 0.58f, 0.58f), crate);
        }

        var tiles = new Material(new Color(0.6f, 0.62f, 0.65f), TexturePattern.Tiles, 1f);
        Static(scene, "table", new Vector3(-3, 0.75f, 5), new Vector3(1.6f, 0.08f, 0.9f), tiles);
        // k % 2 picks the side in x and the integer division k / 2 the side in z: k = 3 gives x
        // -2.3 and z 5.35. The legs reach y 0.74 and the table top starts at 0.71, so they sink
        // into it and leave no gap.
        for (var k = 0; k < 4; k++)
        {
            Static(scene, "tableLeg", new Vector3(-3.7f + (k % 2) * 1.4f, 0.37f, 4.65f + (k / 2) * 0.7f), new Vector3(0.07f, 0.74f, 0.07f), new Material(new Color(0.25f, 0.16f, 0.1f)));
        }
    }

    private static void BuildPrimitives(Scene scene)
    {
        Dynamic(scene, "box", Mesh.Box, new Vector3(-2.4f, 0.5f, 2.5f), Vector3.One * 0.8f, new Material(new Color(0.7f, 0.15f, 0.12f), TexturePattern.Checker, 4f)).AddComponent<SandboxSpinner>();
        Dynamic(scene, "sphere", Mesh.Sphere, new Vector3(-1.2f, 0.45f, 3f), Vector3.One * 0.9f, new Material(new Color(0.85f, 0.82f, 0.75f)));
        Dynamic(scene, "cylinder", Mesh.Cylinder, new Vector3(0f, 0.6f, 3.4f), new Vector3(0.6f, 1.2f, 0.6f), new Material(new Color(0.2f, 0.45f, 0.3f), TexturePattern.Stripes, 6f));
        Dynamic(scene, "capsule", Mesh.Capsule, new Vector3(1.2f, 0.9f, 3f), new Vector3(0.6f, 0.9f, 0.6f), new Material(new Color(0.3f, 0.35f, 0.7f)));
        // Raised 0.01 above the floor's top so that the two surfaces do not coincide and flicker.
        Dynamic(scene, "rug", Mesh.Plane, new Vector3(0f, 0.01f, 1.5f), new Vector3(2.4f, 1f, 1.6f), new Material(new Color(0.45f, 0.1f, 0.12f), TexturePattern.Checker, 3f));
        var a = new Vector3(0, 1, 0);
        var b = new Vector3(-0.5f, 0, -0.5f);
        var c = new Vector3(0.5f, 0, -0.5f);
        var d = new Vector3(0.5f, 0, 0.5f);
        var e = new Vector3(-0.5f, 0, 0.5f);
        // Three corners per triangle: four sides that meet in the apex a, then two for the square
        // base. All six turn the same way seen from outside, and a new face has to keep that
        // order. The base lies at y 0, so the object's position is where it stands.
        var pyramid = Mesh.FromTriangles("pyramid", new[] { a, b, c, a, c, d, a, d, e, a, e, b, b, d, c, b, e, d });
        // The negative speed turns it against the box, which keeps the spinner's default of 40
        // degrees a second.
        Dynamic(scene, "pyramid", pyramid, new Vector3(2.4f, 0f, 2.6f), Vector3.One * 0.9f, new Material(new Color(0.8f, 0.65f, 0.2f))).AddComponent<SandboxSpinner>().DegreesPerSecond = -25f;
        var lamp = Dynamic(scene, Keypad.GreenLampName, Mesh.Sphere, new Vector3(-4.85f, 1.8f, 7f), Vector3.One * 0.18f, new Material(new Color(0.1f, 0.3f, 0.1f)) { Emission = new Color(0.2f, 1f, 0.3f) });
        _ = lamp;
        // The colour's fourth value, 0.35, is the alpha that makes the pane see-through.
        var glass = Dynamic(scene, "glass", Mesh.Box, new Vector3(-3.2f, 1.3f, 3.5f), new Vector3(1.2f, 1.2f, 0.05f), new Material(new Color(0.6f, 0.8f, 1f, 0.35f)));
        _ = glass;
    }

    private static void BuildLights(Scene scene)
    {
        Lamp(scene, "lampWarm", new Vector3(-2.5f, 2.7f, 2f), new Color(1f, 0.75f, 0.45f), 1.6f, 8f);
        Lamp(scene, "lampCold", new Vector3(3f, 2.6f, 6.5f), new Color(0.5f, 0.6f, 1f), 1.2f, 7f);
        var pulse = Lamp(scene, "basementLamp", new Vector3(0f, 2.5f, 8.5f), new Color(0.5f, 0.5f, 0.5f), 2f, 7f);
        pulse.GameObject.AddComponent<LightChange>();
        // Lamp sets only colour, intensity and range, so the kind, the cone and the tilt are set
        // on the light it returns.
        var spot = Lamp(scene, "flashlight", new Vector3(0f, 2.9f, 0.5f), new Color(1f, 0.95f, 0.8f), 2.2f, 9f);
        spot.Kind = LightKind.Spot;
        spot.SpotAngle = 50f;
        spot.Transform.EulerAngles = new Vector3(70, 0, 0);
    }

    private static void BuildSigns(Scene scene)
    {
        // Lines are 0.25 apart, from y 2.82 down to 1.57 for the sixth. The board behind covers y
        // 1.4 to 3.0, so a seventh line, at 1.32, would hang below it. The text's z of 7.38 is
        // 0.03 in front of the board's face at 7.41.
        for (var i = 0; i < Signs.Length; i++)
        {
            var sign = scene.CreateObject("sign" + i);
            sign.Transform.Position = new Vector3(0, 2.82f - i * 0.25f, 7.38f);
            var text = sign.AddComponent<TextMesh3D>();
            text.Text = Signs[i];
            text.CharacterSize = 0.2f;
            text.Color = i == 0 ? new Color(0.95f, 0.3f, 0.25f) : new Color(0.92f, 0.9f, 0.82f);
        }

        // A dark board behind the signs, so they read against the bricks.
        Static(scene, "signBoard", new Vector3(0, 2.2f, 7.45f), new Vector3(4.4f, 1.6f, 0.08f), new Material(new Color(0.08f, 0.07f, 0.06f)));
        // Hangs 0.02 off the right wall's inner face at x 4.9, turned a quarter about y to lie
        // along it.
        var code = scene.CreateObject(GameLoad.CodeTextName);
        code.Transform.Position = new Vector3(4.88f, 1.6f, 4f);
        code.Transform.EulerAngles = new Vector3(0, 90, 0);
        var digits = code.AddComponent<TextMesh3D>();
        digits.Text = "4 7 1 9";
        digits.CharacterSize = 0.4f;
        digits.Color = new Color(0.9f, 0.85f, 0.3f);
    }

    /// <summary>
    /// Parented to the camera, so the offsets are in the camera's space and the item keeps its
    /// place in the view as the camera moves. The faint emission keeps it visible where no lamp
    /// reaches.
    /// </summary>
    private static void BuildHeldItem(Scene scene, Transform camera)
    {
        // The held item sits on the overlay layer: drawn last, over the world, never cut by a wall.
        var item = scene.CreateObject(HandRig.WrenchModel, camera);
        item.Layer = Layers.Overlay;
        item.Transform.LocalPosition = new Vector3(0.35f, -0.3f, 0.6f);
        item.Transform.LocalEulerAngles = new Vector3(10, -20, 35);
        item.Transform.LocalScale = new Vector3(0.06f, 0.4f, 0.03f);
        item.AddComponent<MeshRenderer>().Material = new Material(new Color(0.62f, 0.64f, 0.66f)) { Emission = new Color(0.12f, 0.12f, 0.13f) };
    }

    /// <summary>
    /// For scenery that must not move or change later, as its renderer is marked for merging. No
    /// mesh is set, so the shape is the renderer's default, stretched to size.
    /// </summary>
    private static void Static(Scene scene, string name, Vector3 position, Vector3 size, Material material)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = material;
        renderer.Static = true;
    }

    /// <summary>
    /// Leaves the renderer unmarked and returns the object, so that callers can add a component
    /// that moves it.
    /// </summary>
    private static GameObject Dynamic(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 size, Material material)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return o;
    }

    private static Light Lamp(Scene scene, string name, Vector3 position, Color color, float intensity, float range)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        var light = ModelKit.AddLight(o, color, intensity, range);
        // A small glowing bulb shows where the light comes from.
        var bulb = scene.CreateObject(name + "Bulb", o.Transform);
        // The bulb keeps its default place at the light's own position, and the unscaled parent
        // makes 0.12 its real size. Unlit shows it in the lamp's full colour whatever light falls
        // on it.
        bulb.Transform.LocalScale = Vector3.One * 0.12f;
        bulb.AddComponent<MeshRenderer>().Material = new Material(color) { Unlit = true };
        return light;
    }
}
