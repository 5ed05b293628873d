/*
 * Builds the brightness calibration page on a root supplied by the content registry. Build covers
 * the screen, adds the BrightnessCheck component and then lays out the children, two of which
 * carry public names for that component to look up. The buttons call static methods of OptionsPage
 * and BrightnessCheck, so they need no reference to the component.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The brightness check "UI/PanelBrightness": black from edge to edge, the mark in the middle, the hint, minus, plus and continue.</summary>
public sealed class PanelBrightnessPanel : IResourceBuilder
{
    // The mark and the value the check's component finds.
    public const string MarkName = "Mark";
    /// <summary>
    /// This text is built empty, so the name is the only link to whatever fills it; rename it only
    /// through this constant.
    /// </summary>
    public const string ValueBrightnessName = "ValueBrightness";

    private static readonly Vector2 s_centre = new(0.5f, 0.5f);

    public void Register(ContentRegistry content) => content.RegisterResource(OptionsPage.CalibrationResourcePath, Build);

    private static void Build(GameObject root)
    {
        MenuPanels.CoverRoot(root, Color.Black);
        root.AddComponent<BrightnessCheck>();
        MenuKit.Text(root, "TextBrightness", OptionTexts.Brightness.Text, 60f, MenuKit.TextColor).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(1400, 100));
        // The same level goes into red, green and blue, so the tint is a neutral grey that does
        // not shift the icon's hue.
        MenuKit.Image(root, MarkName, MenuIcons.Plus, new Color(BrightnessCheck.MarkLevel, BrightnessCheck.MarkLevel, BrightnessCheck.MarkLevel)).GameObject.Place(s_centre, new Vector2(0, -80), new Vector2(300, 300));
        MenuKit.Text(root, "TextCalibrationHint", OptionTexts.CalibrationHint.Text, 44f, MenuKit.DimText).GameObject.Place(s_centre, new Vector2(0, 130), new Vector2(1600, 80));
        // The argument is the direction of the change: -1 here, 1 on the plus button. Both sit 220
        // units from the centre, leaving 45 units on either side of the value.
        MenuKit.IconButton(root, "BtnBrightnessMinus", MenuIcons.Minus, () => OptionsPage.Brightness(-1), MenuKit.QuietButton).GameObject.Place(s_centre, new Vector2(-220, 250), new Vector2(110, 110));
        MenuKit.Text(root, ValueBrightnessName, "", 52f, MenuKit.TextColor).GameObject.Place(s_centre, new Vector2(0, 250), new Vector2(240, 110));
        MenuKit.IconButton(root, "BtnBrightnessPlus", MenuIcons.Plus, () => OptionsPage.Brightness(1), MenuKit.QuietButton).GameObject.Place(s_centre, new Vector2(220, 250), new Vector2(110, 110));
        MenuKit.Button(root, "BtnBrightnessDone", BrightnessCheck.Done, MenuKit.ButtonColor, "BtnBrightnessDoneText", OptionTexts.Continue.Text, 48f)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(520, 110), new Vector2(0.5f, 1f));
    }
}
