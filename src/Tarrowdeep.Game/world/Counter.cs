using System.Globalization;

namespace Tarrowdeep.Game.world;

/// <summary>Decimal texts of small counters, made once each so that showing a count every frame does not allocate.</summary>
public static class Counter
{
    private static readonly string[] s_texts = Build(100);

    public static string Text(int value) =>
        value >= 0 && value < s_texts.Length ? s_texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Build(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
