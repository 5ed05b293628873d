using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The dog that ends the grandfather's bad ending: five seconds after his whistle it lunges at the view, and
/// 0.7 s later the death panel opens.
/// </summary>
public sealed class chapter1dog2 : EndingDog
{
    public const float LungeSpeed = 11.0f;

    public float Timer1 = 5.0f;
    public float Timer2 = 0.7f;

    protected override float WalkSpeed => 1.5f;

    protected override void Update()
    {
        base.Update();
        var dt = Time.DeltaTime;
        if (Action == 2)
        {
            Timer1 -= dt;
            if (Timer1 > 0f) return;
            Action = 3;
            if (navMeshAgent != null) navMeshAgent.Speed = LungeSpeed;
            SetAnimate(EnemyPoseNames.DogAttack);
            Resources.Spawn(SoundBank.DogAttackPath);
        }
        else if (Action == 3)
        {
            Timer2 -= dt;
            if (Timer2 > 0f) return;
            Action = 4;
            Resources.Spawn(SoundBank.DeathMePath);
            PanelDeath.Show();
        }
    }
}
