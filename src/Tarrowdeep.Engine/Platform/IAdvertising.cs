namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The advertising service: one per process, shared by every scene. Loads and shows full-screen interstitial
/// and rewarded adverts by ad unit. Every event names its ad unit and is raised on the frame loop, never from
/// inside a call, so a handler may call back into the service.
/// </summary>
public interface IAdvertising
{
    /// <summary>Raised once after each <see cref="Initialize"/> completes.</summary>
    event Action? Initialized;

    event Action<string>? InterstitialLoaded;
    event Action<string>? InterstitialLoadFailed;
    event Action<string>? InterstitialDisplayed;
    event Action<string>? InterstitialClicked;
    /// <summary>The player closed the interstitial.</summary>
    event Action<string>? InterstitialHidden;
    event Action<string>? InterstitialDisplayFailed;

    event Action<string>? RewardedLoaded;
    event Action<string>? RewardedLoadFailed;
    event Action<string>? RewardedDisplayed;
    event Action<string>? RewardedClicked;
    event Action<string>? RewardedRevenuePaid;
    event Action<string>? RewardedHidden;
    event Action<string>? RewardedDisplayFailed;
    event Action<string>? RewardReceived;

    /// <summary>Must be set before <see cref="Initialize"/>. The key is a secret: the service never logs or shows it.</summary>
    void SetSdkKey(SecretText key);

    void SetUserId(string userId);

    /// <summary>Starts initialisation; <see cref="Initialized"/> follows on a later frame.</summary>
    void Initialize();

    void LoadInterstitial(string adUnit);
    bool IsInterstitialReady(string adUnit);
    /// <summary>Shows a loaded interstitial full screen; with none ready, a display failure follows.</summary>
    void ShowInterstitial(string adUnit);

    void LoadRewarded(string adUnit);
    bool IsRewardedReady(string adUnit);
    void ShowRewarded(string adUnit);
}
