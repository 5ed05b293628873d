namespace Tarrowdeep.Game.scenes.house;

/// <summary>The unit primitive a house part is drawn with; its collider is always a box around it.</summary>
public enum Shape
{
    Box,
    Cylinder,
    Sphere,
}
