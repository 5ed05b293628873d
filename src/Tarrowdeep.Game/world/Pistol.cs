using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.world;

/// <summary>The assembled stun gun: a tap puts it in the hand; its hint is shown the first time this one is taken.</summary>
public sealed class Pistol : HandItem
{
    /// <summary>1 once this stun gun was taken, whether or not its hint could open.</summary>
    public int StateText;

    public const string Slot = "Pistol";

    public override string SlotName => Slot;

    protected override bool GuardedByDropButton => true;

    protected override void AfterTake()
    {
        if (StateText == 0) HintPopup.Show(VariblesGlobalText.Text3);
        StateText = 1;
    }
}
