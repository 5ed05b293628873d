/*
 * Plays a single bot game chosen by command-line options and prints its result as one metric per
 * line. Run first hands over to a tuned child process if this one is not tuned, then parses the
 * options, then gives the game to EscapeWindow or to EscapeGame. The exit code is 0 when the bot
 * wins, 1 when it does not and 2 for a bad option.
 */
using System.Diagnostics;
using System.Globalization;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.state;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// "escape --route car|boat|bridge --mode Ghost|Easy|Classic|Hard --seed N [--window] [--lang NAME] [--verbose]": the bot plays one
/// way out from the chapter's start to its ending, headless (or in a window to watch), and prints how it went.
/// </summary>
public sealed class EscapeRun : IBenchmark
{
    public string Name => "escape";

    public string Description => "--route car|boat|bridge --mode Ghost|Easy|Classic|Hard --seed N [--window] [--lang NAME]: the bot plays one way out";

    public int Run(string[] args)
    {
        // Comes before parsing, so the child gets the arguments untouched and checks them itself;
        // the marker Restart sets in its environment stops it from restarting again.
        if (!FullyOptimisedRun.IsOptimised) return FullyOptimisedRun.Restart(Name, args);
        var route = "car";
        var mode = "Ghost";
        var seed = 1;
        var window = false;
        var verbose = false;
        for (var i = 0; i < args.Length; i++)
        {
            // Null after the last argument, so an option missing its value falls to the default
            // branch.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--route" when value is "car" or "boat" or "bridge": route = value; i++; break;
                case "--mode" when value != null && EscapeGame.ModeOf(value) >= 0: mode = value; i++; break;
                // A failed parse sets seed to 0, but the case then does not match and the default
                // branch ends the run, so that 0 never reaches a game.
                case "--seed" when value != null && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed): i++; break;
                case "--window": window = true; break;
                case "--lang" when value != null && Array.IndexOf(Tarrowdeep.Game.ui.VariblesGlobalText.Languages, value) >= 0:
                    VariblesGlobal.SelectLanguage = value;
                    i++;
                    break;
                case "--verbose": verbose = true; break;
                default:
                    Console.Error.WriteLine($"escape: bad option '{args[i]}'; expected --route car|boat|bridge --mode Ghost|Easy|Classic|Hard --seed N [--window]");
                    return 2;
            }
        }

        if (window) return EscapeWindow.Play(route, mode, seed);
        if (verbose) Log.Sink = Console.WriteLine;
        var result = EscapeGame.Play(route, EscapeGame.ModeOf(mode), seed, verbose ? Console.WriteLine : null);
        Console.WriteLine(FormattableString.Invariant($"escape_{route}_sim_seconds {result.SimSeconds:0.0}"));
        Console.WriteLine(FormattableString.Invariant($"escape_{route}_won {(result.Won ? 1 : 0)}"));
        Console.WriteLine(FormattableString.Invariant($"escape_{route}_deaths {result.Deaths}"));
        // Simulated seconds per real second: 600 simulated in 4 real prints 150.
        Console.WriteLine(FormattableString.Invariant($"escape_{route}_speedup {result.SimSeconds / result.WallSeconds:0}"));
        if (result.Failure != null) Console.WriteLine($"escape_{route}_stuck {result.Failure}");
        return result.Won ? 0 : 1;
    }
}
