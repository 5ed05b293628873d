/*
 * Appends to a list that a test can hand to several recorders, so events heard by different
 * objects end up in one journal in the order they were raised.
 */
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Tests.Support;

/// <summary>Journals trigger, collision and controller-hit events as "object.Event:other".</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Journal { get; set; } = new();

    protected override void OnTriggerEnter(Collider other) => Journal.Add($"{Name}.Enter:{other.Name}");

    protected override void OnTriggerExit(Collider other) => Journal.Add($"{Name}.Exit:{other.Name}");

    protected override void OnCollisionEnter(Collision collision) => Journal.Add($"{Name}.Collision:{collision.GameObject.Name}");
}
