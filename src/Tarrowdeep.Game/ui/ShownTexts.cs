using System.Reflection;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// Every text the game's tables hold in a language: the numbered rows and each <see cref="GameText"/> row of the
/// game's own tables. The desktop takes their characters into its glyph atlas while a scene loads, so that no panel,
/// hint or caption shown in play has the atlas rebuilt for a character it has not met yet.
/// </summary>
public static class ShownTexts
{
    private static GameText[]? s_gameTexts;

    public static IEnumerable<string> In(string language)
    {
        foreach (var row in EnglishTexts.Rows)
        {
            if (row != null) yield return row;
        }

        var replacements = VariblesGlobalText.ReplacementsFor(language);
        if (replacements != null)
        {
            foreach (var row in replacements)
            {
                if (row != null) yield return row;
            }
        }

        foreach (var text in GameTexts()) yield return text.For(language);
    }

    /// <summary>The rows of every table, found once: a table added later needs no list to be kept.</summary>
    private static GameText[] GameTexts() => s_gameTexts ??= typeof(GameText).Assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        .Where(field => field.FieldType == typeof(GameText))
        .Select(field => field.GetValue(null) as GameText)
        .OfType<GameText>()
        .ToArray();
}
