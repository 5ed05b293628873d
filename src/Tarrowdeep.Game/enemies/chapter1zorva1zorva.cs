using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;

namespace Tarrowdeep.Game.enemies;

/// <summary>The grandmother at the end of the drag: she watches, and attacks when her camera cues her.</summary>
[ProcessState]
public sealed class chapter1zorva1zorva : EndingActor
{
    public static int Action;

    protected override void Start()
    {
        if (!BadEndPart.Stays(this, BadEndPart.Grandmother)) return;

        Action = 0;
        SetAnimate(EnemyPoseNames.Idle);
    }

    protected override void Update()
    {
        TurnToPlayer();
        if (Action == 1) SetAnimate(EnemyPoseNames.Attack);
    }
}
