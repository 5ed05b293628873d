using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.menus;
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
        UiLabel.Set(Find(PregameScene.TextGhostName), VariblesGlobalText.Text37);
        UiLabel.Set(Find(PregameScene.TextEasyName), VariblesGlobalText.Text55);
        UiLabel.Set(Find(PregameScene.TextClassicName), VariblesGlobalText.Text38);
        UiLabel.Set(Find(PregameScene.TextHardName), VariblesGlobalText.Text39);
        UiLabel.Set(Find(PregameScene.TextStartName), VariblesGlobalText.Text25);
        UiLabel.Set(Find(PregameScene.TextDescName), VariblesGlobalText.Text41);
        UiLabel.Set(Find(PregameScene.TextTitleName), VariblesGlobalText.Text43);
    }

    public void SelectGhost() => Select(PregameScene.GhostName, 0, VariblesGlobalText.Text40);

    public void SelectEasy() => Select(PregameScene.EasyName, 3, VariblesGlobalText.Text56);

    public void SelectClassic() => Select(PregameScene.ClassicName, 1, VariblesGlobalText.Text41);

    public void SelectHard() => Select(PregameScene.HardName, 2, VariblesGlobalText.Text42);

    public void AllUnCheck(string CheckName)
    {
        SetSprite(PregameScene.GhostName, ImgUnCheck);
        SetSprite(PregameScene.EasyName, ImgUnCheck);
        SetSprite(PregameScene.ClassicName, ImgUnCheck);
        SetSprite(PregameScene.HardName, ImgUnCheck);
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
        UiLabel.Set(Find(PregameScene.TextDescName), description);
    }

    private void SetSprite(string name, Sprite? sprite)
    {
        var image = Find(name)?.GetComponent<UiImage>();
        if (image != null) image.Sprite = sprite;
    }
}
