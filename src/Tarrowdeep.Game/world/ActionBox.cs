using System.Numerics;

namespace Tarrowdeep.Game.world;

/// <summary>A wooden box the axe smashes: it falls apart into planks, and unless it is a quiet one the noise calls the grandmother.</summary>
public sealed class ActionBox : AxeBreakable
{
    public const string Pieces = "BoxEmu";
    public static readonly Vector3 PiecesOffset = new(1.2f, 0.6f, 1.2f);

    protected override string PiecesPath => Pieces;

    protected override Vector3 PiecesAt => PiecesOffset;
}
