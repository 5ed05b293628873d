using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A screw of the toolbox's lid "Krishka", counted apart from the chest's: the fourth one out and the lid
/// drops. It holds the lid nearest to it, since the chest's lid has the same name.
/// </summary>
public sealed class screwObject2 : Screw
{
    private GameObject? Lid;

    protected override void Start()
    {
        base.Start();
        Lid = ScrewedPanel.NearestNamed(Scene, ScrewedPanel.LidName, Transform.Position);
    }

    protected override int CountOut() => ++VariblesGlobal.Wrench2;

    protected override void Free() => ScrewedPanel.Drop(Lid);
}
