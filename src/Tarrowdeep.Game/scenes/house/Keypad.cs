using System.Globalization;
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.house;

/// <summary>
/// The code lock's keypad on a wall that faces -x, so that the player reads it looking along +x: ten keys, each
/// with its digit, 1 2 3 across the top as on a telephone and 0 under 8, and the red and green lamps above.
/// </summary>
public static class Keypad
{
    public const string RedLampName = "CodeColorRed";
    public const string GreenLampName = "CodeColorGreen";

    private const float Pitch = 0.1f;
    private static readonly Vector3 s_keySize = new(0.03f, 0.07f, 0.07f);
    private static readonly Color s_digit = new(0.85f, 0.82f, 0.74f);

    /// <param name="face">The wall's face, in world x.</param>
    /// <param name="floor">The floor under the keypad.</param>
    /// <param name="right">The plate's right edge as the player sees it, its lowest z.</param>
    public static void Build(HouseBuilder b, float face, float floor, float right)
    {
        b.Solid("keypad", new Vector3(face - 0.03f, floor + 1.05f, right), new Vector3(face, floor + 1.55f, right + 0.32f), Surface.Metal);
        for (var key = 0; key < 10; key++)
        {
            var column = key == 0 ? 1 : (key - 1) % 3;
            var row = key == 0 ? 3 : (key - 1) / 3;
            // Looking along +x, +z is to the left: the first column has the highest z.
            var at = new Vector3(face - 0.045f, floor + 1.44f - row * Pitch, right + 0.26f - column * Pitch);
            var button = b.Block("CODE" + key, at, s_keySize, Surface.Rubber);
            var digit = key.ToString(CultureInfo.InvariantCulture);
            button.AddComponent<CODE>().NameB = digit;
            Label(b.Scene, button, digit);
        }

        // The lamps get materials of their own and stay unmerged: the lock lights them.
        Lamp(b, RedLampName, new Vector3(face - 0.03f, floor + 1.66f, right + 0.1f), new Color(0.8f, 0.08f, 0.06f));
        Lamp(b, GreenLampName, new Vector3(face - 0.03f, floor + 1.66f, right + 0.25f), new Color(0.1f, 0.75f, 0.15f));
    }

    /// <summary>The digit on the key's face, a child of the key so that it goes in with it.</summary>
    private static void Label(Scene scene, GameObject button, string digit)
    {
        var label = scene.CreateObject("digit", button.Transform);
        // Turned so that its +z points into the wall; scaled back out of the key's own flat scale.
        label.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f);
        label.Transform.LocalScale = new Vector3(1f / s_keySize.Z, 1f / s_keySize.Y, 1f / s_keySize.X);
        label.Transform.LocalPosition = new Vector3(-0.6f, 0f, 0f);
        var text = label.AddComponent<TextMesh3D>();
        text.Text = digit;
        text.CharacterSize = 0.05f;
        text.Color = s_digit;
    }

    private static void Lamp(HouseBuilder b, string name, Vector3 at, Color color)
    {
        var lamp = b.Block(name, at, new Vector3(0.05f, 0.07f, 0.07f), Surface.Metal, shape: Shape.Sphere);
        var renderer = lamp.GetComponent<MeshRenderer>()!;
        renderer.Static = false;
        renderer.Material = new Material(color) { Emission = new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f) };
    }
}
