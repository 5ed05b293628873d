/*
 * Lays out the consent screen as three panels in the same place on one canvas and hands them to a
 * UI_policy component. That component is created first, since the buttons take its methods as
 * click handlers and its Panel fields receive the finished panels. Build does not itself choose
 * which panel is visible. The private Panel and Button helpers keep the texts and buttons of the
 * three aligned.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.ui;

namespace Tarrowdeep.Game.scenes.menus;

/// <summary>The privacy consent screen "Policy": the question, the partners, and the confirmation after a refusal.</summary>
public sealed class PolicyScene : ISceneBuilder
{
    public string SceneName => SceneNames.Policy;

    public void Build(Scene scene)
    {
        var canvas = MenuKit.Canvas(scene);
        var policy = scene.CreateObject("UI_policy").AddComponent<UI_policy>();
        MenuKit.Panel(canvas, "Background", MenuKit.Backdrop).Fill();
        MenuKit.Image(canvas, "ShieldIcon", MenuIcons.Shield).GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(120, 120));

        // The field must be set before the Button calls that follow, as they read it back as their
        // parent.
        policy.Panel1 = Panel(canvas, "Panel1", ConsentTexts.Question.Text);
        // Four buttons form a grid: columns at -270 and 270 leave 60 between buttons 480 wide, and
        // rows at 0 and 150 leave 40 between buttons 110 high.
        Button(policy.Panel1, "BtnYes", ConsentTexts.Yes.Text, policy.btnYes, MenuKit.ButtonColor, -270, 0);
        Button(policy.Panel1, "BtnNo", ConsentTexts.No.Text, policy.btnNo, MenuKit.QuietButton, 270, 0);
        Button(policy.Panel1, "BtnPartners", ConsentTexts.OurPartners.Text, policy.btnShowParntners, MenuKit.QuietButton, -270, 150);
        Button(policy.Panel1, "BtnPolicyWeb", ConsentTexts.PrivacyPolicy.Text, policy.btnPolicyWeb, MenuKit.QuietButton, 270, 150);

        policy.Panel2 = Panel(canvas, "Panel2", ConsentTexts.Partners.Text);
        Button(policy.Panel2, "BtnPanel2Back", ConsentTexts.Back.Text, policy.btnPanel2Back, MenuKit.QuietButton, 0, 80);

        MenuKit.Notice(canvas);
        policy.Panel3 = Panel(canvas, "Panel3", ConsentTexts.Refused.Text);
        Button(policy.Panel3, "BtnPanel3Agree", ConsentTexts.Ok.Text, policy.btnPanel3Agree, MenuKit.ButtonColor, -270, 80);
        Button(policy.Panel3, "BtnPanel3Back", ConsentTexts.Back.Text, policy.btnPanel3Back, MenuKit.QuietButton, 270, 80);
    }

    private static GameObject Panel(GameObject canvas, string name, string text)
    {
        var panel = MenuKit.Element(canvas, name).Place(new Vector2(0.5f, 0f), new Vector2(0, 260), new Vector2(1500, 760), new Vector2(0.5f, 0f));
        MenuKit.Text(panel, name + "Text", text, 46f, MenuKit.TextColor, TextAnchor.UpperCenter).GameObject
            .Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1400, 380), new Vector2(0.5f, 0f));
        return panel;
    }

    /// <summary>
    /// Here y counts down from 470, which clears the panel's text, 380 high from the top. With y =
    /// 150 a button spans 620 to 730 of the panel's 760, so a y above 180 would run out of it.
    /// </summary>
    private static void Button(GameObject panel, string name, string label, Action click, Engine.Rendering.Color color, float x, float y) =>
        MenuKit.Button(panel, name, click, color, name + "Text", label, 44f)
            .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(x, 470 + y), new Vector2(480, 110), new Vector2(0.5f, 0f));
}
