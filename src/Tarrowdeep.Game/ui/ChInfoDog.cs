using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;

namespace Tarrowdeep.Game.ui;

/// <summary>The dog on the character viewer's turntable; its steps stay audible.</summary>
public sealed class ChInfoDog : ChInfoModel
{
    private static readonly string[] s_animations = { EnemyPoseNames.DogIdle, EnemyPoseNames.DogRun, EnemyPoseNames.DogWalk, EnemyPoseNames.DogAttack, EnemyPoseNames.DogEat };

    /// <summary>The camera object "CameraDogPA", switched off when the model starts; the dog keeps the grandmother's field name.</summary>
    public Engine.Core.GameObject? CameraGrandMA => Camera;

    protected override string CameraName => DogGrandpa.KillCamName;

    protected override string FirstAnimation => EnemyPoseNames.DogWalk;

    protected override string[] AnimationNames => s_animations;

    protected override bool MuteSteps => false;
}
