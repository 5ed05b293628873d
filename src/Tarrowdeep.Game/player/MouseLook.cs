using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>
/// The look helper the controller owns: turns the body left and right and the camera up and down by this
/// frame's <see cref="LookAxis"/>, scaled by the global sensitivity, with the pitch kept within
/// <see cref="MinimumX"/>..<see cref="MaximumX"/>. It follows the cursor lock by the same rules as the desktop
/// backend, which captures and frees the real cursor itself: Esc frees it, a click captures it.
/// </summary>
public sealed class MouseLook
{
    public bool clampVerticalRotation = true;
    public float MinimumX = -90.0f;
    public float MaximumX = 90.0f;
    public bool smooth = false;
    public float smoothTime = 5.0f;
    public bool lockCursor = true;

    private Quaternion m_CharacterTargetRot = Quaternion.Identity;
    private Quaternion m_CameraTargetRot = Quaternion.Identity;
    private bool m_cursorIsLocked = true;

    /// <summary>Look delta of this frame in pixels, x to the right and y upwards; written by the input bridge.</summary>
    public Vector2 LookAxis = Vector2.Zero;

    public float CameraY = 0;

    public bool CursorIsLocked => m_cursorIsLocked;

    public void Init(Transform character, Transform camera)
    {
        m_CharacterTargetRot = character.LocalRotation;
        m_CameraTargetRot = camera.LocalRotation;
    }

    public void LookRotation(Transform character, Transform camera)
    {
        if (!VariblesGlobal.MouseLookControll) return;

        var yRot = LookAxis.X * VariblesGlobal.Sensitivity;
        var xRot = LookAxis.Y * VariblesGlobal.Sensitivity;

        m_CharacterTargetRot *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, yRot * EulerMath.DegToRad);
        m_CameraTargetRot *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -xRot * EulerMath.DegToRad);

        if (clampVerticalRotation) m_CameraTargetRot = ClampRotationAroundXAxis(m_CameraTargetRot);

        if (smooth)
        {
            var t = smoothTime * Time.DeltaTime;
            character.LocalRotation = Quaternion.Slerp(character.LocalRotation, Quaternion.Normalize(m_CharacterTargetRot), t);
            camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, Quaternion.Normalize(m_CameraTargetRot), t);
        }
        else
        {
            character.LocalRotation = m_CharacterTargetRot;
            camera.LocalRotation = m_CameraTargetRot;
        }

        UpdateCursorLock();
    }

    public void SetCursorLock(bool value)
    {
        lockCursor = value;
        if (!lockCursor) m_cursorIsLocked = false;
    }

    public void UpdateCursorLock()
    {
        // With the look switched off the cursor is left as it is, like the view.
        if (lockCursor && VariblesGlobal.MouseLookControll) InternalLockUpdate();
    }

    private void InternalLockUpdate()
    {
        // The backend owns the real cursor (and the input state's capture flag); this only keeps the same state.
        if (Input.GetKeyUp(Key.Escape)) m_cursorIsLocked = false;
        else if (Input.TryGetPrimaryPointer(out var pointer) && pointer.ReleasedThisFrame) m_cursorIsLocked = true;
    }

    /// <summary>Keeps the pitch of a rotation about x within the limits, as an angle of at most ±90 degrees.</summary>
    internal Quaternion ClampRotationAroundXAxis(Quaternion q)
    {
        q.X /= q.W;
        q.Y /= q.W;
        q.Z /= q.W;
        q.W = 1.0f;

        var angleX = 2.0f * EulerMath.RadToDeg * MathF.Atan(q.X);
        angleX = Math.Clamp(angleX, MinimumX, MaximumX);
        q.X = MathF.Tan(0.5f * EulerMath.DegToRad * angleX);
        return q;
    }
}
