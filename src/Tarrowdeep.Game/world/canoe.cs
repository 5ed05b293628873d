/*
 * A press goes through ToolGate, which records its time only with the paddle in hand and within
 * reach, and a timely release then hands over to Escape.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The boat at the village's pier: a tap with the paddle in hand rows the player away.</summary>
public sealed class canoe : Component
{
    public const float Reach = 4.0f;
    public const string PaddleSlot = canoePaddle.Slot;

    public GameObject? Player;
    /// <summary>
    /// Minus infinity keeps a release from counting before any accepted press; with 0, one in the
    /// first 0.3 seconds of game time would pass.
    /// </summary>
    private float clickTime = float.NegativeInfinity;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
    }

    protected override void OnPointerDown()
    {
        clickTime = ToolGate.Press(Player, Transform, Reach, PaddleSlot, VariblesGlobalText.Text46, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        VariblesGlobal.Achievement3 = 1;
        Escape.LeaveChapter2(Game2Canoe.ChosenEnding);
    }

    public void SoundComplete() => Escape.SoundComplete();
}
