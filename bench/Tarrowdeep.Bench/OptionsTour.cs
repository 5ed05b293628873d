using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Bench;

/// <summary>
/// The pause menu and the option pages in the window, in English, Russian and Japanese: "options-tour --out DIR"
/// writes a PNG of each (pause, options, key bindings, brightness check, captions, a chase) per language, and a catch
/// with head bob and camera shake off.
/// </summary>
public sealed class OptionsTour : IBenchmark
{
    private HouseWindow _window = null!;
    private string _out = ".";

    public string Name => "options-tour";

    public string Description => "--out DIR: screenshots of the pause menu and the option pages in three languages";

    public int Run(string[] args)
    {
        _out = args.Length == 2 && args[0] == "--out" ? Path.GetFullPath(args[1]) : Path.GetFullPath("options-tour");
        if (!HouseWindow.HasDisplay) return HouseWindow.RunUnderXvfb(Name, "--out", _out);
        Directory.CreateDirectory(_out);
        using var window = HouseWindow.Open(seed: 3);
        if (window == null) return 1;
        _window = window;
        foreach (var language in new[] { "English", "Russian", "Japanese" })
        {
            VariblesGlobal.SelectLanguage = language;
            window.Host.LoadSceneNow(HouseScene.Name);
            Frames(20);
            Key(Engine.Input.Key.Escape);
            Shot(language, "1-pause");
            Click("BtnOptions");
            Shot(language, "2-options");
            Click("BtnKeys");
            Click(KeyBindingsPage.ButtonName(GameAction.Drop));
            Shot(language, "3-keys");
            Key(Engine.Input.Key.Escape);
            Key(Engine.Input.Key.Escape);
            Click("BtnCalibrate");
            Shot(language, "4-brightness");
            Click("BtnBrightnessDone");
            Key(Engine.Input.Key.Escape);
            Key(Engine.Input.Key.Escape);
            Captions(language);
        }

        CatchFade();
        return 0;
    }

    /// <summary>A catch with head bob and camera shake off: the view holds still and darkens, halfway and then fully.</summary>
    private void CatchFade()
    {
        VariblesGlobal.SelectLanguage = "English";
        VariblesGlobal.GameMode = 1;
        _window.Host.LoadSceneNow(HouseScene.Name);
        Frames(20);
        GameOptions.HeadBob = false;
        GameOptions.CameraShake = false;
        var scene = _window.Host.Scene!;
        var player = scene.Find("FPSController")!.Transform;
        var grandma = scene.Find("GrandMA")!;
        var ma = grandma.GetComponent<HumanMa>()!;
        grandma.GetComponent<NavMeshAgent>()?.Warp(player.Position + player.Forward * 1.2f - new System.Numerics.Vector3(0f, 0.9f, 0f));
        for (var i = 0; i < 600 && ma.State != EnemyController.StateKicked; i++) Frames(1);
        Frames(15);
        Shot("English", "7-catch-fade-half");
        Frames(30);
        Shot("English", "7-catch-fade");
        GameOptions.HeadBob = true;
        GameOptions.CameraShake = true;
    }

    /// <summary>The grandmother's steps behind the player and a door ahead, captioned.</summary>
    private void Captions(string language)
    {
        GameOptions.Captions = true;
        var scene = _window.Host.Scene!;
        var player = scene.Find("FPSController")!.Transform;
        var grandma = scene.Find("GrandMA");
        grandma?.GetComponent<NavMeshAgent>()?.Warp(player.Position - player.Forward * 3f - player.Right * 1.5f - new System.Numerics.Vector3(0f, 0.9f, 0f));
        grandma?.GetComponent<HumanMa>()?.SetAnimate(EnemyPoseNames.Walk);
        Resources.Spawn("Sound/SoundDoor2", player.Position + player.Forward * 3f, System.Numerics.Quaternion.Identity);
        Shot(language, "5-captions");

        // A chase: she comes at him from behind, along the room, her steps captioned with the arrow as she nears.
        grandma?.GetComponent<NavMeshAgent>()?.Warp(player.Position - player.Forward * 4.5f + player.Right * 1.0f - new System.Numerics.Vector3(0f, 0.9f, 0f));
        HumanMa.PositionGo = player.Position;
        Frames(45);
        Shot(language, "6-chase");
        GameOptions.Captions = false;
    }

    private void Shot(string language, string name)
    {
        Frames(3);
        _window.Frame(Path.Combine(_out, $"{name}-{language}.png"));
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _window.Frame();
    }

    private void Key(Key key)
    {
        _window.Host.InputState.QueueKeyDown(key);
        _window.Frame();
        _window.Host.InputState.QueueKeyUp(key);
        _window.Frame();
    }

    private void Click(string name)
    {
        Frames(1);
        var target = _window.Host.Scene?.Find(name)?.GetComponent<RectTransform>();
        if (target == null)
        {
            Console.Error.WriteLine("options-tour: no " + name);
            return;
        }

        var centre = target.ScreenRect.Centre;
        _window.Host.InputState.QueuePointerDown(0, centre);
        _window.Frame();
        _window.Host.InputState.QueuePointerUp(0, centre);
        Frames(2);
    }
}
