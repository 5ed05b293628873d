using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.player;

/// <summary>
/// Moves the first-person arm into the hold that the hand's animator asks for ("pistol", "keypos", "sawpos",
/// "wood"), easing there over a few frames; the left arm joins in only for the two-handed "wood" hold. Each time
/// the hand is shown the arm rises into view from below.
/// </summary>
public sealed class HandPose : Component
{
    public static readonly string[] PoseNames = { MeHuman.PosePistol, MeHuman.PoseKey, MeHuman.PoseSaw, MeHuman.PoseWood };

    /// <summary>
    /// Where the right hand's grip sits for each hold, in the hand object's space: left of and above the HUD's
    /// buttons in the bottom-right corner, so a held item is not hidden behind them.
    /// </summary>
    public static readonly Vector3[] GripPositions =
    {
        new(0.11f, -0.12f, 0.48f),
        new(0.06f, -0.1f, 0.46f),
        new(0.16f, -0.13f, 0.46f),
        new(0.17f, -0.22f, 0.5f),
    };

    /// <summary>How the grip is turned for each hold: Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public static readonly Vector3[] GripAngles =
    {
        new(0f, -12f, 0f),
        new(-12f, -18f, 0f),
        new(-28f, -12f, 10f),
        new(0f, 0f, -8f),
    };

    private const float EaseRate = 14f;
    private const float RiseFrom = 0.25f;

    private Animator? _animator;
    private int _animatorVersion = -1;
    private int _pose;

    /// <summary>The right arm, moved into each hold.</summary>
    public Transform? Arm { get; set; }

    /// <summary>The left arm, shown only in the two-handed hold.</summary>
    public GameObject? LeftArm { get; set; }

    /// <summary>The index in <see cref="PoseNames"/> of the hold being shown.</summary>
    public int Pose => _pose;

    protected override void Awake()
    {
        _animator = GameObject.GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        ReadPose();
        if (Arm == null) return;
        Arm.LocalPosition = GripPositions[_pose] - new Vector3(0, RiseFrom, 0);
        Arm.LocalRotation = EulerMath.FromEuler(GripAngles[_pose]);
    }

    protected override void LateUpdate()
    {
        ReadPose();
        if (Arm == null) return;
        var t = 1f - MathF.Exp(-EaseRate * Time.DeltaTime);
        Arm.LocalPosition = Vector3.Lerp(Arm.LocalPosition, GripPositions[_pose], t);
        Arm.LocalRotation = Quaternion.Slerp(Arm.LocalRotation, EulerMath.FromEuler(GripAngles[_pose]), t);
    }

    /// <summary>Puts the arm in its hold at once (for screenshots and tests).</summary>
    public void Settle()
    {
        ReadPose();
        if (Arm == null) return;
        Arm.LocalPosition = GripPositions[_pose];
        Arm.LocalRotation = EulerMath.FromEuler(GripAngles[_pose]);
    }

    private void ReadPose()
    {
        if (_animator == null || _animator.Version == _animatorVersion) return;
        _animatorVersion = _animator.Version;
        for (var i = 0; i < PoseNames.Length; i++)
        {
            if (!_animator.GetBool(PoseNames[i])) continue;
            _pose = i;
            break;
        }

        LeftArm?.SetActive(_pose == 3);
    }
}
