namespace Tarrowdeep.Engine.Core;

/// <summary>
/// The part of a collision shape that every component can see in trigger and collision handlers.
/// The physics layer derives the concrete shapes.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Triggers never block movement; they report entry and exit of moving colliders.</summary>
    public bool IsTrigger { get; set; }
}
