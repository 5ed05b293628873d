namespace Tarrowdeep.Engine.Rendering;

/// <summary>Where a line of 3D text sits relative to its object's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
