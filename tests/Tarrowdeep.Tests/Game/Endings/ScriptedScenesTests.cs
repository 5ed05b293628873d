/*
 * Plays the scripted scenes in steps of a sixtieth of a second and checks that cameras, actors,
 * bars and panels come and go on time. The scenes take and leave state in the static
 * VariblesGlobal: BadEndNumber picks the ending and is set before the load, and tCanvasBlood is 1
 * while the intro runs and 0 after it. Times add up from the load of the scene, so changing one
 * Seconds call shifts each check after it. The tests of the bars and of the turn rate need no game
 * scene.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Endings;

public class ScriptedScenesTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each row holds the version, the camera and actor that must remain, and the second at which
    /// the panel opens.
    /// </summary>
    public static TheoryData<int, string, string, float> Versions => new()
    {
        // The grandmother's ending opens the death panel at 22.34 s, the grandfather's at 15 + 5 + 0.7 s.
        { 0, "chapter1zorva1", "chapter1zorva1zorva", 22.34f },
        { 1, "chapter1grandpa1", "chapter1grandpa1grandpa", 20.7f },
    };

    [Fact]
    public void The_bad_ending_has_every_object_its_components_look_up()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow("badend");
        foreach (var name in new[] { "Canvas", "LookCamera1", "LookCamera2", "GrandPa1", "chapter1zorva1", "chapter1grandpa1", "chapter1zorva1zorva", "chapter1grandpa1grandpa", "chapter1dog1", "chapter1dog2", "chapter1dog3" })
        {
            // Inactive objects count as well, since a part of the cast may be switched off when
            // the scene loads.
            Assert.True(t.Scene.FindIncludingInactive(name) != null, $"badend has no {name}");
        }

        // The canvas brings the text table: a second one would only fill it again.
        Assert.Single(t.Scene.AllObjects, o => o.GetComponent<VariblesGlobalText>() != null);

        foreach (var path in new[] { PanelDeath.ResourcePath, "sound/kickSound", "sound/deadman", "sound/SoundDropMe", "sound/soundDogAttack", "soundHuman/SoundZorvaLaught1", "soundHuman/SoundZorvaLaught2", "soundHuman/SoundSvist", "soundHuman/SoundDogs", "soundHuman/SoundDeathMe" })
        {
            // Checked by path up front, because a missing sound would otherwise show only at its
            // moment in the ending.
            Assert.True(Resources.Exists(path), $"no resource {path}");
        }

        var panel = Resources.Spawn(PanelDeath.ResourcePath)!;
        Assert.NotNull(panel.Transform.Find("TextMainMenu") ?? FindDeep(panel.Transform, "TextMainMenu"));
        Assert.NotNull(FindDeep(panel.Transform, "MainMenu"));
    }

    [Theory]
    [MemberData(nameof(Versions))]
    public void Each_version_keeps_only_its_own_cast_and_ends_on_the_death_panel_on_time(int version, string camera, string actor, float panelAt)
    {
        using var t = new TestHost(withGameContent: true);
        // Set before the load, because the scene chooses its cast from it.
        VariblesGlobal.BadEndNumber = version;
        t.Host.LoadSceneNow("badend");
        t.Frames(2, Frame);
        Assert.NotNull(t.Scene.Find(camera));
        Assert.NotNull(t.Scene.Find(actor));
        // What is left is the other version's camera and actor; for version 0 these are
        // chapter1grandpa1 and chapter1grandpa1grandpa.
        var others = new[] { "chapter1zorva1", "chapter1grandpa1", "chapter1zorva1zorva", "chapter1grandpa1grandpa" }.Where(n => n != camera && n != actor);
        foreach (var other in others) Assert.Null(t.Scene.Find(other));
        // The dogs are the grandfather's: in her ending they are not there.
        Assert.Equal(version == 1, t.Scene.Find("chapter1dog2") != null);

        // Brackets the opening time. For version 0 the two frames and 22.09 s make about 22.12 s,
        // before 22.34; another 0.5 s makes about 22.62 s, after it.
        t.Seconds(panelAt - 0.25f, Frame);
        Assert.Null(t.Scene.Find(PanelDeath.ObjectName));
        t.Seconds(0.5f, Frame);
        var panel = t.Scene.Find(PanelDeath.ObjectName);
        Assert.NotNull(panel);
        Assert.Equal("Canvas", panel!.Transform.Parent!.GameObject.Name);
        Assert.Equal(version == 1 ? 1 : 0, VariblesGlobal.BadEndDog1);
        // It takes clicks, so the desktop frees a captured cursor for its button.
        Assert.True(t.Host.InputState.ModalPanelOpen);

        // Under the panel the film camera takes the view from where it lay and cranes up, watching that spot.
        var lay = t.Scene.Find(camera)!.Transform.Position;
        t.Frames(2, Frame);
        var crane = Camera.Rendering(t.Scene)!;
        Assert.Equal("CameraFilm", crane.GameObject.Name);
        var low = crane.Transform.Position.Y;
        // Only the distance along the ground, as the crane's height is compared separately.
        var flat = new Vector2(crane.Transform.Position.X - lay.X, crane.Transform.Position.Z - lay.Z).Length();
        Assert.True(flat < DeathPanelCrane.StartBack + 0.5f && low > lay.Y, $"crane at {crane.Transform.Position}, view lay at {lay}");
        t.Seconds(1f, Frame);
        // One second has passed, so the climb must equal the speed to within a tenth.
        Assert.InRange(crane.Transform.Position.Y - low, CameraFilm.RiseSpeed * 0.9f, CameraFilm.RiseSpeed * 1.1f);
        // The dot product of two unit vectors above 0.99 means the camera points within about 8
        // degrees of the spot.
        Assert.True(Vector3.Dot(crane.Transform.Forward, Vector3.Normalize(lay - crane.Transform.Position)) > 0.99f);

        // Its button comes after five seconds, never before, and leads to the main menu.
        t.Seconds(3.4f, Frame);
        // The panel has been up for about 0.28 + 0.03 + 1 + 3.4 = 4.7 s here, and for about 5.4 s
        // after the next step.
        Assert.Null(t.Scene.Find("MainMenu"));
        t.Seconds(0.65f, Frame);
        var button = t.Scene.Find("MainMenu")!.GetComponent<UiButton>()!;
        // The handler is called directly, so no pointer position matters; the two frames after it
        // let the scene change happen.
        button.OnClick?.Invoke();
        t.Frames(2, Frame);
        Assert.Equal("main", t.Scene.Name);
    }

    [Fact]
    public void The_intro_walks_to_the_bench_under_the_bars_puts_the_title_up_once_and_clears_away()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow("game");
        Assert.NotNull(t.Scene.Find(PromoStart.BenchName));
        t.Frames(2, Frame);
        Assert.Equal(1, VariblesGlobal.tCanvasBlood);
        var bars = t.Scene.Find(PromoStart.BarsName)!;
        Assert.Equal("Canvas", bars.Transform.Parent!.GameObject.Name);

        var titleSeen = false;
        // Samples every half second for at most 20 s and stops early once PromoStart is gone; the
        // title is there for only a part of that time.
        for (var s = 0f; s < 20f && t.Scene.Find("PromoStart") != null; s += 0.5f)
        {
            t.Seconds(0.5f, Frame);
            var title = t.Scene.Find(CanvasBlack.TitleName);
            if (title == null) continue;
            titleSeen = true;
            Assert.Equal("Canvas", title.Transform.Parent!.GameObject.Name);
        }

        Assert.True(titleSeen, "no title card");
        Assert.Null(t.Scene.Find("PromoStart"));
        Assert.Null(t.Scene.Find(PromoStart.BarsName));
        Assert.Null(t.Scene.Find("IntroCamera"));
        // The flag must be cleared with the intro, or the game would go on as if it were still
        // running.
        Assert.Equal(0, VariblesGlobal.tCanvasBlood);
    }

    [Fact]
    public void An_intro_whose_bench_cannot_be_reached_still_ends()
    {
        using var t = new TestHost(withGameContent: true);
        t.Host.LoadSceneNow("game");
        // The bench moved into the attic, which no one walks to.
        t.Scene.Find(PromoStart.BenchName)!.Transform.Position = new Vector3(8f, 7f, 9f);
        t.Seconds(6f, Frame);
        // The intro must give up within these 6 s, since its walk can never arrive.
        Assert.Null(t.Scene.Find("PromoStart"));
        Assert.Null(t.Scene.Find(PromoStart.BarsName));
        Assert.Equal(0, VariblesGlobal.tCanvasBlood);
    }

    public static TheoryData<float, int, bool> Bars => new()
    {
        // Start offset in canvas units (negative: above its place), the bar's direction, whether it moves.
        { -2f, 1, false },
        { -150f, 1, true },
        { 150f, 2, true },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void A_bar_in_place_shows_the_title_at_once_and_a_far_one_within_ten_seconds(float offset, int direction, bool moves)
    {
        using var t = new TestHost(withGameContent: true);
        CanvasBlack bar = null!;
        t.Load(scene =>
        {
            var canvas = Tarrowdeep.Game.scenes.menus.MenuKit.Canvas(scene);
            var element = Tarrowdeep.Game.scenes.menus.MenuKit.Element(canvas, "bar");
            // The offset and the direction are both in place before the first frame runs, so the
            // bar starts from them.
            element.GetComponent<RectTransform>()!.Offset = new Vector2(0, offset);
            bar = element.AddComponent<CanvasBlack>();
            bar.Parametr = direction;
        });
        t.Frames(1, Frame);
        // One frame in, a bar 2 units off already counts as in place and has put the title up,
        // while one 150 units off has not.
        Assert.Equal(!moves, t.Scene.Find(CanvasBlack.TitleName) != null);
        var start = bar.Height;
        t.Seconds(1f, Frame);
        Assert.Equal(moves, MathF.Abs(bar.Height - start) > 1f);
        t.Seconds(9.1f, Frame);
        // About 10.1 s have passed by now, so a bar that is still far from its place must have
        // finished too.
        Assert.True(bar.StateChapter);
    }

    [Fact]
    public void The_ending_actors_turn_at_the_same_pace_whatever_the_frame_rate()
    {
        // A tenth of the way each frame at sixty frames a second, as a rate a second.
        var sixty = 1f - MathF.Exp(-EndingActor.TurnRate / 60f);
        Assert.Equal(0.1f, sixty, 4);
        // 240 steps of exp(-rate/240) multiply to exp(-rate), the same as 60 steps of
        // exp(-rate/60), each 0.9. Either way 0.9 to the power of 60, about 0.002, of the turn is
        // left after a second.
        var second = 1f - MathF.Pow(1f - (1f - MathF.Exp(-EndingActor.TurnRate / 240f)), 240);
        Assert.Equal(1f - MathF.Pow(0.9f, 60), second, 3);
    }

    /// <summary>
    /// Searches depth first and returns the first match in child order, or null if there is none.
    /// The root's own name is not compared.
    /// </summary>
    private static Transform? FindDeep(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name) return child;
            var deeper = FindDeep(child, name);
            if (deeper != null) return deeper;
        }

        return null;
    }
}
