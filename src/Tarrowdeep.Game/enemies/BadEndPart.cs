using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The bad ending has a version for each of the old couple (<see cref="VariblesGlobal.BadEndNumber"/>): the parts of
/// the version not played remove themselves at start.
/// </summary>
public static class BadEndPart
{
    public const int Grandmother = 0;
    public const int Grandfather = 1;

    /// <summary>True when <paramref name="version"/> is the one played; otherwise the part's object is removed.</summary>
    public static bool Stays(Component part, int version)
    {
        if (VariblesGlobal.BadEndNumber == version) return true;
        Component.Destroy(part.GameObject);
        return false;
    }
}
