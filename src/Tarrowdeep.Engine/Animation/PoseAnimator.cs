using System.Numerics;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Engine.Animation;

/// <summary>
/// Poses a jointed figure from an <see cref="Animator"/>, its own object's or else the nearest one above it (a
/// figure built on a child of the object its controller drives), found on the first frame; with none anywhere it
/// adds one to its object. The first clip whose parameter is true plays,
/// and a change of clip blends from the pose on screen into the new one over <see cref="BlendSeconds"/>. With
/// no parameter true the figure keeps its last clip. Joints are looked up by name under the object once, when
/// the clips are set; a frame allocates nothing.
/// </summary>
public sealed class PoseAnimator : Component
{
    public const float DefaultBlendSeconds = 0.25f;

    /// <summary>A striding clip never plays slower or faster than this many times its own pace.</summary>
    public const float MinStrideRate = 0.45f;

    public const float MaxStrideRate = 2.4f;

    private const float SpeedSmoothing = 8f;

    private Animator? _animator;
    private int _animatorVersion = -1;
    private Transform?[] _joints = Array.Empty<Transform?>();
    private Quaternion[] _restRotations = Array.Empty<Quaternion>();
    private Vector3[] _restPositions = Array.Empty<Vector3>();
    private PoseClip[] _clips = Array.Empty<PoseClip>();

    // Per clip, per joint: the motion of that joint, or none (index -1) for a resting joint.
    private int[][] _motionIndex = Array.Empty<int[]>();
    private Quaternion[] _fromRotations = Array.Empty<Quaternion>();
    private Vector3[] _fromPositions = Array.Empty<Vector3>();
    private int _clip = -1;
    private float _blend = 1f;
    private float _cycle;
    private Vector3 _lastPosition;
    private bool _hasLastPosition;
    private float _groundSpeed;

    public float BlendSeconds { get; set; } = DefaultBlendSeconds;

    /// <summary>Scales the cycle speed (a walk's cadence to the agent's speed); 1 plays the clips as made.</summary>
    public float Rate { get; set; } = 1f;

    /// <summary>
    /// Striding clips follow the figure's speed over the ground; off, they play at their own pace (a figure
    /// walking on the spot, as on a turntable).
    /// </summary>
    public bool StrideFromSpeed { get; set; } = true;

    /// <summary>The figure's smoothed speed over the ground, units per second.</summary>
    public float GroundSpeed => _groundSpeed;

    /// <summary>The parameter of the clip playing, or "" before any.</summary>
    public string Playing => _clip >= 0 ? _clips[_clip].Parameter : "";

    /// <summary>0 at a change of clip, 1 once the new pose has fully taken over.</summary>
    public float BlendProgress => _blend;

    public int JointCount => _joints.Length;

    /// <summary>
    /// Gives the figure its joints (names of objects under this one, found once) and its clips, and takes each
    /// joint's present local pose as its rest.
    /// </summary>
    public void Setup(IReadOnlyList<string> jointNames, IReadOnlyList<PoseClip> clips)
    {
        _joints = new Transform?[jointNames.Count];
        _restRotations = new Quaternion[jointNames.Count];
        _restPositions = new Vector3[jointNames.Count];
        _fromRotations = new Quaternion[jointNames.Count];
        _fromPositions = new Vector3[jointNames.Count];
        for (var j = 0; j < jointNames.Count; j++)
        {
            var joint = FindJoint(Transform, jointNames[j]);
            _joints[j] = joint;
            if (joint == null) continue;
            _restRotations[j] = joint.LocalRotation;
            _restPositions[j] = joint.LocalPosition;
        }

        _clips = clips.ToArray();
        _motionIndex = new int[_clips.Length][];
        for (var c = 0; c < _clips.Length; c++)
        {
            var index = new int[jointNames.Count];
            Array.Fill(index, -1);
            var motions = _clips[c].Motions;
            for (var m = 0; m < motions.Count; m++)
            {
                for (var j = 0; j < jointNames.Count; j++)
                {
                    if (string.Equals(jointNames[j], motions[m].Joint, StringComparison.Ordinal)) index[j] = m;
                }
            }

            _motionIndex[c] = index;
        }

        _clip = -1;
        _animatorVersion = -1;
        _blend = 1f;
    }

    /// <summary>The joint of that name, or null when the figure has none.</summary>
    public Transform? Joint(string name)
    {
        for (var j = 0; j < _joints.Length; j++)
        {
            if (_joints[j] != null && string.Equals(_joints[j]!.GameObject.Name, name, StringComparison.Ordinal)) return _joints[j];
        }

        return null;
    }

    /// <summary>Finishes any blend at once (for screenshots and tests).</summary>
    public void Settle()
    {
        ReadParameters();
        _blend = 1f;
        Apply();
    }

    /// <summary>The parameter set true when the figure starts with none of its clips' parameters true.</summary>
    public string DefaultPose { get; set; } = "";

    /// <summary>The animator the figure follows (found on the first frame).</summary>
    public Animator? Animator => _animator;

    protected override void OnEnable()
    {
        _hasLastPosition = false;
        _groundSpeed = 0f;
    }

    protected override void LateUpdate()
    {
        ReadParameters();
        var dt = Time.DeltaTime;
        MeasureSpeed(dt);
        if (_clip >= 0) _cycle += dt * Rate * StrideRate(_clips[_clip]) / _clips[_clip].CycleSeconds;
        if (_cycle > 1000f) _cycle -= 1000f;
        if (_blend < 1f) _blend = BlendSeconds <= 0f ? 1f : MathF.Min(1f, _blend + dt / BlendSeconds);
        Apply();
    }

    private void MeasureSpeed(float dt)
    {
        var position = Transform.Position;
        if (_hasLastPosition && dt > 0f)
        {
            var moved = position - _lastPosition;
            moved.Y = 0f;
            var speed = moved.Length() / dt;
            _groundSpeed += (speed - _groundSpeed) * (1f - MathF.Exp(-SpeedSmoothing * dt));
        }

        _lastPosition = position;
        _hasLastPosition = true;
    }

    private float StrideRate(PoseClip clip) =>
        clip.StrideSpeed <= 0f || !StrideFromSpeed ? 1f : Math.Clamp(_groundSpeed / clip.StrideSpeed, MinStrideRate, MaxStrideRate);

    private void Bind()
    {
        for (var t = Transform; t != null && _animator == null; t = t.Parent) _animator = t.GameObject.GetComponent<Animator>();
        _animator ??= GameObject.AddComponent<Animator>();
        var anyTrue = false;
        foreach (var clip in _clips)
        {
            _animator.AddParameter(clip.Parameter);
            anyTrue |= _animator.GetBool(clip.Parameter);
        }

        if (!anyTrue && DefaultPose.Length > 0) _animator.SetBool(DefaultPose, true);
    }

    private void ReadParameters()
    {
        if (_animator == null) Bind();
        if (_animator == null || _animator.Version == _animatorVersion) return;
        _animatorVersion = _animator.Version;
        for (var c = 0; c < _clips.Length; c++)
        {
            if (!_animator.GetBool(_clips[c].Parameter)) continue;
            if (c != _clip) StartBlend(c);
            return;
        }
    }

    private void StartBlend(int clip)
    {
        for (var j = 0; j < _joints.Length; j++)
        {
            var joint = _joints[j];
            if (joint == null) continue;
            _fromRotations[j] = joint.LocalRotation;
            _fromPositions[j] = joint.LocalPosition;
        }

        // The first clip of a figure is taken up at once: there is no earlier pose to come from.
        _blend = _clip < 0 ? 1f : 0f;
        _clip = clip;
    }

    private void Apply()
    {
        if (_clip < 0) return;
        var clip = _clips[_clip];
        var index = _motionIndex[_clip];
        var weight = Smooth(_blend);
        for (var j = 0; j < _joints.Length; j++)
        {
            var joint = _joints[j];
            if (joint == null) continue;
            var rotation = _restRotations[j];
            var position = _restPositions[j];
            if (index[j] >= 0)
            {
                var motion = clip.MotionArray[index[j]];
                var wave = MathF.Sin(2f * MathF.PI * (_cycle * motion.Harmonic + motion.Phase));
                rotation *= EulerMath.FromEuler(motion.Turn + motion.Swing * wave);
                position += motion.Shift + motion.ShiftSwing * wave;
            }

            if (weight < 1f)
            {
                rotation = Quaternion.Slerp(_fromRotations[j], rotation, weight);
                position = Vector3.Lerp(_fromPositions[j], position, weight);
            }

            joint.LocalRotation = rotation;
            joint.LocalPosition = position;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static Transform? FindJoint(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (string.Equals(child.GameObject.Name, name, StringComparison.Ordinal)) return child;
            var deeper = FindJoint(child, name);
            if (deeper != null) return deeper;
        }

        return null;
    }
}
