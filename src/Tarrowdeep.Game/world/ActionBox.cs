using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>A wooden box the axe smashes: it falls apart into planks, and unless it is a quiet one the noise calls the grandmother.</summary>
public sealed class ActionBox : Component
{
    public const float Reach = 5.0f;
    public const string Tool = "Axe";
    public const string Pieces = "BoxEmu";
    public const string BreakSound = "Sound/breakwood";
    public static readonly Vector3 PiecesOffset = new(1.2f, 0.6f, 1.2f);

    public bool SoundKick = true;

    private GameObject? Player;
    private float clickTime;

    protected override void Start() => Player = Find(PlayerRig.PlayerName);

    protected override void OnPointerDown() => clickTime = ToolGate.Press(Player, Transform, Reach, Tool, VariblesGlobalText.Text18, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        if (SoundKick) GrandmotherCall.ToPlayer(Player);
        Spawn(Pieces, Transform.Position + PiecesOffset, Quaternion.Identity);
        Spawn(BreakSound, Transform.Position, Quaternion.Identity);
        Destroy(GameObject);
    }
}
