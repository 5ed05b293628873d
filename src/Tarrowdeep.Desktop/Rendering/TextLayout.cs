/*
 * Splits a text into lines and records each as a half-open range of character indices with its
 * width. Break does the work in one pass, remembering the latest place where the line could end;
 * Measure recounts what moves to the next line, and Add stores the result. The lines stay readable
 * through the accessors until the next Break overwrites them.
 */
using Tarrowdeep.Desktop.Fonts;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines at "\n" and, when a width is given, at spaces (or between Japanese characters),
/// into reused buffers so that drawing text allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Three parallel arrays, one entry per line; only entries below LineCount belong to the
    /// current text.
    /// </summary>
    private int[] _starts = new int[32];
    private int[] _ends = new int[32];
    private float[] _widths = new float[32];

    public int LineCount { get; private set; }

    public int Start(int line) => _starts[line];

    public int End(int line) => _ends[line];

    public float Width(int line) => _widths[line];

    /// <summary>
    /// Widths come out in the unit of size. A maxWidth of 0 or less breaks at newlines only.
    /// </summary>
    public void Break(FontAtlas atlas, string text, float size, float maxWidth)
    {
        LineCount = 0;
        var lineStart = 0;
        var width = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(lineStart, i, width);
                lineStart = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }

            // The high surrogate before it has already been measured as the whole pair.
            if (char.IsLowSurrogate(c)) continue;
            var cp = char.IsHighSurrogate(c) && i + 1 < text.Length ? char.ConvertToUtf32(c, text[i + 1]) : c;
            var advance = atlas.Advance(atlas.GlyphOf(cp), size);
            if (c == ' ')
            {
                lastBreak = i;
                widthAtBreak = width;
            }
            else if (cp >= 0x3000 && i > lineStart)
            {
                // Japanese has no spaces: a line may break before any of its characters.
                lastBreak = i - 1;
                // The width before the current character: three characters of 20 with a limit of
                // 50 give a first line of 40.
                widthAtBreak = width;
            }

            // Requiring i > lineStart leaves at least one character on a line, even one wider than
            // the limit.
            if (maxWidth > 0f && width + advance > maxWidth && i > lineStart)
            {
                if (lastBreak >= lineStart)
                {
                    // A space that breaks the line is dropped; a break between Japanese characters keeps both.
                    Add(lineStart, text[lastBreak] == ' ' ? lastBreak : lastBreak + 1, widthAtBreak);
                    lineStart = lastBreak + 1;
                    // Characters after the break move down. With advances of 10 and a limit of 40,
                    // "ab cd" overflows at d: the first line is [0, 2) with width 20, and c
                    // carries 10 over.
                    width = Measure(atlas, text, lineStart, i, size);
                }
                else
                {
                    // No break point on this line, so the word is split before the current
                    // character.
                    Add(lineStart, i, width);
                    lineStart = i;
                    width = 0f;
                }

                lastBreak = -1;
            }

            width += advance;
        }

        // Closes the last line, so an empty text yields one empty line.
        Add(lineStart, text.Length, width);
    }

    private static float Measure(FontAtlas atlas, string text, int from, int to, float size)
    {
        var width = 0f;
        for (var i = from; i < to; i++)
        {
            if (char.IsLowSurrogate(text[i])) continue;
            var cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            width += atlas.Advance(atlas.GlyphOf(cp), size);
        }

        return width;
    }

    /// <summary>
    /// Grows all three arrays together and keeps them for later texts.
    /// </summary>
    private void Add(int start, int end, float width)
    {
        if (LineCount == _starts.Length)
        {
            Array.Resize(ref _starts, LineCount * 2);
            Array.Resize(ref _ends, LineCount * 2);
            Array.Resize(ref _widths, LineCount * 2);
        }

        _starts[LineCount] = start;
        _ends[LineCount] = end;
        _widths[LineCount] = width;
        LineCount++;
    }
}
