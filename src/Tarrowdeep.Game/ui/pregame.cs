using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The mode screen: Ghost, Easy, Classic or Hard, with a tick on the chosen one and its description. It opens in
/// Classic whatever was chosen before; start puts up the loading panel and the chapter screen loads a frame later.
/// </summary>
public sealed class pregame : Component
{
    public Sprite? ImgCheck;
    public Sprite? ImgUnCheck;
    private bool ClickStart;
    private long _clickFrame;

    protected override void Start()
    {
        ClickStart = false;
        VariblesGlobal.GameMode = 1;
        UiLabel.Set(Find("TextGhost"), VariblesGlobalText.Text37);
        UiLabel.Set(Find("TextEasy"), VariblesGlobalText.Text55);
        UiLabel.Set(Find("TextClassic"), VariblesGlobalText.Text38);
        UiLabel.Set(Find("TextHard"), VariblesGlobalText.Text39);
        UiLabel.Set(Find("TextStart"), VariblesGlobalText.Text25);
        UiLabel.Set(Find("TextDesc"), VariblesGlobalText.Text41);
        UiLabel.Set(Find("TextTitle"), VariblesGlobalText.Text43);
    }

    public void SelectGhost() => Select("Ghost", 0, VariblesGlobalText.Text40);

    public void SelectEasy() => Select("Easy", 3, VariblesGlobalText.Text56);

    public void SelectClassic() => Select("Classic", 1, VariblesGlobalText.Text41);

    public void SelectHard() => Select("Hard", 2, VariblesGlobalText.Text42);

    public void AllUnCheck(string CheckName)
    {
        SetSprite("Ghost", ImgUnCheck);
        SetSprite("Easy", ImgUnCheck);
        SetSprite("Classic", ImgUnCheck);
        SetSprite("Hard", ImgUnCheck);
        SetSprite(CheckName, ImgCheck);
    }

    public void StartGame()
    {
        PanelLoad.Show();
        ClickStart = true;
        _clickFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        // Buttons are pressed before this frame's updates run, so the load waits for the next frame: the
        // loading panel is drawn at least once before the scene is replaced.
        if (!ClickStart || Time.FrameCount <= _clickFrame) return;
        ClickStart = false;
        VariblesGlobal.LoadScene = "chapter";
        VariblesGlobal.ShowADinter = true;
        Scenes.Load(SceneNames.Chapters);
    }

    private void Select(string tick, int mode, string description)
    {
        AllUnCheck(tick);
        VariblesGlobal.GameMode = mode;
        UiLabel.Set(Find("TextDesc"), description);
    }

    private void SetSprite(string name, Sprite? sprite)
    {
        var image = Find(name)?.GetComponent<UiImage>();
        if (image != null) image.Sprite = sprite;
    }
}
