/*
 * Runs IcoPresent in an AdHost whose HTTP requests and advert service the tests control, so they
 * decide when the check answers, a load completes or an advert closes. Two events remove the icon:
 * a network error of its check and the closing of its own advert. The fake service counts calls by
 * name and unit, and the load made at the start is part of the expected counts.
 */
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Game.ads;
using Xunit;

namespace Tarrowdeep.Tests.Game.Ads;

public class IcoPresentTests
{
    private const string Unit = AdSettings.DefaultIconUnit;

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 200, true)]
    [InlineData(false, 500, true)]
    [InlineData(false, 404, true)]
    public void Only_a_network_error_of_the_check_removes_the_icon(bool networkError, int status, bool stays)
    {
        using var a = new AdHost();
        var icon = a.Place<IcoPresent>();
        // The check is already sent when Place returns, and there is exactly one.
        var check = Assert.Single(a.Http.Requests);
        Assert.Equal(AdSettings.DefaultConnectivityCheckAddress, check.Address);
        a.Seconds(0.5f);
        // Half a second without an answer must leave the check open.
        Assert.True(icon.IsChecking);
        if (networkError) check.FailOnNetwork();
        else check.Answer(status);
        a.Seconds(0.1f);
        Assert.Equal(stays, !icon.GameObject.IsDestroyed);
        Assert.True(check.Disposed);
    }

    [Fact]
    public void A_tap_before_a_load_does_nothing_a_tap_after_shows_and_closing_removes_the_icon()
    {
        using var a = new AdHost();
        // With a late outcome the load stays open until CompleteLoad is called, which leaves time
        // for a tap that comes too early.
        a.Adverts.SetOutcome(Unit, AdvertLoadOutcome.Late);
        var icon = a.Place<IcoPresent>();
        a.Seconds(0.2f);
        icon.ShowRewad();
        Assert.Equal(0, a.Adverts.Count("ShowInterstitial"));

        a.Adverts.CompleteLoad(Unit, success: true);
        a.Seconds(0.1f);
        icon.ShowRewad();
        // One show after two taps: the early tap was dropped, not kept until the load completed.
        Assert.Equal(1, a.Adverts.Count("ShowInterstitial", Unit));
        a.Seconds(0.5f);
        Assert.False(icon.GameObject.IsDestroyed);
        a.Adverts.CloseAdvert();
        a.Seconds(0.1f);
        Assert.True(icon.GameObject.IsDestroyed);
        // The first load came at the start; the second has been asked for by the time the advert
        // is closed, although the icon is gone.
        Assert.Equal(2, a.Adverts.Count("LoadInterstitial", Unit));
    }

    [Fact]
    public void An_advert_that_fails_to_display_keeps_the_icon_and_asks_for_a_new_load()
    {
        using var a = new AdHost();
        var icon = a.Place<IcoPresent>();
        a.Seconds(0.2f);
        // Set only after the first load has had its time, so that the display fails and not the
        // load.
        a.Adverts.FailShows = true;
        icon.ShowRewad();
        a.Seconds(0.1f);
        Assert.False(icon.GameObject.IsDestroyed);
        Assert.Equal(2, a.Adverts.Count("LoadInterstitial", Unit));
    }

    [Fact]
    public void The_icon_acts_only_on_its_own_unit_and_a_scene_that_ends_cuts_the_check_short()
    {
        using var a = new AdHost();
        var icon = a.Place<IcoPresent>();
        a.Seconds(0.2f);
        // A manager's advert closing is not the icon's advert.
        a.Adverts.LoadInterstitial(AdSettings.DefaultInterstitialUnit);
        a.Adverts.Tick(0f);
        a.Adverts.ShowInterstitial(AdSettings.DefaultInterstitialUnit);
        a.Adverts.CloseAdvert();
        a.Seconds(0.1f);
        Assert.False(icon.GameObject.IsDestroyed);

        var check = a.Http.Requests[0];
        a.T.Load(_ => { }, "next");
        // The check was never answered, so it is still open when the scene ends and has to be
        // disposed by that.
        Assert.True(check.Disposed);
        a.Adverts.ShowInterstitial(Unit);
        a.Adverts.CloseAdvert();
        a.Seconds(0.1f);
        // The icon of the scene that ended asks for nothing any more.
        Assert.Equal(1, a.Adverts.Count("LoadInterstitial", Unit));
    }
}
