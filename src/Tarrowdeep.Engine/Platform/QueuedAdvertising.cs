namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The event side of an advertising service: what the service posts is queued and raised at the next tick of the
/// frame loop, in order, so no handler ever runs inside a call into the service.
/// </summary>
public abstract class QueuedAdvertising : IAdvertising, IFrameService
{
    private readonly Queue<(AdvertEvent Kind, string Unit)> _pending = new();
    private readonly List<(AdvertEvent Kind, string Unit)> _delivering = new();

    public event Action? Initialized;
    public event Action<string>? InterstitialLoaded;
    public event Action<string>? InterstitialLoadFailed;
    public event Action<string>? InterstitialDisplayed;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? InterstitialHidden;
    public event Action<string>? InterstitialDisplayFailed;
    public event Action<string>? RewardedLoaded;
    public event Action<string>? RewardedLoadFailed;
    public event Action<string>? RewardedDisplayed;
    public event Action<string>? RewardedClicked;
    public event Action<string>? RewardedRevenuePaid;
    public event Action<string>? RewardedHidden;
    public event Action<string>? RewardedDisplayFailed;
    public event Action<string>? RewardReceived;

    /// <summary>Events posted and not yet raised.</summary>
    public int PendingEvents => _pending.Count;

    public abstract void SetSdkKey(SecretText key);
    public abstract void SetUserId(string userId);
    public abstract void Initialize();
    public abstract void LoadInterstitial(string adUnit);
    public abstract bool IsInterstitialReady(string adUnit);
    public abstract void ShowInterstitial(string adUnit);
    public abstract void LoadRewarded(string adUnit);
    public abstract bool IsRewardedReady(string adUnit);
    public abstract void ShowRewarded(string adUnit);

    public void Tick(float unscaledDeltaTime)
    {
        Advance(unscaledDeltaTime);

        // Only what was posted before this tick is raised now; what the handlers post waits for the next one.
        _delivering.Clear();
        while (_pending.Count > 0) _delivering.Add(_pending.Dequeue());
        for (var i = 0; i < _delivering.Count; i++) Raise(_delivering[i].Kind, _delivering[i].Unit);
        _delivering.Clear();
    }

    /// <summary>Runs the service's own timers before the tick's events are raised.</summary>
    protected virtual void Advance(float unscaledDeltaTime)
    {
    }

    protected void Post(AdvertEvent kind, string unit = "") => _pending.Enqueue((kind, unit));

    private void Raise(AdvertEvent kind, string unit)
    {
        var handler = kind switch
        {
            AdvertEvent.InterstitialLoaded => InterstitialLoaded,
            AdvertEvent.InterstitialLoadFailed => InterstitialLoadFailed,
            AdvertEvent.InterstitialDisplayed => InterstitialDisplayed,
            AdvertEvent.InterstitialClicked => InterstitialClicked,
            AdvertEvent.InterstitialHidden => InterstitialHidden,
            AdvertEvent.InterstitialDisplayFailed => InterstitialDisplayFailed,
            AdvertEvent.RewardedLoaded => RewardedLoaded,
            AdvertEvent.RewardedLoadFailed => RewardedLoadFailed,
            AdvertEvent.RewardedDisplayed => RewardedDisplayed,
            AdvertEvent.RewardedClicked => RewardedClicked,
            AdvertEvent.RewardedRevenuePaid => RewardedRevenuePaid,
            AdvertEvent.RewardedHidden => RewardedHidden,
            AdvertEvent.RewardedDisplayFailed => RewardedDisplayFailed,
            AdvertEvent.RewardReceived => RewardReceived,
            _ => null,
        };
        if (kind == AdvertEvent.Initialized) Initialized?.Invoke();
        else handler?.Invoke(unit);
    }
}
