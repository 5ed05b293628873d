using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;

namespace Tarrowdeep.Game.ui;

/// <summary>The grandfather on the character viewer's turntable.</summary>
public sealed class ChInfoPa : ChInfoModel
{
    private static readonly string[] s_animations = EnemyPoseNames.Human;

    /// <summary>The camera object "CameraGrandPA", switched off when the model starts.</summary>
    public Engine.Core.GameObject? CameraGrandPA => Camera;

    protected override string CameraName => HumanPa.KillCamName;

    protected override string FirstAnimation => EnemyPoseNames.Walk;

    protected override string[] AnimationNames => s_animations;

    protected override bool MuteSteps => true;
}
