using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>The house's watched zones: silent once the camera's red cable is cut.</summary>
public sealed class Zone1 : WatchedZone
{
    protected override bool Watching => VariblesGlobal.Camera01 == 0;
}
