/*
 * Plays one registered scene without a window for a set number of frames and prints a one-line
 * summary. Run parses the options over defaults, checks the scene name against the host's content,
 * loads the scene and steps all frames in one timed call. It returns 2 for bad options or an
 * unknown scene, 1 when errors were logged and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Game.scenes;

namespace Tarrowdeep.Bench;

/// <summary>Runs one of the game's scenes headless, for soak runs: "run --scene game --frames 3600 --seed 7".</summary>
public sealed class HeadlessRun : IBenchmark
{
    public string Name => "run";

    public string Description => "--scene NAME --frames N --seed N: play a scene headless and print a summary";

    public int Run(string[] args)
    {
        var scene = GameContent.FirstScene;
        var frames = 600;
        var seed = 1;
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the option is the last argument, which sends it to the default case.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--scene" when value != null: scene = value; i++; break;
                // NumberStyles.None takes digits only, so a sign or spaces are refused; requiring
                // frames > 0 also keeps the average below from dividing by zero.
                case "--frames" when value != null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0: i++; break;
                case "--seed" when value != null && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed): i++; break;
                default:
                    Console.Error.WriteLine($"run: bad option '{args[i]}'{(value != null ? $" '{value}'" : "")}; expected --scene NAME --frames N (N > 0) --seed N");
                    return 2;
            }
        }

        // Set before the host is built, so log lines from construction and loading reach stderr
        // too.
        Log.Sink = line => Console.Error.WriteLine(line);
        var host = new HeadlessHost(new GameHostOptions { Seed = seed, RegisterContent = GameContent.Register });
        if (!host.Content.HasScene(scene))
        {
            Console.Error.WriteLine($"run: no scene \"{scene}\"; scenes: {string.Join(", ", host.Content.SceneNames.Order(StringComparer.Ordinal))}");
            return 2;
        }

        host.LoadSceneNow(scene);
        var watch = Stopwatch.StartNew();
        host.StepFrames(frames);
        watch.Stop();
        // Read after stepping, because play may have switched scenes; the summary then shows a
        // scene that differs from start.
        var active = host.Scene!;
        Console.WriteLine(FormattableString.Invariant(
            $"scene={active.Name} start={scene} frames={frames} seed={seed} objects={active.AllObjects.Count} errors={Log.Errors.Count} avg_frame_us={watch.Elapsed.TotalMicroseconds / frames:0.0}"));
        return Log.Errors.Count == 0 ? 0 : 1;
    }
}
