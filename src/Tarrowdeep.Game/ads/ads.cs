namespace Tarrowdeep.Game.ads;

/// <summary>The ad manager that tries an interstitial every 45 seconds of play in its scene, ready or not.</summary>
public sealed class ads : AdManagerFamily
{
    public const float Interval = 45f;

    /// <summary>Seconds until the next timed interstitial; set to 45 when the manager starts.</summary>
    public float timad = Interval;

    protected override void BeforeInitialising() => timad = Interval;

    protected override void EveryFrame()
    {
        timad -= Engine.Core.Time.DeltaTime;
        if (timad > 0f) return;
        timad = Interval;
        // Not asked whether one is ready: with none, the service reports a display failure and a load follows.
        Service?.ShowInterstitial(adUnitId);
    }
}
