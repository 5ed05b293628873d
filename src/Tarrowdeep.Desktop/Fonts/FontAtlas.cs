using Raylib_cs;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Desktop.Fonts;

/// <summary>
/// One glyph atlas for every text the game draws. It starts with Latin (with the Turkish and Spanish letters),
/// Cyrillic and the Japanese kana; a text with a character not yet in it (a kanji) has the atlas rebuilt before
/// the next draw. Without a suitable system font it falls back to the built-in font, with one warning.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int BaseSize = 48;

    private readonly HashSet<int> _codepoints = new();
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly byte[]? _fontData;
    private bool _dirty = true;
    private bool _loaded;

    public FontAtlas()
        : this(FontLocator.Candidates())
    {
    }

    /// <summary>The characters every atlas starts with.</summary>
    private static readonly (int From, int To)[] s_firstRanges =
    {
        (0x20, 0x7E), (0xA0, 0x17F), (0x400, 0x45F), (0x2010, 0x2027), (0x3000, 0x303F), (0x3040, 0x30FF), (0xFF01, 0xFF5E),
    };

    internal FontAtlas(IEnumerable<string> candidates)
    {
        foreach (var (from, to) in s_firstRanges) AddRange(from, to);
        _fontData = FontLocator.ReadFirst(candidates, out var path);
        if (_fontData == null)
        {
            Log.Warning("No readable font for all six languages was found (install fonts-vlgothic); using the built-in font, which shows Latin letters only.");
            return;
        }

        SourcePath = path;
    }

    public Font Font { get; private set; }

    public string? SourcePath { get; }

    public bool IsFallback => _fontData == null;

    public int GlyphCount => _codepoints.Count;

    /// <summary>Notes every character of a text; unknown ones are added at the next <see cref="Refresh"/>.</summary>
    public void Require(string text)
    {
        if (_fontData == null) return;
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp < 0x20 || _codepoints.Contains(cp)) continue;
            _codepoints.Add(cp);
            _dirty = true;
        }
    }

    /// <summary>Builds the atlas again if characters were added since the last build.</summary>
    public void Refresh()
    {
        if (!_dirty) return;
        _dirty = false;
        if (_fontData == null)
        {
            if (!_loaded) Font = Raylib.GetFontDefault();
            _loaded = true;
            IndexGlyphs();
            return;
        }

        var codepoints = new int[_codepoints.Count];
        _codepoints.CopyTo(codepoints);
        Array.Sort(codepoints);
        var font = Raylib.LoadFontFromMemory(".ttf", _fontData, BaseSize, codepoints, codepoints.Length);
        // A font that failed to load comes back as the built-in one; its base size tells.
        if (font.BaseSize != BaseSize || font.GlyphCount == 0)
        {
            // A rebuild that fails keeps the atlas already built; only a first build falls back.
            var hasOwnFont = _loaded && Font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            Log.Warning("The font " + SourcePath + (hasOwnFont ? " did not rebuild; keeping the glyphs already loaded." : " did not load; using the built-in font."));
            if (!hasOwnFont) Font = Raylib.GetFontDefault();
        }
        else
        {
            if (_loaded && Font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(Font);
            Font = font;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }

        _loaded = true;
        IndexGlyphs();
    }

    /// <summary>The glyph's index in the font, or the index of '?' when it is missing.</summary>
    public int GlyphOf(int codepoint)
    {
        if (_glyphIndex.TryGetValue(codepoint, out var index)) return index;
        return _glyphIndex.TryGetValue('?', out index) ? index : 0;
    }

    public bool Has(int codepoint) => _glyphIndex.ContainsKey(codepoint);

    /// <summary>Whether an atlas has the character from the start, before any text asks for it.</summary>
    internal static bool StartsWith(int codepoint)
    {
        foreach (var (from, to) in s_firstRanges)
        {
            if (codepoint >= from && codepoint <= to) return true;
        }

        return false;
    }

    public float Advance(int glyph, float size)
    {
        var g = Font.Glyphs[glyph];
        var advance = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyph].Width;
        return advance * size / Font.BaseSize;
    }

    public void Dispose()
    {
        if (_loaded && _fontData != null && Font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(Font);
        _loaded = false;
    }

    private void IndexGlyphs()
    {
        _glyphIndex.Clear();
        for (var i = 0; i < Font.GlyphCount; i++) _glyphIndex[Font.Glyphs[i].Value] = i;
    }

    private void AddRange(int from, int to)
    {
        for (var cp = from; cp <= to; cp++) _codepoints.Add(cp);
    }
}
