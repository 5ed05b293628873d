/*
 * Builds the mode screen and connects it to a pregame component, which is created first because
 * the cards and the start button call its methods. One table drives the four cards, pairing a tick
 * image, a label and a select method for each. Labels, title and description start empty under the
 * constant names for the component to fill in. The back button bypasses the component and loads
 * the main scene directly.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.ads;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The mode screen "pregame": four mode cards with tick boxes, the mode's description and START.</summary>
public sealed class PregameScene : ISceneBuilder
{
    // The labels and the mode ticks the screen's component fills in and switches.
    public const string TextGhostName = "TextGhost";
    public const string TextEasyName = "TextEasy";
    public const string TextClassicName = "TextClassic";
    public const string TextHardName = "TextHard";
    public const string TextStartName = "TextStart";
    public const string TextDescName = "TextDesc";
    public const string TextTitleName = "TextTitle";
    /// <summary>
    /// Each of these four names a tick image and, after "Btn", the card that holds it: "Ghost" lies
    /// inside "BtnGhost".
    /// </summary>
    public const string GhostName = "Ghost";
    public const string EasyName = "Easy";
    public const string ClassicName = "Classic";
    public const string HardName = "Hard";

    public string SceneName => SceneNames.Pregame;

    public void Build(Scene scene)
    {
        var canvas = MenuKit.Canvas(scene);
        // Between the menu and the game: an interstitial at once, only if one was loaded in the menu.
        scene.CreateObject("Admanager").AddComponent<Admanager>();
        var screen = scene.CreateObject(nameof(pregame)).AddComponent<pregame>();
        // The loop below draws the first ticks with these same two icons, so change them together
        // or a tick will change its look when switched.
        screen.ImgCheck = MenuIcons.Checked;
        screen.ImgUnCheck = MenuIcons.Unchecked;

        MenuKit.Panel(canvas, "Background", MenuKit.Backdrop).Fill();
        MenuKit.IconButton(canvas, "BtnBack", MenuIcons.Back, () => Scenes.Load(SceneNames.Main), MenuKit.QuietButton)
            .GameObject.Place(new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(100, 100), new Vector2(0f, 0f));
        MenuKit.Text(canvas, TextTitleName, "", 80f, MenuKit.TextColor).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(1400, 120));

        // The order here is the order of the cards from left to right.
        var modes = new (string Tick, string Label, Action Select)[]
        {
            (GhostName, TextGhostName, screen.SelectGhost),
            (EasyName, TextEasyName, screen.SelectEasy),
            (ClassicName, TextClassicName, screen.SelectClassic),
            (HardName, TextHardName, screen.SelectHard),
        };
        for (var i = 0; i < modes.Length; i++)
        {
            // Subtracting 1.5 centres four cards: i = 0 to 3 gives x = -600, -200, 200 and 600,
            // with 40 between cards 360 wide. Another number of cards needs (count - 1) / 2
            // instead.
            var card = MenuKit.Button(canvas, "Btn" + modes[i].Tick, modes[i].Select, MenuKit.QuietButton).GameObject
                .Place(new Vector2(0.5f, 0f), new Vector2((i - 1.5f) * 400f, 440), new Vector2(360, 300));
            // Classic is drawn ticked from the start and the other three unticked, so a different
            // starting mode has to be changed here as well as in the component.
            var tick = MenuKit.Image(card, modes[i].Tick, modes[i].Tick == ClassicName ? MenuIcons.Checked : MenuIcons.Unchecked);
            tick.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(120, 120));
            MenuKit.Text(card, modes[i].Label, "", 52f, MenuKit.TextColor).GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(340, 90));
        }

        // One description serves all four modes, so it stands below the cards rather than on them.
        MenuKit.Text(canvas, TextDescName, "", 50f, MenuKit.DimText).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 720), new Vector2(1500, 150));
        MenuKit.Button(canvas, "BtnStart", screen.StartGame, MenuKit.ButtonColor, TextStartName, "", 64f)
            .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 910), new Vector2(560, 130));
    }
}
