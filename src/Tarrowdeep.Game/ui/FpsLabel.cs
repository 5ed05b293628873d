using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>Puts the frame-rate label into a scene or takes it out, for the option and the command line.</summary>
public static class FpsLabel
{
    public const string ObjectName = "FPS";

    public static void Show(Scene scene)
    {
        if (scene.Find(ObjectName)?.GetComponent<FPS>() == null) scene.CreateObject(ObjectName).AddComponent<FPS>();
    }

    public static void Hide(Scene scene) => Component.Destroy(scene.Find(ObjectName));
}
