using System.Numerics;

namespace Tarrowdeep.Game.world;

/// <summary>A barrel the axe breaks: it bursts into staves, and unless it is a quiet one the noise calls the grandmother.</summary>
public sealed class ActionBochka : AxeBreakable
{
    public const string Pieces = "BochkaEmu";
    public static readonly Vector3 PiecesOffset = new(1.5f, 0.6f, 1.5f);

    protected override string PiecesPath => Pieces;

    protected override Vector3 PiecesAt => PiecesOffset;
}
