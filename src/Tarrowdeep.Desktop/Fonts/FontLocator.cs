using System.Diagnostics;

namespace Tarrowdeep.Desktop.Fonts;

/// <summary>Finds a system font that covers all six languages: VL Gothic first, by fontconfig, then known paths.</summary>
public static class FontLocator
{
    private static readonly string[] s_knownPaths =
    {
        "/usr/share/fonts/truetype/vlgothic/VL-Gothic-Regular.ttf",
        "/usr/share/fonts/truetype/vlgothic/VL-PGothic-Regular.ttf",
        "/usr/share/fonts/opentype/vlgothic/VL-Gothic-Regular.ttf",
        "/usr/share/fonts/vlgothic/VL-Gothic-Regular.ttf",
    };

    /// <summary>Every font file worth trying, best first: fontconfig's answer, then the known paths that exist.</summary>
    public static IEnumerable<string> Candidates()
    {
        var fromConfig = AskFontconfig("VL Gothic");
        if (fromConfig != null) yield return fromConfig;
        foreach (var path in s_knownPaths)
        {
            if (path != fromConfig && File.Exists(path)) yield return path;
        }
    }

    /// <summary>
    /// The bytes of the first candidate that can be read. A file that is listed but unreadable (a dangling
    /// alternatives link, no permission) is passed over like a missing one.
    /// </summary>
    public static byte[]? ReadFirst(IEnumerable<string> candidates, out string? path)
    {
        foreach (var candidate in candidates)
        {
            try
            {
                var bytes = File.ReadAllBytes(candidate);
                if (bytes.Length == 0) continue;
                path = candidate;
                return bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
            {
                // Try the next one.
            }
        }

        path = null;
        return null;
    }

    private static string? AskFontconfig(string family)
    {
        try
        {
            // Arguments are passed one by one; nothing goes through a shell.
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("--format=%{file}\n%{family}");
            info.ArgumentList.Add(family);
            using var process = Process.Start(info);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(2000);
            var lines = output.Split('\n');
            // fc-match always answers with some font; take it only if it is the family asked for.
            if (lines.Length < 2 || !lines[1].Contains(family, StringComparison.OrdinalIgnoreCase)) return null;
            return File.Exists(lines[0]) && lines[0].EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? lines[0] : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
