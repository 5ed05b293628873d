using Tarrowdeep.Game.state;

namespace Tarrowdeep.Bench;

/// <summary>
/// Where a screenshot tour in one language writes: "--out DIR" (a folder named after the tour by default) and
/// "--lang NAME" (English by default), whose name starts every file, so that runs in several languages can share
/// one folder.
/// </summary>
internal sealed class TourFolder
{
    private readonly string _prefix;

    private TourFolder(string path, string language)
    {
        Path = path;
        Language = language;
        _prefix = language.ToLowerInvariant() + "-";
    }

    public string Path { get; }

    public string Language { get; }

    public static TourFolder FromArgs(string tourName, string[] args) =>
        new(System.IO.Path.GetFullPath(Option(args, "--out") ?? tourName), Option(args, "--lang") ?? "English");

    /// <summary>The value after <paramref name="name"/> in the arguments, or null.</summary>
    public static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>The same tour again in a virtual display, writing here.</summary>
    public int RunUnderXvfb(string tourName) => HouseWindow.RunUnderXvfb(tourName, "--out", Path, "--lang", Language);

    /// <summary>Makes the folder and plays the game in the tour's language.</summary>
    public void Open()
    {
        Directory.CreateDirectory(Path);
        VariblesGlobal.SelectLanguage = Language;
    }

    public string Png(string name) => System.IO.Path.Combine(Path, _prefix + name + ".png");
}
