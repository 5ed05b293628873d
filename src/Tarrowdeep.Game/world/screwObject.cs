using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A screw of the chest's lid "Krishka": the fourth one out and the lid drops. It holds the lid nearest to it,
/// since the toolbox's lid has the same name.
/// </summary>
public sealed class screwObject : Component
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
        VariblesGlobal.Wrench += 1;
        if (VariblesGlobal.Wrench >= ScrewedPanel.Screws) ScrewedPanel.Drop(Lid);
        Destroy(GameObject);
    }
}
