using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Desktop.Rendering;

/// <summary>
/// Draws the world at the player's render scale: below 100 % into a smaller picture that is then stretched over
/// the window, as a software rasteriser's cost goes with the pixels it shades. The UI is drawn over it afterwards
/// at the window's own resolution, so texts stay sharp.
/// </summary>
internal sealed class ScaledWorldTarget : IDisposable
{
    private RenderTexture2D _target;
    private int _width;
    private int _height;

    /// <summary>Draws the world as <see cref="SceneRenderer.Draw"/> does, at <see cref="DisplaySettings.RenderScale"/> of the screen.</summary>
    public bool Draw(SceneRenderer renderer, Scene? scene, Vector2 screen)
    {
        var scale = DisplaySettings.RenderScale;
        var width = Math.Max(1, (int)MathF.Round(screen.X * scale));
        var height = Math.Max(1, (int)MathF.Round(screen.Y * scale));
        if (width >= (int)screen.X && height >= (int)screen.Y)
        {
            Release();
            return renderer.Draw(scene, screen);
        }

        if (width != _width || height != _height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _width = width;
            _height = height;
        }

        Raylib.BeginTextureMode(_target);
        var drawn = renderer.Draw(scene, new Vector2(width, height));
        Raylib.EndTextureMode();

        // The picture replaces what the window held: see-through surfaces left their alpha in it, which must not
        // blend with the last frame. Render textures are stored bottom up, hence the flipped source.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, screen.X, screen.Y), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return drawn;
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_width == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _width = 0;
        _height = 0;
    }
}
