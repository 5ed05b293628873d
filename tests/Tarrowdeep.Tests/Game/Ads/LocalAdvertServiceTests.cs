/*
 * Drives LocalAdvertService through the frames of a TestHost, from a load that answers after
 * LoadDelay to a shown advert that covers the scene, pauses the game and refuses to close before
 * CloseDelay. Host wires the service in and writes its events to a list as text, so the tests can
 * check what was raised and what came last. MenuWithButton supplies the scene beneath, with a
 * button that tells whether a tap got through.
 */
using Tarrowdeep.Desktop.Platform;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ads;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Tests.Game.Menus;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Ads;

public class LocalAdvertServiceTests
{
    private const string Unit = AdSettings.DefaultInterstitialUnit;

    /// <summary>
    /// Only Unit is passed to the service as known, so another id fails to load. The caller has to
    /// dispose the returned host.
    /// </summary>
    private static (TestHost T, LocalAdvertService Adverts, List<string> Events) Host()
    {
        var adverts = new LocalAdvertService(new[] { Unit });
        var events = new List<string>();
        adverts.InterstitialLoaded += u => events.Add("loaded " + u);
        adverts.InterstitialLoadFailed += u => events.Add("failed " + u);
        adverts.RewardedLoadFailed += u => events.Add("rewarded failed " + u);
        adverts.InterstitialDisplayed += u => events.Add("displayed " + u);
        adverts.InterstitialHidden += u => events.Add("hidden " + u);
        adverts.InterstitialDisplayFailed += u => events.Add("display failed " + u);
        return (new TestHost(services: new GameServices().Set<IAdvertising>(adverts)), adverts, events);
    }

    /// <summary>
    /// Static, so it outlives a test; the test that reads it sets it to false first.
    /// </summary>
    private static bool s_clicked;

    private static void MenuWithButton(Scene scene)
    {
        var canvas = MenuKit.Canvas(scene);
        MenuKit.Button(canvas, "Beneath", () => s_clicked = true, MenuKit.ButtonColor).GameObject.Fill();
    }

    [Fact]
    public void Loads_answer_after_a_delay_and_only_for_the_account_units()
    {
        var (t, adverts, events) = Host();
        using var _ = t;
        t.Load(MenuWithButton);
        adverts.LoadInterstitial(Unit);
        adverts.LoadRewarded("adunit");
        // Stops 0.1 s short of the delay, and the next step of 0.2 s ends 0.1 s past it.
        t.Seconds(LocalAdvertService.LoadDelay - 0.1f);
        Assert.Empty(events);
        t.Seconds(0.2f);
        // Both loads were asked for together, so the events are sorted and their order is left
        // open.
        Assert.Equal(new[] { "loaded " + Unit, "rewarded failed adunit" }, events.OrderBy(e => e, StringComparer.Ordinal));
        Assert.True(adverts.IsInterstitialReady(Unit));
        Assert.False(adverts.IsRewardedReady("adunit"));
    }

    [Fact]
    public void A_shown_advert_covers_the_screen_stops_the_game_and_closes_only_after_its_delay()
    {
        var (t, adverts, events) = Host();
        using var _ = t;
        s_clicked = false;
        t.Load(MenuWithButton);
        // Nothing has been loaded yet, so the show must end in a failure event.
        adverts.ShowInterstitial(Unit);
        t.Frames(1);
        Assert.Equal("display failed " + Unit, Assert.Single(events));

        adverts.LoadInterstitial(Unit);
        t.Seconds(1f);
        // The second that has just passed must cover LoadDelay, or this show would fail like the
        // first.
        adverts.ShowInterstitial(Unit);
        t.Frames(1);
        Assert.Contains("displayed " + Unit, events);
        Assert.NotNull(t.Scene.Find(LocalAdvertService.PanelName));
        Assert.True(Time.Paused);
        var gameTime = Time.GameTime;

        // Taps land on the advert, not on the menu beneath it; the close button is not there yet.
        MenuClicker.Click(t, "Beneath");
        Assert.False(s_clicked);
        Assert.Null(t.Scene.Find("AdvertClose"));
        adverts.Close();
        // Close called from code is held to the same delay as the button, so the advert stays up.
        Assert.True(adverts.IsShowing);

        t.Seconds(LocalAdvertService.CloseDelay);
        // Game time stood still while the close delay ran out, so that delay cannot be counted in
        // game time.
        Assert.Equal(gameTime, Time.GameTime);
        MenuClicker.Click(t, "AdvertClose");
        Assert.False(adverts.IsShowing);
        Assert.Null(t.Scene.Find(LocalAdvertService.PanelName));
        Assert.False(Time.Paused);
        Assert.Equal("hidden " + Unit, events[^1]);
        // The same tap as before now reaches the menu, which shows that the panel was what blocked
        // it.
        MenuClicker.Click(t, "Beneath");
        Assert.True(s_clicked);
    }

    [Fact]
    public void Esc_closes_a_shown_advert_once_its_close_button_is_up()
    {
        var (t, adverts, events) = Host();
        using var _ = t;
        ShowOverMenu(t, adverts);

        Esc(t);
        // Before the delay is over Esc has no effect.
        Assert.True(adverts.IsShowing);
        t.Seconds(LocalAdvertService.CloseDelay);
        Esc(t);
        Assert.False(adverts.IsShowing);
        Assert.Null(t.Scene.Find(LocalAdvertService.PanelName));
        Assert.Equal("hidden " + Unit, events[^1]);
    }

    /// <summary>The menu with an advert loaded and shown over it, one frame on.</summary>
    private static void ShowOverMenu(TestHost t, LocalAdvertService adverts)
    {
        t.Load(MenuWithButton);
        adverts.LoadInterstitial(Unit);
        t.Seconds(1f);
        adverts.ShowInterstitial(Unit);
        t.Frames(1);
    }

    private static void Esc(TestHost t) => MenuClicker.Press(t, Key.Escape);

    [Fact]
    public void A_scene_change_under_an_advert_closes_it_and_lets_time_run_again()
    {
        var (t, adverts, events) = Host();
        using var _ = t;
        ShowOverMenu(t, adverts);
        t.Frames(1);
        t.Load(MenuWithButton, "other");
        t.Frames(2);
        // Nobody closed the advert: the service has to end it when its scene goes, or the pause
        // would carry over into the next scene and the hidden event would not come.
        Assert.False(adverts.IsShowing);
        Assert.False(Time.Paused);
        Assert.Equal("hidden " + Unit, events[^1]);
    }
}
