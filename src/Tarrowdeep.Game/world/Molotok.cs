namespace Tarrowdeep.Game.world;

/// <summary>The hammer: a tap puts it in the hand.</summary>
public sealed class Molotok : HandItem
{
    public override string SlotName => "Molotok";
}
