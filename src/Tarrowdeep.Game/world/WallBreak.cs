using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The thin brick wall before the secret room: the hammer knocks it down, and that always calls the grandmother.</summary>
public sealed class WallBreak : Component
{
    public const float Reach = 5.0f;
    public const string Tool = Molotok.Slot;
    public const string Pieces = "WallEmu";
    public static readonly Vector3 PiecesOffset = new(0.26f, 1.5f, 0f);

    private GameObject? Player;
    private float clickTime;

    /// <summary>Room for the bricks' heap is made with the level's, not in the middle of the break.</summary>
    protected override void Awake() => Scene.GetSystem<PhysicsWorld>().ExpectMovingBodies(BrokenPieces.BodiesOf(Pieces));

    protected override void Start() => Player = Find(PlayerRig.PlayerName);

    protected override void OnPointerDown() => clickTime = ToolGate.Press(Player, Transform, Reach, Tool, VariblesGlobalText.Text15, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        Spawn(SoundBank.WallBreakPath, Transform.Position, Quaternion.Identity);
        GrandmotherCall.ToPlayer(Player);
        Spawn(Pieces, Transform.Position + PiecesOffset, Quaternion.Identity);
        Destroy(GameObject);
    }
}
