namespace Tarrowdeep.Game.enemies;

/// <summary>One of the grandfather's dogs in his bad ending, trotting to him when he whistles.</summary>
public sealed class chapter1dog3 : EndingDog
{
    protected override float WalkSpeed => 1.0f;
}
