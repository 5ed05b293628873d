using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.player;

namespace Tarrowdeep.Game.scenes;

/// <summary>
/// Builds a level's HUD under "Canvas": the look field behind everything, the joystick, the drop, fire and
/// crouch buttons, the ammunition and death counters, the blood overlay, the settings icon and a crosshair.
/// The hand shows and hides the item buttons; the crouch group starts standing.
/// </summary>
public static class LevelHud
{
    public const string CanvasName = "Canvas";

    public static GameObject Build(Scene scene)
    {
        var canvas = scene.CreateObject(CanvasName);
        canvas.Layer = Layers.Ui;

        // First child, drawn first and hit last: buttons above it take their own presses.
        Element(scene, canvas, "TouchField").AddComponent<FixedTouchField>();
        Element(scene, canvas, "Fixed Joystick");
        Element(scene, canvas, "JoyButton").AddComponent<FixedButton>();
        Element(scene, canvas, "Crosshair");

        // PENDING: the drop button's own component (IcoDropDown) once the hand lands.
        Element(scene, canvas, "IcoDropDown");
        Element(scene, canvas, "IcoShoot").AddComponent<IcoShoot>();
        var bullet = Element(scene, canvas, "IcoBullet");
        Element(scene, bullet, "IcoBulletText");

        var crouch = Element(scene, canvas, "icoDownUp");
        crouch.AddComponent<IcoDown>();
        Element(scene, crouch, "IcoDown");
        Element(scene, crouch, "IcoUp");

        var skull = Element(scene, canvas, "IcoSkull");
        Element(scene, skull, "IcoSkullText");

        // PENDING: the settings icon's component (IcoSetup) once the menus land.
        Element(scene, canvas, "IcoSetup");

        // Last, so the overlay covers the whole HUD while it shows.
        Element(scene, canvas, "CanvasBlood");
        return canvas;
    }

    private static GameObject Element(Scene scene, GameObject parent, string name)
    {
        var element = scene.CreateObject(name, parent.Transform);
        element.Layer = Layers.Ui;
        return element;
    }
}
