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

    /// <summary>
    /// Chapter two's way out, by the boat or over the bridge: the progress is saved, then the river's ending is told
    /// which of its two to play (<see cref="Game2Canoe.ChosenEnding"/>, <see cref="game2WalkFinish.ChosenEnding"/>).
    /// </summary>
    public static void LeaveChapter2(int ending)
    {
        RaiseLevel(2);
        SaveLoadG.SaveData();
        VariblesGlobal.game2_Final = ending;
        Leave(Chapter2Ending);
    }

    /// <summary>Puts up the loading panel, plays the completion sound and loads the ending.</summary>
    public static void Leave(string ending)
    {
        PanelLoad.Show();
        SoundComplete();
        Scenes.Load(ending);
    }
}
