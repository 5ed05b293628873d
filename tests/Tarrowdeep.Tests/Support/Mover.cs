using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Tests.Support;

/// <summary>Moves its object by a fixed velocity every fixed step, as an enemy's agent or a carried item would.</summary>
public sealed class Mover : Component
{
    public Vector3 Velocity { get; set; }

    protected override void FixedUpdate() => Transform.Position += Velocity * Time.FixedDeltaTime;
}
