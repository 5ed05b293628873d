/*
 * Checks when three advert components, Admanager2, ads and Admanager, load, show and retry, using
 * an advertising service that records calls. A test places a component through AdHost, advances
 * simulated time in 0.05 s frames and reads the recorded calls by name, unit and time. Load
 * outcomes are set before the component is placed when its first load must meet them, because that
 * load goes out soon after it starts.
 */
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Game.ads;
using Xunit;

namespace Tarrowdeep.Tests.Game.Ads;

public class AdManagerTests
{
    private const string Inter = AdSettings.DefaultInterstitialUnit;
    private const string Rewarded = AdSettings.DefaultRewardedUnit;

    /// <summary>
    /// Differences between neighbouring times: 0, 2, 6 gives 2, 4. Fewer than two times give an
    /// empty array.
    /// </summary>
    private static float[] Gaps(float[] times) => times.Zip(times.Skip(1), (a, b) => b - a).ToArray();

    [Fact]
    public void A_manager_initialises_with_the_account_key_and_user_then_loads_both_kinds()
    {
        using var a = new AdHost();
        a.Place<Admanager2>();
        a.Seconds(0.2f);
        Assert.Equal(new SecretText(AdSettings.DefaultSdkKey), a.Adverts.SdkKey);
        Assert.Equal("USER_ID", a.Adverts.UserId);
        // The order matters: key and user are set before Initialize, and the loads follow it. The
        // indexes 3 and 4 below rely on it.
        Assert.Equal(new[] { "SetSdkKey", "SetUserId", "Initialize", "LoadRewarded", "LoadInterstitial" }, a.Adverts.Calls.Select(c => c.Name));
        Assert.Equal(Rewarded, a.Adverts.Calls[3].Unit);
        Assert.Equal(Inter, a.Adverts.Calls[4].Unit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failed_loads_back_off_2_4_8_16_32_64_64_and_a_success_starts_again_at_2(bool rewarded)
    {
        using var a = new AdHost();
        var unit = rewarded ? Rewarded : Inter;
        var call = rewarded ? "LoadRewarded" : "LoadInterstitial";
        a.Adverts.SetOutcome(unit, AdvertLoadOutcome.Fail);
        var manager = a.Place<Admanager2>();
        // The waits add up to 190 s, and one more second leaves room for frame steps. That makes
        // eight loads, the first and seven retries, hence seven gaps.
        a.Seconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }, Gaps(a.Adverts.TimesOf(call, unit)).Select(g => MathF.Round(g)));
        // The count goes on rising after the wait stops growing: the wait is 2 to the power of the
        // count, held at 64 from the sixth failure.
        Assert.Equal(8, rewarded ? manager.retryAttemptR : manager.retryAttempt);

        a.Adverts.SetOutcome(unit, AdvertLoadOutcome.Succeed);
        // Long enough to reach the next retry, which is at most 64 s away.
        a.Seconds(65);
        Assert.Equal(0, rewarded ? manager.retryAttemptR : manager.retryAttempt);
        // After the success, the next failure waits 2 s again: show the loaded advert, close it, fail the reload.
        a.Adverts.SetOutcome(unit, AdvertLoadOutcome.Fail);
        if (rewarded) manager.showRewardedVideo();
        else manager.showInter();
        // Closing sends a reload at once; it fails, and the retry 2 s later fails too. The next
        // wait is 4 s, so within 3 s the count stands at 2.
        a.Adverts.CloseAdvert();
        a.Seconds(3f);
        var times = a.Adverts.TimesOf(call, unit);
        Assert.Equal(2f, MathF.Round(times[^1] - times[^2]));
        Assert.Equal(2, rewarded ? manager.retryAttemptR : manager.retryAttempt);
    }

    [Fact]
    public void The_placeholder_rewarded_unit_keeps_failing_every_64_s()
    {
        using var a = new AdHost();
        a.Adverts.SetOutcome(Rewarded, AdvertLoadOutcome.Fail);
        a.Place<Admanager2>();
        // 126 is 2 + 4 + 8 + 16 + 32 + 64, the waits up to the first of 64 s; four more follow.
        // Skipping five gaps leaves those of 64 s.
        a.Seconds(126 + 64 * 4 + 1);
        Assert.All(Gaps(a.Adverts.TimesOf("LoadRewarded", Rewarded)).Skip(5), gap => Assert.Equal(64f, MathF.Round(gap)));
    }

    [Fact]
    public void The_timed_manager_tries_an_interstitial_every_45_s_without_asking_and_reloads_after_each_try()
    {
        using var a = new AdHost();
        // A late load stays unanswered until the test completes it, so no interstitial becomes
        // ready here.
        a.Adverts.SetOutcome(Inter, AdvertLoadOutcome.Late);
        var manager = a.Place<ads>();
        Assert.Equal(ads.Interval, manager.timad, 1);
        // With the 0.05 s frame run by Place this makes 44.85 s, just short of the interval; the
        // next 0.4 s passes it.
        a.Seconds(44.8f);
        Assert.Equal(0, a.Adverts.Count("ShowInterstitial"));
        a.Seconds(0.4f);
        Assert.Equal(1, a.Adverts.Count("ShowInterstitial", Inter));
        // Nothing was ready, so the try failed to display and the next load went out at once.
        Assert.Equal(2, a.Adverts.Count("LoadInterstitial", Inter));
        // The countdown has started again from the interval and lost only a fraction of a second.
        Assert.InRange(manager.timad, 44f, 45f);
        a.Seconds(45f);
        Assert.Equal(2, a.Adverts.Count("ShowInterstitial", Inter));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_start_manager_shows_an_interstitial_at_once_only_if_one_is_already_loaded(bool loadedEarlier, int shows)
    {
        using var a = new AdHost();
        if (loadedEarlier)
        {
            a.Adverts.LoadInterstitial(Inter);
            // Lets the service answer the load without time passing, so the advert is ready before
            // the manager exists.
            a.Adverts.Tick(0f);
        }

        a.Place<Admanager>();
        // Only the frame run by Place has passed, so the show has to come as the manager starts.
        Assert.Equal(shows, a.Adverts.Count("ShowInterstitial", Inter));
    }

    [Fact]
    public void A_closed_advert_and_a_failed_show_each_ask_for_the_next_at_once()
    {
        using var a = new AdHost();
        var manager = a.Place<Admanager2>();
        a.Seconds(0.2f);
        var loads = a.Adverts.Count("LoadInterstitial", Inter);
        manager.showInter();
        a.Seconds(0.1f);
        // Showing alone does not load the next advert; closing it does.
        Assert.Equal(loads, a.Adverts.Count("LoadInterstitial", Inter));
        a.Adverts.CloseAdvert();
        a.Seconds(0.1f);
        Assert.Equal(loads + 1, a.Adverts.Count("LoadInterstitial", Inter));

        a.Adverts.FailShows = true;
        manager.showInter();
        a.Seconds(0.1f);
        Assert.Equal(loads + 2, a.Adverts.Count("LoadInterstitial", Inter));
        // A failed show is not counted as a failed load, so no backoff builds up.
        Assert.Equal(0, manager.retryAttempt);
    }

    [Fact]
    public void Nothing_ready_means_no_show_and_the_reward_changes_nothing()
    {
        using var a = new AdHost();
        a.Adverts.SetOutcome(Rewarded, AdvertLoadOutcome.Late);
        var manager = a.Place<Admanager2>();
        a.Seconds(0.1f);
        manager.showRewardedVideo();
        // Unlike the timed manager, this one makes no show call at all while nothing is loaded.
        Assert.Equal(0, a.Adverts.Count("ShowRewarded"));
        a.Adverts.CompleteLoad(Rewarded, success: true);
        a.Seconds(0.1f);
        manager.showRewardedVideo();
        a.Adverts.CloseAdvert();
        a.Seconds(0.1f);
        Assert.Equal(1, a.Adverts.Count("ShowRewarded", Rewarded));
    }

    [Fact]
    public void Managers_of_earlier_scenes_answer_nothing_so_each_failure_brings_one_reload()
    {
        using var a = new AdHost();
        a.Place<Admanager2>("first");
        a.Seconds(1f);
        // Set after the first manager has loaded, so only the second manager's load fails.
        a.Adverts.SetOutcome(Inter, AdvertLoadOutcome.Fail);
        a.Place<Admanager2>("second");
        a.Seconds(0.5f);
        var first = a.Adverts.Count("LoadInterstitial", Inter);
        // The 2 s retry falls within this span and the following one, 4 s later, does not. A
        // surviving handler of the first manager would add a second load.
        a.Seconds(2.5f);
        // One new load for the one failure: the first scene's manager is gone with its handlers.
        Assert.Equal(first + 1, a.Adverts.Count("LoadInterstitial", Inter));
        Assert.Equal(2, a.Adverts.Count("Initialize"));
        Assert.Equal(2, a.Adverts.Count("LoadRewarded"));
    }
}
