namespace Tarrowdeep.Game.ads;

/// <summary>The ad manager that keeps adverts loaded and shows one only when asked.</summary>
public sealed class Admanager2 : AdManagerFamily
{
}
