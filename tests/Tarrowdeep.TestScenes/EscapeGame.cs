using System.Diagnostics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.TestScenes;

/// <summary>One game of one way out, played by the bot from the chapter's first frame to its ending.</summary>
public static class EscapeGame
{
    public static readonly string[] Routes = { "car", "boat", "bridge" };

    /// <summary>Headless games step at 30 frames a second, as a modest machine plays; physics keeps its own 50 steps a second.</summary>
    public const float FrameTime = 1f / 30f;

    /// <summary>The game mode's number for its name, or -1.</summary>
    public static int ModeOf(string name) => name switch
    {
        "Ghost" => 0,
        "Classic" => 1,
        "Hard" => 2,
        "Easy" => 3,
        _ => -1,
    };

    public static string ChapterOf(string route) => route == "car" ? "game" : "game2";

    public static string EndingOf(string route) => route == "car" ? Escape.CarEnding : Escape.Chapter2Ending;

    /// <summary>A game as in a fresh process, on its own headless host.</summary>
    public static EscapeResult Play(string route, int mode, int seed, Action<string>? log = null)
    {
        ProcessState.ResetAll(typeof(GameContent).Assembly);
        var host = new HeadlessHost(new GameHostOptions { Seed = seed, RegisterContent = GameContent.Register });
        return Play(host, route, mode, log, () => host.Step(FrameTime), FrameTime);
    }

    /// <summary>A game on the host given, each frame stepped (and perhaps drawn) by <paramref name="frame"/>.</summary>
    public static EscapeResult Play(GameHost host, string route, int mode, Action<string>? log, Action frame, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        VariblesGlobal.GameMode = mode;
        host.LoadSceneNow(ChapterOf(route));
        var stepping = new Stopwatch();
        var bot = new EscapeBot(host, () =>
        {
            stepping.Start();
            frame();
            stepping.Stop();
        }) { Log = log };
        var watch = Stopwatch.StartNew();
        string? failure = null;
        try
        {
            var played = route switch
            {
                "car" => new CarRoute(bot).Play(),
                "boat" => new VillageRoute(bot).Boat(),
                "bridge" => new VillageRoute(bot).Bridge(),
                _ => throw new BotStuckException($"no plan for the route {route}"),
            };
            if (!played) failure = "the ending did not load";
        }
        catch (BotStuckException stuck)
        {
            failure = stuck.Message;
        }

        watch.Stop();
        log?.Invoke($"of {watch.Elapsed.TotalSeconds:0.00} s, the game's frames took {stepping.Elapsed.TotalSeconds:0.00} s, baking the bot's map {bot.BakeSeconds:0.00} s");
        var won = host.Scene?.Name == EndingOf(route);
        if (!won) log?.Invoke($"lost: {failure} (scene {host.Scene?.Name})");
        return new EscapeResult(won, bot.Frames * frameTime, watch.Elapsed.TotalSeconds, bot.Catches, won ? null : failure);
    }
}
