namespace Tarrowdeep.Game.ads;

/// <summary>
/// The reload back-off of one kind of advert: after the n-th failed load in a row, the next load is asked for
/// 2^min(6, n) seconds later (2, 4, 8, 16, 32, 64, then 64 s); a successful load starts the count again. At most
/// one reload waits at a time, so failures that arrive together cannot multiply the requests.
/// </summary>
public sealed class AdRetry
{
    private const int MaxExponent = 6;
    private float _wait = -1f;

    /// <summary>Failed loads in a row.</summary>
    public int Attempts { get; private set; }

    public bool IsWaiting => _wait >= 0f;

    public static float DelayAfter(int attempts) => MathF.Pow(2f, Math.Min(MaxExponent, attempts));

    public void Loaded() => Attempts = 0;

    public void Failed()
    {
        Attempts++;
        _wait = DelayAfter(Attempts);
    }

    /// <summary>A load asked for at once (after a show) makes a waiting reload pointless.</summary>
    public void Cancel() => _wait = -1f;

    /// <summary>Counts the wait down; true on the frame the reload is due.</summary>
    public bool Tick(float deltaTime)
    {
        if (_wait < 0f) return false;
        _wait -= deltaTime;
        if (_wait > 0f) return false;
        _wait = -1f;
        return true;
    }
}
