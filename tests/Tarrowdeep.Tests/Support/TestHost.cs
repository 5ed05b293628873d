using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.UI;
using Xunit;

namespace Tarrowdeep.Tests.Support;

/// <summary>
/// A headless host for one test: a fixed seed, the game's process-wide state as in a fresh process,
/// and a check on dispose that nothing logged an error the test did not expect.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly List<string> _expectedErrors = new();

    /// <param name="buttonKeys">Keys that press buttons by name, as the desktop's table does; none by default.</param>
    public TestHost(int seed = 1, bool withGameContent = false, GameServices? services = null, IReadOnlyList<ButtonKey>? buttonKeys = null)
    {
        ProcessState.ResetAll(typeof(Tarrowdeep.Game.scenes.GameContent).Assembly);
        Log.Sink = null;
        Log.Writer = null;
        Host = new HeadlessHost(new GameHostOptions
        {
            Seed = seed,
            Services = services ?? new GameServices(),
            RegisterContent = withGameContent ? Tarrowdeep.Game.scenes.GameContent.Register : null,
            ButtonKeys = buttonKeys ?? Array.Empty<ButtonKey>(),
        });
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene ?? throw new InvalidOperationException("No scene is loaded.");

    public ContentRegistry Content => Host.Content;

    public Scene Load(Action<Scene> build, string name = "test") => Host.LoadSceneNow(name, build);

    public Scene Load(string name)
    {
        Host.LoadSceneNow(name);
        return Scene;
    }

    public void Frames(int count = 1, float frameTime = HeadlessHost.DefaultFrameTime) => Host.StepFrames(count, frameTime);

    public void Seconds(float seconds, float frameTime = HeadlessHost.DefaultFrameTime) => Host.StepSeconds(seconds, frameTime);

    /// <summary>Lets one logged error containing <paramref name="fragment"/> pass the check on dispose.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    public void Dispose()
    {
        var unexpected = new List<string>();
        foreach (var error in Log.Errors)
        {
            var index = _expectedErrors.FindIndex(e => error.Contains(e, StringComparison.Ordinal));
            if (index >= 0) _expectedErrors.RemoveAt(index);
            else unexpected.Add(error);
        }

        Log.ClearErrors();
        Assert.True(unexpected.Count == 0, "Unexpected logged errors:\n" + string.Join("\n", unexpected));
        Assert.True(_expectedErrors.Count == 0, "Expected errors were not logged:\n" + string.Join("\n", _expectedErrors));
    }
}
