using Tarrowdeep.Desktop.Fonts;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.sandbox;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

/// <summary>
/// The glyph atlas takes in the language's texts while a scene loads (<see cref="LanguageGlyphs"/>): every character a
/// scene or a panel then shows must be among them or among the atlas's first characters, or its first showing rebuilds
/// the atlas in play.
/// </summary>
public class GlyphCoverageTests
{
    [Theory]
    [InlineData("Japanese")]
    [InlineData("Russian")]
    public void Every_character_a_scene_or_a_panel_shows_is_taken_in_at_the_load(string language)
    {
        using var t = new TestHost(withGameContent: true);
        VariblesGlobal.SelectLanguage = language;
        var known = new HashSet<int>();
        foreach (var text in ShownTexts.In(language)) AddCharacters(text, known);
        var missing = new SortedSet<string>(StringComparer.Ordinal);

        // The sandbox is the developers' showcase, with words of its own in every language.
        foreach (var scene in t.Content.SceneNames.Where(n => n != SandboxScene.Name).ToList())
        {
            t.Load(scene);
            t.Frames(3);
            Collect(t.Scene, scene, known, missing);
        }

        // Every panel and pop-up, spawned over the house as the game would.
        t.Load(SceneNames.Game);
        t.Frames(3);
        var canvas = t.Scene.Find(CanvasPanel.CanvasName)!.Transform;
        foreach (var path in t.Content.ResourcePaths.Where(p => p.StartsWith("UI/", StringComparison.Ordinal)).ToList())
        {
            var panel = Resources.Spawn(path, canvas, worldPositionStays: false);
            t.Frames(2);
            Collect(t.Scene, path, known, missing);
            panel?.Destroy();
            t.Frames();
        }

        Assert.True(missing.Count == 0, "not taken in at the load: " + string.Join(", ", missing));
    }

    private static void Collect(Scene scene, string where, HashSet<int> known, SortedSet<string> missing)
    {
        var texts = new List<string>();
        foreach (var o in scene.AllObjects)
        {
            foreach (var c in o.Components)
            {
                if (c is UiText ui && o.ActiveInHierarchy) texts.Add(ui.Text);
            }
        }

        if (scene.TryGetSystem<RenderWorld>(out var world))
        {
            texts.AddRange(world.Texts.Select(x => x.Text));
            texts.AddRange(world.Labels.Select(x => x.Text));
        }

        foreach (var text in texts)
        {
            var shown = new HashSet<int>();
            AddCharacters(text, shown);
            foreach (var cp in shown.Where(cp => !known.Contains(cp) && !FontAtlas.StartsWith(cp)))
            {
                missing.Add($"'{char.ConvertFromUtf32(cp)}' in \"{text}\" ({where})");
            }
        }
    }

    private static void AddCharacters(string text, HashSet<int> into)
    {
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp >= 0x20) into.Add(cp);
        }
    }
}
