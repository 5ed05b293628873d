using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A pick-up item in the world: a tap on it (the tap protocol) calls <see cref="TakeObject"/>. The eight items
/// that can lie under the drop button on the screen also refuse a release made on that button.
/// </summary>
public abstract class PickUpItem : Component
{
    protected GameObject? Player;
    protected float clickTime;
    protected bool ClickUI;

    /// <summary>Interaction distance from the player, inclusive, for both press and release.</summary>
    protected virtual float Reach => TapProtocol.ItemReach;

    protected virtual bool GuardedByDropButton => false;

    /// <summary>The item's effect; only its own accepted tap calls it.</summary>
    public abstract void TakeObject();

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
    }

    protected override void OnPointerDown()
    {
        clickTime = TapProtocol.Press(Player, Transform, Reach, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (GuardedByDropButton) ClickUI = TapProtocol.ReleasedOnDropButton(Scene);
        if (ClickUI) return;
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) TakeObject();
    }
}
