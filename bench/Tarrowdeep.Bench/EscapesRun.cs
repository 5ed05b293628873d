/*
 * Measures how reliably the bot escapes by playing each route in EscapeGame.Routes once per seed,
 * all in one tuned process. The totals start afresh for each route and become three metrics on
 * standard output, while a progress line per game goes to standard error.
 */
using System.Diagnostics;
using System.Globalization;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>"escapes [--seeds N] [--mode M]": the bot plays every way out over many seeds and prints the share it won.</summary>
public sealed class EscapesRun : IBenchmark
{
    public string Name => "escapes";

    public string Description => "[--seeds N] [--mode Classic]: every way out over N seeds (20); prints the share the bot won";

    public int Run(string[] args)
    {
        if (!FullyOptimisedRun.IsOptimised) return FullyOptimisedRun.Restart(Name, args);
        var seeds = 20;
        var mode = "Classic";
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // NumberStyles.None takes digits only, so a sign or a space is refused, and N
                // above 0 keeps the divisions below defined.
                case "--seeds" when value != null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out seeds) && seeds > 0: i++; break;
                case "--mode" when value != null && EscapeGame.ModeOf(value) >= 0: mode = value; i++; break;
                default:
                    Console.Error.WriteLine($"escapes: bad option '{args[i]}'; expected --seeds N (N > 0) --mode Ghost|Easy|Classic|Hard");
                    return 2;
            }
        }

        var key = mode.ToLowerInvariant();
        foreach (var route in EscapeGame.Routes)
        {
            var won = 0;
            var deaths = 0;
            var sim = 0.0;
            var watch = Stopwatch.StartNew();
            // Seeds run from 1 to N, so a larger N plays the same seeds again and adds new ones.
            for (var seed = 1; seed <= seeds; seed++)
            {
                var result = EscapeGame.Play(route, EscapeGame.ModeOf(mode), seed, Environment.GetEnvironmentVariable("ESCAPES_VERBOSE") != null ? Console.Error.WriteLine : null);
                if (result.Won) won++;
                deaths += result.Deaths;
                sim += result.SimSeconds;
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"{route} seed {seed}: {(result.Won ? "won" : "lost")} in {result.SimSeconds:0} s, {result.Deaths} deaths{(result.Failure != null ? ", " + result.Failure : "")}"));
            }

            // The cast comes before the division, or whole numbers would drop the fraction: 17
            // wins in 20 games give 0.85, not 0.
            Console.WriteLine(FormattableString.Invariant($"escapes_{route}_{key}_won_share {(double)won / seeds:0.00}"));
            Console.WriteLine(FormattableString.Invariant($"escapes_{route}_{key}_deaths_per_game {(double)deaths / seeds:0.0}"));
            Console.WriteLine(FormattableString.Invariant($"escapes_{route}_{key}_speedup {sim / watch.Elapsed.TotalSeconds:0}"));
        }

        // Lost games do not change the exit code; the printed shares carry the result.
        return 0;
    }
}
