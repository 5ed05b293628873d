using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The table of every text the game shows, filled for the chosen language, or the system's when none was chosen
/// in this run. The rows are process-wide and keep the last fill across scene loads; they read "" until the
/// first fill. The fill runs when the component wakes, so it is done before any component of the same scene
/// starts and reads a row.
/// </summary>
[ProcessState]
public sealed class VariblesGlobalText : Component
{
    /// <summary>Text1 to Text61, then NO_translate1 and NO_translate2.</summary>
    public const int RowCount = 63;

    public static readonly string[] Languages = { "English", "Russian", "German", "Turkish", "Spanish", "Japanese" };

    private static readonly string?[] s_rows = new string?[RowCount];

    /// <summary>The language of this component's last fill.</summary>
    private string SelectLanguage = "";

    public static string Text1 => s_rows[0] ?? "";
    public static string Text2 => s_rows[1] ?? "";
    public static string Text3 => s_rows[2] ?? "";
    public static string Text4 => s_rows[3] ?? "";
    public static string Text5 => s_rows[4] ?? "";
    public static string Text6 => s_rows[5] ?? "";
    public static string Text7 => s_rows[6] ?? "";
    public static string Text8 => s_rows[7] ?? "";
    public static string Text9 => s_rows[8] ?? "";
    public static string Text10 => s_rows[9] ?? "";
    public static string Text11 => s_rows[10] ?? "";
    public static string Text12 => s_rows[11] ?? "";
    public static string Text13 => s_rows[12] ?? "";
    public static string Text14 => s_rows[13] ?? "";
    public static string Text15 => s_rows[14] ?? "";
    public static string Text16 => s_rows[15] ?? "";
    public static string Text17 => s_rows[16] ?? "";
    public static string Text18 => s_rows[17] ?? "";
    public static string Text19 => s_rows[18] ?? "";
    public static string Text20 => s_rows[19] ?? "";
    public static string Text21 => s_rows[20] ?? "";
    public static string Text22 => s_rows[21] ?? "";
    public static string Text23 => s_rows[22] ?? "";
    public static string Text24 => s_rows[23] ?? "";
    public static string Text25 => s_rows[24] ?? "";
    public static string Text26 => s_rows[25] ?? "";
    public static string Text27 => s_rows[26] ?? "";
    public static string Text28 => s_rows[27] ?? "";
    public static string Text29 => s_rows[28] ?? "";
    public static string Text30 => s_rows[29] ?? "";
    public static string Text31 => s_rows[30] ?? "";
    public static string Text32 => s_rows[31] ?? "";
    public static string Text33 => s_rows[32] ?? "";
    public static string Text34 => s_rows[33] ?? "";
    public static string Text35 => s_rows[34] ?? "";
    public static string Text36 => s_rows[35] ?? "";
    public static string Text37 => s_rows[36] ?? "";
    public static string Text38 => s_rows[37] ?? "";
    public static string Text39 => s_rows[38] ?? "";
    public static string Text40 => s_rows[39] ?? "";
    public static string Text41 => s_rows[40] ?? "";
    public static string Text42 => s_rows[41] ?? "";
    public static string Text43 => s_rows[42] ?? "";
    public static string Text44 => s_rows[43] ?? "";
    public static string Text45 => s_rows[44] ?? "";
    public static string Text46 => s_rows[45] ?? "";
    public static string Text47 => s_rows[46] ?? "";
    public static string Text48 => s_rows[47] ?? "";
    public static string Text49 => s_rows[48] ?? "";
    public static string Text50 => s_rows[49] ?? "";
    public static string Text51 => s_rows[50] ?? "";
    public static string Text52 => s_rows[51] ?? "";
    public static string Text53 => s_rows[52] ?? "";
    public static string Text54 => s_rows[53] ?? "";
    public static string Text55 => s_rows[54] ?? "";
    public static string Text56 => s_rows[55] ?? "";
    public static string Text57 => s_rows[56] ?? "";
    public static string Text58 => s_rows[57] ?? "";
    public static string Text59 => s_rows[58] ?? "";
    public static string Text60 => s_rows[59] ?? "";
    public static string Text61 => s_rows[60] ?? "";
    public static string NO_translate1 => s_rows[61] ?? "";
    public static string NO_translate2 => s_rows[62] ?? "";

    public string FilledLanguage => SelectLanguage;

    /// <summary>The language the texts are shown in: the one chosen in this run, else the system's.</summary>
    public static string CurrentLanguage => VariblesGlobal.SelectLanguage == "" ? SystemLanguage() : VariblesGlobal.SelectLanguage;

    /// <summary>A row by its number: 1 to 61 for Text1 to Text61, 62 and 63 for the two quotations.</summary>
    public static string Row(int number) => number is >= 1 and <= RowCount ? s_rows[number - 1] ?? "" : "";

    /// <summary>English first, then the rows the language replaces. Names compare exactly; an unknown one stays English.</summary>
    public void Fill()
    {
        Array.Copy(EnglishTexts.Rows, s_rows, RowCount);
        SelectLanguage = CurrentLanguage;
        var replacements = ReplacementsFor(SelectLanguage);
        if (replacements == null) return;
        for (var i = 0; i < RowCount; i++)
        {
            if (replacements[i] != null) s_rows[i] = replacements[i];
        }
    }

    internal static string?[]? ReplacementsFor(string language) => language switch
    {
        "Russian" => RussianTexts.Rows,
        "German" => GermanTexts.Rows,
        "Turkish" => TurkishTexts.Rows,
        "Spanish" => SpanishTexts.Rows,
        "Japanese" => JapaneseTexts.Rows,
        _ => null,
    };

    protected override void Awake() => Fill();

    private static string SystemLanguage() => Services.TryGet<ISystemServices>(out var system) ? system.SystemLanguage ?? "" : "";

    private static void ResetProcessState() => Array.Clear(s_rows);
}
