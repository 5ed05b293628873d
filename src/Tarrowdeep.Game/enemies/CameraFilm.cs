using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.enemies;

/// <summary>
/// A film camera that cranes upwards while it keeps the marker sphere "PromoSphere" in the middle of the shot;
/// after its first frame the sphere drifts slowly along x and y, so the framing wanders a little.
/// </summary>
public sealed class CameraFilm : Component
{
    public const string SphereName = "PromoSphere";

    /// <summary>Units a second: the reading of one tenth a frame at sixty frames a second.</summary>
    public const float RiseSpeed = 6.0f;

    public const float SphereDrift = 0.1f;

    public float StartPos;
    public float Timer1;
    public GameObject? PromoSphere;

    protected override void Start()
    {
        StartPos = Transform.Position.Y;
        PromoSphere = Find(SphereName);
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        StartPos += RiseSpeed * dt;
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, StartPos, position.Z);
        Timer1 -= dt;
        if (PromoSphere == null) return;
        if (Timer1 < 0f) PromoSphere.Transform.Position += new Vector3(SphereDrift * dt, SphereDrift * dt, 0f);
        Transform.LookAt(PromoSphere.Transform.Position);
    }
}
