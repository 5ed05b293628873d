using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>
/// The input bridge: every frame copies the joystick into the controller's run input (nothing while the
/// player hides or is caught) and the look field's drag into the look helper.
/// </summary>
public sealed class MoveScript : Component
{
    public GameObject? MoveJoystick;
    public GameObject? JumpButton;
    public GameObject? TouchField;
    public int State;
    public float TimerAchiev;

    private FixedTouchField? _touchField;

    protected override void Start()
    {
        MoveJoystick = Find("Fixed Joystick");
        JumpButton = Find("JoyButton");
        TouchField = Find("TouchField");
        _touchField = TouchField?.GetComponent<FixedTouchField>();
    }

    protected override void Update()
    {
        var controller = GameObject.GetComponent<FirstPersonController>();
        if (controller == null) return;
        controller.RunAxis = VariblesGlobal.PlayerHide == 0 ? ReadJoystick() : Vector2.Zero;
        controller.m_MouseLook.LookAxis = _touchField != null ? _touchField.TouchDist : Vector2.Zero;
    }

    private Vector2 ReadJoystick()
    {
        // PENDING: reads the on-screen joystick on "Fixed Joystick" once the UI model lands; until then the
        // keyboard and gamepad vector, which that joystick also reports.
        return Engine.Input.Input.Joystick;
    }
}
