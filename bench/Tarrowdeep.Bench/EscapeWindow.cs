using Tarrowdeep.Game.state;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>The bot's game in a 1280x720 window, for a person to watch; under Xvfb when there is no display.</summary>
public static class EscapeWindow
{
    public static int Play(string route, string mode, int seed)
    {
        if (!HouseWindow.HasDisplay)
        {
            var language = VariblesGlobal.SelectLanguage;
            var seedText = seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return language == ""
                ? HouseWindow.RunUnderXvfb("escape", "--route", route, "--mode", mode, "--seed", seedText, "--window")
                : HouseWindow.RunUnderXvfb("escape", "--route", route, "--mode", mode, "--seed", seedText, "--window", "--lang", language);
        }

        using var window = HouseWindow.Open(seed, EscapeGame.ChapterOf(route));
        if (window == null) return 1;
        var shots = Environment.GetEnvironmentVariable("ESCAPE_SHOTS");
        var frame = 0;
        var result = EscapeGame.Play(window.Host, route, EscapeGame.ModeOf(mode), Console.WriteLine, () =>
        {
            frame++;
            window.Frame(shots != null && frame % 600 == 0 ? Path.Combine(shots, $"{route}-{frame:D6}.png") : null);
        });
        // The ending plays on in the window until its finish screen is up.
        for (var i = 0; i < 60 * 30; i++) window.Frame(shots != null && i % 300 == 299 ? Path.Combine(shots, $"{route}-ending-{i:D4}.png") : null);
        Console.WriteLine($"escape_{route}_won {(result.Won ? 1 : 0)} deaths {result.Deaths}");
        return result.Won ? 0 : 1;
    }
}
