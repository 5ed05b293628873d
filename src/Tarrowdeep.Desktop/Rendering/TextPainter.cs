/*
 * Turns strings into textured quads from the font atlas. DrawInRect and DrawInWorld first break
 * the text with the shared layout, then place each line by its measured width; DrawLine skips the
 * layout and draws one range of characters. Screen text goes through raylib's 2D texture drawing
 * in pixels with y down, while world text sends its own quads to rlgl with y up. All of them step
 * by the same atlas advance that the layout measures with, so a drawn line matches its width.
 */
using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Desktop.Fonts;
using Tarrowdeep.Engine.UI;
using RayColor = Raylib_cs.Color;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>Draws text from the atlas glyph by glyph: on the screen in a rectangle, or in the world on a plane.</summary>
internal sealed unsafe class TextPainter
{
    private readonly FontAtlas _atlas;
    /// <summary>
    /// Shared by both layout users, so the lines of one text must be drawn before the next is
    /// broken.
    /// </summary>
    private readonly TextLayout _layout = new();

    public TextPainter(FontAtlas atlas)
    {
        _atlas = atlas;
    }

    /// <summary>Text inside a screen rectangle, aligned and optionally wrapped; size is the line height in pixels.</summary>
    public void DrawInRect(string text, UiRect rect, float size, TextAnchor anchor, bool wrap, float lineSpacing, RayColor color)
    {
        if (text.Length == 0 || size < 1f) return;
        // Without wrapping the width passed is 0, which leaves only the breaks at newlines.
        _layout.Break(_atlas, text, size, wrap ? rect.Width : 0f);
        var lineHeight = size * lineSpacing;
        // Spacing counts between lines, not after the last. Three lines of size 20 with spacing
        // 1.5 take 2 * 30 + 20 = 80, so in a rectangle 200 high a middle row starts 60 down and a
        // bottom row 120.
        var total = lineHeight * (_layout.LineCount - 1) + size;
        // Anchors run row by row from the top left: 5 gives column 2 and row 1, the right end of
        // the middle row.
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var y = row == 0 ? rect.Y : row == 1 ? rect.Y + (rect.Height - total) * 0.5f : rect.Y + rect.Height - total;
        for (var line = 0; line < _layout.LineCount; line++)
        {
            var width = _layout.Width(line);
            var x = column == 0 ? rect.X : column == 1 ? rect.X + (rect.Width - width) * 0.5f : rect.X + rect.Width - width;
            DrawLine(text, _layout.Start(line), _layout.End(line), new Vector2(x, y), size, color);
            y += lineHeight;
        }
    }

    /// <summary>
    /// Draws the characters from start up to, but not including, end on one line, with position as
    /// its top left corner. It neither wraps nor aligns.
    /// </summary>
    public void DrawLine(string text, int start, int end, Vector2 position, float size, RayColor color)
    {
        var font = _atlas.Font;
        // Atlas rectangles and offsets are in pixels at the font's base size; this brings them to
        // the wanted size.
        var scale = size / font.BaseSize;
        var padding = font.GlyphPadding;
        var x = position.X;
        for (var i = start; i < end; i++)
        {
            if (char.IsLowSurrogate(text[i])) continue;
            var cp = char.IsHighSurrogate(text[i]) && i + 1 < end ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            var glyph = _atlas.GlyphOf(cp);
            // A space has nothing to draw and only moves x on.
            if (cp != ' ')
            {
                var rec = font.Recs[glyph];
                var info = font.Glyphs[glyph];
                // The source takes in the padding around the glyph, and the target moves back by
                // the same amount, so the glyph itself stays in place. With a width of 10, padding
                // 4 and scale 0.5, 18 atlas pixels become 9 on the screen, starting 2 to the left.
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                var dest = new Rectangle(x + (info.OffsetX - padding) * scale, position.Y + (info.OffsetY - padding) * scale, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0f, color);
            }

            x += _atlas.Advance(glyph, size);
        }
    }

    /// <summary>
    /// Text in the plane of a world matrix: local x to the right, y up, one line <paramref name="lineHeight"/>
    /// units high, centred or aligned on the local origin. Drawn through the batch with the current 3D matrices.
    /// </summary>
    public void DrawInWorld(string text, Matrix4x4 world, float lineHeight, int alignment, RayColor color)
    {
        if (text.Length == 0) return;
        var font = _atlas.Font;
        // Lines are laid out in atlas pixels at the base size; unit turns these into world units
        // only when the corners are sent. A line height of 0.5 with a base size of 50 makes one
        // pixel 0.01 units.
        _layout.Break(_atlas, text, font.BaseSize, 0f);
        var unit = lineHeight / font.BaseSize;
        var padding = font.GlyphPadding;
        var texture = font.Texture;
        // Centres the block on the local origin. Two lines at base size 40 total 92, so their tops
        // lie at 46 and 0.
        var total = _layout.LineCount * font.BaseSize * 1.15f;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var line = 0; line < _layout.LineCount; line++)
        {
            var width = _layout.Width(line);
            var x = alignment == 0 ? 0f : alignment == 1 ? -width * 0.5f : -width;
            var top = total * 0.5f - line * font.BaseSize * 1.15f;
            for (var i = _layout.Start(line); i < _layout.End(line); i++)
            {
                if (char.IsLowSurrogate(text[i])) continue;
                var cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
                var glyph = _atlas.GlyphOf(cp);
                if (cp != ' ')
                {
                    var rec = font.Recs[glyph];
                    var info = font.Glyphs[glyph];
                    var x0 = x + info.OffsetX - padding;
                    // Glyph offsets point down but local y points up, so the offset is subtracted.
                    var y0 = top - (info.OffsetY - padding);
                    var w = rec.Width + 2 * padding;
                    var h = rec.Height + 2 * padding;
                    // Texture coordinates run from 0 to 1, hence the division; they cover the same
                    // padded area as the quad.
                    var u0 = (rec.X - padding) / texture.Width;
                    var v0 = (rec.Y - padding) / texture.Height;
                    var u1 = (rec.X + rec.Width + padding) / texture.Width;
                    var v1 = (rec.Y + rec.Height + padding) / texture.Height;
                    // Top left, bottom left, bottom right, top right: counter-clockwise seen from
                    // the side where the text reads correctly.
                    Corner(world, x0 * unit, y0 * unit, u0, v0);
                    Corner(world, x0 * unit, (y0 - h) * unit, u0, v1);
                    Corner(world, (x0 + w) * unit, (y0 - h) * unit, u1, v1);
                    Corner(world, (x0 + w) * unit, y0 * unit, u1, v0);
                }

                x += _atlas.Advance(glyph, font.BaseSize);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Applies the world matrix here, so the batch needs only the view and projection. The texture
    /// coordinate must be set first, as Vertex3f stores the current one with the vertex.
    /// </summary>
    private static void Corner(Matrix4x4 world, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
