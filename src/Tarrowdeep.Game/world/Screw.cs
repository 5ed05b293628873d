using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A screw taken out with the wrench by a tap within reach. Each set of four counts its own screws out; the fourth
/// one frees what the set holds.
/// </summary>
public abstract class Screw : Component
{
    protected GameObject? Player;
    protected float clickTime;

    protected override void Start() => Player = Find(PlayerRig.PlayerName);

    protected override void OnPointerDown() => clickTime = ScrewedPanel.Press(Player, Transform, clickTime);

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, ScrewedPanel.Reach, clickTime)) TakeObject();
    }

    public void TakeObject()
    {
        if (CountOut() >= ScrewedPanel.Screws) Free();
        Destroy(GameObject);
    }

    /// <summary>Counts this screw out of its set and returns how many of the set are out.</summary>
    protected abstract int CountOut();

    /// <summary>Drops the lid or brings down the door that the set holds.</summary>
    protected abstract void Free();
}
