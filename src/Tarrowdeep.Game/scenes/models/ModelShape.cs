namespace Tarrowdeep.Game.scenes.models;

/// <summary>The unit primitives that item models are put together from.</summary>
public enum ModelShape
{
    Box,
    Cylinder,
    Sphere,
}
