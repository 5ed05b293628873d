/*
 * Covers what the desktop platform offers the game besides saving: opening links, application
 * details, the quit request and the system language. Link tests first check the address policy
 * alone, then the service that uses it, with a delegate in place of the real process start so that
 * no browser opens. Language tests check the name lookup from a culture and from the override
 * text, then that an override reaches the service.
 */
using System.Diagnostics;
using System.Globalization;
using Tarrowdeep.Desktop.Platform;
using Tarrowdeep.Engine.Platform;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public class DesktopSystemServicesTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.quillfen.Tarrowdeep", "https://play.google.com/store/apps/details?id=com.quillfen.Tarrowdeep")]
    [InlineData("http://example.org/privacy", "http://example.org/privacy")]
    [InlineData("market://details?id=com.quillfen.Tarrowdeep", "https://play.google.com/store/apps/details?id=com.quillfen.Tarrowdeep")]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("--help", null)]
    [InlineData("https://example.org/a b", null)]
    [InlineData("https://example.org/\n--new-window", null)]
    [InlineData("market://search?q=horror", null)]
    [InlineData("market://details?id=com.x;rm -rf ~", null)]
    [InlineData("market://details?id=com.x&launch=true", null)]
    [InlineData("https:///no-host", null)]
    public void Only_web_pages_and_store_links_reach_the_browser(string address, string? opened)
    {
        // A market link with a plain id is rewritten to the matching web page. A store search, an
        // extra parameter or other characters after the id cause refusal, as do spaces, line
        // breaks and a missing host.
        Assert.Equal(opened != null, UrlPolicy.TryGetBrowserAddress(address, out var browserAddress));
        if (opened != null) Assert.Equal(opened, browserAddress);
    }

    [Fact]
    public void Xdg_open_starts_without_a_shell_with_the_address_as_one_argument()
    {
        var started = new List<ProcessStartInfo>();
        // The delegate records the start request and returns true for a successful start, which
        // OpenUrl passes on to its caller.
        var system = new DesktopSystemServices(start: info =>
        {
            started.Add(info);
            return true;
        });
        Assert.True(system.OpenUrl("https://example.org/page?x=1&y=$(reboot)"));
        Assert.False(system.OpenUrl(""));
        Assert.False(system.OpenUrl("file:///home"));
        // Single also proves that the two refused addresses never got as far as the delegate.
        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // .NET accepts either Arguments or ArgumentList, not both. The list passes the address as
        // one item, so & and $(reboot) stay plain text with no shell to interpret them.
        Assert.Equal("", info.Arguments);
        Assert.Equal(new[] { "https://example.org/page?x=1&y=$(reboot)" }, info.ArgumentList);
    }

    [Fact]
    public void The_application_reports_its_id_version_and_quit_request()
    {
        var system = new DesktopSystemServices(start: _ => true);
        Assert.Equal("com.quillfen.Tarrowdeep", system.ApplicationId);
        Assert.Matches(@"^\d+\.\d+", system.Version);
        Assert.False(system.QuitRequested);
        // Quit only records the request, and the process keeps running; whoever drives the main
        // loop has to read QuitRequested.
        system.Quit();
        Assert.True(system.QuitRequested);
    }

    [Theory]
    [InlineData("de-DE", "German")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ru", "Russian")]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("en-GB", "English")]
    [InlineData("uk-UA", "Ukrainian")]
    [InlineData("zh-Hant-TW", "Chinese")]
    [InlineData("", "English")]
    public void A_culture_gives_its_language_as_an_English_name(string culture, string expected)
    {
        // Region and script are dropped, so es-MX gives Spanish and zh-Hant-TW gives Chinese. The
        // empty name is .NET's invariant culture, which has no real language and falls to English.
        Assert.Equal(expected, LanguageNames.EnglishNameOf(CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData("Russian", "Russian")]
    [InlineData("japanese", "Japanese")]
    [InlineData("ja", "Japanese")]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("tr_TR", "Turkish")]
    [InlineData("fr", "French")]
    [InlineData("xx-nonsense", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_lang_option_takes_a_name_or_a_locale(string? value, string? expected)
    {
        // Names match in any letter case, and a locale may carry a region and encoding, as in
        // de_DE.UTF-8. Null means the text was not recognised.
        Assert.Equal(expected, LanguageNames.FromOverride(value));
        // Unrecognised values are skipped because the service's answer would then depend on
        // something other than the override.
        if (expected != null) Assert.Equal(expected, new DesktopSystemServices(value, _ => true).SystemLanguage);
    }
}
