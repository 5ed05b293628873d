using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.models;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// Wooden things the axe breaks with a tap within reach: they fall apart into their pieces with a crack of wood,
/// and unless they are quiet ones the noise calls the grandmother.
/// </summary>
public abstract class AxeBreakable : Component
{
    public const float Reach = 5.0f;
    public const string Tool = Axe.Slot;

    public bool SoundKick = true;

    private GameObject? Player;
    private float clickTime;

    /// <summary>The resource of the pieces, and where they go from the object's origin.</summary>
    protected abstract string PiecesPath { get; }

    protected abstract Vector3 PiecesAt { get; }

    /// <summary>Room for the pieces' heap is made with the level's, not in the middle of the break.</summary>
    protected override void Awake() => Scene.GetSystem<PhysicsWorld>().ExpectMovingBodies(BrokenPieces.BodiesOf(PiecesPath));

    protected override void Start() => Player = Find(PlayerRig.PlayerName);

    protected override void OnPointerDown() => clickTime = ToolGate.Press(Player, Transform, Reach, Tool, VariblesGlobalText.Text18, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        if (SoundKick) GrandmotherCall.ToPlayer(Player);
        Spawn(PiecesPath, Transform.Position + PiecesAt, Quaternion.Identity);
        Spawn(SoundBank.BreakWoodPath, Transform.Position, Quaternion.Identity);
        Destroy(GameObject);
    }
}
