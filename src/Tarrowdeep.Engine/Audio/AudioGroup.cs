namespace Tarrowdeep.Engine.Audio;

/// <summary>Which volume of the mixer a source follows, beside the master volume.</summary>
public enum AudioGroup
{
    Effects,
    Voices,
    Ambience,
}
