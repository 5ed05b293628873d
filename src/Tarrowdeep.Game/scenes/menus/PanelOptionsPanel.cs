using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>
/// The options page "UI/PanelOptions": two columns of options (the view and the picture on the left, with the render
/// scale last; sound, captions and the frame-rate label on the right), each a label and either a minus, value, plus or a value that toggles on a
/// press; below them the key bindings, the brightness check and the way back.
/// </summary>
public sealed class PanelOptionsPanel : IResourceBuilder
{
    private const float RowHeight = 88f;
    private const float FirstRow = 175f;
    private const int RowsPerColumn = 6;
    private const int RenderScaleIndex = 12;
    private static readonly Vector2 s_top = new(0.5f, 0f);

    public void Register(ContentRegistry content) => content.RegisterResource(OptionsPage.ResourcePath, Build);

    private static void Build(GameObject root)
    {
        MenuPanels.CoverRoot(root, MenuPanels.Dim);
        root.AddComponent<OptionsPage>();
        var box = MenuPanels.Box(root, new Vector2(1640, 960));
        MenuPanels.Opaque(box);
        MenuKit.Text(box, "TextOptions", OptionTexts.Options.Text, 64f, MenuKit.TextColor).GameObject.Place(s_top, new Vector2(0, 90), new Vector2(1200, 100));

        Stepper(box, 0, 0, OptionTexts.FieldOfView, OptionsPage.FieldOfView);
        Stepper(box, 0, 1, OptionTexts.MouseSensitivity, OptionsPage.MouseSensitivity);
        Toggle(box, 0, 2, OptionTexts.InvertLook, OptionsPage.ToggleInvertLook);
        Stepper(box, 0, 3, OptionTexts.Brightness, OptionsPage.Brightness);
        Toggle(box, 0, 4, OptionTexts.HeadBob, OptionsPage.ToggleHeadBob);
        Toggle(box, 0, 5, OptionTexts.CameraShake, OptionsPage.ToggleCameraShake);
        Stepper(box, 1, 6, OptionTexts.MasterVolume, OptionsPage.MasterVolume);
        Stepper(box, 1, 7, OptionTexts.EffectsVolume, OptionsPage.EffectsVolume);
        Stepper(box, 1, 8, OptionTexts.VoicesVolume, OptionsPage.VoicesVolume);
        Toggle(box, 1, 9, OptionTexts.Captions, OptionsPage.ToggleCaptions);
        Toggle(box, 1, 10, OptionTexts.CaptionSize, OptionsPage.NextCaptionSize);
        Toggle(box, 1, 11, OptionTexts.FrameRate, OptionsPage.ToggleFrameRate);
        Stepper(box, 0, RenderScaleIndex, OptionTexts.RenderScale, OptionsPage.RenderScale);

        var bottom = new Vector2(0.5f, 1f);
        MenuKit.Button(box, "BtnKeys", OptionsPage.ShowKeys, MenuKit.QuietButton, "BtnKeysText", OptionTexts.KeyBindings.Text, 44f)
            .GameObject.Place(bottom, new Vector2(-520, -60), new Vector2(480, 100), bottom);
        MenuKit.Button(box, "BtnCalibrate", OptionsPage.ShowCalibration, MenuKit.QuietButton, "BtnCalibrateText", OptionTexts.Calibrate.Text, 44f)
            .GameObject.Place(bottom, new Vector2(0, -60), new Vector2(480, 100), bottom);
        MenuKit.Button(box, "BtnOptionsBack", OptionsPage.Close, MenuKit.ButtonColor, "BtnOptionsBackText", OptionTexts.Back.Text, 44f)
            .GameObject.Place(bottom, new Vector2(520, -60), new Vector2(480, 100), bottom);
    }

    /// <summary>Where a row's label starts: two columns of six rows, and the render scale under the left column.</summary>
    private static Vector2 RowAt(int column, int index) =>
        new(column == 0 ? -790 : 30, FirstRow + (index == RenderScaleIndex ? RowsPerColumn : index % RowsPerColumn) * RowHeight);

    private static void Label(GameObject box, int column, int index, GameText text)
    {
        var label = MenuKit.Text(box, "Label" + OptionsPage.ValueNames[index][5..], text.Text, 38f, MenuKit.TextColor, TextAnchor.MiddleLeft);
        label.GameObject.Place(s_top, RowAt(column, index), new Vector2(440, 90), new Vector2(0f, 0f));
    }

    private static void Stepper(GameObject box, int column, int index, GameText text, Action<int> step)
    {
        Label(box, column, index, text);
        var at = RowAt(column, index) + new Vector2(450, 0);
        var name = OptionsPage.ValueNames[index][5..];
        MenuKit.IconButton(box, "BtnMinus" + name, MenuIcons.Minus, () => step(-1), MenuKit.QuietButton).GameObject.Place(s_top, at, new Vector2(80, 80), new Vector2(0f, 0f));
        MenuKit.Text(box, OptionsPage.ValueNames[index], "", 40f, MenuKit.TextColor).GameObject.Place(s_top, at + new Vector2(85, 0), new Vector2(140, 80), new Vector2(0f, 0f));
        MenuKit.IconButton(box, "BtnPlus" + name, MenuIcons.Plus, () => step(1), MenuKit.QuietButton).GameObject.Place(s_top, at + new Vector2(230, 0), new Vector2(80, 80), new Vector2(0f, 0f));
    }

    private static void Toggle(GameObject box, int column, int index, GameText text, Action press)
    {
        Label(box, column, index, text);
        var at = RowAt(column, index) + new Vector2(450, 0);
        var name = OptionsPage.ValueNames[index][5..];
        var button = MenuKit.Button(box, "BtnToggle" + name, press, MenuKit.QuietButton);
        button.GameObject.Place(s_top, at, new Vector2(310, 80), new Vector2(0f, 0f));
        // The value label sits on the button but is the box's child, so the page finds every value in one place.
        MenuKit.Text(box, OptionsPage.ValueNames[index], "", 40f, MenuKit.TextColor).GameObject.Place(s_top, at, new Vector2(310, 80), new Vector2(0f, 0f));
        box.Transform.Find(OptionsPage.ValueNames[index])!.GameObject.GetComponent<UiText>()!.RaycastTarget = false;
    }
}
