namespace Tarrowdeep.Game.world;

/// <summary>The village's watched zones: no cable silences them.</summary>
public sealed class Zone2 : WatchedZone
{
    protected override bool Watching => true;
}
