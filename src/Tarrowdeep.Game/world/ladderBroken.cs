/*
 * Mends the ladder with a press and a release: the press goes through ToolGate with the
 * hammer-and-nails condition and keeps its result in clickTime, which the release hands to
 * TapProtocol before TakeObject swaps the broken ladder for the long one.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The broken ladder: the hammer, with nails picked up, mends it into the long ladder. The nails are not used up.</summary>
public sealed class ladderBroken : Component
{
    public const float Reach = 5.0f;
    public const string Tool = Molotok.Slot;
    public const string MendedName = "ladderLong811u82";

    private GameObject? Player;
    private GameObject? set_ladderLong;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        // Looked up before it is hidden; TakeObject shows this same object again through the kept
        // reference.
        set_ladderLong = Find(MendedName);
        set_ladderLong?.SetActive(false);
    }

    protected override void OnPointerDown()
    {
        clickTime = ToolGate.Press(Player, Transform, Reach, VariblesGlobal.SelectObject == Tool && VariblesGlobal.game2_Gvozdi > 0, VariblesGlobalText.Text44, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        Spawn(SoundBank.CompletePath, Transform.Position, Quaternion.Identity);
        set_ladderLong?.SetActive(true);
        // With the broken ladder gone, the swap cannot be repeated.
        Destroy(GameObject);
    }
}
