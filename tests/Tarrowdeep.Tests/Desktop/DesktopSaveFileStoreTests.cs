/*
 * Checks the save file store on a real disk, mostly through the game's own SaveLoadG so that the
 * two are tested together. A save is written to a temporary file beside the old one and then
 * replaces it; the tests break that path at different points and check which files remain and what
 * loads back. They also cover files that are damaged, empty, oversized or not regular files, the
 * clean-up of leftover temporary files, and the choice of the default folder. The saved values
 * live in static fields, so tests change them between saving and loading.
 */
using System.Text;
using Tarrowdeep.Desktop.Platform;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public sealed class DesktopSaveFileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has a folder of its
    /// own. It is not created here: some tests check that the store creates it, and those that
    /// place files first create it themselves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarrowdeep-save-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after each case; the folder may be missing, as the test of the default
    /// folder never creates it.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// SaveLoadG takes no store as an argument; registering this one with the host's services is
    /// what makes its saves land in the test's folder.
    /// </summary>
    private static TestHost HostWith(ISaveFileStore store) => new(services: new GameServices().Set(store));

    [Fact]
    public void Saves_create_the_folder_and_save_txt_json_and_load_back()
    {
        var store = new DesktopSaveFileStore(Path.Combine(_folder, "Tarrowdeep"));
        using var t = HostWith(store);
        VariblesGlobal.Sensitivity = 0.65f;
        VariblesGlobal.Achievement2 = 1;
        SaveLoadG.SaveData();
        var path = Path.Combine(_folder, "Tarrowdeep", "save.txt.json");
        Assert.True(File.Exists(path));
        Assert.True(store.RootExists(SaveLoadG.Root));
        Assert.StartsWith("{", File.ReadAllText(path, Encoding.UTF8));
        Assert.False(File.Exists(path + ".tmp"));

        // Other values in memory ensure that the ones checked below can only have come from the
        // file.
        VariblesGlobal.Sensitivity = 0.4f;
        VariblesGlobal.Achievement2 = 0;
        SaveLoadG.LoadData();
        Assert.Equal(0.65f, VariblesGlobal.Sensitivity);
        Assert.Equal(1, VariblesGlobal.Achievement2);
    }

    [Fact]
    public void A_crash_between_writing_and_replacing_leaves_the_old_file_whole()
    {
        var store = new DesktopSaveFileStore(_folder);
        using var t = HostWith(store);
        VariblesGlobal.Level = 1;
        SaveLoadG.SaveData();
        var path = store.PathOf(SaveLoadG.Root);
        var before = File.ReadAllBytes(path);

        // The hook runs after the temporary file is written and before it takes the save's place,
        // the one moment when both files exist.
        store.BeforeReplace = temporary =>
        {
            // The new content is on the disk beside the old file, and then the process dies.
            Assert.True(File.Exists(temporary));
            throw new InvalidOperationException("simulated crash");
        };
        VariblesGlobal.Level = 2;
        // An InvalidOperationException is not handled as a failed write but passes out of
        // SaveData, so it can stand for the process dying there.
        Assert.Throws<InvalidOperationException>(SaveLoadG.SaveData);
        Assert.Equal(before, File.ReadAllBytes(path));

        // The next run reads the old save and a later save replaces the stale temporary file.
        store.BeforeReplace = null;
        VariblesGlobal.Level = 0;
        SaveLoadG.LoadData();
        Assert.Equal(1, VariblesGlobal.Level);
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_failed_write_is_swallowed_and_keeps_the_old_file()
    {
        var store = new DesktopSaveFileStore(_folder);
        using var t = HostWith(store);
        SaveLoadG.SaveData();
        var path = store.PathOf(SaveLoadG.Root);
        var before = File.ReadAllBytes(path);
        // An IOException, unlike the exception in the crash test, is handled as a failed write:
        // SaveData returns normally, the old bytes stay and the temporary file is removed.
        store.BeforeReplace = _ => throw new IOException("No space left on device");
        VariblesGlobal.Sensitivity = 2.0f;
        SaveLoadG.SaveData();
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void An_unwritable_folder_saves_nothing_and_throws_nothing()
    {
        // A folder under a plain file cannot be made, even by root (the CI machine runs tests as root).
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "x");
        var store = new DesktopSaveFileStore(Path.Combine(blocker, "Tarrowdeep"));
        using var t = HostWith(store);
        // Goes through the SaveLoadG component, so that the game's own start, and not just a
        // direct call, must cope with the folder.
        t.Load(scene => scene.CreateObject("SaveLoadG").AddComponent<SaveLoadG>());
        t.Frames(2);
        Assert.False(store.RootExists(SaveLoadG.Root));
        // Commit reports the failure by returning false instead of throwing.
        Assert.False(store.OpenWriter(SaveLoadG.Root).Commit());
        Assert.Equal(0.4f, VariblesGlobal.Sensitivity);
    }

    [Theory]
    [InlineData("{\"Sensitivity\":0.7,\"Level\":2,\"Achievement1\":1,}")]
    [InlineData("{\"Level\":2")]
    public void A_damaged_save_is_set_aside_whole_before_the_next_save_replaces_it(string damaged)
    {
        Directory.CreateDirectory(_folder);
        var store = new DesktopSaveFileStore(_folder);
        var path = store.PathOf(SaveLoadG.Root);
        File.WriteAllText(path, damaged);
        using var t = HostWith(store);
        SaveLoadG.LoadData();
        SaveLoadG.SaveData();

        // The damaged text must survive unchanged under ".bad", since the save that follows writes
        // a new file in its place.
        Assert.Equal(damaged, File.ReadAllText(path + ".bad"));
        Assert.True(store.TryOpenReader(SaveLoadG.Root, out var reader));
        Assert.True(reader.TryReadText("Level", out var level));
        // Both damaged texts hold Level 2, but the new save holds 0: nothing readable in a damaged
        // file is taken over.
        Assert.Equal("0", level);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void An_empty_save_is_simply_replaced()
    {
        Directory.CreateDirectory(_folder);
        var store = new DesktopSaveFileStore(_folder);
        var path = store.PathOf(SaveLoadG.Root);
        // Whitespace alone counts as empty, so there is nothing worth setting aside as ".bad".
        File.WriteAllText(path, "  \n");
        using var t = HostWith(store);
        SaveLoadG.SaveData();
        Assert.False(File.Exists(path + ".bad"));
        Assert.True(store.TryOpenReader(SaveLoadG.Root, out _));
    }

    [Fact]
    public void An_oversized_file_is_not_read_into_memory()
    {
        Directory.CreateDirectory(_folder);
        var store = new DesktopSaveFileStore(_folder);
        using (var stream = File.Create(store.PathOf(SaveLoadG.Root)))
        {
            stream.Write("{\"Sensitivity\":0.9}"u8);
            // Stretches the file to one byte over the limit without the test having to write that
            // much.
            stream.SetLength(SaveFileDocument.MaxBytes + 1L);
        }

        // The oversized file still counts as existing; only opening it is refused.
        Assert.True(store.RootExists(SaveLoadG.Root));
        Assert.False(store.TryOpenReader(SaveLoadG.Root, out _));
    }

    // Each row makes the save path something that is there but is no file to read: it must not hang the start,
    // count as damaged, or be replaced by the next save.
    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a folder")]
    public async Task A_save_path_that_is_not_a_regular_file_is_left_alone_with_one_log_line(string what)
    {
        Directory.CreateDirectory(_folder);
        var store = new DesktopSaveFileStore(_folder);
        var path = store.PathOf(SaveLoadG.Root);
        if (what == "a FIFO")
        {
            // Opening a FIFO for reading normally blocks until something writes to it, which is
            // how such a path could hang the start.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        else
        {
            Directory.CreateDirectory(path);
        }


        using var t = HostWith(store);
        var lines = new List<string>();
        Tarrowdeep.Engine.Core.Log.Sink = lines.Add;
        // Runs on another thread so that a blocked open is seen as a timeout here, instead of
        // stopping the whole test run.
        var run = Task.Run(() =>
        {
            t.Load(scene => scene.CreateObject("SaveLoadG").AddComponent<SaveLoadG>());
            t.Frames(2);
            VariblesGlobal.Level = 2;
            SaveLoadG.SaveData();
            SaveLoadG.LoadData();
        });
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(10))) == run, what + " hung the start");
        // The task has finished by now; awaiting it passes on an exception thrown inside it, which
        // WhenAny does not.
        await run;

        Assert.Equal(what == "a folder", Directory.Exists(path));
        // A length of zero shows that the FIFO is still there, because a save that had replaced it
        // would have content.
        Assert.Equal(what == "a FIFO", File.Exists(path) && (File.GetAttributes(path) & FileAttributes.Directory) == 0 && new FileInfo(path).Length == 0);
        Assert.False(File.Exists(path + ".bad") || Directory.Exists(path + ".bad"));
        // The path is met at the start, by the save and by the second load, but the complaint must
        // be logged only once.
        Assert.Single(lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void Temporary_files_left_by_killed_saves_are_removed_at_start_and_nothing_else()
    {
        Directory.CreateDirectory(_folder);
        var store = new DesktopSaveFileStore(_folder);
        // These must stay: the save, its set-aside copy and two .tmp files whose names do not
        // begin with a save file's full name followed by a dot.
        var keep = new[] { store.PathOf(SaveLoadG.Root), store.PathOf(SaveLoadG.Root) + ".bad", Path.Combine(_folder, "notes.tmp"), Path.Combine(_folder, "save.txt.tmp") };
        // A stale name is a save file's full name, something between dots, and ".tmp"; saves under
        // another root, such as "options", count too.
        var stale = new[] { store.PathOf(SaveLoadG.Root) + ".k2x0qz1a.b3c.tmp", store.PathOf(SaveLoadG.Root) + ".abc.tmp", store.PathOf("options") + ".z.tmp" };
        foreach (var file in keep.Concat(stale)) File.WriteAllText(file, "{}");

        Assert.Equal(stale.Length, store.RemoveStaleTemporaryFiles());
        Assert.All(keep, file => Assert.True(File.Exists(file), file));
        Assert.All(stale, file => Assert.False(File.Exists(file), file));
        // A folder that does not exist gives a count of zero and no exception.
        Assert.Equal(0, new DesktopSaveFileStore(Path.Combine(_folder, "none")).RemoveStaleTemporaryFiles());
    }

    [Theory]
    [InlineData("/data/xdg", "/home/ilka", "/data/xdg/Tarrowdeep")]
    [InlineData("", "/home/ilka", "/home/ilka/.local/share/Tarrowdeep")]
    [InlineData("relative/path", "/home/ilka", "/home/ilka/.local/share/Tarrowdeep")]
    public void The_folder_follows_XDG_DATA_HOME_else_the_home_folder(string dataHome, string home, string expected)
    {
        // Environment variables belong to the whole process, so the old values are put back in the
        // finally block even when the assertion fails.
        var oldData = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var oldHome = Environment.GetEnvironmentVariable("HOME");
        try
        {
            // An empty string in the row stands for an unset variable, as null removes it. A
            // relative path is set as given and must be ignored in favour of the home folder.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome == "" ? null : dataHome);
            Environment.SetEnvironmentVariable("HOME", home);
            Assert.Equal(expected, DesktopSaveFileStore.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldData);
            Environment.SetEnvironmentVariable("HOME", oldHome);
        }
    }
}
