using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The long board: the saw cuts it to the board that bridges the broken floor, which then lies ready to take.</summary>
public sealed class Wood : Component
{
    public const float Reach = 8.0f;
    public const string Tool = Saw.Slot;

    private GameObject? Player;
    private GameObject? gm_wood;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        gm_wood = Find(ItemObjects.BoardName);
        gm_wood?.SetActive(false);
    }

    protected override void OnPointerDown() => clickTime = ToolGate.Press(Player, Transform, Reach, Tool, VariblesGlobalText.Text8, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        gm_wood?.SetActive(true);
        // Gone within this frame: the sawn board takes its place.
        GameObject.SetActive(false);
        Destroy(GameObject);
    }
}
