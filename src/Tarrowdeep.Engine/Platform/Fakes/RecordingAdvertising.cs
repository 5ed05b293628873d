/*
 * Loads and shows of both advert kinds run through Load and Show, which record the call first and
 * then post the resulting event through the base class. A successful load puts the unit in its
 * kind's ready set, and a show takes it out again, so each show needs a load before it. A late
 * load sits in a list until CompleteLoad sends it down the same path as an immediate one. Showing
 * holds at most one advert, of either kind, until CloseAdvert clears it.
 */
namespace Tarrowdeep.Engine.Platform.Fakes;

/// <summary>
/// An advertising service for tests. It records every call with the time of its own clock (the sum of the
/// frame loop's ticks); loads succeed, fail, or wait until the test completes them, per ad unit; a shown
/// advert stays up until the test closes it.
/// </summary>
public sealed class RecordingAdvertising : QueuedAdvertising
{
    private readonly Dictionary<string, AdvertLoadOutcome> _outcomes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readyInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readyRewarded = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in call order; a unit loaded twice while late has two entries, and each needs its own
    /// completion.
    /// </summary>
    private readonly List<(string Unit, bool Rewarded)> _lateLoads = new();

    public List<AdvertCall> Calls { get; } = new();

    /// <summary>Seconds of ticks so far.</summary>
    public float Clock { get; private set; }

    public SecretText SdkKey { get; private set; }

    public string UserId { get; private set; } = "";

    public AdvertLoadOutcome DefaultOutcome { get; set; } = AdvertLoadOutcome.Succeed;

    /// <summary>Shows of a ready advert fail to display instead.</summary>
    public bool FailShows { get; set; }

    /// <summary>The advert on screen, if any.</summary>
    public (string Unit, bool Rewarded)? Showing { get; private set; }

    public void SetOutcome(string adUnit, AdvertLoadOutcome outcome) => _outcomes[adUnit] = outcome;

    /// <summary>
    /// An empty adUnit matches calls for every unit, including those recorded without one, such as
    /// Initialize.
    /// </summary>
    public int Count(string call, string adUnit = "") => Calls.Count(c => c.Name == call && (adUnit == "" || c.Unit == adUnit));

    /// <summary>The clock times of a call, in order.</summary>
    public float[] TimesOf(string call, string adUnit) => Calls.Where(c => c.Name == call && c.Unit == adUnit).Select(c => c.At).ToArray();

    /// <summary>Completes the oldest late load of the unit.</summary>
    public void CompleteLoad(string adUnit, bool success)
    {
        // The match is on the unit alone, so if one name waits as both interstitial and rewarded,
        // the earlier load completes, whichever kind it is.
        var index = _lateLoads.FindIndex(l => l.Unit == adUnit);
        if (index < 0) throw new InvalidOperationException($"No late load of {adUnit} is waiting.");
        var load = _lateLoads[index];
        _lateLoads.RemoveAt(index);
        Finish(load.Unit, load.Rewarded, success);
    }

    /// <summary>The player closes the advert on screen.</summary>
    public void CloseAdvert()
    {
        if (Showing is not { } shown) throw new InvalidOperationException("No advert is showing.");
        // Cleared before the events are posted, so the screen already counts as free when they go
        // out.
        Showing = null;
        if (shown.Rewarded)
        {
            // The reward is posted ahead of the hidden event, and closing a rewarded advert always
            // grants it.
            Post(AdvertEvent.RewardReceived, shown.Unit);
            Post(AdvertEvent.RewardedHidden, shown.Unit);
        }
        else
        {
            Post(AdvertEvent.InterstitialHidden, shown.Unit);
        }
    }

    public override void SetSdkKey(SecretText key)
    {
        // Only the call's name is recorded, so the key stays out of Calls; SetUserId, by contrast,
        // records the id as the unit.
        Record(nameof(SetSdkKey));
        SdkKey = key;
    }

    public override void SetUserId(string userId)
    {
        Record(nameof(SetUserId), userId);
        UserId = userId;
    }

    public override void Initialize()
    {
        Record(nameof(Initialize));
        Post(AdvertEvent.Initialized);
    }

    public override void LoadInterstitial(string adUnit) => Load(adUnit, rewarded: false);

    public override bool IsInterstitialReady(string adUnit) => _readyInterstitials.Contains(adUnit);

    public override void ShowInterstitial(string adUnit) => Show(adUnit, rewarded: false);

    public override void LoadRewarded(string adUnit) => Load(adUnit, rewarded: true);

    public override bool IsRewardedReady(string adUnit) => _readyRewarded.Contains(adUnit);

    public override void ShowRewarded(string adUnit) => Show(adUnit, rewarded: true);

    protected override void Advance(float unscaledDeltaTime) => Clock += unscaledDeltaTime;

    private void Load(string adUnit, bool rewarded)
    {
        Record(rewarded ? nameof(LoadRewarded) : nameof(LoadInterstitial), adUnit);
        // The outcome is chosen when the load is called; a later SetOutcome doesn't touch a load
        // already waiting.
        var outcome = _outcomes.TryGetValue(adUnit, out var set) ? set : DefaultOutcome;
        if (outcome == AdvertLoadOutcome.Late) _lateLoads.Add((adUnit, rewarded));
        else Finish(adUnit, rewarded, outcome == AdvertLoadOutcome.Succeed);
    }

    private void Finish(string adUnit, bool rewarded, bool success)
    {
        // A failed load leaves an advert that was already ready in place, and a second success
        // adds nothing to the set.
        if (success) (rewarded ? _readyRewarded : _readyInterstitials).Add(adUnit);
        Post(rewarded
            ? success ? AdvertEvent.RewardedLoaded : AdvertEvent.RewardedLoadFailed
            : success ? AdvertEvent.InterstitialLoaded : AdvertEvent.InterstitialLoadFailed, adUnit);
    }

    private void Show(string adUnit, bool rewarded)
    {
        Record(rewarded ? nameof(ShowRewarded) : nameof(ShowInterstitial), adUnit);
        var ready = rewarded ? _readyRewarded : _readyInterstitials;
        // Remove runs first, so a ready advert is used up even when the show then fails. With
        // FailShows on, a loaded unit fails to display, and after switching it off the next show
        // fails too until the unit is loaded again.
        if (!ready.Remove(adUnit) || FailShows || Showing != null)
        {
            Post(rewarded ? AdvertEvent.RewardedDisplayFailed : AdvertEvent.InterstitialDisplayFailed, adUnit);
            return;
        }

        Showing = (adUnit, rewarded);
        Post(rewarded ? AdvertEvent.RewardedDisplayed : AdvertEvent.InterstitialDisplayed, adUnit);
    }

    private void Record(string name, string unit = "") => Calls.Add(new AdvertCall(name, unit, Clock));
}
