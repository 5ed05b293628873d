using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.Game.player;

/// <summary>The warning icon of the watched zones: it pulses between about 140 and 180 pixels at 70 pixels a second.</summary>
public sealed class IcoCamera : Component
{
    private const float SmallSize = 140.0f;
    public const float LargeSize = 180.0f;
    private const float PulseSpeed = 70.0f;

    public int State = 0;
    public float Size = 140.0f;
    public float SizePlus = 0;

    protected override void Update()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect != null) rect.Size = new Vector2(Size, Size);
        if (Size <= SmallSize) SizePlus = PulseSpeed * Time.DeltaTime;
        if (Size >= LargeSize) SizePlus = -PulseSpeed * Time.DeltaTime;
        Size += SizePlus;
    }
}
