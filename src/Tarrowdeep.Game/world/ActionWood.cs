using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The hole in the corridor floor: only the sawn board does anything here. Laid over the gap, it leaves the hand
/// and the hole's own broken edge gives way to the laid board. Anything else does nothing, without a hint.
/// </summary>
public sealed class ActionWood : Component
{
    public const float Reach = 3.0f;
    public const string Tool = WoodGM.Slot;
    public const string LaidBoardName = "set_wood";

    private GameObject? Player;
    private GameObject? set_wood;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        set_wood = Find(LaidBoardName);
        set_wood?.SetActive(false);
    }

    protected override void OnPointerDown() => clickTime = ToolGate.Press(Player, Transform, Reach, Tool, null, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        VariblesGlobal.SelectObject = "";
        NoRender.Hide(GameObject);
        set_wood?.SetActive(true);
    }
}
