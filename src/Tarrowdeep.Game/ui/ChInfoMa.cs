using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;

namespace Tarrowdeep.Game.ui;

/// <summary>The grandmother on the character viewer's turntable.</summary>
public sealed class ChInfoMa : ChInfoModel
{
    private static readonly string[] s_animations = EnemyPoseNames.Human;

    /// <summary>The camera object "CameraGrandMA", switched off when the model starts.</summary>
    public Engine.Core.GameObject? CameraGrandMA => Camera;

    protected override string CameraName => HumanMa.KillCamName;

    protected override string FirstAnimation => EnemyPoseNames.Walk;

    protected override string[] AnimationNames => s_animations;

    protected override bool MuteSteps => true;
}
