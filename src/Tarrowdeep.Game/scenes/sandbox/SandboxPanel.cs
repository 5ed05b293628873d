/*
 * Builds the sandbox's screen UI in one call: a canvas that fills the screen, then the look field,
 * the panel, the drop icon and the joystick under it, and last a label that stands outside the
 * canvas. Element makes every object below the canvas, and Text and Button build on it. The
 * buttons and the icon run closures that end in Show, which rewrites the one status line they
 * share. No static field holds anything, so the UI's state lives in the scene's objects alone.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.sandbox;

/// <summary>The showcase's screen UI: the look field, a panel of texts and buttons, an icon and the joystick.</summary>
public static class SandboxPanel
{

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject(CanvasPanel.CanvasName);
        canvas.Layer = Layers.Ui;
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();

        // Alpha 0 keeps the field's image invisible while its stretched rect still spans the whole
        // canvas.
        var field = Element(canvas, LevelHud.LookFieldName);
        field.GetComponent<RectTransform>()!.Stretch();
        field.AddComponent<UiImage>().Color = new Color(1, 1, 1, 0);

        var panel = Element(canvas, "panel");
        panel.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(40, 40), new Vector2(620, 560));
        panel.AddComponent<UiImage>().Color = new Color(0.05f, 0.05f, 0.07f, 0.78f);

        Text(panel, "title", new Vector2(0, 20), new Vector2(580, 60), "Tarrowdeep — sandbox", 46, TextAnchor.UpperLeft, new Color(0.95f, 0.3f, 0.25f));
        Text(panel, "body", new Vector2(0, 90), new Vector2(580, 170),
            "Every text of the six languages:\nРусский · Deutsch: Türen öffnen · Türkçe: kapıyı aç · Español: ¡ábrela! · 日本語：ドアを開けて", 30, TextAnchor.UpperLeft, new Color(0.9f, 0.88f, 0.8f));
        Text(panel, "right", new Vector2(0, 265), new Vector2(580, 40), "right-aligned, wrapped, scaled", 26, TextAnchor.UpperRight, new Color(0.6f, 0.65f, 0.7f));

        // Made before the buttons because their closures capture it; its place at the bottom comes
        // from the offset, not from this order.
        var status = Text(panel, "status", new Vector2(0, 470), new Vector2(580, 50), "Press a button", 30, TextAnchor.MiddleCenter, new Color(0.7f, 0.9f, 0.7f));
        Button(panel, "buttonSound", new Vector2(20, 330), "Play a sound", () =>
        {
            Resources.Spawn(SoundBank.BeepPath);
            Show(status, "Beep!");
        });
        Button(panel, "buttonText", new Vector2(320, 330), "Kapıyı aç", () => Show(status, "Дверь открыта — ドアが開いた"));

        // Anchored to the far corner, so the offsets are negative to bring the icon inwards; the
        // joystick below mixes the signs for the same reason.
        var icon = Element(canvas, LevelHud.DropButtonName);
        icon.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-60, -60), new Vector2(150, 150));
        var image = icon.AddComponent<UiImage>();
        image.Sprite = DropIcon();
        icon.AddComponent<UiButton>().OnClick = () => Show(status, "Q: dropped");

        var stick = Element(canvas, LevelHud.JoystickName);
        stick.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(80, -80), new Vector2(260, 260));
        stick.AddComponent<UiImage>().Sprite = Ring(128, new Color(1, 1, 1, 0.5f));
        // Centred in its parent: 110 within 260 leaves 75 free on each side.
        var handle = Element(stick, "Handle");
        handle.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
        handle.AddComponent<UiImage>().Sprite = Disc(64, new Color(1, 1, 1, 0.8f));
        stick.AddComponent<UiJoystick>();

        // Created at the scene's root with no RectTransform, so the label is placed by its own
        // Position and not by the canvas layout.
        var fps = scene.CreateObject("fpsLabel");
        var label = fps.AddComponent<OverlayLabel>();
        label.Text = "F11 full screen · click to look · Esc frees the cursor";
        label.Position = new Vector2(12, 8);
        label.FontSize = 18;
        label.Color = new Color(0.8f, 0.8f, 0.8f, 0.9f);
    }

    /// <summary>Shows a line on the panel and in the log, where the desktop's input test reads it.</summary>
    private static void Show(UiText status, string line)
    {
        status.Text = line;
        Log.Info("sandbox: " + line);
    }

    /// <summary>
    /// Adds the RectTransform before returning, which is why callers may use GetComponent with "!"
    /// on the result.
    /// </summary>
    private static GameObject Element(GameObject parent, string name)
    {
        var element = parent.Scene.CreateObject(name, parent.Transform);
        element.Layer = Layers.Ui;
        element.AddComponent<RectTransform>();
        return element;
    }

    /// <summary>
    /// Centres the text across its parent and counts y from the top edge: with x offset 0, a width
    /// of 580 in the 620 panel leaves 20 on either side.
    /// </summary>
    private static UiText Text(GameObject parent, string name, Vector2 offset, Vector2 size, string value, float fontSize, TextAnchor anchor, Color color)
    {
        var element = Element(parent, name);
        element.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), offset, size, new Vector2(0.5f, 0));
        var text = element.AddComponent<UiText>();
        text.Text = value;
        text.FontSize = fontSize;
        text.Alignment = anchor;
        text.Color = color;
        return text;
    }

    /// <summary>
    /// Offsets count from the parent's corner. Two buttons of 280 at x 20 and 320 end at 300 and
    /// 600, which leaves gaps of 20 in the 620 panel. The caption is a stretched child, so it
    /// follows the button's size.
    /// </summary>
    private static void Button(GameObject parent, string name, Vector2 offset, string caption, Action onClick)
    {
        var button = Element(parent, name);
        button.GetComponent<RectTransform>()!.Place(Vector2.Zero, offset, new Vector2(280, 110));
        button.AddComponent<UiImage>().Color = new Color(0.35f, 0.22f, 0.16f);
        button.AddComponent<UiButton>().OnClick = onClick;
        var label = Element(button, "label");
        label.GetComponent<RectTransform>()!.Stretch();
        var text = label.AddComponent<UiText>();
        text.Text = caption;
        text.FontSize = 34;
        text.Color = new Color(0.95f, 0.92f, 0.85f);
    }

    /// <summary>
    /// Painted back to front, since later shapes cover earlier ones: backing disc, rim, arrow
    /// shaft, arrow head, bar. The shaft runs down to 58 and the head starts at 52, so the overlap
    /// of 6 hides the joint.
    /// </summary>
    private static Sprite DropIcon()
    {
        var sprite = new Sprite("drop", 96, 96);
        sprite.FillCircle(48, 48, 46, new Color(0.1f, 0.1f, 0.12f, 0.7f));
        sprite.FillCircle(48, 48, 46, new Color(0.9f, 0.9f, 0.85f, 0.9f), thickness: 4);
        sprite.DrawLine(48, 22, 48, 58, 8, new Color(0.95f, 0.95f, 0.9f));
        sprite.FillTriangle(30, 52, 66, 52, 48, 72, new Color(0.95f, 0.95f, 0.9f));
        sprite.FillRect(28, 74, 40, 6, new Color(0.95f, 0.95f, 0.9f));
        return sprite;
    }

    /// <summary>
    /// The radius stops 2 pixels short of the edge so the rim is not cut off: size 128 gives centre
    /// 64 and radius 62.
    /// </summary>
    private static Sprite Ring(int size, Color color) => new Sprite("ring", size, size).FillCircle(size / 2f, size / 2f, size / 2f - 2, color, thickness: 6);

    private static Sprite Disc(int size, Color color) => new Sprite("disc", size, size).FillCircle(size / 2f, size / 2f, size / 2f - 2, color);
}
