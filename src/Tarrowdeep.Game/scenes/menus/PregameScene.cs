using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.ads;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The mode screen "pregame": four mode cards with tick boxes, the mode's description and START.</summary>
public sealed class PregameScene : ISceneBuilder
{
    public string SceneName => SceneNames.Pregame;

    public void Build(Scene scene)
    {
        var canvas = MenuKit.Canvas(scene);
        // Between the menu and the game: an interstitial at once, only if one was loaded in the menu.
        scene.CreateObject("Admanager").AddComponent<Admanager>();
        var screen = scene.CreateObject("pregame").AddComponent<pregame>();
        screen.ImgCheck = MenuIcons.Checked;
        screen.ImgUnCheck = MenuIcons.Unchecked;

        MenuKit.Panel(canvas, "Background", MenuKit.Backdrop).Fill();
        MenuKit.IconButton(canvas, "BtnBack", MenuIcons.Back, () => Scenes.Load(SceneNames.Main), MenuKit.QuietButton)
            .GameObject.Place(new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(100, 100), new Vector2(0f, 0f));
        MenuKit.Text(canvas, "TextTitle", "", 80f, MenuKit.TextColor).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(1400, 120));

        var modes = new (string Tick, string Label, Action Select)[]
        {
            ("Ghost", "TextGhost", screen.SelectGhost),
            ("Easy", "TextEasy", screen.SelectEasy),
            ("Classic", "TextClassic", screen.SelectClassic),
            ("Hard", "TextHard", screen.SelectHard),
        };
        for (var i = 0; i < modes.Length; i++)
        {
            var card = MenuKit.Button(canvas, "Btn" + modes[i].Tick, modes[i].Select, MenuKit.QuietButton).GameObject
                .Place(new Vector2(0.5f, 0f), new Vector2((i - 1.5f) * 400f, 440), new Vector2(360, 300));
            var tick = MenuKit.Image(card, modes[i].Tick, modes[i].Tick == "Classic" ? MenuIcons.Checked : MenuIcons.Unchecked);
            tick.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(120, 120));
            MenuKit.Text(card, modes[i].Label, "", 52f, MenuKit.TextColor).GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(340, 90));
        }

        MenuKit.Text(canvas, "TextDesc", "", 50f, MenuKit.DimText).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 720), new Vector2(1500, 150));
        MenuKit.Button(canvas, "BtnStart", screen.StartGame, MenuKit.ButtonColor, "TextStart", "", 64f)
            .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 910), new Vector2(560, 130));
    }
}
