namespace Tarrowdeep.Game.state;

/// <summary>How large the sound captions are drawn.</summary>
public enum CaptionSize
{
    Small,
    Medium,
    Large,
}
