using System.Reflection;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

/// <summary>The game's own texts beside the numbered table: every row in all six languages, in the language the table is in.</summary>
public class GameTextTests
{
    public static IEnumerable<object[]> Rows() =>
        typeof(GameText).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(GameText)))
            .Select(field => new object[] { field.DeclaringType!.Name + "." + field.Name });

    private static GameText RowNamed(string name)
    {
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        var type = typeof(GameText).Assembly.GetTypes().Single(t => t.Name == name[..dot]);
        return (GameText)type.GetField(name[(dot + 1)..])!.GetValue(null)!;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_row_has_a_text_in_each_of_the_six_languages(string name)
    {
        var row = RowNamed(name);
        foreach (var language in VariblesGlobalText.Languages) Assert.False(string.IsNullOrWhiteSpace(row.For(language)), $"{name} has no {language} text");
        // Only a few words are the same in two languages; a long row left English is a missing translation.
        foreach (var language in VariblesGlobalText.Languages.Skip(1))
        {
            if (row.English.Length > 12) Assert.NotEqual(row.English, row.For(language));
        }
    }

    // Each row: the language chosen in this run, the system's, and the words the consent screen then shows.
    [Theory]
    [InlineData("Japanese", "English", "広告", "はい")]
    [InlineData("", "Russian", "рекламу", "Да")]
    [InlineData("", "German", "Werbung", "Ja")]
    [InlineData("Turkish", "German", "reklam", "Evet")]
    [InlineData("Spanish", "English", "anuncios", "Sí")]
    [InlineData("", "Ukrainian", "adverts", "Yes")]
    public void The_consent_screen_speaks_the_language_the_table_is_filled_in(string chosen, string system, string questionWord, string yes)
    {
        var services = new MenuServices();
        services.System.SystemLanguage = system;
        using var t = services.Host(withGameContent: true);
        VariblesGlobal.SelectLanguage = chosen;
        t.Load(SceneNames.Policy);
        t.Frames(1);
        Assert.Contains(questionWord, TextOf(t, "Panel1Text"), StringComparison.Ordinal);
        Assert.Equal(yes, TextOf(t, "BtnYesText"));
        Assert.Equal(ConsentTexts.PrivacyPolicy.For(chosen == "" ? system : chosen), TextOf(t, "BtnPolicyWebText"));
    }
}
