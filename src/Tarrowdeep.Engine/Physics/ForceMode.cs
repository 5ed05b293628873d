namespace Tarrowdeep.Engine.Physics;

public enum ForceMode
{
    /// <summary>A force in newtons applied over one fixed step: the velocity changes by force × step / mass.</summary>
    Force,

    /// <summary>An instant change of momentum: the velocity changes by impulse / mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,

    /// <summary>An acceleration applied over one fixed step, whatever the mass.</summary>
    Acceleration,
}
