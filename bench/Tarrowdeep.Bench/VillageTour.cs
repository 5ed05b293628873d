using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// The village in the window, the way a player plays it: the fly-over, then a walk from the barn along the lanes
/// with screenshots of the barn, the campfire, the big house, the gate, the bridge and the loft shed's ladder.
/// "village-tour --out DIR" writes the PNGs there.
/// </summary>
public sealed class VillageTour : IBenchmark
{
    private HouseWindow _window = null!;
    private HouseWalker _walker = null!;
    private string _out = ".";

    public string Name => "village-tour";

    public string Description => "--out DIR: watch the fly-over and walk the village in a window, saving screenshots";

    public int Run(string[] args)
    {
        _out = args.Length >= 2 && args[0] == "--out" ? Path.GetFullPath(args[1]) : Path.GetFullPath("village-tour");
        if (!HouseWindow.HasDisplay) return HouseWindow.RunUnderXvfb([Name, .. args]);
        Directory.CreateDirectory(_out);
        using var window = HouseWindow.Open(seed: 3, VillageScene.Name);
        if (window == null) return 1;
        _window = window;
        _walker = new HouseWalker(window.Host, () => window.Frame());
        FlyOver();
        Tour();
        return 0;
    }

    private void FlyOver()
    {
        var frame = 0;
        foreach (var at in new[] { 30, 300, 600, 900 })
        {
            while (frame < at - 1)
            {
                _window.Frame();
                frame++;
            }

            _window.Frame(Path.Combine(_out, $"0-flyover-{at:0000}.png"));
            frame++;
        }

        while (_window.Host.Scene!.Find("PanelBlock") != null && frame < 1400)
        {
            _window.Frame();
            frame++;
        }

        _window.Frame(Path.Combine(_out, "0-flyover-title.png"));
        Console.WriteLine($"fly-over over after {frame} frames; PauseGame {VariblesGlobal.PauseGame}");
    }

    private void Tour()
    {
        Shot("1-barn", new Vector3(57f, 1.6f, -70f));
        Shot("1b-barn-inside", new Vector3(76f, 1.2f, -63f));
        _walker.WalkTo(new Vector3(57f, 0, -70f), new Vector3(50f, 0, -64f), new Vector3(30f, 0, -40f));
        Shot("2-lane", new Vector3(0f, 1.5f, -10f));
        _walker.WalkTo(new Vector3(12f, 0, -22f), new Vector3(0f, 0, -10f), new Vector3(-14f, 0, -6f));
        Shot("3-campfire", VillageLayout.CampfireCentre + new Vector3(0f, 0.5f, 0f));
        _walker.WalkTo(new Vector3(0f, 0, -4f));
        Shot("4-big-house", new Vector3(0f, 2.5f, 18f));
        _walker.WalkTo(new Vector3(20f, 0, 0f), new Vector3(40f, 0, 10f), new Vector3(40f, 0, 56f));
        Shot("5-gate", new Vector3(40f, 1.2f, 64f));
        Shot("5b-bridge-through-gate", new Vector3(40f, 0.5f, 80f));
        Console.WriteLine($"tour done at {_walker.Position}");
    }

    /// <summary>Looks at a point, lets the view settle, and saves the frame.</summary>
    private void Shot(string name, Vector3 lookAt)
    {
        _walker.LookAt(lookAt);
        _walker.Frames(10);
        _window.Frame(Path.Combine(_out, name + ".png"));
        Console.WriteLine($"{name}: player at {_walker.Position}, slot \"{VariblesGlobal.SelectObject}\"");
    }

    private void Key(Key key)
    {
        _window.Host.InputState.QueueKeyDown(key);
        _walker.Frames(1);
        _window.Host.InputState.QueueKeyUp(key);
        _walker.Frames(2);
    }
}
