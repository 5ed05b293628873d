using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Tests.Support;

/// <summary>Writes every lifecycle handler it receives into a shared journal, tagged with its object's name.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    /// <summary>Fixed steps depend on accumulated frame time, so they are journalled only when a test asks.</summary>
    public bool RecordFixedSteps { get; set; }

    protected override void Awake() => Journal.Add(Name + ".Awake");

    protected override void OnEnable() => Journal.Add(Name + ".OnEnable");

    protected override void Start() => Journal.Add(Name + ".Start");

    protected override void FixedUpdate()
    {
        if (RecordFixedSteps) Journal.Add(Name + ".FixedUpdate");
    }

    protected override void Update() => Journal.Add(Name + ".Update");

    protected override void LateUpdate() => Journal.Add(Name + ".LateUpdate");

    protected override void OnDisable() => Journal.Add(Name + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(Name + ".OnDestroy");

    protected override void OnPointerDown() => Journal.Add(Name + ".OnPointerDown");

    protected override void OnPointerUp() => Journal.Add(Name + ".OnPointerUp");
}
