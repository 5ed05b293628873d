namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// A platform service that does its work on the frame loop: the host ticks it at the start of every frame, after
/// the input is read and before any component runs, so what it reports reaches components inside the frame.
/// </summary>
public interface IFrameService
{
    /// <param name="unscaledDeltaTime">The frame's real seconds, whatever the game's time scale.</param>
    void Tick(float unscaledDeltaTime);
}
