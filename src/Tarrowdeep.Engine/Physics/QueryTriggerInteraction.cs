namespace Tarrowdeep.Engine.Physics;

/// <summary>Whether a ray or shape cast reports trigger volumes.</summary>
public enum QueryTriggerInteraction
{
    Collide,
    Ignore,
}
