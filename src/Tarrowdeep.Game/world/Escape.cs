using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>What every way out of a chapter does once it is taken: the loading panel, the completion sound, the ending.</summary>
public static class Escape
{
    public const string CarEnding = "final";

    public const string Chapter2Ending = "final2";

    /// <summary>The progress level only grows: a higher one earned before stays.</summary>
    public static void RaiseLevel(int level)
    {
        if (VariblesGlobal.Level <= level) VariblesGlobal.Level = level;
    }

    /// <summary>The completion sound, spawned where its resource stands.</summary>
    public static void SoundComplete() => Resources.Spawn(SoundBank.CompletePath);

    /// <summary>Puts up the loading panel, plays the completion sound and loads the ending.</summary>
    public static void Leave(string ending)
    {
        PanelLoad.Show();
        SoundComplete();
        Scenes.Load(ending);
    }
}
