using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.hud;

/// <summary>
/// Builds a level's HUD under "Canvas" (1920 by 1080 reference units): the look field behind everything, the
/// joystick bottom left, the fire, drop and crouch buttons bottom right, the death counter top left, the settings
/// icon top right, a crosshair and the blood overlay. The hand shows and hides the item buttons; the crouch group
/// starts standing.
/// </summary>
public static class LevelHud
{
    /// <summary>The transparent look field behind the controls; the desktop's mouse look drags it.</summary>
    public const string LookFieldName = "TouchField";

    // The buttons that the components look up and the desktop's keys press by name.
    public const string DropButtonName = "IcoDropDown";
    public const string FireButtonName = "IcoShoot";
    public const string CrouchButtonName = "IcoDown";
    public const string StandButtonName = "IcoUp";
    public const string SettingsButtonName = "IcoSetup";

    // The pieces the player's components find, show and hide.
    public const string JoystickName = "Fixed Joystick";
    public const string JumpButtonName = "JoyButton";
    public const string BulletIconName = "IcoBullet";
    public const string BulletCountName = "IcoBulletText";
    public const string CrouchGroupName = "icoDownUp";
    public const string BloodName = "CanvasBlood";

    /// <summary>The death counter's figure, which a catch counts up.</summary>
    public const string DeathCounterName = "IcoSkullText";

    private static readonly Vector2 s_bottomLeft = new(0f, 1f);
    private static readonly Vector2 s_bottomRight = new(1f, 1f);
    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    private static readonly Color s_label = new(0.95f, 0.93f, 0.88f);

    public static GameObject Build(Scene scene)
    {
        var canvas = scene.CreateObject(CanvasPanel.CanvasName);
        canvas.Layer = Layers.Ui;
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GamePause>();

        // First child, drawn first and hit last: every control above it takes its own presses.
        var field = Element(scene, canvas, LookFieldName);
        field.AddComponent<RectTransform>().Stretch();
        field.AddComponent<UiImage>();
        field.AddComponent<FixedTouchField>();

        BuildJoystick(scene, canvas);

        // The jump is not wired, so its button neither shows nor catches a finger.
        var jump = Element(scene, canvas, JumpButtonName);
        jump.AddComponent<RectTransform>().Place(s_bottomRight, new Vector2(-60, -60), new Vector2(10, 10), s_centre);
        var jumpImage = jump.AddComponent<UiImage>();
        jumpImage.Color = Color.Clear;
        jumpImage.RaycastTarget = false;
        jump.AddComponent<FixedButton>();

        Picture(scene, canvas, "Crosshair", s_centre, Vector2.Zero, 32f, HudIcons.Crosshair).AddComponent<CrosshairFocus>();
        BuildControlsHint(scene, canvas);

        var drop = Button(scene, canvas, DropButtonName, s_bottomRight, new Vector2(-420, -160), 150f, HudIcons.Drop);
        Prompt(drop, GameAction.Drop);
        var dropDown = drop.AddComponent<IcoDropDown>();
        drop.GetComponent<UiButton>()!.OnClick = dropDown.ClickIco;

        var fire = Button(scene, canvas, FireButtonName, s_bottomRight, new Vector2(-200, -330), 190f, HudIcons.Shoot);
        Prompt(fire, GameAction.Fire);
        var shoot = fire.AddComponent<IcoShoot>();
        fire.GetComponent<UiButton>()!.OnClick = shoot.Shoot;

        var bullet = Picture(scene, canvas, BulletIconName, s_bottomRight, new Vector2(-420, -370), 120f, HudIcons.Battery);
        Badge(scene, bullet, BulletCountName, new Vector2(0.5f, 0.5f), "0");

        var crouch = Element(scene, canvas, CrouchGroupName);
        crouch.AddComponent<RectTransform>().Place(s_bottomRight, new Vector2(-170, -150), new Vector2(150, 150), s_centre);
        var posture = crouch.AddComponent<IcoDown>();
        var down = Button(scene, crouch, CrouchButtonName, s_centre, Vector2.Zero, 150f, HudIcons.Crouch);
        Prompt(down, GameAction.Crouch);
        down.GetComponent<UiButton>()!.OnClick = posture.HumanDown;
        var up = Button(scene, crouch, StandButtonName, s_centre, Vector2.Zero, 150f, HudIcons.Stand);
        Prompt(up, GameAction.Crouch);
        up.GetComponent<UiButton>()!.OnClick = posture.HumanUp;

        var skull = Picture(scene, canvas, "IcoSkull", Vector2.Zero, new Vector2(90, 80), 90f, HudIcons.Skull);
        var deaths = Label(scene, skull, DeathCounterName, new Vector2(1f, 0.5f), new Vector2(10, 0), "0");
        deaths.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        deaths.GetComponent<UiText>()!.Alignment = TextAnchor.MiddleLeft;
        deaths.GetComponent<UiText>()!.FontSize = 52f;

        var settings = Button(scene, canvas, SettingsButtonName, new Vector2(1f, 0f), new Vector2(-90, 80), 100f, HudIcons.Settings);
        Prompt(settings, GameAction.Settings);
        settings.GetComponent<UiButton>()!.OnClick = settings.AddComponent<IcoSetup>().ShowSetup;

        // Last, so the overlay lies over the whole HUD while it shows; it never takes a finger.
        var blood = Element(scene, canvas, BloodName);
        blood.AddComponent<RectTransform>().Stretch();
        var bloodImage = blood.AddComponent<UiImage>();
        bloodImage.Sprite = HudIcons.Blood;
        bloodImage.RaycastTarget = false;
        CatchFade.AddTo(canvas);
        SoundCaptions.AddTo(canvas);
        canvas.AddComponent<HudDuringOpening>();
        return canvas;
    }

    private static void BuildJoystick(Scene scene, GameObject canvas)
    {
        var stick = Element(scene, canvas, JoystickName);
        stick.AddComponent<RectTransform>().Place(s_bottomLeft, new Vector2(260, -260), new Vector2(300, 300), s_centre);
        stick.AddComponent<UiImage>().Sprite = HudIcons.JoystickBase;
        // The handle is the joystick's first child.
        var handle = Element(scene, stick, "Handle");
        handle.AddComponent<RectTransform>().Place(s_centre, Vector2.Zero, new Vector2(130, 130), s_centre);
        var image = handle.AddComponent<UiImage>();
        image.Sprite = HudIcons.JoystickHandle;
        image.RaycastTarget = false;
        stick.AddComponent<UiJoystick>();
        stick.AddComponent<TouchOnlyControl>();
    }

    /// <summary>The first entry's hint of the controls, low in the middle, clear of the joystick and the buttons; it never takes a tap.</summary>
    private static void BuildControlsHint(Scene scene, GameObject canvas)
    {
        var hint = Element(scene, canvas, ControlsHint.ObjectName);
        hint.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(1080, 200), s_centre);
        var back = hint.AddComponent<UiImage>();
        back.Color = new Color(0f, 0f, 0f, 0.62f);
        back.RaycastTarget = false;
        var text = Element(scene, hint, ControlsHint.TextName);
        text.AddComponent<RectTransform>().Stretch(16f);
        var label = text.AddComponent<UiText>();
        label.FontSize = 40f;
        label.Color = s_label;
        label.Alignment = TextAnchor.MiddleCenter;
        hint.AddComponent<ControlsHint>();
    }

    /// <summary>A square on-screen button with a picture, pinned at an anchor of its parent.</summary>
    internal static GameObject Button(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, float size, Sprite sprite)
    {
        var button = Picture(scene, parent, name, anchor, offset, size, sprite);
        button.GetComponent<UiImage>()!.RaycastTarget = true;
        // The level's controls answer their own pad buttons; the d-pad's focus is for menus.
        button.AddComponent<UiButton>().Navigable = false;
        return button;
    }

    /// <summary>The key or pad button that presses an on-screen button, written under it.</summary>
    internal static void Prompt(GameObject button, GameAction action)
    {
        var prompt = Element(button.Scene, button, button.Name + "Prompt");
        prompt.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0, 2), new Vector2(200, 44), new Vector2(0.5f, 0f));
        var text = prompt.AddComponent<UiText>();
        text.FontSize = 34f;
        text.Color = s_label;
        text.RaycastTarget = false;
        prompt.AddComponent<ButtonPrompt>().Action = action;
    }

    /// <summary>A square picture that does not catch the pointer.</summary>
    internal static GameObject Picture(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, float size, Sprite sprite)
    {
        var picture = Element(scene, parent, name);
        picture.AddComponent<RectTransform>().Place(anchor, offset, new Vector2(size, size), s_centre);
        var image = picture.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return picture;
    }

    /// <summary>A counter's text, pinned at an anchor of its parent.</summary>
    internal static GameObject Label(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 offset, string text)
    {
        var label = Element(scene, parent, name);
        label.AddComponent<RectTransform>().Place(anchor, offset, new Vector2(140, 60), new Vector2(0.5f, 0f));
        var uiText = label.AddComponent<UiText>();
        uiText.Text = text;
        uiText.FontSize = 44f;
        uiText.Color = s_label;
        return label;
    }

    /// <summary>A count drawn over its icon, dark on the icon's pale face.</summary>
    internal static GameObject Badge(Scene scene, GameObject parent, string name, Vector2 anchor, string text)
    {
        var label = Label(scene, parent, name, anchor, Vector2.Zero, text);
        label.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        var uiText = label.GetComponent<UiText>()!;
        uiText.FontSize = 40f;
        uiText.Color = new Color(0.05f, 0.05f, 0.06f);
        return label;
    }

    private static GameObject Element(Scene scene, GameObject parent, string name)
    {
        var element = scene.CreateObject(name, parent.Transform);
        element.Layer = Layers.Ui;
        return element;
    }
}
