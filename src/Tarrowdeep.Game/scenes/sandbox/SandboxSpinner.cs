using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.scenes.sandbox;

/// <summary>Turns its object about its own y axis: a moving object among the merged static ones.</summary>
public sealed class SandboxSpinner : Component
{
    public float DegreesPerSecond { get; set; } = 40f;

    protected override void Update() => Transform.Rotate(0, DegreesPerSecond * Time.DeltaTime, 0);
}
