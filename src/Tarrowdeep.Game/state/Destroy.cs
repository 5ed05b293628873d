using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.state;

/// <summary>Removes its object when its timer runs out (the screwed lids and doors add it with 2 seconds).</summary>
public sealed class Destroy : Component
{
    public float DestroyTimer;

    protected override void Update()
    {
        DestroyTimer -= Time.DeltaTime;
        if (DestroyTimer <= 0f) GameObject.Destroy();
    }
}
