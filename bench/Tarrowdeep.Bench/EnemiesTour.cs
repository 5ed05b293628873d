using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// The old couple at work in the window, with screenshots: the grandmother on her patrol, her chase, her catch
/// through the kill-cam and the kick; the grandfather called by a watched zone, coming, and his catch; then in
/// Hard mode a catch by each and the bad ending it leads to. "enemies-tour --out DIR [--lang NAME]" writes the
/// PNGs there.
/// </summary>
public sealed class EnemiesTour : IBenchmark
{
    private HouseWindow _window = null!;
    private HouseWalker _walker = null!;
    private TourFolder _folder = null!;

    public string Name => "enemies-tour";

    public string Description => "--out DIR [--lang NAME]: let each enemy find and catch the player in a window, with screenshots";

    public int Run(string[] args)
    {
        _folder = TourFolder.FromArgs(Name, args);
        if (!HouseWindow.HasDisplay) return _folder.RunUnderXvfb(Name);
        _folder.Open();
        VariblesGlobal.GameMode = 1;
        Log.Sink = line => { if (line.StartsWith("Grand", StringComparison.Ordinal)) Console.WriteLine(line); };
        using var window = HouseWindow.Open(seed: 7);
        if (window == null) return 1;
        _window = window;
        _walker = new HouseWalker(window.Host, () => window.Frame());
        _walker.Frames(90);
        Save("00-intro");
        // His first step ends the intro, as a player's does.
        _walker.WalkTo(_walker.Position + new Vector3(0.6f, 0f, 0f));
        _walker.Frames(30);
        Grandmother();
        Grandfather();
        BadEnding(byGrandmother: true);
        BadEnding(byGrandmother: false);
        return 0;
    }

    private HumanMa Ma => _window.Host.Scene!.Find("GrandMA")!.GetComponent<HumanMa>()!;

    private HumanPa Pa => _window.Host.Scene!.Find("GrandPA")!.GetComponent<HumanPa>()!;

    private void Grandmother()
    {
        // The cabinets' hint, in the living room, where she will come.
        Place(new Vector3(1.4f, 0f, 6.3f));
        VariblesGlobal.PlayerHide = 1;
        _walker.Frames(5);
        Shot("0-hint", new Vector3(1.4f, 1.2f, 5.0f));

        // From the living room's doorway the player watches her come through the hall.
        Place(new Vector3(5.2f, 0f, 12.9f));
        for (var i = 0; i < 60 * 20 && !InView(Ma, 7f); i++) Look(Ma, 1);
        Shot("1-patrol", Ma.Transform.Position + new Vector3(0f, 1.3f, 0f));
        VariblesGlobal.PlayerHide = 0;

        // Seen, she comes for him.
        for (var i = 0; i < 60 * 20 && VariblesGlobal.MaSee == 0; i++) Look(Ma, 1);
        Look(Ma, 20);
        Save("2-chase");
        for (var i = 0; i < 60 * 20 && Ma.State != EnemyController.StateGrab; i++) Look(Ma, 1);
        _walker.Frames(20);
        Save("3-grandmother-kill-cam");
        _walker.Frames(45);
        Save("4-grandmother-kick");
        for (var i = 0; i < 60 * 6 && Ma.State != EnemyController.StateWalk; i++) _walker.Frames(1);
        _walker.Frames(10);
        Save("5-woken-again");
        Console.WriteLine($"after her catch: deaths {VariblesGlobal.Death}, player at {_walker.Position}, she at {Ma.Transform.Position}");
    }

    private void Grandfather()
    {
        // Keep her out of it: far upstairs she walks her rounds.
        Ma.TeleporteT(new Vector3(2.5f, 3.2f, 2.0f));
        VariblesGlobal.PlayerHide = 1;
        Place(new Vector3(8.4f, 0f, 12.5f));
        _walker.Frames(10);
        VariblesGlobal.PlayerHide = 0;
        // Into the watched hall: the camera icon, and he comes.
        _walker.WalkTo(new Vector3(8.6f, 0f, 7.5f));
        _walker.Frames(5);
        Shot("6-watched-zone", Pa.Transform.Position + new Vector3(0f, 1.4f, 0f));
        for (var i = 0; i < 60 * 20 && Pa.State != EnemyController.StateGrab; i++) Look(Pa, 1);
        _walker.Frames(20);
        Save("7-grandfather-kill-cam");
        _walker.Frames(45);
        Save("8-grandfather-kick");
        for (var i = 0; i < 60 * 6 && Pa.State != EnemyController.StateWalk; i++) _walker.Frames(1);
        Console.WriteLine($"after his catch: deaths {VariblesGlobal.Death}, player at {_walker.Position}, he at {Pa.Transform.Position}");
    }

    /// <summary>In Hard mode, caught by one of them at once, and the shots of the bad ending that follows.</summary>
    private void BadEnding(bool byGrandmother)
    {
        VariblesGlobal.GameMode = 2;
        var host = _window.Host;
        host.LoadSceneNow(HouseScene.Name);
        _walker.Frames(10);
        _walker.WalkTo(_walker.Position + new Vector3(0.6f, 0f, 0f));
        Component enemy = byGrandmother ? Ma : Pa;
        if (!byGrandmother) Ma.TeleporteT(new Vector3(2.5f, 3.2f, 2.0f));
        var ahead = enemy.Transform.Position + enemy.Transform.Forward * 1.6f;
        Place(new Vector3(ahead.X, enemy.Transform.Position.Y, ahead.Z));
        for (var i = 0; i < 60 * 10 && host.Scene!.Name != SceneNames.BadEnd; i++) Look(enemy, 1);
        var version = byGrandmother ? "9-badend-grandmother" : "9-badend-grandfather";
        Console.WriteLine($"{version}: scene {host.Scene!.Name}, BadEndNumber {VariblesGlobal.BadEndNumber}");
        var seconds = 0f;
        foreach (var at in new[] { 1.5f, 6f, 12f, 17.5f, 21f, 23.5f, 29f })
        {
            var frames = (int)MathF.Round((at - seconds) * 60f);
            for (var i = 0; i < frames; i++) _window.Frame();
            seconds = at;
            _window.Frame(_folder.Png($"{version}-{at:00.0}s"));
        }
    }

    /// <summary>Within <paramref name="range"/> and with nothing solid between the player's eyes and the enemy's chest.</summary>
    private bool InView(Component enemy, float range)
    {
        var eye = _walker.Eye.Position;
        var chest = enemy.Transform.Position + new Vector3(0f, 1.2f, 0f);
        var distance = Vector3.Distance(eye, chest);
        if (distance > range) return false;
        return !Tarrowdeep.Engine.Physics.Physics.Raycast(eye, chest - eye, out _, distance, QueryTriggerInteraction.Ignore);
    }

    private void Look(Component enemy, int frames)
    {
        _walker.LookAt(enemy.Transform.Position + new Vector3(0f, 1.4f, 0f));
        _walker.Frames(frames);
    }

    private void Place(Vector3 feet)
    {
        var player = _walker.Player;
        var controller = player.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        player.Transform.Position = feet + new Vector3(0f, 0.9f, 0f);
        controller.Enabled = true;
    }

    private void Shot(string name, Vector3 lookAt)
    {
        _walker.LookAt(lookAt);
        _walker.Frames(5);
        Save(name);
    }

    private void Save(string name)
    {
        _window.Frame(_folder.Png(name));
        Console.WriteLine($"{name}: player at {_walker.Position}, grandmother {Ma.State} at {Ma.Transform.Position}, grandfather {Pa.State} at {Pa.Transform.Position}, MaSee {VariblesGlobal.MaSee} PaSee {VariblesGlobal.PaSee}");
    }
}
