using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// A model on the character viewer's turntable: it turns about the vertical axis at 40 degrees a second,
/// walks, and starts its walk again each time it is shown. The angle carries on from where it was.
/// </summary>
public abstract class ChInfoModel : Component
{
    public const float TurnSpeed = 40f;

    public AudioSource? StepSound;
    public string AnimT2 = "";
    public float Yrot;

    /// <summary>The camera object that the enemy in a level would use, switched off here.</summary>
    protected abstract string CameraName { get; }

    protected abstract string FirstAnimation { get; }

    /// <summary>The animation booleans, cleared in this order before one is set.</summary>
    protected abstract string[] AnimationNames { get; }

    protected abstract bool MuteSteps { get; }

    protected GameObject? Camera { get; private set; }

    public void SetAnimate(string name)
    {
        if (name == AnimT2) return;
        AnimT2 = name;
        GameObject.GetComponent<Animator>()?.SetOnly(AnimationNames, name);
    }

    protected override void Start()
    {
        Camera = Find(CameraName);
        Camera?.SetActive(false);
        StepSound = GameObject.GetComponent<AudioSource>();
        if (MuteSteps && StepSound != null) StepSound.Volume = 0f;
        SetAnimate(FirstAnimation);
    }

    protected override void OnEnable()
    {
        AnimT2 = "";
        SetAnimate(FirstAnimation);
    }

    protected override void Update()
    {
        Yrot += TurnSpeed * Time.DeltaTime;
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(euler.X, Yrot, euler.Z);
    }
}
