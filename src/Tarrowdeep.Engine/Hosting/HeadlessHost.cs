namespace Tarrowdeep.Engine.Hosting;

/// <summary>A host stepped by tests, benchmarks and soak runs with a fixed frame time and no window.</summary>
public sealed class HeadlessHost : GameHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(GameHostOptions options) : base(options)
    {
    }

    public void StepFrames(int frames, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++) Step(frameTime);
    }

    public void StepSeconds(float seconds, float frameTime = DefaultFrameTime)
    {
        var frames = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        StepFrames(frames, frameTime);
    }

    /// <summary>Steps until the condition holds; false if it never did within the time.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds, float frameTime = DefaultFrameTime)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / frameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step(frameTime);
        }

        return condition();
    }
}
