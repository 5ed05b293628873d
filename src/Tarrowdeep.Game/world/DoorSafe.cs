using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The safe's door: the screwdriver prises it open (it swings and slides 1.34 along world x) and shuts it again;
/// without the screwdriver a press within reach says what would do.
/// </summary>
public sealed class DoorSafe : Component
{
    public const float Reach = 4.0f;
    public const float Slide = 1.34f;
    public const string Tool = Screwdriver.Slot;

    public bool Open;
    public float Angle = -90f;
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
        clickTime = ToolGate.Press(Player, Transform, Reach, Tool, VariblesGlobalText.Text12, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (TapProtocol.Release(Player, Transform, Reach, clickTime)) OpenClose();
    }

    public void OpenClose()
    {
        var wasOpen = Open;
        Open = !Open;
        DoorPose.SetYaw(Transform, wasOpen ? AngleY : AngleY + Angle);
        Transform.Position += new Vector3(wasOpen ? -Slide : Slide, 0f, 0f);
        Spawn(SoundBank.SafeClickPath, Transform.Position, Quaternion.Identity);
    }
}
