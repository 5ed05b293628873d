namespace Tarrowdeep.Game.ui;

/// <summary>
/// One row of the game's own texts (those beside the numbered table of <see cref="VariblesGlobalText"/>): the
/// same words in the six languages. A row is its own key: <c>ConsentTexts.Yes.Text</c> is the text in the
/// language the numbered table is filled in, and an unknown language reads English.
/// </summary>
public sealed class GameText
{
    private readonly string[] _texts;

    /// <summary>The six languages in the order of <see cref="VariblesGlobalText.Languages"/>.</summary>
    public GameText(string english, string russian, string german, string turkish, string spanish, string japanese) =>
        _texts = new[] { english, russian, german, turkish, spanish, japanese };

    /// <summary>The text in the current language: the chosen one, else the system's.</summary>
    public string Text => For(VariblesGlobalText.CurrentLanguage);

    public string English => _texts[0];

    /// <summary>The text in a language named as <see cref="VariblesGlobalText.Languages"/> names it; English for any other.</summary>
    public string For(string language)
    {
        var index = Array.IndexOf(VariblesGlobalText.Languages, language);
        return _texts[index < 0 ? 0 : index];
    }

    public override string ToString() => Text;
}
