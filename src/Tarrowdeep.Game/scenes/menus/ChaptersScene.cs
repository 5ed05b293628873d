using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The chapter screen "chapters": the house and the village. The build has no third chapter, so no button offers one.</summary>
public sealed class ChaptersScene : ISceneBuilder
{
    public string SceneName => SceneNames.Chapters;

    public void Build(Scene scene)
    {
        var canvas = MenuKit.Canvas(scene);
        var chapters = scene.CreateObject("selectchapter").AddComponent<selectchapter>();
        MenuKit.Panel(canvas, "Background", MenuKit.Backdrop).Fill();
        MenuKit.IconButton(canvas, "BtnBack", MenuIcons.Back, () => Scenes.Load(SceneNames.Main), MenuKit.QuietButton)
            .GameObject.Place(new Vector2(0f, 0f), new Vector2(40, 40), new Vector2(100, 100), new Vector2(0f, 0f));
        Card(canvas, "BtnChapter1", MenuIcons.House, "I", chapters.Chapter1, -320f);
        Card(canvas, "BtnChapter2", MenuIcons.Village, "II", chapters.Chapter2, 320f);
    }

    private static readonly Engine.Rendering.Color s_chapterNumeral = new(0.86f, 0.22f, 0.16f);

    private static void Card(GameObject canvas, string name, Sprite icon, string numeral, Action choose, float x)
    {
        var card = MenuKit.Button(canvas, name, choose, MenuKit.QuietButton).GameObject
            .Place(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(500, 560));
        // The numeral above the picture, in the title's red, so it never sinks into the icon's pale shapes.
        MenuKit.Text(card, name + "Number", numeral, 110f, s_chapterNumeral).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(400, 140));
        // Placed by its top edge, so the picture sits in the card's lower half and ends inside it.
        MenuKit.Image(card, name + "Icon", icon).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(280, 280));
    }
}
