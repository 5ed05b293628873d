using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The pieces of something broken: on its first frame every piece flies off from the centre of the break, and
/// after <see cref="Lifetime"/> seconds the lot is tidied away.
/// </summary>
public sealed class Debris : Component
{
    /// <summary>Where the pieces burst from, in the root's own frame.</summary>
    public Vector3 Centre;

    /// <summary>Outward speed of the pieces, metres a second.</summary>
    public float Burst = 2f;

    public float Lifetime = 12f;

    private readonly List<Rigidbody> _pieces = new();

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_pieces);
        var centre = Transform.TransformPoint(Centre);
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            var away = piece.Transform.Position - centre;
            away.Y = MathF.Max(away.Y, 0f) + 0.3f;
            var length = away.Length();
            var direction = length > 1e-4f ? away / length : Vector3.UnitY;
            piece.Velocity = direction * Burst * GameRandom.Range(0.6f, 1.2f);
            piece.AngularVelocity = new Vector3(GameRandom.Range(-6f, 6f), GameRandom.Range(-6f, 6f), GameRandom.Range(-6f, 6f));
        }
    }

    protected override void Update()
    {
        Lifetime -= Time.DeltaTime;
        if (Lifetime <= 0f) Destroy(GameObject);
    }
}
