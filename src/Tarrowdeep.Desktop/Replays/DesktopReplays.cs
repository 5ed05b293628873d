using System.Text;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Desktop.Platform;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Replay;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Desktop.Replays;

/// <summary>
/// "--record FILE" and "--replay FILE" of the desktop program: the header of a new recording, the host a replay
/// runs in (in the window or headless), the file written at the end of a recorded run.
/// </summary>
public static class DesktopReplays
{
    /// <summary>The start of a run about to be recorded: what the game will read as it starts.</summary>
    public static ReplayHeader HeaderFor(int seed, string scene, DesktopSystemServices system)
    {
        return new ReplayHeader(system.Version, seed, scene, system.SystemLanguage, Encoding.UTF8.GetString(GameOptions.Serialize()), SaveFileText());
    }

    /// <summary>The replay in the file, or null and a message that names it.</summary>
    public static ReplayFile? Load(string path, out string error)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = $"there is no replay file \"{path}\"";
                return null;
            }

            if (info.Length > ReplayFile.MaxBytes)
            {
                error = $"\"{path}\" is too large to be a replay";
                return null;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            error = $"the replay file \"{path}\" cannot be read ({e.Message})";
            return null;
        }

        var file = ReplayFile.TryRead(bytes, out var reason);
        error = file == null ? $"\"{path}\": {reason}" : "";
        return file;
    }

    /// <summary>A host started as the recorded run was, its first scene loaded; null if the scene is unknown.</summary>
    public static GameHost? HostFor(ReplayFile file, bool headless, out DesktopSystemServices system)
    {
        var host = headless
            ? new HeadlessHost(new GameHostOptions { Seed = file.Header.Seed, RegisterContent = GameContent.Register, Services = DesktopServices.CreateForReplay(file.Header, out system), ButtonKeys = DesktopControls.ButtonKeys })
            : new GameHost(new GameHostOptions { Seed = file.Header.Seed, RegisterContent = GameContent.Register, Services = DesktopServices.CreateForReplay(file.Header, out system), ButtonKeys = DesktopControls.ButtonKeys });
        GameOptions.Load();
        if (file.Header.Version != system.Version) Log.Warning($"The replay was recorded by version {file.Header.Version}; this is {system.Version}. It may differ.");
        if (!host.Content.HasScene(file.Header.Scene)) return null;
        host.LoadSceneNow(file.Header.Scene);
        return host;
    }

    /// <summary>Plays a replay without a window, as fast as it goes; 0 when every second matches, 1 when one differs.</summary>
    public static int RunHeadless(string path)
    {
        Log.Writer = Console.Error;
        var file = Load(path, out var error);
        if (file == null)
        {
            Console.Error.WriteLine("tarrowdeep: " + error);
            return 2;
        }

        var host = HostFor(file, headless: true, out _);
        if (host == null)
        {
            Console.Error.WriteLine($"tarrowdeep: the replay starts in scene \"{file.Header.Scene}\", which this game does not have");
            return 2;
        }

        var player = new ReplayPlayer(file, GameStateHash.Of);
        player.PlayToEnd(host);
        Console.WriteLine(player.Report());
        return player.FirstDifferingSecond == null ? 0 : 1;
    }

    /// <summary>Writes a recording as a whole (a temporary file renamed over the target); false with a message on failure.</summary>
    public static bool Save(ReplayFile file, string path)
    {
        var temporary = path + "." + Path.GetRandomFileName() + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, file.ToBytes());
            File.Move(temporary, path, overwrite: true);
            Console.WriteLine($"tarrowdeep: recorded {file.Frames.Count} frames and {file.Hashes.Count} seconds to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Console.Error.WriteLine($"tarrowdeep: the recording could not be written to \"{path}\" ({e.Message})");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do; the message above said it.
            }

            return false;
        }
    }

    private static string SaveFileText()
    {
        var path = new DesktopSaveFileStore(DesktopSaveFileStore.DefaultFolder()).PathOf(SaveLoadG.Root);
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length < 1 << 20 ? File.ReadAllText(path) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return "";
        }
    }
}
