using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Desktop.Fonts;

/// <summary>
/// Takes every character the game's texts can show in the current language into the glyph atlas, once per language,
/// as a scene loads: the atlas is rebuilt then, behind the loading panel, and not when a panel, a hint or a caption
/// first shows a character in play (a few kanji in Japanese cost that frame some 15 ms).
/// </summary>
internal sealed class LanguageGlyphs
{
    private readonly FontAtlas _atlas;
    private string? _language;

    public LanguageGlyphs(FontAtlas atlas)
    {
        _atlas = atlas;
    }

    public void TakeIn()
    {
        var language = VariblesGlobalText.CurrentLanguage;
        if (language == _language) return;
        _language = language;
        foreach (var text in ShownTexts.In(language)) _atlas.Require(text);
    }
}
