/*
 * Checks how the desktop program's command line is parsed, without starting the program. Parse
 * either returns options and a null error, or returns null and a message; the tests feed it
 * argument arrays and check both sides, including combinations that are refused although each
 * option is valid alone.
 */
using Tarrowdeep.Desktop;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void Good_options_are_read()
    {
        var path = Path.Combine(Path.GetTempPath(), "shot.png");
        // The seed "-4" starts with a dash and must still be read as the value of --seed, not as
        // another option.
        var options = DesktopOptions.Parse(new[] { "--scene", "sandbox", "--lang", "Turkish", "--seed", "-4", "--frames", "120", "--screenshot", path, "--fullscreen", "--debug-view", "--no-sound", "--show-fps" }, out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("sandbox", options!.Scene);
        Assert.Equal("Turkish", options.Language);
        Assert.Equal(-4, options.Seed);
        Assert.Equal(120, options.Frames);
        Assert.Equal(path, options.Screenshot);
        // Sound is the one switch that works in reverse: it is on unless --no-sound is given.
        Assert.True(options.Fullscreen && options.DebugView && !options.Sound && options.ShowFps && !options.Help);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "ten", "--frames")]
    [InlineData("--seed", "1.5", "--seed")]
    [InlineData("--scene", null, "--scene")]
    [InlineData("--screenshot", "shot.jpg", ".png")]
    [InlineData("--screenshot", "/no/such/folder/shot.png", "does not exist")]
    [InlineData("--bogus", null, "unknown option")]
    [InlineData("--lang", "Klingon", "languages: English, Russian, German, Turkish, Spanish, Japanese")]
    [InlineData("--lang", "fr", "no language \"fr\"")]
    [InlineData("--record", null, "--record needs")]
    [InlineData("--record", "/no/such/folder/run.tdrp", "does not exist")]
    [InlineData("--replay", null, "--replay needs")]
    [InlineData("--headless", null, "needs --replay")]
    public void Bad_values_are_refused_with_a_message_that_names_them(string option, string? value, string expected)
    {
        // A null value passes the option as the last argument, which tests a missing value, an
        // unknown option or, for --headless, a missing companion option.
        var args = value == null ? new[] { option } : new[] { option, value };
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_run_is_recorded_or_replayed_never_both()
    {
        var file = Path.Combine(Path.GetTempPath(), "run.tdrp");
        var replay = DesktopOptions.Parse(new[] { "--replay", file, "--headless" }, out _)!;
        // Comparing the three values together also checks that replaying leaves Record null.
        Assert.Equal((file, true, (string?)null), (replay.Replay, replay.Headless, replay.Record));
        Assert.Equal(file, DesktopOptions.Parse(new[] { "--record", file }, out _)!.Record);
        Assert.Null(DesktopOptions.Parse(new[] { "--record", file, "--replay", file }, out var error));
        Assert.Contains("cannot go together", error);
    }

    [Fact]
    public void Languages_may_be_named_in_English_or_by_code_and_the_scenes_are_listed_for_help()
    {
        // The language is kept as it was typed: the code "ja" is accepted but not turned into
        // "Japanese".
        Assert.Equal("ja", DesktopOptions.Parse(new[] { "--lang", "ja" }, out _)!.Language);
        // The lower-case name shows that letter case does not matter.
        Assert.NotNull(DesktopOptions.Parse(new[] { "--lang", "russian" }, out _));
        Assert.Contains("game", DesktopOptions.SceneNames());
        Assert.Contains("main", DesktopOptions.SceneNames());
    }
}
