namespace Tarrowdeep.Game.ads;

/// <summary>The ad manager that shows an interstitial when its scene starts, if one is already loaded.</summary>
public sealed class Admanager : AdManagerFamily
{
    protected override void AfterInitialising() => showInter();
}
