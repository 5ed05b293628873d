using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>
/// Crouching and standing up: the two buttons swap places, the player's capsule shrinks to 0.2 or grows back
/// to 1.8, and the hand's drop point follows. The capsule grows with its feet kept on the floor, which is the
/// whole lift standing needs; under something too low to stand (a duct, a table) the player stays down.
/// </summary>
public sealed class IcoDown : Component
{
    private const float CrouchHeight = 0.2f;
    private const float StandHeight = 1.8f;
    private const float DropPointShift = 0.7f;

    public GameObject? Player;
    public GameObject? FPSimpulse;
    public GameObject? icoUp;
    public GameObject? icoDown;
    public bool PositionUP = true;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        FPSimpulse = Find(LevelPlayer.DropPointName);
        icoUp = Find(LevelHud.StandButtonName);
        icoDown = Find(LevelHud.CrouchButtonName);
        VariblesGlobal.PositionUP = PositionUP;
        icoUp?.SetActive(false);
    }

    public void HumanDown()
    {
        if (PositionUP)
        {
            icoUp?.SetActive(true);
            icoDown?.SetActive(false);
            PositionUP = false;
            var controller = Controller;
            if (controller != null) controller.Height = CrouchHeight;
            if (FPSimpulse != null) FPSimpulse.Transform.Position += new Vector3(0f, DropPointShift, 0f);
        }

        VariblesGlobal.PositionUP = false;
    }

    public void HumanUp()
    {
        if (!PositionUP)
        {
            var controller = Controller;
            // A second lift on top of the one that keeps the feet put pushed the capsule into low ceilings, and
            // freeing it from there carried it through the wall beside.
            if (controller != null && !controller.TrySetHeight(StandHeight)) return;
            icoUp?.SetActive(false);
            icoDown?.SetActive(true);
            PositionUP = true;
            if (FPSimpulse != null) FPSimpulse.Transform.Position -= new Vector3(0f, DropPointShift, 0f);
        }

        VariblesGlobal.PositionUP = true;
    }

    private CharacterController? Controller => Player?.GetComponent<CharacterController>();
}
