using Tarrowdeep.Desktop.Fonts;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public sealed class FontFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarrowdeep-fonts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A font that fontconfig names but that cannot be read (a dangling alternatives link, a folder, an empty
    // file) is passed over for the next one, as a missing font is; none readable means the built-in font.
    [Theory]
    [InlineData("dangling link", true)]
    [InlineData("a folder", true)]
    [InlineData("an empty file", true)]
    [InlineData("dangling link", false)]
    public void An_unreadable_font_falls_back_to_the_next_one(string what, bool withGoodFont)
    {
        var bad = Path.Combine(_folder, "VL-Gothic-Regular.ttf");
        switch (what)
        {
            case "dangling link": File.CreateSymbolicLink(bad, Path.Combine(_folder, "gone", "font.ttf")); break;
            case "a folder": Directory.CreateDirectory(bad); break;
            default: File.WriteAllBytes(bad, Array.Empty<byte>()); break;
        }

        var good = Path.Combine(_folder, "good.ttf");
        File.WriteAllBytes(good, new byte[] { 0, 1, 0, 0, 42 });
        var candidates = withGoodFont ? new[] { bad, good } : new[] { bad };

        var bytes = FontLocator.ReadFirst(candidates, out var path);
        Assert.Equal(withGoodFont ? good : null, path);
        Assert.Equal(withGoodFont ? 5 : 0, bytes?.Length ?? 0);
        var atlas = new FontAtlas(candidates);
        Assert.Equal(!withGoodFont, atlas.IsFallback);
    }
}
