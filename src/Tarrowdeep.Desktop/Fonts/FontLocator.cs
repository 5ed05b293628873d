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

    public static string? Find()
    {
        var fromConfig = AskFontconfig("VL Gothic");
        if (fromConfig != null) return fromConfig;
        foreach (var path in s_knownPaths)
        {
            if (File.Exists(path)) return path;
        }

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
