using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A screw of the toolbox's lid "Krishka", counted apart from the chest's: the fourth one out and the lid
/// drops. It holds the lid nearest to it, since the chest's lid has the same name.
/// </summary>
public sealed class screwObject2 : Component
{
    public const string LidName = "Krishka";

    private GameObject? Player;
    private GameObject? Lid;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        Lid = ScrewedPanel.NearestNamed(Scene, LidName, Transform.Position);
    }

    protected override void OnPointerDown() => clickTime = ScrewedPanel.Press(Player, Transform, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, ScrewedPanel.Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        VariblesGlobal.Wrench2 += 1;
        if (VariblesGlobal.Wrench2 >= ScrewedPanel.Screws) ScrewedPanel.Drop(Lid);
        Destroy(GameObject);
    }
}
