using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Tests.Support;

namespace Tarrowdeep.Tests.Game.Ads;

/// <summary>A test host with the recording advertising service and a hand-answered HTTP client.</summary>
public sealed class AdHost : IDisposable
{
    public AdHost()
    {
        T = new TestHost(services: new GameServices().Set<IAdvertising>(Adverts).Set<IHttpClient>(Http));
    }

    public RecordingAdvertising Adverts { get; } = new();

    public FakeHttpClient Http { get; } = new();

    public TestHost T { get; }

    /// <summary>A scene holding one object with the component; it starts in the first frame.</summary>
    public TComponent Place<TComponent>(string scene = "test") where TComponent : Component, new()
    {
        TComponent? placed = null;
        T.Load(s => placed = s.CreateObject(typeof(TComponent).Name).AddComponent<TComponent>(), scene);
        T.Frames(1, Frame);
        return placed!;
    }

    public const float Frame = 0.05f;

    public void Seconds(float seconds) => T.Seconds(seconds, Frame);

    public void Dispose() => T.Dispose();
}
