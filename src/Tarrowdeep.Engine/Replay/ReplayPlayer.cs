using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;

namespace Tarrowdeep.Engine.Replay;

/// <summary>
/// Plays a recorded run into a host started as the recording was: each frame gets the recorded input and time step,
/// and after each frame that the recording hashed, the hashes are compared. The first second whose hash differs is
/// kept; a replay goes on to its end either way.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly ReplayFile _file;
    private readonly Func<Scene?, ulong> _hash;
    private int _frame;
    private int _nextHash;

    public ReplayPlayer(ReplayFile file, Func<Scene?, ulong> hash)
    {
        _file = file;
        _hash = hash;
    }

    public bool Done => _frame >= _file.Frames.Count;

    public int FramesPlayed => _frame;

    public int SecondsCompared { get; private set; }

    /// <summary>The first second whose hash differs from the recording's, or null while all agree.</summary>
    public int? FirstDifferingSecond { get; private set; }

    /// <summary>Plays the next recorded frame into the host; false at the end.</summary>
    public bool Step(GameHost host)
    {
        if (Done) return false;
        var (dt, input) = _file.Frames[_frame];
        host.InputState.RestorePending(input);
        host.Step(dt);
        while (_nextHash < _file.Hashes.Count && _file.Hashes[_nextHash].Frame == _frame)
        {
            var recorded = _file.Hashes[_nextHash++];
            SecondsCompared++;
            if (FirstDifferingSecond == null && _hash(host.Scene) != recorded.Hash) FirstDifferingSecond = recorded.Second;
        }

        _frame++;
        return true;
    }

    public void PlayToEnd(GameHost host)
    {
        while (Step(host))
        {
        }
    }

    /// <summary>One line for the player: the seconds that matched, or the first that did not.</summary>
    public string Report() => FirstDifferingSecond is { } second
        ? $"replay: the run differs from the recording from second {second} on ({SecondsCompared} seconds compared)"
        : $"replay: all {SecondsCompared} seconds match the recording ({FramesPlayed} frames)";
}
