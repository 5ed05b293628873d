using System.Runtime.CompilerServices;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game;

/// <summary>
/// A scene that is gone leaves nothing of itself reachable: not from the host, the content and its pools, the
/// game's process-wide state, static events or the engine's singletons. Every object and component points back to
/// its scene, so one kept anywhere keeps the whole scene, meshes, navigation and physics included, and a player
/// going back and forth between the menus and the levels would pile them up.
/// </summary>
public class SceneMemoryTests
{
    [Fact]
    public void Every_scene_left_behind_is_collected()
    {
        using var t = new TestHost(withGameContent: true);
        var left = new List<(string Name, WeakReference Scene)>();
        foreach (var name in new[] { SceneNames.Main, SceneNames.Pregame, SceneNames.Chapters, HouseScene.Name, SceneNames.Main, HouseScene.Name, VillageScene.Name, SceneNames.BadEnd })
        {
            left.Add((name, Play(t, name)));
        }

        t.Load(SceneNames.Main);
        t.Frames(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = left.Where(s => s.Scene.IsAlive).Select(s => s.Name).ToList();
        Assert.True(kept.Count == 0, "still reachable after they were left: " + string.Join(", ", kept));
    }

    /// <summary>Loads a scene and plays two seconds of it; kept out of line so that no local of the caller holds it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Play(TestHost t, string name)
    {
        var scene = t.Load(name);
        t.Seconds(2f);
        return new WeakReference(scene);
    }
}
