using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The grandfather of his bad ending: cued when he drops the view, he walks two steps away, looks about, and
/// stands waiting for his dogs.
/// </summary>
[ProcessState]
public sealed class chapter1grandpa1grandpa : EndingActor
{
    public static int Action;

    public float Timer1 = 2.0f;
    public float Timer2 = 2.0f;
    public Vector3 Pos;

    protected override void Start()
    {
        if (!BadEndPart.Stays(this, BadEndPart.Grandfather)) return;

        Action = 0;
        Pos = Transform.Position;
        SetAnimate(EnemyPoseNames.Idle);
    }

    protected override void Update()
    {
        TurnToPlayer();
        var dt = Time.DeltaTime;
        switch (Action)
        {
            case 1:
                SetAnimate(EnemyPoseNames.Walk);
                Pos.Z -= dt;
                Timer1 -= dt;
                if (Timer1 <= 0f) Action = 2;
                Transform.Position = Pos;
                break;
            case 2:
                SetAnimate(EnemyPoseNames.Search);
                Timer2 -= dt;
                if (Timer2 <= 0f) Action = 3;
                break;
            case 3:
                SetAnimate(EnemyPoseNames.Idle);
                break;
        }
    }
}
