using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.player;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A hatch that turns about its own horizontal x axis. While locked it ignores taps. An enemy that bumps into it
/// flips it: open if it was shut, shut if it was open.
/// </summary>
public sealed class DoorV2 : Component
{
    public const float Reach = 4.0f;

    public bool Lock;
    public bool Open;
    public float Angle = 90f;
    public float AngleX;

    private GameObject? Player;
    private float clickTime;
    // The hatch's other two angles at start: read back near a quarter turn they would drift.
    private float _yaw;
    private float _roll;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        var euler = Transform.EulerAngles;
        AngleX = euler.X;
        _yaw = euler.Y;
        _roll = euler.Z;
        if (Open) DoorPose.SetPitch(Transform, AngleX + Angle, _yaw, _roll);
    }

    protected override void OnPointerDown()
    {
        if (Lock) return;
        clickTime = TapProtocol.Press(Player, Transform, Reach, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (!Lock && TapProtocol.Release(Player, Transform, Reach, clickTime)) OpenClose();
    }

    public void OpenClose()
    {
        var wasOpen = Open;
        Open = !Open;
        DoorPose.SetPitch(Transform, wasOpen ? AngleX : AngleX + Angle, _yaw, _roll);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == EnemyRig.BotTag) OpenClose();
    }
}
