using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Game.ads;

/// <summary>
/// The gift icon: it offers an interstitial of its own ad unit. It first checks that the internet answers at all
/// and removes itself when it does not, so no advert is offered offline; after its advert closes it is gone.
/// Like the ad managers, it takes its handlers off the service when it goes and acts only on its own unit.
/// </summary>
public sealed class IcoPresent : Component
{
    /// <summary>How long the check waits for an answer before it counts as no connection.</summary>
    public static readonly TimeSpan CheckTimeout = TimeSpan.FromSeconds(10);

    private readonly AdRetry _retry = new();
    private IAdvertising? _service;
    private IHttpRequest? _check;
    private bool _awaitingInitialisation;
    private bool _subscribed;

    private string adUnitId = "";

    /// <summary>Failed interstitial loads in a row.</summary>
    public int retryAttempt => _retry.Attempts;

    /// <summary>The connectivity check still waits for its answer.</summary>
    public bool IsChecking => _check != null;

    /// <summary>The icon's button: shows the icon's advert if one is ready, otherwise nothing.</summary>
    public void ShowRewad()
    {
        if (_service != null && _service.IsInterstitialReady(adUnitId)) _service.ShowInterstitial(adUnitId);
    }

    protected override void Awake()
    {
        adUnitId = AdSettings.Current.IconUnit;
        _service = Services.TryGet<IAdvertising>(out var service) ? service : null;
    }

    protected override void OnEnable() => Subscribe(true);

    protected override void OnDisable() => Subscribe(false);

    protected override void Start()
    {
        GetRequest(AdSettings.Current.ConnectivityCheckAddress);
        if (_service == null) return;
        _awaitingInitialisation = true;
        _service.Initialized += OnInitialized;
        _service.SetSdkKey(AdSettings.Current.SdkKey);
        _service.SetUserId(AdManagerFamily.UserId);
        _service.Initialize();
    }

    /// <summary>Sends the connectivity check; <see cref="Update"/> waits for its answer frame by frame.</summary>
    public void GetRequest(string uri)
    {
        if (!Services.TryGet<IHttpClient>(out var http)) return;
        _check?.Dispose();
        _check = http.Get(uri, CheckTimeout);
    }

    protected override void Update()
    {
        if (_check is { IsDone: true } check)
        {
            _check = null;
            check.Dispose();
            // Any HTTP answer, an error status included, shows that the internet is there.
            if (check.IsNetworkError)
            {
                GameObject.Destroy();
                return;
            }
        }

        if (_service != null && _retry.Tick(Time.DeltaTime)) _service.LoadInterstitial(adUnitId);
    }

    protected override void OnDestroy()
    {
        // A scene that ends first cuts the check short.
        _check?.Dispose();
        _check = null;
        Subscribe(false);
        if (_service != null) _service.Initialized -= OnInitialized;
    }

    private void OnInitialized()
    {
        if (!_awaitingInitialisation || _service == null) return;
        _awaitingInitialisation = false;
        _service.LoadInterstitial(adUnitId);
    }

    private void Subscribe(bool on)
    {
        if (_service == null || _subscribed == on) return;
        _subscribed = on;
        if (on)
        {
            _service.InterstitialLoaded += OnLoaded;
            _service.InterstitialLoadFailed += OnLoadFailed;
            _service.InterstitialHidden += OnHidden;
            _service.InterstitialDisplayFailed += OnDisplayFailed;
        }
        else
        {
            _service.InterstitialLoaded -= OnLoaded;
            _service.InterstitialLoadFailed -= OnLoadFailed;
            _service.InterstitialHidden -= OnHidden;
            _service.InterstitialDisplayFailed -= OnDisplayFailed;
        }
    }

    private void OnLoaded(string unit)
    {
        if (unit == adUnitId) _retry.Loaded();
    }

    private void OnLoadFailed(string unit)
    {
        if (unit == adUnitId) _retry.Failed();
    }

    private void OnDisplayFailed(string unit)
    {
        if (unit != adUnitId || _service == null) return;
        _retry.Cancel();
        _service.LoadInterstitial(unit);
    }

    private void OnHidden(string unit)
    {
        if (unit != adUnitId || _service == null) return;
        _retry.Cancel();
        _service.LoadInterstitial(unit);
        GameObject.Destroy();
    }
}
