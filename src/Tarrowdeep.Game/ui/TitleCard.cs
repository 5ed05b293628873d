using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.hud;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The chapter's title card "UI/Chapter1": the chapter's name in the chosen language, faded in, held and faded
/// out again, after which the card removes itself so it never stays over play.
/// </summary>
public sealed class TitleCard : Component
{
    public const float FadeIn = 1.2f;
    public const float Hold = 3.5f;
    public const float FadeOut = 1.8f;

    /// <summary>Room for the card's graphics, made with the card and not when it comes up in play.</summary>
    private readonly List<(UiGraphic Graphic, float Alpha)> _graphics = new(4);
    private float _age;

    protected override void Start()
    {
        // A pooled card starts again: its graphics are back at their built colours.
        _age = 0f;
        _graphics.Clear();
        UiLabel.Set(Find(CinemaPanels.TextChapterName), EndingTexts.ChapterOne.Text);
        UiLabel.Set(Find(CinemaPanels.TextChapterNameName), EndingTexts.TheHouse.Text);
        Collect(Transform);
        Apply(0f);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= FadeIn + Hold + FadeOut)
        {
            Destroy(GameObject);
            return;
        }

        var alpha = _age < FadeIn ? _age / FadeIn : _age < FadeIn + Hold ? 1f : 1f - (_age - FadeIn - Hold) / FadeOut;
        Apply(alpha);
    }

    private void Collect(Transform t)
    {
        var graphic = t.GameObject.GetComponent<UiGraphic>();
        if (graphic != null) _graphics.Add((graphic, graphic.Color.A));
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
    }

    private void Apply(float alpha)
    {
        foreach (var (graphic, full) in _graphics) graphic.Color = graphic.Color.WithAlpha(full * alpha);
    }
}
