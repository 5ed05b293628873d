using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.world;

/// <summary>A vehicle of the bridge ending that drives along x at a steady speed: the police car coming to pick the player up.</summary>
public sealed class game2FinishTaxi : Component
{
    public float Xpos;
    public float Speed;

    protected override void Start()
    {
        Xpos = Transform.Position.X;
    }

    protected override void Update()
    {
        Xpos += Speed * Time.DeltaTime;
        var at = Transform.Position;
        at.X = Xpos;
        Transform.Position = at;
    }
}
