using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Game.ads;

/// <summary>
/// What the three ad managers share: they initialise the advertising service with the account's key, keep one
/// interstitial and one rewarded advert loaded, reload after a show or a failure (with back-off), and offer
/// <see cref="showInter"/> and <see cref="showRewardedVideo"/>. They differ only in when they show an
/// interstitial on their own.
///
/// The service outlives the scene, so every handler is taken off again when the manager goes, each manager acts
/// only on its own ad units, and it answers only the first initialisation after its own request: managers of
/// earlier scenes never answer for this one, and no load is asked for twice.
/// </summary>
public abstract class AdManagerFamily : Component
{
    public const string UserId = "USER_ID";

    private readonly AdRetry _interstitialRetry = new();
    private readonly AdRetry _rewardedRetry = new();
    private IAdvertising? _service;
    private bool _awaitingInitialisation;
    private bool _rewardedSubscribed;
    private bool _interstitialSubscribed;

    // The account's units, from the settings.
    protected string adUnitId = "";
    protected string adUnitIdR = "";

    /// <summary>Failed interstitial loads in a row.</summary>
    public int retryAttempt => _interstitialRetry.Attempts;

    /// <summary>Failed rewarded loads in a row.</summary>
    public int retryAttemptR => _rewardedRetry.Attempts;

    protected IAdvertising? Service => _service;

    public void showInter()
    {
        if (_service != null && _service.IsInterstitialReady(adUnitId)) _service.ShowInterstitial(adUnitId);
    }

    public void showRewardedVideo()
    {
        if (_service != null && _service.IsRewardedReady(adUnitIdR)) _service.ShowRewarded(adUnitIdR);
    }

    protected override void Awake()
    {
        var settings = AdSettings.Current;
        adUnitId = settings.InterstitialUnit;
        adUnitIdR = settings.RewardedUnit;
        _service = Services.TryGet<IAdvertising>(out var service) ? service : null;
    }

    protected override void OnEnable() => SubscribeInterstitial(true);

    protected override void OnDisable() => SubscribeInterstitial(false);

    protected override void Start()
    {
        if (_service == null) return;
        BeforeInitialising();
        _awaitingInitialisation = true;
        _service.Initialized += OnInitialized;
        _service.SetSdkKey(AdSettings.Current.SdkKey);
        _service.SetUserId(UserId);
        _service.Initialize();
        AfterInitialising();
    }

    protected override void Update()
    {
        if (_service == null) return;
        if (_interstitialRetry.Tick(Time.DeltaTime)) _service.LoadInterstitial(adUnitId);
        if (_rewardedRetry.Tick(Time.DeltaTime)) _service.LoadRewarded(adUnitIdR);
        EveryFrame();
    }

    protected override void OnDestroy()
    {
        SubscribeInterstitial(false);
        if (_service == null) return;
        _service.Initialized -= OnInitialized;
        SubscribeRewarded(false);
    }

    /// <summary>Runs when the manager starts, before the service is initialised.</summary>
    protected virtual void BeforeInitialising()
    {
    }

    /// <summary>Runs right after initialisation was asked for.</summary>
    protected virtual void AfterInitialising()
    {
    }

    /// <summary>Runs each frame after the reload timers.</summary>
    protected virtual void EveryFrame()
    {
    }

    private void OnInitialized()
    {
        if (!_awaitingInitialisation || _service == null) return;
        _awaitingInitialisation = false;
        SubscribeRewarded(true);
        _service.LoadRewarded(adUnitIdR);
        _service.LoadInterstitial(adUnitId);
    }

    private void SubscribeInterstitial(bool on)
    {
        if (_service == null || _interstitialSubscribed == on) return;
        _interstitialSubscribed = on;
        if (on)
        {
            _service.InterstitialLoaded += OnInterstitialLoaded;
            _service.InterstitialLoadFailed += OnInterstitialLoadFailed;
            _service.InterstitialHidden += OnInterstitialShown;
            _service.InterstitialDisplayFailed += OnInterstitialShown;
        }
        else
        {
            _service.InterstitialLoaded -= OnInterstitialLoaded;
            _service.InterstitialLoadFailed -= OnInterstitialLoadFailed;
            _service.InterstitialHidden -= OnInterstitialShown;
            _service.InterstitialDisplayFailed -= OnInterstitialShown;
        }
    }

    private void SubscribeRewarded(bool on)
    {
        if (_service == null || _rewardedSubscribed == on) return;
        _rewardedSubscribed = on;
        if (on)
        {
            _service.RewardedLoaded += OnRewardedLoaded;
            _service.RewardedLoadFailed += OnRewardedLoadFailed;
            _service.RewardedHidden += OnRewardedShown;
            _service.RewardedDisplayFailed += OnRewardedShown;
        }
        else
        {
            _service.RewardedLoaded -= OnRewardedLoaded;
            _service.RewardedLoadFailed -= OnRewardedLoadFailed;
            _service.RewardedHidden -= OnRewardedShown;
            _service.RewardedDisplayFailed -= OnRewardedShown;
        }
    }

    private void OnInterstitialLoaded(string unit)
    {
        if (unit == adUnitId) _interstitialRetry.Loaded();
    }

    private void OnInterstitialLoadFailed(string unit)
    {
        if (unit == adUnitId) _interstitialRetry.Failed();
    }

    // Closed by the player, or could not be shown: the next one is asked for at once.
    private void OnInterstitialShown(string unit)
    {
        if (unit != adUnitId || _service == null) return;
        _interstitialRetry.Cancel();
        _service.LoadInterstitial(unit);
    }

    private void OnRewardedLoaded(string unit)
    {
        if (unit == adUnitIdR) _rewardedRetry.Loaded();
    }

    private void OnRewardedLoadFailed(string unit)
    {
        if (unit == adUnitIdR) _rewardedRetry.Failed();
    }

    private void OnRewardedShown(string unit)
    {
        if (unit != adUnitIdR || _service == null) return;
        _rewardedRetry.Cancel();
        _service.LoadRewarded(unit);
    }
}
