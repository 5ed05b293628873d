using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The grate across the petrol store: the crowbar levers it out once, for good. It tips over, drops 0.62 and its
/// collider goes off, so it can never be tapped again.
/// </summary>
public sealed class DoorReshetka : Component
{
    public const float Reach = 4.0f;
    public const float Drop = 0.62f;
    public const string Tool = Crowbar.Slot;

    public bool Open;
    public float Angle = 90f;
    public float AngleX;

    private GameObject? Player;
    private float clickTime;
    private float _yaw;
    private float _roll;

    protected override void Start()
    {
        Player = Find(PlayerRig.PlayerName);
        var euler = Transform.EulerAngles;
        AngleX = euler.X;
        _yaw = euler.Y;
        _roll = euler.Z;
    }

    protected override void OnPointerDown()
    {
        clickTime = ToolGate.Press(Player, Transform, Reach, Tool, VariblesGlobalText.Text20, clickTime);
    }

    protected override void OnPointerUp()
    {
        if (VariblesGlobal.SelectObject == Tool && TapProtocol.Release(Player, Transform, Reach, clickTime)) OpenClose();
    }

    /// <summary>Opens only: the grate never goes back.</summary>
    public void OpenClose()
    {
        if (Open) return;
        Open = true;
        DoorPose.SetPitch(Transform, AngleX + Angle, _yaw, _roll);
        Transform.Position -= new Vector3(0f, Drop, 0f);
        var box = GameObject.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
        // Lying flat across the doorway, it no longer bars the way.
        var obstacle = GameObject.GetComponent<NavMeshObstacle>();
        if (obstacle != null) obstacle.Enabled = false;
        Spawn(SoundBank.GratePath, Transform.Position, Quaternion.Identity);
    }
}
