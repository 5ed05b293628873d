/*
 * Fixes how the game's values travel between memory and the save file: defaults on the first
 * start, a full load, damaged, unreadable and oversized files, and a failed write. Most tests put
 * a text into the in-memory store, start a scene with the save component, and then compare the
 * static values, the file and the number of commits. The values are shared by the whole process
 * and are reset by each new host, so a test must create its host before it presets any. The store
 * belongs to MenuServices and outlives the host, which lets a test inspect the file afterwards or
 * start a second host on it.
 */
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;

namespace Tarrowdeep.Tests.Game.Menus;

public class SaveFileTests
{
    private const string Root = SaveLoadG.Root;

    /// <summary>Runs a scene whose only object carries the save component, as the main menu's does.</summary>
    // The host resets the process state, so values a test presets are set once it exists.
    private static void StartSaveComponent(MenuServices services, Action? preset = null)
    {
        // The host is disposed on return, but the loaded values are static and remain for the
        // caller to check until another host resets them.
        using var t = services.Host();
        preset?.Invoke();
        t.Load(scene => scene.CreateObject("SaveLoadG").AddComponent<SaveLoadG>());
        t.Frames(1);
    }

    private static SaveFileDocument Parse(MenuServices services)
    {
        // Reads the file as it stands now and fails the test if it does not parse, so callers can
        // go straight to the members.
        Assert.True(SaveFileDocument.TryParse(System.Text.Encoding.UTF8.GetBytes(services.Saves.GetText(Root)!), out var document));
        return document;
    }

    private static void AssertValues(float sensitivity, int level, int a1, int a2, int a3, int a4)
    {
        // An exact comparison of floats, which works because the expected literal and the text in
        // the file round to the same float.
        Assert.Equal(sensitivity, VariblesGlobal.Sensitivity);
        Assert.Equal(level, VariblesGlobal.Level);
        Assert.Equal(new[] { a1, a2, a3, a4 }, new[] { VariblesGlobal.Achievement1, VariblesGlobal.Achievement2, VariblesGlobal.Achievement3, VariblesGlobal.Achievement4 });
    }

    [Fact]
    public void The_first_start_creates_the_file_with_the_defaults_in_order()
    {
        var services = new MenuServices();
        StartSaveComponent(services);
        var document = Parse(services);
        Assert.Equal(new[] { "Sensitivity", "Level", "Achievement1", "Achievement2", "Achievement3", "Achievement4" },
            Enumerable.Range(0, document.Count).Select(document.KeyAt));
        Assert.True(document.TryReadText("Sensitivity", out var sensitivity));
        // The number must be written in its short form; the float 0.4 widened to a double would
        // read 0.4000000059604645.
        Assert.Equal("0.4", sensitivity);
        foreach (var key in new[] { "Level", "Achievement1", "Achievement2", "Achievement3", "Achievement4" })
        {
            Assert.True(document.TryReadText(key, out var value));
            Assert.Equal("0", value);
        }
    }

    [Fact]
    public void A_complete_file_loads_every_value_reads_strings_as_text_and_is_rewritten_keeping_other_members()
    {
        var services = new MenuServices();
        services.Saves.SetText(Root, """{"Sensitivity": 1.25, "Level": "2", "Achievement1": 1, "Achievement2": 0, "Achievement3": 1, "Achievement4": 1, "Player": {"name": "Ilka"}}""");
        StartSaveComponent(services);
        AssertValues(1.25f, 2, 1, 0, 1, 1);
        // The load itself writes the file back once, as no test code calls a save here.
        Assert.Equal(1, services.Saves.Commits);
        var document = Parse(services);
        Assert.True(document.TryReadText("Player", out var player));
        Assert.Contains("Ilka", player);
        Assert.True(document.TryReadText("Level", out var level));
        Assert.Equal("2", level);
        // The six values of the game take places 0 to 5, so a member the game does not know keeps
        // its place behind them.
        Assert.Equal("Player", document.KeyAt(6));
    }

    // Each row: the file's text, then the values memory holds after the load (the defaults are 0.4 and zeros,
    // with Achievement4 preset to 1 to show which fields kept their value), and whether the load rewrote the file.
    public static IEnumerable<object[]> BadFiles() => new[]
    {
        new object[] { "missing Achievement4", """{"Sensitivity":0.8,"Level":1,"Achievement1":1,"Achievement2":1,"Achievement3":1}""", 0.8f, 1, 1, false },
        new object[] { "Sensitivity not a number", """{"Sensitivity":"fast","Level":2,"Achievement1":1,"Achievement2":1,"Achievement3":1,"Achievement4":0}""", 0.4f, 0, 0, false },
        new object[] { "empty", "", 0.4f, 0, 0, false },
        new object[] { "blank", "  \n ", 0.4f, 0, 0, false },
        new object[] { "truncated", """{"Sensitivity":0.9,"Level":1,"Achiev""", 0.4f, 0, 0, false },
        new object[] { "not JSON", "Sensitivity=0.9\nLevel=1", 0.4f, 0, 0, false },
        new object[] { "a JSON array", """[0.9, 1, 1, 1, 1, 1]""", 0.4f, 0, 0, false },
        new object[] { "a JSON string", "\"save\"", 0.4f, 0, 0, false },
        new object[] { "a bare NaN", """{"Sensitivity":NaN,"Level":1}""", 0.4f, 0, 0, false },
        new object[] { "NaN as text", """{"Sensitivity":"NaN","Level":1}""", 0.4f, 0, 0, false },
        new object[] { "a float beyond range", """{"Sensitivity":1e39,"Level":1}""", 0.4f, 0, 0, false },
        new object[] { "a level beyond 32 bits", """{"Sensitivity":0.7,"Level":99999999999,"Achievement1":1}""", 0.7f, 0, 0, false },
        new object[] { "a fractional level", """{"Sensitivity":0.7,"Level":1.5}""", 0.7f, 0, 0, false },
        new object[] { "a huge sensitivity", """{"Sensitivity":1e30,"Level":1,"Achievement1":1,"Achievement2":0,"Achievement3":0,"Achievement4":1}""", 3.0f, 1, 1, true },
        new object[] { "a negative sensitivity", """{"Sensitivity":-2,"Level":0,"Achievement1":0,"Achievement2":0,"Achievement3":0,"Achievement4":1}""", 0.05f, 0, 0, true },
        new object[] { "deep nesting", new string('[', 5000) + new string(']', 5000), 0.4f, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_never_crashes_loads_values_up_to_the_first_failure_and_is_rewritten_only_after_a_full_load(
        string what, string content, float sensitivity, int level, int achievement1, bool rewritten)
    {
        var services = new MenuServices();
        services.Saves.SetText(Root, content);
        // Achievement4 starts at 1, so a load that stopped early shows it untouched: the row with
        // the unreadable Sensitivity has 0 in its file, yet 1 must remain.
        StartSaveComponent(services, () => VariblesGlobal.Achievement4 = 1);
        Assert.True(sensitivity == VariblesGlobal.Sensitivity, what);
        // Values are taken in file order of the defaults, and the first failure ends the load.
        // With a fractional Level, Sensitivity 0.7 is already taken while Level and the rest keep
        // what they had. Only the row without Achievement4 gets as far as setting achievements 2
        // and 3 to 1, and Achievement4 is 1 in every row, either preset or read. The two rows with
        // a sensitivity out of range load fully, with 1e30 held to 3.0 and -2 to 0.05.
        AssertValues(sensitivity, level, achievement1, what == "missing Achievement4" ? 1 : 0, what == "missing Achievement4" ? 1 : 0, 1);
        Assert.Equal(rewritten ? 1 : 0, services.Saves.Commits);
        // A load that did not finish must leave the text exactly as it was, since a rewrite would
        // replace the player's values with defaults.
        if (!rewritten) Assert.Equal(content, services.Saves.GetText(Root));
    }

    // A file the store may not read (no permission) is the player's progress all the same: never set aside, never
    // overwritten, one log line; the game runs on its defaults.
    [Fact]
    public void A_save_file_that_cannot_be_read_is_left_alone_and_never_overwritten()
    {
        var services = new MenuServices();
        const string progress = """{"Sensitivity":0.9,"Level":2,"Achievement1":1,"Achievement2":1,"Achievement3":1,"Achievement4":1}""";
        services.Saves.SetText(Root, progress);
        services.Saves.Refused.Add(Root);
        var lines = new List<string>();
        using (var t = services.Host())
        {
            // Collects from before the component starts, so the count at the end covers its load
            // as well as the save and load called below.
            Tarrowdeep.Engine.Core.Log.Sink = lines.Add;
            t.Load(scene => scene.CreateObject("SaveLoadG").AddComponent<SaveLoadG>());
            t.Frames(1);
            // Differs from the 2 in the file, so a save that went through would be visible in the
            // text compared below.
            VariblesGlobal.Level = 1;
            SaveLoadG.SaveData();
            SaveLoadG.LoadData();
        }

        Assert.Equal(progress, services.Saves.GetText(Root));
        Assert.Null(services.Saves.GetSetAsideText(Root));
        Assert.Equal(0, services.Saves.Commits);
        // The file is met several times, by the component, the save and the second load, but it
        // may be reported only once.
        Assert.Single(lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }

    // Text that is valid JSON but fails when decoded threw out of the loader and stopped every later start.
    [Theory]
    [InlineData("a lone high surrogate in a string", "{\"Sensitivity\":0.9,\"Name\":\"\\ud800\"}")]
    [InlineData("a lone low surrogate in a key", "{\"Sensitivity\":0.9,\"\\udc00\":1}")]
    [InlineData("invalid UTF-8 in a string", "{\"Sensitivity\":0.9,\"Name\":\"%ff%fe\"}")]
    [InlineData("invalid UTF-8 in a key", "{\"Sensitivity\":0.9,\"N%c3%28\":1}")]
    public void A_file_that_fails_only_when_decoded_is_damaged_and_set_aside(string what, string content)
    {
        // Rows with a percent sign stand for raw bytes that no C# string could carry through UTF-8
        // encoding; the others hold their damage as plain JSON escapes.
        var bytes = content.Contains('%', StringComparison.Ordinal) ? Bytes(content) : System.Text.Encoding.UTF8.GetBytes(content);
        var services = new MenuServices();
        services.Saves.SetBytes(Root, bytes);
        using (var t = services.Host())
        {
            t.Load(scene => scene.CreateObject("SaveLoadG").AddComponent<SaveLoadG>());
            t.Frames(1);
            // The 0.9 at the front of the file is not taken: a file that fails to decode gives no
            // values at all, unlike one that parses and has a single bad field.
            AssertValues(0.4f, 0, 0, 0, 0, 0);
            SaveLoadG.SaveData();
        }

        // Both sides are decoded text, in which malformed bytes turn into replacement characters,
        // so this compares what the bytes decode to.
        Assert.True(services.Saves.GetSetAsideText(Root) == System.Text.Encoding.UTF8.GetString(bytes), what);
        Assert.True(Parse(services).TryReadText("Level", out _), what);
    }

    // "%ff" in a row stands for that raw byte.
    private static byte[] Bytes(string content)
    {
        var bytes = new List<byte>();
        for (var i = 0; i < content.Length; i++)
        {
            // Needs two characters after the sign; a percent sign nearer the end is copied as it
            // is. For "%c3" the byte 0xC3 is added and i moves by 2, and the loop's own step
            // passes the third character.
            if (content[i] == '%' && i + 2 < content.Length)
            {
                bytes.Add(Convert.ToByte(content.Substring(i + 1, 2), 16));
                i += 2;
            }
            else
            {
                // The cast keeps only the low eight bits, so the rows must stay within ASCII
                // outside their percent codes.
                bytes.Add((byte)content[i]);
            }
        }

        return bytes.ToArray();
    }

    [Fact]
    public void A_file_over_one_mebibyte_is_not_read_and_a_later_save_replaces_it()
    {
        var services = new MenuServices();
        // The padding alone reaches the limit, so any text before it takes the file over. Spaces
        // after the object are valid JSON, which leaves the size as the only reason not to read
        // it.
        var padding = new string(' ', SaveFileDocument.MaxBytes);
        services.Saves.SetText(Root, """{"Sensitivity":0.9,"Level":2,"Achievement1":1,"Achievement2":1,"Achievement3":1,"Achievement4":1}""" + padding);
        StartSaveComponent(services);
        AssertValues(0.4f, 0, 0, 0, 0, 0);
        Assert.Equal(0, services.Saves.Commits);

        using var t = services.Host();
        // A value that is neither the old file's 2 nor the default 0, so the 1 read back can only
        // come from this save.
        VariblesGlobal.Level = 1;
        SaveLoadG.SaveData();
        Assert.True(Parse(services).TryReadText("Level", out var level));
        Assert.Equal("1", level);
    }

    [Fact]
    public void Load_without_a_file_changes_nothing_and_creates_nothing()
    {
        var services = new MenuServices();
        using var t = services.Host();
        // Differs from the default 0.4, so a load that reset the values would show. Calling
        // LoadData alone also creates no file, whereas starting the component does.
        VariblesGlobal.Sensitivity = 1.5f;
        SaveLoadG.LoadData();
        Assert.Equal(1.5f, VariblesGlobal.Sensitivity);
        Assert.False(services.Saves.RootExists(Root));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_the_values_in_memory()
    {
        var services = new MenuServices();
        using var t = services.Host();
        // The first save succeeds and gives the store an old file to keep; commits are made to
        // fail only after its text has been taken.
        SaveLoadG.SaveData();
        var before = services.Saves.GetText(Root);
        services.Saves.FailCommits = true;
        // Changed before the failing save, so the file and memory disagree afterwards, and the
        // test can tell that neither was copied over the other.
        VariblesGlobal.Sensitivity = 2.0f;
        SaveLoadG.SaveData();
        Assert.Equal(before, services.Saves.GetText(Root));
        Assert.Equal(2.0f, VariblesGlobal.Sensitivity);
    }

    [Fact]
    public void Without_a_save_store_the_game_runs_on_its_values()
    {
        // This host is given no services, so there is no store to save to or load from. The calls
        // must pass without an exception, and the default sensitivity must remain.
        using var t = new Support.TestHost();
        t.Load(scene => scene.CreateObject("SaveLoadG").AddComponent<SaveLoadG>());
        t.Frames(2);
        SaveLoadG.SaveData();
        SaveLoadG.LoadData();
        Assert.Equal(0.4f, VariblesGlobal.Sensitivity);
    }
}
