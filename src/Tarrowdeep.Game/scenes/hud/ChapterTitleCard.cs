using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.hud;

/// <summary>
/// "UI/Chapter2", the title card the fly-over leaves on the screen: the chapter's numeral over the village's
/// name, low in the middle of the screen for a few seconds. It lets every tap through.
/// </summary>
public sealed class ChapterTitleCard : IResourceBuilder
{
    public const string Chapter2Path = "UI/Chapter2";
    public const string Chapter2Name = "Chapter2";

    /// <summary>How long the card stays up.</summary>
    public const float ShowSeconds = 5f;

    private static readonly Color s_band = new(0.02f, 0.02f, 0.03f, 0.55f);
    private static readonly Color s_numeral = new(0.75f, 0.12f, 0.08f);
    private static readonly Color s_name = new(0.92f, 0.88f, 0.8f);

    private const string NameLineName = "ChapterName";

    // The last sign row put on one line, and that line: worked out again only when the language changed.
    private static string? s_nameRow;
    private static string s_nameLine = "";

    /// <summary>Built with the level, so the card's coming up at the end of the fly-over builds nothing.</summary>
    public void Register(ContentRegistry content) => content.RegisterPooledResource(Chapter2Path, Build, Renew, warmCopies: 1);

    // The name is written as the card comes up: the level's copy is built before its text table is filled.
    private static void Renew(GameObject root)
    {
        root.GetComponent<Destroy>()!.DestroyTimer = ShowSeconds;
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            var line = root.Transform.GetChild(i).GameObject;
            if (line.Name == NameLineName && line.GetComponent<UiText>() is { } name) name.Text = NameLine();
        }
    }

    private static void Build(GameObject root)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(900, 230), new Vector2(0.5f, 0.5f));
        var band = root.AddComponent<UiImage>();
        band.Color = s_band;
        band.RaycastTarget = false;
        root.AddComponent<Destroy>().DestroyTimer = ShowSeconds;
        Line(root, "ChapterNumeral", "II", 84f, s_numeral, new Vector2(0.5f, 0.3f));
        // The village's name, in the player's language: the same row the road sign shows, on one line.
        Line(root, NameLineName, NameLine(), 44f, s_name, new Vector2(0.5f, 0.72f));
    }

    private static string NameLine()
    {
        var row = VariblesGlobalText.Text47;
        if (!ReferenceEquals(row, s_nameRow))
        {
            s_nameRow = row;
            s_nameLine = OneLine(row);
        }

        return s_nameLine;
    }

    /// <summary>
    /// A sign's text on one line: each break, with the spaces around it, becomes one space. The languages break the
    /// sign's row differently ("Village\n PANSELHILL", "Pueblo \nPANSELHILL", "村\nパンセルヒル"), and the card's line
    /// has room for one.
    /// </summary>
    private static string OneLine(string text)
    {
        if (!text.Contains('\n', StringComparison.Ordinal)) return text;
        var parts = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', parts);
    }

    private static void Line(GameObject root, string name, string text, float size, Color color, Vector2 anchor)
    {
        var line = root.Scene.CreateObject(name, root.Transform);
        line.Layer = Layers.Ui;
        line.AddComponent<RectTransform>().Place(anchor, Vector2.Zero, new Vector2(880, size * 1.4f), new Vector2(0.5f, 0.5f));
        var label = line.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.RaycastTarget = false;
    }
}
