using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Tests.Support;

/// <summary>Writes every lifecycle handler it receives into a shared journal, tagged with its object's name.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    /// <summary>Fixed steps depend on accumulated frame time, so they are journalled only when a test asks.</summary>
    public bool RecordFixedSteps { get; set; }

    protected internal override void Awake() => Journal.Add(Name + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Name + ".OnEnable");

    protected internal override void Start() => Journal.Add(Name + ".Start");

    protected internal override void FixedUpdate()
    {
        if (RecordFixedSteps) Journal.Add(Name + ".FixedUpdate");
    }

    protected internal override void Update() => Journal.Add(Name + ".Update");

    protected internal override void LateUpdate() => Journal.Add(Name + ".LateUpdate");

    protected internal override void OnDisable() => Journal.Add(Name + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Name + ".OnDestroy");

    protected internal override void OnPointerDown() => Journal.Add(Name + ".OnPointerDown");

    protected internal override void OnPointerUp() => Journal.Add(Name + ".OnPointerUp");
}
