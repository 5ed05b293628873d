using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Bench;

/// <summary>
/// The pause menu and the option pages in the window, in English, Russian and Japanese: "options-tour --out DIR"
/// writes a PNG of each (pause, options, key bindings, brightness check) per language.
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
        }

        return 0;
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
