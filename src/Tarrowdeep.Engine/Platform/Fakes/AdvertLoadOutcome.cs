namespace Tarrowdeep.Engine.Platform.Fakes;

/// <summary>How the recording advertising service answers a load.</summary>
public enum AdvertLoadOutcome
{
    Succeed,
    Fail,
    /// <summary>The load waits until the test completes it.</summary>
    Late,
}
