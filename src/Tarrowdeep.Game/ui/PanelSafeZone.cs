using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>The rating request that pops up in a level's safe zone; rating leaves it open, closing removes it.</summary>
public sealed class PanelSafeZone : Component
{
    public const string ResourcePath = "UI/PanelSafeZone";
    public const string ObjectName = "PanelSafeZone";

    protected override void Start()
    {
        UiLabel.Set(Find(PanelSafeZonePanel.TextRateSafeName), VariblesGlobalText.Text34);
        UiLabel.Set(Find(PanelSafeZonePanel.TextCloseBtnName), VariblesGlobalText.Text32);
        UiLabel.Set(Find(PanelSafeZonePanel.TextRateSafe2Name), VariblesGlobalText.Text35);
        UiLabel.Set(Find(PanelSafeZonePanel.TextRateZone68Name), VariblesGlobalText.Text33);
    }

    public void RateIt() => StoreLink.OpenMarket();

    public void CloseRate() => Destroy(Find(ObjectName));
}
