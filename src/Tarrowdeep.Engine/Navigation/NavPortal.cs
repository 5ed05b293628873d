using System.Numerics;

namespace Tarrowdeep.Engine.Navigation;

/// <summary>
/// The shared edge from one area into a neighbour. <see cref="Left"/> and <see cref="Right"/> are seen by an agent
/// crossing into <see cref="To"/>.
/// </summary>
public readonly record struct NavPortal(int To, Vector3 Left, Vector3 Right)
{
    public Vector3 Middle => (Left + Right) * 0.5f;
}
