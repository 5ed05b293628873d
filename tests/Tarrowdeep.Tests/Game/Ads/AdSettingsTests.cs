/*
 * Feeds JSON text to AdSettings.Parse and whole files to DesktopSettingsFile.LoadAdSettings, and
 * checks the settings that come back. The rule behind most cases is that a bad file or member
 * falls back to its default and is reported, through the out parameter or a log line, instead of
 * throwing. Key and Valid are shared input, and the KEY in Valid has to be replaced before
 * parsing. The file test also swaps the static Log.Sink, which must be put back.
 */
using System.Text;
using Tarrowdeep.Desktop.Platform;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.ads;
using Xunit;

namespace Tarrowdeep.Tests.Game.Ads;

public class AdSettingsTests
{
    private const string Key = "k3y_" + "abcdefghijklmnopqrstuvwxyz0123456789-ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrst";

    /// <summary>
    /// The extra "other" member belongs to no setting; the file must still parse without a problem,
    /// so unknown members are let through.
    /// </summary>
    private const string Valid = """
        {"adverts": {"sdkKey": "KEY", "interstitialUnit": "0123456789abcdef", "rewardedUnit": "fedcba9876543210",
         "iconUnit": "00112233445566aa", "connectivityCheckAddress": "https://example.org/"}, "other": [1, 2]}
        """;

    [Fact]
    public void The_defaults_have_the_forms_of_the_account()
    {
        var d = AdSettings.Defaults;
        Assert.Equal(86, d.SdkKey.Length);
        Assert.All(d.SdkKey.Reveal(), c => Assert.True(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'));
        Assert.True(AdSettings.IsAccountUnit(d.InterstitialUnit));
        Assert.True(AdSettings.IsAccountUnit(d.IconUnit));
        Assert.NotEqual(d.InterstitialUnit, d.IconUnit);
        Assert.Equal("adunit", d.RewardedUnit);
        // The default rewarded unit does not have the form of an account unit, unlike the other
        // two.
        Assert.False(AdSettings.IsAccountUnit(d.RewardedUnit));
        Assert.StartsWith("https://", d.ConnectivityCheckAddress);
    }

    [Fact]
    public void A_valid_file_sets_every_member()
    {
        var s = AdSettings.Parse(Valid.Replace("KEY", Key), out var problem);
        Assert.Null(problem);
        Assert.Equal(Key, s.SdkKey.Reveal());
        Assert.Equal("0123456789abcdef", s.InterstitialUnit);
        Assert.Equal("fedcba9876543210", s.RewardedUnit);
        Assert.Equal("00112233445566aa", s.IconUnit);
        Assert.Equal("https://example.org/", s.ConnectivityCheckAddress);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("{", true)]
    [InlineData("[]", true)]
    [InlineData("{}", false)]
    [InlineData("{\"adverts\": 3}", true)]
    [InlineData("{\"adverts\": {\"interstitialUnit\": 12}}", true)]
    [InlineData("{\"adverts\": {\"iconUnit\": \"has space\"}}", true)]
    [InlineData("{\"adverts\": {\"connectivityCheckAddress\": \"file:///etc/passwd\"}}", true)]
    [InlineData("{\"adverts\": {\"connectivityCheckAddress\": \"javascript:alert(1)\"}}", true)]
    [InlineData("{\"adverts\": {\"sdkKey\": \"\"}}", true)]
    public void A_bad_file_or_member_keeps_the_defaults_and_says_so(string json, bool reported)
    {
        var s = AdSettings.Parse(json, out var problem);
        // Only the row "{}" expects no problem: a file without an adverts member leaves everything
        // at its default and is not a mistake, while an adverts member of the wrong kind is.
        Assert.Equal(reported, problem != null);
        Assert.Equal(AdSettings.DefaultInterstitialUnit, s.InterstitialUnit);
        Assert.Equal(AdSettings.DefaultIconUnit, s.IconUnit);
        Assert.Equal(AdSettings.DefaultConnectivityCheckAddress, s.ConnectivityCheckAddress);
        // Members that the row does not mention are compared as well, so one bad member must not
        // disturb its neighbours.
        Assert.Equal(AdSettings.DefaultSdkKey, s.SdkKey.Reveal());
    }

    [Fact]
    public void Random_and_mangled_files_never_throw_and_always_give_usable_settings()
    {
        // The fixed seed repeats the same inputs on each run, so a failure can be reproduced.
        var random = new Random(20261223);
        var valid = Encoding.UTF8.GetBytes(Valid.Replace("KEY", Key));
        for (var i = 0; i < 4000; i++)
        {
            byte[] bytes;
            // The remainder gives each kind of damage 1000 of the 4000 rounds.
            switch (i % 4)
            {
                case 0:
                    bytes = new byte[random.Next(0, 200)];
                    random.NextBytes(bytes);
                    break;
                case 1:
                    // The upper bound of Next is exclusive, so at least the last byte is cut off,
                    // and a length of 0 gives an empty text.
                    bytes = valid[..random.Next(0, valid.Length)];
                    break;
                case 2:
                    bytes = (byte[])valid.Clone();
                    // One to five bytes are overwritten in a clone, because valid itself is needed
                    // whole by later rounds.
                    for (var m = random.Next(1, 6); m > 0; m--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                    break;
                default:
                    // Up to 2999 brackets that are never closed strain the nesting depth; a lone
                    // surrogate, a byte order mark and a number too large for a double follow.
                    bytes = Encoding.UTF8.GetBytes(new string('[', random.Next(1, 3000)) + "\"\\ud800\"" + "\uFEFF1e999999");
                    break;
            }

            // GetString replaces invalid bytes instead of throwing, so an exception in this line
            // comes from Parse.
            var s = AdSettings.Parse(Encoding.UTF8.GetString(bytes), out _);
            Assert.True(UrlPolicy.TryGetWebAddress(s.ConnectivityCheckAddress, out _));
            Assert.False(s.SdkKey.IsEmpty);
            Assert.NotEmpty(s.InterstitialUnit);
            Assert.NotEmpty(s.IconUnit);
        }
    }

    [Fact]
    public void The_key_never_reaches_the_log_or_a_formatted_string()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarrowdeep-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var lines = new List<string>();
        var oldSink = Log.Sink;
        // The sink is static, so without the restore in the finally block later log lines would
        // still land in this list.
        Log.Sink = lines.Add;
        try
        {
            // A good key stands beside a bad iconUnit, which forces a log line from a file that
            // holds the key.
            File.WriteAllText(Path.Combine(folder, DesktopSettingsFile.FileName), "{\"adverts\": {\"sdkKey\": \"" + Key + "\", \"iconUnit\": 5}}");
            var settings = DesktopSettingsFile.LoadAdSettings(folder);
            Assert.Equal(Key, settings.SdkKey.Reveal());
            Assert.Equal(AdSettings.DefaultIconUnit, settings.IconUnit);
            var line = Assert.Single(lines);
            Assert.Contains("iconUnit", line);
            Assert.DoesNotContain(Key, line);
            // Interpolation formats the key object itself, so its text form must not contain what
            // Reveal returns.
            Assert.DoesNotContain(Key, $"{settings.SdkKey}");

            lines.Clear();
            File.Delete(Path.Combine(folder, DesktopSettingsFile.FileName));
            // With the file gone the shared Defaults instance itself comes back, and one line is
            // logged.
            Assert.Same(AdSettings.Defaults, DesktopSettingsFile.LoadAdSettings(folder));
            Assert.Single(lines);

            // A FIFO in the file's place gives the defaults at once instead of hanging the start.
            lines.Clear();
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder, DesktopSettingsFile.FileName)))
            {
                // The FIFO has to exist before the load, or this step would only repeat the case
                // of the missing file.
                mkfifo.WaitForExit();
            }

            Assert.Same(AdSettings.Defaults, DesktopSettingsFile.LoadAdSettings(folder));
            Assert.Single(lines);
        }
        finally
        {
            Log.Sink = oldSink;
            Directory.Delete(folder, recursive: true);
        }
    }
}
