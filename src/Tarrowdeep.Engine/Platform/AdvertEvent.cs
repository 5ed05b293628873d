namespace Tarrowdeep.Engine.Platform;

/// <summary>What an advertising service reports about an ad unit.</summary>
public enum AdvertEvent
{
    Initialized,
    InterstitialLoaded,
    InterstitialLoadFailed,
    InterstitialDisplayed,
    InterstitialClicked,
    InterstitialHidden,
    InterstitialDisplayFailed,
    RewardedLoaded,
    RewardedLoadFailed,
    RewardedDisplayed,
    RewardedClicked,
    RewardedRevenuePaid,
    RewardedHidden,
    RewardedDisplayFailed,
    RewardReceived,
}
