namespace Tarrowdeep.Engine.Audio.Synth;

/// <summary>White hisses, pink rustles, brown rumbles.</summary>
public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
