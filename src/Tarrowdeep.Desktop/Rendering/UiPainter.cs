/*
 * Paints a scene's screen-space picture through Raylib in a fixed order: UI graphics in draw-list
 * order, then the crosshair, then the overlay labels, so later items cover earlier ones.
 * CollectGlyphs belongs before Draw in a frame, so that the atlas has been asked for the
 * characters the text drawing will need. Sprite textures are uploaded on first use and kept in a
 * cache that lasts as long as the same scene is drawn. Draw empties that cache when it is handed a
 * different scene, and ForgetScene does so on demand.
 */
using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Desktop.Fonts;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using RayColor = Raylib_cs.Color;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>Draws the canvases, the overlay labels and the crosshair over the world.</summary>
internal sealed unsafe class UiPainter : IDisposable
{
    private readonly FontAtlas _atlas;
    private readonly TextPainter _text;
    /// <summary>
    /// Owns the GPU textures. Each is stored with the sprite version it was uploaded from, so a
    /// changed sprite can be told from a current one.
    /// </summary>
    private readonly Dictionary<Sprite, (Texture2D Texture, int Version)> _textures = new();
    private Scene? _scene;

    public UiPainter(FontAtlas atlas, TextPainter text)
    {
        _atlas = atlas;
        _text = text;
    }

    /// <summary>Asks the atlas for every character the scene's texts show, before anything is drawn.</summary>
    public void CollectGlyphs(Scene? scene)
    {
        if (scene == null) return;
        if (scene.TryGetSystem<UiSystem>(out var ui))
        {
            var list = ui.DrawList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is UiText text) _atlas.Require(text.Text);
            }
        }

        if (scene.TryGetSystem<RenderWorld>(out var world))
        {
            for (var i = 0; i < world.Texts.Count; i++) _atlas.Require(world.Texts[i].Text);
            for (var i = 0; i < world.Labels.Count; i++) _atlas.Require(world.Labels[i].Text);
        }

        // Called once after all the Require calls, so one refresh serves the texts of the whole
        // scene.
        _atlas.Refresh();
    }

    public void Draw(Scene? scene, Vector2 screen, bool crosshair)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            // A new scene builds its own sprites; the old ones' textures are freed and shared ones upload again.
            _scene = scene;
            Dispose();
        }

        if (scene == null) return;
        if (scene.TryGetSystem<UiSystem>(out var ui))
        {
            // Layout comes first because the screen rectangles and scales read below depend on it.
            ui.LayOut(screen);
            var list = ui.DrawList;
            for (var i = 0; i < list.Count; i++) DrawGraphic(list[i], ui.ScaleOf(i));
        }

        if (crosshair) DrawCrosshair(screen);
        if (scene.TryGetSystem<RenderWorld>(out var world))
        {
            for (var i = 0; i < world.Labels.Count; i++)
            {
                var label = world.Labels[i];
                _text.DrawLine(label.Text, 0, label.Text.Length, label.Position, label.FontSize, SceneRenderer.ToRay(label.Color));
            }
        }
    }

    /// <summary>Lets go of the scene drawn last and frees its sprites' textures, as its successor's first draw would.</summary>
    public void ForgetScene()
    {
        _scene = null;
        Dispose();
    }

    /// <summary>
    /// Clearing the cache after unloading keeps freed textures from being drawn or unloaded twice,
    /// so the painter stays usable and a repeated call does nothing. Raylib's window must still be
    /// open while textures remain.
    /// </summary>
    public void Dispose()
    {
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
    }

    private void DrawGraphic(UiGraphic graphic, float scale)
    {
        var rect = graphic.Rect.ScreenRect;
        var color = SceneRenderer.ToRay(graphic.DrawColor);
        if (graphic is UiText text)
        {
            if (color.A == 0) return;
            _text.DrawInRect(text.Text, rect, text.FontSize * scale, text.Alignment, text.Wrap, text.LineSpacing, color);
            return;
        }

        // Leaving before TextureOf means a fully transparent image costs no upload.
        if (graphic is not UiImage image || color.A == 0) return;
        if (image.Sprite == null)
        {
            Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), color);
            return;
        }

        var texture = TextureOf(image.Sprite);
        var dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        if (image.PreserveAspect)
        {
            // The smaller ratio fits the whole sprite inside the rectangle, and the spare room is
            // split evenly. A 200x100 sprite in a 100x100 rectangle gets min(0.5, 1) = 0.5, so it
            // is drawn 100x50, moved down by 25.
            var fit = MathF.Min(rect.Width / image.Sprite.Width, rect.Height / image.Sprite.Height);
            var w = image.Sprite.Width * fit;
            var h = image.Sprite.Height * fit;
            dest = new Rectangle(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
        }

        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, color);
    }

    private Texture2D TextureOf(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var entry))
        {
            if (entry.Version == sprite.Version) return entry.Texture;
            // Raylib takes the size and format of this upload from the existing texture, so Pixels
            // must still match the dimensions it was created with.
            fixed (byte* pixels = sprite.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
            _textures[sprite] = (entry.Texture, sprite.Version);
            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            // The image only borrows the pinned managed pixels, four bytes each, so it must be
            // used inside the fixed block and never passed to UnloadImage.
            var image = new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[sprite] = (texture, sprite.Version);
        return texture;
    }

    private static void DrawCrosshair(Vector2 screen)
    {
        var c = screen * 0.5f;
        var shade = new RayColor(0, 0, 0, 140);
        var light = new RayColor(235, 235, 225, 220);
        // The larger dark disc goes first and leaves a rim around the light one, which keeps the
        // dot visible on bright backgrounds.
        Raylib.DrawCircleV(c, 4f, shade);
        Raylib.DrawCircleV(c, 2.2f, light);
    }
}
