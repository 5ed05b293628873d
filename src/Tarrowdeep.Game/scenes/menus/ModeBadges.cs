/*
 * Registers a HUD badge builder under each of three resource paths. When a path is built, its
 * lambda paints the matching sprite and Build turns the given root into a small image anchored to
 * the top-right corner. The badges share one size and offset, so two shown together would cover
 * each other.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>
/// The game-mode badges the level start puts in the top-right corner of the HUD: a ghost for Ghost mode,
/// a devil for Hard, a chick for Easy. Classic shows none.
/// </summary>
public sealed class ModeBadges : IResourceBuilder
{
    private const int SpriteSize = 96;
    private static readonly Vector2 s_badgeSize = new(110, 110);
    // Left of the HUD's settings icon, which takes the very corner.
    private static readonly Vector2 s_badgeOffset = new(-160, 40);

    public void Register(ContentRegistry content)
    {
        // Painting happens inside the lambda, so registering costs no drawing, and each build of
        // the resource paints a new sprite.
        content.RegisterResource("UI/icoGhost", root => Build(root, PaintGhost()));
        content.RegisterResource("UI/icoDevil", root => Build(root, PaintDevil()));
        content.RegisterResource("UI/IcoChick", root => Build(root, PaintChick()));
    }

    private static void Build(GameObject root, Sprite sprite)
    {
        root.Layer = Layers.Ui;
        root.AddComponent<RectTransform>().Place(new Vector2(1, 0), s_badgeOffset, s_badgeSize);
        var image = root.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        // Keeps the badge from catching the pointer, so it does not block what lies beneath.
        image.RaycastTarget = false;
    }

    private static Sprite PaintGhost()
    {
        var pale = new Color(0.86f, 0.9f, 0.95f, 0.92f);
        var eye = new Color(0.05f, 0.05f, 0.08f);
        var s = new Sprite("icoGhost", SpriteSize, SpriteSize);
        s.FillCircle(48, 40, 30, pale);
        // The body is as wide as the head circle, x 18 to 78. The scallops, centred at x 28, 48
        // and 68 with radius 10, span the same width, so these numbers must change together.
        s.FillRect(18, 40, 60, 34, pale);
        // A ragged hem of three scallops.
        for (var i = 0; i < 3; i++) s.FillCircle(28 + i * 20, 74, 10, pale);
        s.FillCircle(38, 38, 6, eye);
        s.FillCircle(58, 38, 6, eye);
        s.FillCircle(48, 56, 5, eye);
        return s;
    }

    private static Sprite PaintDevil()
    {
        var red = new Color(0.72f, 0.06f, 0.05f, 0.95f);
        var dark = new Color(0.1f, 0.0f, 0.0f);
        var s = new Sprite("icoDevil", SpriteSize, SpriteSize);
        // The horns mirror each other about x 48 (20 and 76, 30 and 66, 40 and 56). The head comes
        // after them and covers their roots.
        s.FillTriangle(20, 40, 30, 6, 40, 30, red);
        s.FillTriangle(56, 30, 66, 6, 76, 40, red);
        s.FillCircle(48, 54, 30, red);
        s.FillTriangle(30, 44, 44, 50, 32, 52, dark);
        s.FillTriangle(66, 44, 52, 50, 64, 52, dark);
        s.DrawLine(34, 68, 62, 68, 4, dark);
        // The mouth's ends rise from y 68 to 62, which makes the line a grin.
        s.DrawLine(34, 68, 30, 62, 4, dark);
        s.DrawLine(62, 68, 66, 62, 4, dark);
        return s;
    }

    private static Sprite PaintChick()
    {
        var yellow = new Color(0.98f, 0.84f, 0.2f, 0.95f);
        var beak = new Color(0.95f, 0.5f, 0.1f);
        var eye = new Color(0.05f, 0.05f, 0.05f);
        var s = new Sprite("IcoChick", SpriteSize, SpriteSize);
        s.FillCircle(48, 60, 28, yellow);
        s.FillCircle(48, 30, 20, yellow);
        // The beak starts at x 64, inside the head's edge at 68, so the two join without a gap.
        s.FillTriangle(64, 30, 80, 34, 64, 38, beak);
        s.FillCircle(55, 26, 4, eye);
        s.DrawLine(36, 88, 36, 80, 3, beak);
        s.DrawLine(58, 88, 58, 80, 3, beak);
        return s;
    }
}
