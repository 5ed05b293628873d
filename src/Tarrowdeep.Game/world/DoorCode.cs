using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The door to the garage, held by the code lock: until the code has been typed a tap does nothing at all, no
/// sound, no hint. Afterwards it opens and shuts like a room door. Enemies do not open it.
/// </summary>
public sealed class DoorCode : Component
{
    public const float Reach = 4.0f;
    public const string Unlocked = "OPEN";

    public bool Open;
    public float Angle = 90f;
    public float AngleY;

    private GameObject? Player;
    private float clickTime;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        AngleY = Transform.EulerAngles.Y;
    }

    protected override void OnPointerDown()
    {
        clickTime = TapProtocol.Press(Player, Transform, Reach, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) OpenClose();
    }

    public void OpenClose()
    {
        if (VariblesGlobal.CODEnumberGenerateOpen != Unlocked) return;
        var wasOpen = Open;
        Open = !Open;
        DoorPose.SetYaw(Transform, wasOpen ? AngleY : AngleY + Angle);
        Spawn(SoundBank.DoorPath, Transform.Position, Quaternion.Identity);
    }
}
