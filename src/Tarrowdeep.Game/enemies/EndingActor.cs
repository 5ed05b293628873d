using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// What the actors of the bad ending share: they keep turning towards <see cref="Player"/> (the caught player's
/// view) and switch their animator like the enemies do, without footsteps.
/// </summary>
public abstract class EndingActor : Component
{
    /// <summary>
    /// How fast the turn closes on its target, a second: the reading of one tenth of the way a frame at sixty
    /// frames a second.
    /// </summary>
    public static readonly float TurnRate = -MathF.Log(0.9f) * 60f;

    private static readonly string[] s_animations = EnemyPoseNames.Human;

    public GameObject? Player;
    public string AnimT2 = "";

    public void SetAnimate(string AnimT)
    {
        if (AnimT == AnimT2) return;
        AnimT2 = AnimT;
        GameObject.GetComponent<Animator>()?.SetOnly(s_animations, AnimT);
    }

    protected void TurnToPlayer()
    {
        if (Player == null) return;
        var target = Player.Transform.Position;
        var look = new Vector3(target.X, Transform.Position.Y, target.Z) - Transform.Position;
        if (look.LengthSquared() < 1e-8f) return;
        var wanted = EulerMath.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        var t = 1f - MathF.Exp(-TurnRate * Time.DeltaTime);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, t);
    }
}
