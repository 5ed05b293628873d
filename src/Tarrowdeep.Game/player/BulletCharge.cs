using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.player;

/// <summary>
/// A flying stun-gun charge: it goes out after a few seconds, or at once when it meets anything solid but the
/// player. An enemy reacts to it entering the enemy's own trigger volume.
/// </summary>
public sealed class BulletCharge : Component
{
    public float LifeTime = 3.0f;

    protected override void Update()
    {
        LifeTime -= Time.DeltaTime;
        if (LifeTime <= 0) Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || other.Tag == PlayerRig.PlayerTag || other.Tag == PlayerRig.HeadName) return;
        Destroy(GameObject);
    }
}
