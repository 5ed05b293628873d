using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>The buttons of chapter one's finish screen.</summary>
public sealed class FinishUi : Component
{
    public void ButtonMainMenu()
    {
        PanelLoad.Show();
        Scenes.Load(SceneNames.Main);
    }

    public void RateGame() => StoreLink.OpenMarket();
}
