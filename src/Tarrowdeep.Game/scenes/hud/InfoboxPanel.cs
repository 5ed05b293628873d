using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.scenes.hud;

/// <summary>
/// The hint pop-up "UI/infobox": a dark panel with one line of text, which removes itself after five seconds. Its
/// copies are pooled, so a hint told in play builds nothing; only one is ever up at a time.
/// </summary>
public sealed class InfoboxPanel : IResourceBuilder
{
    public void Register(ContentRegistry content) =>
        content.RegisterPooledResource(HintPopup.ResourcePath, Build, static root => root.GetComponent<infoboxText>()!.TimeLeft = infoboxText.ShownFor, warmCopies: 1);

    /// <summary>The band's centre below the top edge: under the zone warning's largest pulse, with a small gap.</summary>
    private const float TopOffset = PlayerResources.ZoneWarningCentre + IcoCamera.LargeSize * 0.5f + 10f + 75f;

    private static readonly Color s_panel = new(0.04f, 0.03f, 0.03f, 0.78f);
    private static readonly Color s_text = new(0.95f, 0.9f, 0.8f);

    private static void Build(GameObject root)
    {
        root.Layer = Layers.Ui;
        // A band across the upper middle of the screen, clear of the crosshair and the buttons at the edges, and hung
        // from the top edge just below the camera zone's pulsing warning, so the two never cover each other.
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, TopOffset), new Vector2(1200, 150), new Vector2(0.5f, 0.5f));
        var panel = root.AddComponent<UiImage>();
        panel.Color = s_panel;
        // The pop-up lies over the world; taps pass through it to the items and buttons underneath.
        panel.RaycastTarget = false;
        root.AddComponent<infoboxText>();

        var line = root.Scene.CreateObject(infoboxText.TextObjectName, root.Transform);
        line.Layer = Layers.Ui;
        line.AddComponent<RectTransform>().Stretch(24f);
        var text = line.AddComponent<UiText>();
        text.FontSize = 40f;
        text.Color = s_text;
        text.RaycastTarget = false;
    }
}
