using System.Globalization;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>Turns cultures and command-line values into the English language names the game compares.</summary>
public static class LanguageNames
{
    /// <summary>"German" for de-DE, "Japanese" for ja; "English" for the invariant culture (LANG=C).</summary>
    public static string EnglishNameOf(CultureInfo culture)
    {
        if (Equals(culture, CultureInfo.InvariantCulture)) return "English";
        var neutral = culture;
        while (!Equals(neutral.Parent, CultureInfo.InvariantCulture)) neutral = neutral.Parent;
        var name = neutral.EnglishName;
        // Some runtimes add a script or region in brackets even for neutral cultures.
        var bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }

    /// <summary>
    /// The language a "--lang" value asks for: an English name as the game spells it ("Russian"), or a culture
    /// code ("ru", "de_DE.UTF-8"); null for no value or one that names no language.
    /// </summary>
    public static string? FromOverride(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        value = value.Trim();
        foreach (var known in Known)
        {
            if (string.Equals(known, value, StringComparison.OrdinalIgnoreCase)) return known;
        }

        var code = value;
        var dot = code.IndexOf('.');
        if (dot >= 0) code = code[..dot];
        code = code.Replace('_', '-');
        try
        {
            var culture = CultureInfo.GetCultureInfo(code, predefinedOnly: true);
            return Equals(culture, CultureInfo.InvariantCulture) ? null : EnglishNameOf(culture);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The languages the game has texts for.</summary>
    public static readonly string[] Known = { "English", "Russian", "German", "Turkish", "Spanish", "Japanese" };
}
