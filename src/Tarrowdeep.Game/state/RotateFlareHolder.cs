using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.state;

/// <summary>Spins its object slowly about its own axes, yaw first, then pitch, then roll.</summary>
public sealed class RotateFlareHolder : Component
{
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Transform.Rotate(0f, -60f * dt, 0f);
        Transform.Rotate(-30f * dt, 0f, 0f);
        Transform.Rotate(0f, 0f, -12f * dt);
    }
}
