using System.Globalization;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Game.scenes.menus;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The settings panel, a scene of its own and an overlay in a level: the look sensitivity in steps of 0.05
/// (0.05 to 2.0, then 3.0), saved at every step, and the way back to the main menu.
/// </summary>
public sealed class PanelSetup : Component
{
    public const string ObjectName = "PanelSetup";
    public const float Step = 0.05f;

    public GameObject? SensText;
    public GameObject? SensTitle;
    private string sceneName = "";
    private long _openedOnFrame;

    /// <summary>The scene that was active when the panel started.</summary>
    public string SceneName => sceneName;

    protected override void Start()
    {
        sceneName = Scene.Name;
        _openedOnFrame = Time.FrameCount;
        SensText = Find(PanelSetupPanel.TextSensitivityName);
        SensTitle = Find(PanelSetupPanel.TextTitleSensName);
        ShowSensitivity();
        UiLabel.Set(SensTitle, VariblesGlobalText.Text24);
        UiLabel.Set(Find(PanelSetupPanel.MainMenuTextName), VariblesGlobalText.Text31);
    }

    // Over a level the settings key closes the panel again: the icon under it no longer takes the key.
    protected override void Update()
    {
        if (sceneName == SceneNames.PanelSetup || Time.FrameCount == _openedOnFrame) return;
        if (Input.GetKeyDown(KeyBindings.KeyOf(GameAction.Settings))) CloseSetup();
    }

    public void SensPlus()
    {
        VariblesGlobal.Sensitivity = StepUp(VariblesGlobal.Sensitivity);
        ShowSensitivity();
        SaveLoadG.SaveData();
    }

    public void SensMinus()
    {
        VariblesGlobal.Sensitivity = StepDown(VariblesGlobal.Sensitivity);
        ShowSensitivity();
        SaveLoadG.SaveData();
    }

    public void CloseSetup() => Destroy(Find(ObjectName));

    public void ButtonMainMenu()
    {
        if (sceneName == SceneNames.Main)
        {
            CloseSetup();
            return;
        }

        PanelLoad.Show();
        Scenes.Load(SceneNames.Main);
    }

    /// <summary>One step up; a step past 2.0 lands on 3.0 and stays there. Rounded to hundredths before the
    /// comparison, so float noise on 1.95 + 0.05 cannot jump to 3.0.</summary>
    public static float StepUp(float sensitivity)
    {
        var value = Round2(sensitivity + Step);
        return value > 2.0f ? 3.0f : value;
    }

    /// <summary>One step down, never below 0.05.</summary>
    public static float StepDown(float sensitivity)
    {
        var value = Round2(sensitivity - Step);
        return value <= 0f ? Step : value;
    }

    private static float Round2(float value) => (float)Math.Round(value, 2, MidpointRounding.AwayFromZero);

    private void ShowSensitivity() => UiLabel.Set(SensText, VariblesGlobal.Sensitivity.ToString(CultureInfo.InvariantCulture));
}
