namespace Tarrowdeep.Engine.Audio;

/// <summary>
/// The player's volumes, 0 to 1: a master volume over the volume of each group. They scale what is heard (the
/// voices' gains), never the game's timings. Every host starts at full volume.
/// </summary>
public static class AudioMixer
{
    private static readonly float[] s_groups = { 1f, 1f, 1f };

    public static float Master { get; set; } = 1f;

    public static float Volume(AudioGroup group) => s_groups[(int)group];

    public static void SetVolume(AudioGroup group, float volume) => s_groups[(int)group] = Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f);

    /// <summary>Master times the group's volume.</summary>
    public static float GainOf(AudioGroup group) => Math.Clamp(Master, 0f, 1f) * s_groups[(int)group];

    internal static void Reset()
    {
        Master = 1f;
        Array.Fill(s_groups, 1f);
    }
}
