using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.models;

namespace Tarrowdeep.Game.world;

/// <summary>
/// The tablet's screen: shows the digits of its 3D text "FPS_textcode" as glowing seven-segment digits, which
/// read well in the hand's overlay where world text is not drawn. The 3D text stays the code's carrier.
/// </summary>
public sealed class CodeDisplay : Component
{
    public const int Digits = 4;

    private const float DigitWidth = 0.022f;
    private const float DigitHeight = 0.044f;
    private const float Stroke = 0.0045f;
    private const float Pitch = 0.032f;

    // Segments a (top), b (upper right), c (lower right), d (bottom), e (lower left), f (upper left), g (middle).
    private static readonly byte[] s_masks = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    private readonly GameObject[] _segments = new GameObject[Digits * 7];
    private TextMesh3D? _source;
    private string? _shown;

    /// <summary>Builds the digits around <paramref name="textObject"/>, in its plane, and ties them to its 3D text.</summary>
    public static CodeDisplay Build(GameObject textObject, Color color)
    {
        var display = textObject.AddComponent<CodeDisplay>();
        display._source = textObject.GetComponent<TextMesh3D>();
        for (var digit = 0; digit < Digits; digit++)
        {
            var x = (digit - (Digits - 1) / 2f) * Pitch;
            for (var segment = 0; segment < 7; segment++)
            {
                var (center, size) = SegmentShape(segment);
                var part = ModelKit.Box(textObject.Transform, new Vector3(x + center.X, center.Y, 0f), new Vector3(size, 0.001f), color, name: "segment");
                ModelKit.Glow(part, color);
                part.SetActive(false);
                display._segments[digit * 7 + segment] = part;
            }
        }

        return display;
    }

    protected override void LateUpdate()
    {
        var text = _source?.Text;
        if (ReferenceEquals(text, _shown)) return;
        _shown = text;
        for (var digit = 0; digit < Digits; digit++)
        {
            var ch = text != null && digit < text.Length ? text[digit] : ' ';
            var mask = ch is >= '0' and <= '9' ? s_masks[ch - '0'] : 0;
            for (var segment = 0; segment < 7; segment++) _segments[digit * 7 + segment].SetActive((mask & (1 << segment)) != 0);
        }
    }

    private static (Vector2 Center, Vector2 Size) SegmentShape(int segment)
    {
        const float halfW = DigitWidth / 2f;
        const float halfH = DigitHeight / 2f;
        var across = new Vector2(DigitWidth, Stroke);
        var down = new Vector2(Stroke, halfH);
        return segment switch
        {
            0 => (new Vector2(0f, halfH), across),
            1 => (new Vector2(halfW, halfH / 2f), down),
            2 => (new Vector2(halfW, -halfH / 2f), down),
            3 => (new Vector2(0f, -halfH), across),
            4 => (new Vector2(-halfW, -halfH / 2f), down),
            5 => (new Vector2(-halfW, halfH / 2f), down),
            _ => (Vector2.Zero, across),
        };
    }
}
