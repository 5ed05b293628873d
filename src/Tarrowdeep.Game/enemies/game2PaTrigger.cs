using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// The invisible band across the grandfather's way to his post: the first enemy to cross it sends the dog from
/// following him to patrolling, and the band is gone.
/// </summary>
public sealed class game2PaTrigger : Component
{
    protected override void Start() => NoRender.Hide(GameObject);

    protected override void OnTriggerEnter(Collider other) => Crossed(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => Crossed(collision.GameObject);

    private void Crossed(GameObject? other)
    {
        if (other == null || other.Tag != EnemyRig.BotTag || GameObject.IsDestroyed) return;
        VariblesGlobal.game2_PosGrandPA = 1;
        Destroy(GameObject);
    }
}
