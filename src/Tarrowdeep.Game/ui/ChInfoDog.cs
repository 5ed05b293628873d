namespace Tarrowdeep.Game.ui;

/// <summary>The dog on the character viewer's turntable; its steps stay audible.</summary>
public sealed class ChInfoDog : ChInfoModel
{
    private static readonly string[] s_animations = { "isIdle", "isWalking", "isWalking2", "isAttacking", "isEat" };

    /// <summary>The camera object "CameraDogPA", switched off when the model starts; the dog keeps the grandmother's field name.</summary>
    public Engine.Core.GameObject? CameraGrandMA => Camera;

    protected override string CameraName => "CameraDogPA";

    protected override string FirstAnimation => "isWalking2";

    protected override string[] AnimationNames => s_animations;

    protected override bool MuteSteps => false;
}
