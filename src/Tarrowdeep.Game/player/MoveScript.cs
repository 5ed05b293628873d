using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>
/// The input bridge: every frame copies the joystick into the controller's run input (nothing while the
/// player hides or is caught) and the look field's drag into the look helper. While the panel that blocks the
/// controls is up (the village's opening fly-over) neither gets through: on the desktop the keys and a captured
/// mouse would pass under the panel.
/// </summary>
// After the look field measures the drag and before the controller turns the view, so a drag shows in its own frame.
[ExecutionOrder(-100)]
public sealed class MoveScript : Component
{
    public GameObject? MoveJoystick;
    public GameObject? JumpButton;
    public GameObject? TouchField;
    public int State;
    public float TimerAchiev;

    private FixedTouchField? _touchField;
    private UiJoystick? _joystick;
    private GameObject? _panelBlock;

    protected override void Start()
    {
        MoveJoystick = Find(LevelHud.JoystickName);
        JumpButton = Find(LevelHud.JumpButtonName);
        TouchField = Find(LevelHud.LookFieldName);
        _touchField = TouchField?.GetComponent<FixedTouchField>();
        _joystick = MoveJoystick?.GetComponent<UiJoystick>();
        _panelBlock = Find(LevelPlayer.PanelBlockName);
    }


    protected override void Update()
    {
        var controller = GameObject.GetComponent<FirstPersonController>();
        if (controller == null) return;
        var blocked = _panelBlock != null && !_panelBlock.IsDestroyed;
        controller.RunAxis = VariblesGlobal.PlayerHide == 0 && !blocked ? ReadJoystick() : Vector2.Zero;
        controller.m_MouseLook.LookAxis = _touchField != null && !blocked ? _touchField.TouchDist : Vector2.Zero;
    }

    // The on-screen joystick also reports the keyboard and gamepad; without one those still walk.
    private Vector2 ReadJoystick() => _joystick != null ? _joystick.Direction : Engine.Input.Input.Joystick;
}
