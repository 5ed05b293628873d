using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// An invisible volume that tells the player something the first time he walks into it, then goes away. Only the
/// player counts: an enemy walking through leaves it in place.
/// </summary>
public abstract class HintZone : Component
{
    protected override void Start()
    {
        NoRender.Hide(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerRig.PlayerTag) return;
        Tell();
        // Used up even when the pop-up stayed shut because another hint was showing.
        GameObject.Destroy();
    }

    protected abstract void Tell();
}
