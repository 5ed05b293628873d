/*
 * Checks the static text table that VariblesGlobalText fills, and the other texts the game shows,
 * in each language. Most tests go through Fill, which hosts a scene of its own, sets the languages
 * and lets the component fill the table; the rows are then read through the static Row after that
 * host is gone. Table and chosen language are shared static state, so each fill overwrites the
 * last, and a test that compares two languages copies the first into an array before it fills
 * again. The keys of s_replaced also decide which languages the per-language theories run for.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;

namespace Tarrowdeep.Tests.Game.Menus;

public class TextTableTests
{
    // Row numbers 1..61 are Text1..Text61; 62 and 63 the two quotations.
    private static IEnumerable<int> Span(int from, int to) => Enumerable.Range(from, to - from + 1);

    /// <summary>
    /// Rows each language overrides; a row outside its set must read the same as in English. Span
    /// includes both ends, so Span(36, 42) is seven rows. Japanese leaves out 29 to 35 and 43,
    /// which is why Labels gives null for those rows, and the empty English set demands that all 63
    /// rows stay as they are.
    /// </summary>
    private static readonly Dictionary<string, HashSet<int>> s_replaced = new()
    {
        ["Russian"] = Span(1, 63).ToHashSet(),
        ["German"] = Span(1, 56).Where(r => r != 11).Concat(new[] { 62, 63 }).ToHashSet(),
        ["Turkish"] = Span(1, 56).Concat(new[] { 62, 63 }).ToHashSet(),
        ["Spanish"] = Span(1, 56).ToHashSet(),
        ["Japanese"] = Span(1, 28).Concat(Span(36, 42)).Concat(Span(44, 56)).ToHashSet(),
        ["English"] = new HashSet<int>(),
    };

    /// <summary>Fills the table in a scene of its own, with a system language and a chosen one.</summary>
    private static VariblesGlobalText Fill(MenuServices services, string chosen, string system = "English")
    {
        // The system language goes into the services before the host is built from them, and the
        // chosen one is set before the load, because both must be in place when the component
        // fills the table.
        services.System.SystemLanguage = system;
        VariblesGlobalText? table = null;
        using var t = services.Host();
        VariblesGlobal.SelectLanguage = chosen;
        // The component is captured here so that the caller can still read FilledLanguage once the
        // host is disposed.
        t.Load(scene => table = scene.CreateObject("VariblesGlobalText").AddComponent<VariblesGlobalText>());
        t.Frames(1);
        return table!;
    }

    private static string[] RowsIn(string language)
    {
        Fill(new MenuServices(), language);
        // ToArray copies the rows now; a lazy sequence would show whatever language was filled
        // last. Index 0 holds row 1, hence the row - 1 in the callers.
        return Enumerable.Range(1, 63).Select(VariblesGlobalText.Row).ToArray();
    }

    public static IEnumerable<object[]> Languages() => s_replaced.Keys.Select(l => new object[] { l });

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_language_replaces_exactly_its_rows_and_keeps_English_in_the_rest(string language)
    {
        // The English rows must be taken first, since the next fill overwrites the table that Row
        // reads.
        var english = RowsIn("English");
        Fill(new MenuServices(), language);
        for (var row = 1; row <= 63; row++)
        {
            var text = VariblesGlobalText.Row(row);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{language} row {row} is empty");
            var same = text == english[row - 1];
            // Both directions are checked: a row outside the set that differs from English fails,
            // and so does a listed row that still equals it. A new translation therefore needs its
            // row added to s_replaced.
            if (!s_replaced[language].Contains(row)) Assert.True(same, $"{language} row {row} should stay English but is \"{text}\"");
            // German keeps the English "START" on purpose; every other replaced row is a translation.
            else if (!(language == "German" && row == 25)) Assert.False(same, $"{language} row {row} is still English");
        }
    }

    // The menus' labels exactly as the game's text sheet gives them; null keeps the English text.
    public static IEnumerable<object?[]> Labels() => new[]
    {
        new object?[] { 24, "Sensitivity", "Чувствительность", "Empfindlichkeit", "Duyarlılık", "Sensibilidad", "感度" },
        new object?[] { 25, "START", "СТАРТ", "START", "BAŞLANGIÇ", "ARRANQUE", "スタート" },
        new object?[] { 26, "SETTINGS", "НАСТРОЙКИ", "EINSTELLUNGEN", "AYARLAR", "CONFIGURACIÓN", "設定" },
        new object?[] { 29, "WIN!", "ПОБЕДА!", "GEWONNEN!", "KAZANDIN!", "¡VICTORIA!", null },
        new object?[] { 30, "RATE IT!", "ОЦЕНИТЬ!", "BEWERTUNG!", "DEĞERLENDİRME!", "¡EVALUAR!", null },
        new object?[] { 31, "MAIN MENU", "НА ГЛАВНУЮ", "HAUPTSEITE", "ANA MENÜ", "A la página PRINCIPAL.", null },
        new object?[] { 32, "Close", "Закрыть", "SCHLIESSEN", "KAPAT", "Cerrar", null },
        new object?[] { 34, "Yes, I liked it.", "Да, понравилось.", "Ja, zufrieden.", "Evet, beğendim.", "Sí, me gustó.", null },
        new object?[] { 35, "Did not like.", "Не понравилось.", "Unzufrieden.", "Hayır, beğenmedim.", "No, no me gustó.", null },
        new object?[] { 37, "Ghost", "Призрак", "Geist", "Ruh", "Un fantasma", "幽霊" },
        new object?[] { 38, "Classic", "Классика", "Klassisch", "Klasik", "Clásico", "クラシック" },
        new object?[] { 39, "Heavy", "Тяжелый", "Schwer", "Zor", "Difícil", "ハード" },
        new object?[] { 55, "Easy", "Легко", "Leicht", "Kolay", "Fácil", "イージー" },
        new object?[] { 43, "Game mode.", "Режим игры.", "Spielmodus.", "Oyun modu.", "Dificultad del juego.", null },
        new object?[] { 47, "Village\n PANSELHILL", "Деревня\n PANSELHILL", "Dorf\n PANSELHILL", "Köy\n PANSELHILL", "Pueblo \nPANSELHILL", "村\nパンセルヒル" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void Menu_labels_read_exactly_as_given_in_every_language(int row, string english, string russian, string german, string turkish, string spanish, string? japanese)
    {
        // A null Japanese label means an untranslated row, so the English label is expected: row
        // 29 must read "WIN!" in Japanese too.
        var expected = new[] { ("English", english), ("Russian", russian), ("German", german), ("Turkish", turkish), ("Spanish", spanish), ("Japanese", japanese ?? english) };
        foreach (var (language, text) in expected) Assert.Equal(text, RowsIn(language)[row - 1]);
    }

    /// <summary>
    /// Only an empty choice falls back to the system language. A choice that matches no name gives
    /// English instead: "russian" differs in case and "Russian " in its trailing space, and the
    /// first of them gets English rows even on a Russian system.
    /// </summary>
    [Theory]
    [InlineData("", "German", "German")]
    [InlineData("", "Ukrainian", "English")]
    [InlineData("", "", "English")]
    [InlineData("Japanese", "German", "Japanese")]
    [InlineData("russian", "Russian", "English")]
    [InlineData("Russian ", "English", "English")]
    public void The_choice_of_this_run_wins_over_the_system_language_and_names_compare_exactly(string chosen, string system, string filledAs)
    {
        var services = new MenuServices();
        var table = Fill(services, chosen, system);
        // FilledLanguage reports the language asked for, not the one whose rows were used: with no
        // choice and a Ukrainian system it reads "Ukrainian" while the rows are English.
        Assert.Equal(chosen == "" ? system : chosen, table.FilledLanguage);
        // Filling must not write the system language into the player's choice; an empty choice
        // stays empty.
        Assert.Equal(chosen, VariblesGlobal.SelectLanguage);
        var expected = RowsIn(filledAs);
        // RowsIn has just refilled the table with the expected language, so the case under test is
        // filled once more before the comparison.
        Fill(services, chosen, system);
        Assert.Equal(expected, Enumerable.Range(1, 63).Select(VariblesGlobalText.Row).ToArray());
    }

    [Fact]
    public void The_table_is_filled_before_any_component_of_the_scene_starts_and_keeps_its_fill_across_loads()
    {
        var services = new MenuServices();
        services.System.SystemLanguage = "Russian";
        using var t = services.Host();
        string? seen = null;
        t.Load(scene =>
        {
            // The reader comes first in the scene, and still finds the table filled.
            scene.CreateObject("reader").AddComponent<StartReader>().Read = () => seen = VariblesGlobalText.Text25;
            scene.CreateObject("VariblesGlobalText").AddComponent<VariblesGlobalText>();
        });
        t.Frames(1);
        Assert.Equal("СТАРТ", seen);
        // This scene has no VariblesGlobalText, so the Russian text can only come from the static
        // table the first load left behind.
        t.Load(scene => scene.CreateObject("empty"), "other");
        t.Frames(1);
        Assert.Equal("СТАРТ", VariblesGlobalText.Text25);
    }

    /// <summary>
    /// Spanish replaces rows 1 to 56 only, so the quotation in its case stays English. Numbers 0
    /// and 8 have no row to show and must leave the mesh as it was.
    /// </summary>
    [Theory]
    [InlineData("Spanish", 1, "The world is a dangerous place to live, \nnot because of the people who are evil,\n but because of the people who don't \ndo anything about it.")]
    [InlineData("German", 3, "Werkbank")]
    [InlineData("Japanese", 5, "村\nパンセルヒル")]
    [InlineData("Russian", 7, "МОИ МАМА\n И ПАПА")]
    [InlineData("English", 0, "unchanged")]
    [InlineData("English", 8, "unchanged")]
    public void Pictures_puts_its_row_on_the_3d_text_or_leaves_it(string language, int number, string expected)
    {
        var services = new MenuServices();
        services.System.SystemLanguage = language;
        using var t = services.Host();
        TextMesh3D? mesh = null;
        t.Load(scene =>
        {
            scene.CreateObject("VariblesGlobalText").AddComponent<VariblesGlobalText>();
            var sign = scene.CreateObject("sign");
            mesh = sign.AddComponent<TextMesh3D>();
            // Set to a text found in no row, so that a mesh Pictures left alone can be told from
            // one it wrote to.
            mesh.Text = "unchanged";
            sign.AddComponent<Pictures>().Number = number;
        });
        t.Frames(1);
        Assert.Equal(expected, mesh!.Text);
    }

    // The slips a read-through found: a word written twice, a space before a comma or a stop, two sentences run
    // together. Every text the game shows, in every language: the numbered table, the game's own rows, the captions.
    [Theory]
    [MemberData(nameof(Languages))]
    public void No_shown_text_has_a_doubled_word_a_space_before_its_punctuation_or_sentences_run_together(string language)
    {
        var texts = RowsIn(language).Select((text, i) => ($"row {i + 1}", text)).ToList();
        // Reflection collects the public static GameText fields of every type in the game's
        // assembly, so a new row kept in such a field is checked without being listed here.
        texts.AddRange(typeof(GameText).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static).Where(f => f.FieldType == typeof(GameText))
                .Select(f => ($"{type.Name}.{f.Name}", ((GameText)f.GetValue(null)!).For(language)))));
        texts.AddRange(CaptionTexts.Keys.Select(key => ($"caption {key}", CaptionTexts.TryGet(key, out var caption) ? caption.For(language) : "")));

        // All slips are gathered before the assert, so one failing run names every text to
        // correct; a text that breaks two rules is listed twice.
        var slips = texts
            .SelectMany(t => s_slips.Where(slip => slip.Pattern.IsMatch(t.Item2)).Select(slip => $"{t.Item1} has {slip.What}: \"{t.Item2}\""))
            .ToList();
        Assert.True(slips.Count == 0, language + ": " + string.Join("; ", slips));
    }

    /// <summary>
    /// The doubled word needs two letters or more and ignores case, and its \s+ also spans a line
    /// break, so "the\nThe" is caught. The second pattern wants a visible character before the
    /// space, so a text may begin with a space. The third matches "evil.The" but neither "evil.
    /// The" nor "3.5".
    /// </summary>
    private static readonly (string What, System.Text.RegularExpressions.Regex Pattern)[] s_slips =
    {
        ("a doubled word", new(@"\b(\p{L}{2,})\s+\1\b", System.Text.RegularExpressions.RegexOptions.IgnoreCase)),
        ("a space before its punctuation", new(@"\S +[,.!?;]")),
        ("sentences run together", new(@"\p{Ll}[.!?]\p{Lu}")),
    };

    private sealed class StartReader : Component
    {
        /// <summary>
        /// Assigned after AddComponent has returned, so the test relies on Start running later than
        /// that. Left null, Start does nothing.
        /// </summary>
        public Action? Read { get; set; }

        protected override void Start() => Read?.Invoke();
    }
}
