using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The chapter screen: a chapter button puts up the loading panel, and the chapter loads once a little more than
/// a second has passed. A second button within that second changes the target without restarting the wait.
/// </summary>
public sealed class selectchapter : Component
{
    public const float Wait = 1.0f;

    private string NameChapter = "";
    private int state;
    private float timerLoad;

    /// <summary>0 nothing chosen, 1 waiting, 2 load requested.</summary>
    public int State => state;

    public string ChosenScene => NameChapter;

    public void Chapter1()
    {
        SetLoading();
        NameChapter = SceneNames.Game;
    }

    public void Chapter2()
    {
        SetLoading();
        NameChapter = SceneNames.Game2;
    }

    /// <summary>The build has no third chapter; its load is refused with a logged error and the screen stays.</summary>
    public void Chapter3()
    {
        SetLoading();
        NameChapter = SceneNames.Game3;
    }

    public void SetLoading() => PanelLoad.Show();

    protected override void Update()
    {
        if (NameChapter != "" && state != 2)
        {
            state = 1;
            timerLoad += Time.DeltaTime;
        }

        if (timerLoad > Wait && state == 1)
        {
            state = 2;
            Scenes.Load(NameChapter);
        }
    }
}
