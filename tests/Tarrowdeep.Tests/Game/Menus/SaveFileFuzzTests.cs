/*
 * Feeds generated save files to the loader, 600 for each family of damage, and checks what is left
 * in memory and in the store. Make builds one input from a family's name with the help of Mutate,
 * Insert, Nest and Pick, drawing all its choices from one seeded generator. For each input the
 * test asks SaveFileDocument whether it parses, then runs a load and a save through the store and
 * judges the result by that answer. The order of the draws is part of the result: an added or
 * removed draw changes all later inputs of that family.
 */
using System.Text;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;

namespace Tarrowdeep.Tests.Game.Menus;

/// <summary>
/// The save loader against a few thousand hostile files, drawn from a fixed seed so a failure repeats: it never
/// throws, keeps the values in range, and either reads a file or sets it aside whole before saving afresh.
/// </summary>
public class SaveFileFuzzTests
{
    private const string Root = SaveLoadG.Root;
    private const int Seed = 9;
    /// <summary>
    /// Characters that carry structure, escapes or number syntax in JSON, so that one inserted by
    /// Mutate is likely to change how the text parses.
    /// </summary>
    private const string Punctuation = "{}[]\",:\\0e-.";

    /// <summary>
    /// The starting point for the truncated, mutated, spliced and marked inputs. It holds a nested
    /// object with an array besides the game's own values, so that damage can also strike members
    /// the game does not use.
    /// </summary>
    private static readonly byte[] s_valid = Encoding.UTF8.GetBytes(
        """{"Sensitivity": 1.25, "Level": 2, "Achievement1": 1, "Achievement2": 0, "Achievement3": 1, "Achievement4": 1, "Player": {"name": "Ilka", "tags": ["a", "b"]}}""");

    // Pieces that are valid JSON text but fail when decoded, or are not valid at all.
    private static readonly string[] s_badEscapes = { "\\ud800", "\\udc00", "\\ud800\\u0041", "\\uZZZZ", "\\x41", "\\", "\\u12", "\\udbff\\udbff" };

    private static readonly byte[][] s_badBytes =
    {
        new byte[] { 0xFF }, new byte[] { 0xC3, 0x28 }, new byte[] { 0xED, 0xA0, 0x80 }, new byte[] { 0xF8, 0x88, 0x80, 0x80, 0x80 },
        new byte[] { 0xE2, 0x82 }, new byte[] { 0x00 }, new byte[] { 0xC0, 0xAF },
    };

    private static readonly byte[][] s_boms = { new byte[] { 0xEF, 0xBB, 0xBF }, new byte[] { 0xFE, 0xFF }, new byte[] { 0xFF, 0xFE }, new byte[] { 0xEF, 0xBB } };

    /// <summary>
    /// Numbers written correctly as JSON but hard to store: too large or too small for a float or
    /// even a double, and 2147483648 and -2147483649, each one step outside a 32-bit integer.
    /// </summary>
    private static readonly string[] s_hugeNumbers =
    {
        "1e400", "-1e400", "1e-400", new string('9', 400), "-" + new string('9', 400) + ".5", "0." + new string('0', 400) + "1", "3.4028236e38", "2147483648", "-2147483649",
    };

    /// <summary>
    /// Each name becomes a test row and is also the key of the switch in Make, so a new family
    /// needs an arm there or Make throws.
    /// </summary>
    public static IEnumerable<object[]> Families() => new[] { "random bytes", "truncation", "mutation", "bad escape", "BOM", "deep nesting", "huge number" }.Select(f => new object[] { f });

    [Theory]
    [MemberData(nameof(Families))]
    public void No_hostile_file_makes_the_loader_throw_and_each_is_read_or_set_aside_whole(string family)
    {
        // The length of the name is the same in every run, unlike a string's hash code, so a
        // family repeats its inputs: "mutation" always starts from 9 + 8 = 17.
        var random = new Random(Seed + family.Length);
        var services = new MenuServices();
        using var t = services.Host();
        for (var i = 0; i < 600; i++)
        {
            var input = Make(family, random);
            var parses = SaveFileDocument.TryParse(input, out var document);
            // A file that parses must survive a rewrite with the same number of members, or a save
            // would lose some of the player's data.
            if (parses) Assert.True(SaveFileDocument.TryParse(document.ToUtf8(), out var again) && again.Count == document.Count, $"{family} #{i}: the rewrite does not read back");

            services.Saves.Delete(Root);
            services.Saves.SetBytes(Root, input);
            var before = Encoding.UTF8.GetString(input);
            // One host serves all 600 rounds, so a load that takes nothing leaves the values of an
            // earlier round in memory; the range check below covers those as well.
            SaveLoadG.LoadData();
            SaveLoadG.SaveData();

            Assert.True(float.IsFinite(VariblesGlobal.Sensitivity) && VariblesGlobal.Sensitivity is >= 0.05f and <= 3f, $"{family} #{i}: sensitivity {VariblesGlobal.Sensitivity}");
            Assert.True(SaveFileDocument.TryParse(Encoding.UTF8.GetBytes(services.Saves.GetText(Root)!), out _), $"{family} #{i}: the save that followed does not read");
            // All is true for an empty array, so a file of no bytes counts as blank. Blank files
            // do not parse either, but they hold nothing to keep and need not be set aside.
            var blank = input.All(b => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n');
            if (!parses && !blank) Assert.True(before == services.Saves.GetSetAsideText(Root), $"{family} #{i}: a damaged file was not set aside whole");
        }
    }

    /// <summary>
    /// Upper bounds of Next are exclusive: a truncation keeps at most all but the last byte, and a
    /// mutation makes one to four edits. An input is not bound to be damaged, since an edit can
    /// leave valid JSON, which is why the test asks the parser each time.
    /// </summary>
    private static byte[] Make(string family, Random random) => family switch
    {
        "random bytes" => RandomBytes(random, random.Next(0, 200)),
        "truncation" => s_valid[..random.Next(0, s_valid.Length)],
        "mutation" => Mutate(s_valid, random, 1 + random.Next(4)),
        "bad escape" => Insert(s_valid, random, Encoding.UTF8.GetBytes(s_badEscapes[random.Next(s_badEscapes.Length)]), random.Next(2) == 0 ? s_badBytes[random.Next(s_badBytes.Length)] : null),
        "BOM" => Concat(s_boms[random.Next(s_boms.Length)], random.Next(3) == 0 ? s_boms[0] : Array.Empty<byte>(), random.Next(2) == 0 ? s_valid : Mutate(s_valid, random, 1)),
        "deep nesting" => Nest(random),
        "huge number" => Encoding.UTF8.GetBytes(
            $$"""{"Sensitivity": {{Pick(random)}}, "Level": {{Pick(random)}}, "Achievement1": {{Pick(random)}}, "Achievement2": 1, "Achievement3": 1, "Achievement4": {{Pick(random)}}}"""),
        _ => throw new ArgumentOutOfRangeException(nameof(family)),
    };

    /// <summary>
    /// One draw in three gives a small whole number from -5 to 4, so that some fields load and the
    /// failure falls on a later one.
    /// </summary>
    private static string Pick(Random random) => random.Next(3) == 0 ? random.Next(-5, 5).ToString(System.Globalization.CultureInfo.InvariantCulture) : s_hugeNumbers[random.Next(s_hugeNumbers.Length)];

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        // Half of them start like JSON, so the parser gets past the first byte.
        if (length > 0 && random.Next(2) == 0) bytes[0] = (byte)'{';
        return bytes;
    }

    private static byte[] Mutate(byte[] source, Random random, int edits)
    {
        // Works on a copy, because the source is the shared valid file that later rounds start
        // from.
        var bytes = new List<byte>(source);
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.Insert(at, (byte)Punctuation[random.Next(Punctuation.Length)]); break;
                case 2: bytes.RemoveAt(at); break;
                // Repeats a run of 1 to 19 bytes in place. The run is cut at the end of the list:
                // three bytes before the end, a draw of 10 copies 3. GetRange makes its own copy,
                // so inserting into the same list does not disturb it.
                default: bytes.InsertRange(at, bytes.GetRange(at, Math.Min(bytes.Count - at, random.Next(1, 20)))); break;
            }
        }

        return bytes.ToArray();
    }

    // Puts the piece inside a key or a string value of the valid file.
    private static byte[] Insert(byte[] source, Random random, byte[] piece, byte[]? rawBytes)
    {
        var quotes = source.Select((b, i) => (b, i)).Where(p => p.b == (byte)'"').Select(p => p.i).ToArray();
        // One past the chosen quote, so the quote stays and the piece follows it directly. No
        // source byte is lost, as the two slices meet at this index.
        var at = quotes[random.Next(quotes.Length)] + 1;
        return Concat(source[..at], piece, rawBytes ?? Array.Empty<byte>(), source[at..]);
    }

    private static byte[] Nest(Random random)
    {
        var depth = random.Next(20, 20000);
        var open = random.Next(2) == 0 ? "[" : "{\"a\":";
        var close = open == "[" ? "]" : "}";
        // Half of the inputs close every level and the other half only depth / 2 of them: 100
        // openings then get 50 closings, and the text is cut short as well as deep.
        var text = "{\"Sensitivity\":" + string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, random.Next(2) == 0 ? depth : depth / 2)) + "}";
        return Encoding.UTF8.GetBytes(text);
    }

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
}
