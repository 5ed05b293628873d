using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Input;

namespace Tarrowdeep.Engine.Replay;

/// <summary>
/// Records a run as it is played: set as the host's <see cref="GameHost.Recorder"/>, it keeps each frame's time step
/// and the input queued for it, and after the first frame of each second of run time, the state hash.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly Func<Scene?, ulong> _hash;
    private int _nextSecond = 1;

    /// <param name="hash">The state hash: <see cref="SceneHash.Of"/> mixed with the game's own state.</param>
    public ReplayRecorder(ReplayHeader header, Func<Scene?, ulong> hash)
    {
        File = new ReplayFile(header);
        _hash = hash;
    }

    public ReplayFile File { get; }

    internal void BeforeFrame(float deltaTime, InputState input)
    {
        var frame = new InputFrame();
        input.CapturePending(frame);
        File.Frames.Add((deltaTime, frame));
    }

    internal void AfterFrame(Scene? scene)
    {
        if (Time.TimeSinceStartup < _nextSecond) return;
        var second = (int)Time.TimeSinceStartup;
        File.Hashes.Add(new ReplayHash(File.Frames.Count - 1, second, _hash(scene)));
        _nextSecond = second + 1;
    }
}
