using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// A room or cabinet door on its hinge: a tap turns it open or shut at once. A locked door rattles at any tap
/// without its key, and unlocks for good when pressed within reach with the key in the hand. An enemy that walks
/// into it while it is shut pushes it open; enemies never close doors.
/// </summary>
public class Door : Component
{
    public const float Reach = 4.0f;

    /// <summary>The room door's sound; any other <see cref="typeGO"/> is a cabinet.</summary>
    public const string RoomDoor = "door";

    public bool Lock;
    public string LockNameKey = "";
    public bool Open;
    public float Angle = 90f;
    public float AngleY;
    public string typeGO = RoomDoor;

    protected GameObject? Player;
    protected float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        AngleY = Transform.EulerAngles.Y;
        // Its start pose is the shut one; a door placed open turns open at once, so that open and pose agree.
        if (Open) DoorPose.SetYaw(Transform, AngleY + Angle);
    }

    protected override void OnPointerDown()
    {
        if (!CanPress()) return;
        if (Lock)
        {
            if (LockNameKey != VariblesGlobal.SelectObject)
            {
                Spawn(SoundBank.RattlePath, Transform.Position, Quaternion.Identity);
                return;
            }

            if (!TapProtocol.WithinReach(Player, Transform, Reach)) return;
            clickTime = Time.GameTime;
            Lock = false;
            return;
        }

        clickTime = TapProtocol.Press(Player, Transform, Reach, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) OpenClose();
    }

    /// <summary>A gate before the lock: the electrified gate refuses every press while the power is on.</summary>
    protected virtual bool CanPress() => true;

    public void OpenClose()
    {
        var wasOpen = Open;
        Open = !Open;
        DoorPose.SetYaw(Transform, wasOpen ? AngleY : AngleY + Angle);
        Spawn(typeGO == RoomDoor ? SoundBank.DoorPath : SoundBank.CabinetDoorPath, Transform.Position, Quaternion.Identity);
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    private void Touched(Collider other)
    {
        if (!Open && other.GameObject.Tag == EnemyRig.BotTag) OpenClose();
    }
}
