/*
 * Holds the joint names that DogFigure builds with and DogPoses aims its motions at, so that both
 * sides agree on them.
 */
namespace Tarrowdeep.Game.scenes.figures;

/// <summary>The joints of the dog's figure, by name: F front, B back, L left, R right.</summary>
public static class DogJoints
{
    /// <summary>
    /// The same name DogFigure gives the group above the body, so a motion on Root moves the whole
    /// figure.
    /// </summary>
    public const string Root = FigureKit.FigureGroup;

    public const string Body = "body";
    public const string Neck = "neck";
    public const string Head = "head";
    public const string Jaw = "jaw";
    public const string Tail = "tail";
    public const string EarL = "earL";
    public const string EarR = "earR";
    public const string LegFL = "legFL";
    public const string KneeFL = "kneeFL";
    public const string LegFR = "legFR";
    public const string KneeFR = "kneeFR";
    public const string LegBL = "legBL";
    public const string KneeBL = "kneeBL";
    public const string LegBR = "legBR";
    public const string KneeBR = "kneeBR";

    /// <summary>
    /// DogFigure hands this list to FigureKit.Finish, so a new joint belongs here as well; parents
    /// stand before their children.
    /// </summary>
    public static readonly string[] All =
    {
        Root, Body, Neck, Head, Jaw, Tail, EarL, EarR, LegFL, KneeFL, LegFR, KneeFR, LegBL, KneeBL, LegBR, KneeBR,
    };
}
