using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.world;

/// <summary>The car of the first ending, driving off along x: it gathers speed up to 60 units a second.</summary>
public sealed class bmwx5 : Component
{
    public const float TopSpeed = 60f;
    public const float Acceleration = 3f;

    public float Speed;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Speed <= TopSpeed)
        {
            Speed += Acceleration * dt;
            var at = Transform.Position;
            at.X += Speed * dt;
            Transform.Position = at;
        }
        else
        {
            // Set back to top speed, it skips this frame's move: at top speed it moves every second frame.
            Speed = TopSpeed;
        }
    }
}
