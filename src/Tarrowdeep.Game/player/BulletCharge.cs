using Tarrowdeep.Engine.Core;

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
        if (other.IsTrigger || other.Tag == "Player" || other.Tag == "PlayerHead") return;
        Destroy(GameObject);
    }
}
