using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A screw of the chest's lid "Krishka": the fourth one out and the lid drops. It holds the lid nearest to it,
/// since the toolbox's lid has the same name.
/// </summary>
public sealed class screwObject : Screw
{
    private GameObject? Lid;

    protected override void Start()
    {
        base.Start();
        Lid = ScrewedPanel.NearestNamed(Scene, ScrewedPanel.LidName, Transform.Position);
    }

    protected override int CountOut() => ++VariblesGlobal.Wrench;

    protected override void Free() => ScrewedPanel.Drop(Lid);
}
