namespace Tarrowdeep.Engine.Core;

/// <summary>Named render and physics layers; objects are on <see cref="Default"/> unless a builder says otherwise.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Drawn after the world with a cleared depth buffer: the hand and the held item.</summary>
    public const int Overlay = 8;

    /// <summary>Screen-space UI objects under a canvas.</summary>
    public const int Ui = 5;
}
