/*
 * Fills the captions and settles the ticks once, in Start, so an achievement flag that changes
 * later does not alter a panel already started.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>The achievements panel: four captions, and a tick beside each achievement earned.</summary>
public sealed class PanelAchievements : Component
{
    protected override void Start()
    {
        UiLabel.Set(Find("TextAchive1"), VariblesGlobalText.Text58);
        UiLabel.Set(Find("TextAchive2"), VariblesGlobalText.Text60);
        UiLabel.Set(Find("TextAchive3"), VariblesGlobalText.Text59);
        UiLabel.Set(Find("TextAchive4"), VariblesGlobalText.Text61);
        // The ticks are expected in the scene beforehand: a flag of 0 removes its tick, and any
        // other value leaves it.
        if (VariblesGlobal.Achievement1 == 0) Destroy(Find("Acheck1"));
        if (VariblesGlobal.Achievement2 == 0) Destroy(Find("Acheck2"));
        if (VariblesGlobal.Achievement3 == 0) Destroy(Find("Acheck3"));
        if (VariblesGlobal.Achievement4 == 0) Destroy(Find("Acheck4"));
    }
}
