namespace Tarrowdeep.Game.scenes.figures;

/// <summary>The joints of the grandmother's and grandfather's figures, by name.</summary>
public static class HumanJoints
{
    /// <summary>The group that carries the whole figure: its bob and its sinking.</summary>
    public const string Root = FigureKit.FigureGroup;

    public const string Hips = "hips";
    public const string Spine = "spine";
    public const string Neck = "neck";
    public const string ShoulderL = "shoulderL";
    public const string ElbowL = "elbowL";
    public const string ShoulderR = "shoulderR";
    public const string ElbowR = "elbowR";
    public const string HipL = "hipL";
    public const string KneeL = "kneeL";
    public const string HipR = "hipR";
    public const string KneeR = "kneeR";

    public static readonly string[] All = { Root, Hips, Spine, Neck, ShoulderL, ElbowL, ShoulderR, ElbowR, HipL, KneeL, HipR, KneeR };
}
