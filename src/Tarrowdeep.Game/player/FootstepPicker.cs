namespace Tarrowdeep.Game.player;

/// <summary>
/// Picks the next footstep: any clip but the first, which is then swapped to the front, so the clip that
/// just played is never drawn next.
/// </summary>
public static class FootstepPicker
{
    public static T? PickAndSwap<T>(List<T> clips) where T : class
    {
        if (clips.Count == 0) return null;
        if (clips.Count == 1) return clips[0];
        var n = Tarrowdeep.Engine.Core.GameRandom.Range(1, clips.Count);
        var clip = clips[n];
        clips[n] = clips[0];
        clips[0] = clip;
        return clip;
    }
}
