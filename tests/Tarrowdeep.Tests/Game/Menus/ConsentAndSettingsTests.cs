/*
 * Checks the consent screen, the stepping of the sensitivity value and the settings panel, both as
 * a scene of its own and as an overlay. Tests start a host from MenuServices, whose Saves and
 * System record commits and opened addresses, then load a scene and run a frame before touching
 * it. Buttons are pressed through Click or by calling the component. DuringFrame is used where
 * something must be seen after the call but before the next scene has replaced the current one.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

public class ConsentAndSettingsTests
{
    /// <summary>
    /// Find passes over inactive objects, so this lists just the visible panels, in the fixed order
    /// of the array.
    /// </summary>
    private static string[] Shown(Support.TestHost t) =>
        new[] { "Panel1", "Panel2", "Panel3" }.Where(p => t.Scene.Find(p) != null).ToArray();

    [Fact]
    public void The_consent_panels_follow_the_buttons_and_a_refusal_is_remembered_and_saved()
    {
        var services = new MenuServices();
        // The save is seeded before the host exists so that the game loads it. It has no space
        // after its colons, while the check below looks for one, so that check proves the file was
        // written anew with the level kept.
        services.Saves.SetText(SaveLoadG.Root, """{"Sensitivity":1.1,"Level":1,"Achievement1":1,"Achievement2":0,"Achievement3":0,"Achievement4":0}""");
        using var t = services.Host(withGameContent: true);
        t.Load(SceneNames.Policy);
        t.Frames(1);
        Assert.Equal(new[] { "Panel1" }, Shown(t));
        Assert.Equal(1.1f, VariblesGlobal.Sensitivity);

        Click(t, "BtnPartners");
        Assert.Equal(new[] { "Panel2" }, Shown(t));
        Click(t, "BtnPanel2Back");
        Assert.Equal(new[] { "Panel1" }, Shown(t));

        Click(t, "BtnPolicyWeb");
        Assert.Equal(new[] { "" }, services.System.OpenedUrls);

        // Earlier steps may have saved already, so the refusal is measured as a difference from
        // this count.
        var commits = services.Saves.Commits;
        Click(t, "BtnNo");
        Assert.Equal(new[] { "Panel3" }, Shown(t));
        Assert.Equal(1, VariblesGlobal.AdmobNPA);
        Assert.Equal(commits + 1, services.Saves.Commits);
        Assert.Contains("\"Level\": 1", services.Saves.GetText(SaveLoadG.Root));
        Click(t, "BtnPanel3Back");
        Assert.Equal(new[] { "Panel1" }, Shown(t));
        Click(t, "BtnNo");
        Click(t, "BtnPanel3Agree");
        Assert.Equal(SceneNames.Main, t.Scene.Name);

        t.Load(SceneNames.Policy);
        t.Frames(1);
        var policy = t.Scene.Find("UI_policy")!.GetComponent<UI_policy>()!;
        var savedBeforeLoad = 0;
        DuringFrame(t, () =>
        {
            commits = services.Saves.Commits;
            policy.btnYes();
            // Read right after btnYes returns, so the save must come from the call itself and not
            // from the main menu that loads afterwards.
            savedBeforeLoad = services.Saves.Commits - commits;
        });
        Assert.Equal(1, savedBeforeLoad);
        Assert.Equal(SceneNames.Main, t.Scene.Name);
    }

    /// <summary>
    /// The steps are not symmetrical: 2.0 goes up to 3.0, but 3.0 goes down to 2.95 and not back to
    /// 2.0. The ends hold, with 0.05 staying put on the way down and 3.0 on the way up. The floats
    /// are compared without tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.45f, 0.35f)]
    [InlineData(0.05f, 0.1f, 0.05f)]
    [InlineData(0.1f, 0.15f, 0.05f)]
    [InlineData(1.95f, 2.0f, 1.9f)]
    [InlineData(2.0f, 3.0f, 1.95f)]
    [InlineData(3.0f, 3.0f, 2.95f)]
    [InlineData(2.95f, 3.0f, 2.9f)]
    public void Sensitivity_steps_by_005_from_005_to_20_then_jumps_to_30(float from, float up, float down)
    {
        Assert.Equal(up, PanelSetup.StepUp(from));
        Assert.Equal(down, PanelSetup.StepDown(from));
    }

    [Fact]
    public void Stepping_up_from_the_default_reaches_every_hundredth_step_exactly_and_saves_each()
    {
        var services = new MenuServices();
        using var t = services.Host(withGameContent: true);
        t.Load(SceneNames.PanelSetup);
        t.Frames(1);
        var setup = t.Scene.Find(PanelSetup.ObjectName)!.GetComponent<PanelSetup>()!;
        var seen = new List<float>();
        // From the default 0.4 it takes 32 presses to reach 2.0 and one more to jump to 3.0. The
        // last seven stay at 3.0, yet they save as well, which is why 40 commits are expected.
        for (var i = 0; i < 40; i++)
        {
            setup.SensPlus();
            seen.Add(VariblesGlobal.Sensitivity);
        }

        // k runs from 9 to 40, giving 0.45 to 2.0. A whole number divided once gives the nearest
        // float to each step, so a StepUp that let rounding errors add up would not match.
        var expected = Enumerable.Range(9, 32).Select(k => k * 5 / 100f).Where(v => v <= 2.0f).Append(3.0f).ToList();
        Assert.Equal(expected, seen.Distinct());
        Assert.Equal(40, services.Saves.Commits);
        Assert.Contains("\"Sensitivity\": 3", services.Saves.GetText(SaveLoadG.Root));
        Assert.Equal("3", TextOf(t, "TextSensitivity"));
    }

    [Fact]
    public void In_main_the_overlay_closes_on_its_main_menu_button_and_in_a_level_it_loads_main_under_the_loading_panel()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.Main);
        t.Frames(1);
        // Kept so that the check after the click can tell closing the overlay from loading the
        // main scene a second time.
        var main = t.Scene;
        t.Scene.CreateObject("IcoSetup").AddComponent<IcoSetup>().ShowSetup();
        t.Frames(1);
        var overlay = t.Scene.Find(PanelSetup.ObjectName)!;
        Assert.Same(t.Scene.Find(CanvasPanel.CanvasName)!.Transform, overlay.Transform.Parent);
        Assert.Equal("MAIN MENU", TextOf(t, "MainMenuText"));
        Click(t, "BtnMainMenu");
        Assert.Same(main, t.Scene);
        Assert.Null(t.Scene.Find(PanelSetup.ObjectName));

        t.Load(SceneNames.Game);
        t.Frames(1);
        t.Scene.CreateObject("IcoSetup").AddComponent<IcoSetup>().ShowSetup();
        t.Frames(1);
        var setup = t.Scene.Find(PanelSetup.ObjectName)!.GetComponent<PanelSetup>()!;
        Assert.Equal(SceneNames.Game, setup.SceneName);
        var covered = false;
        DuringFrame(t, () =>
        {
            setup.ButtonMainMenu();
            // The loading panel belongs to the scene being left, so it has to be looked for before
            // the frame ends.
            covered = t.Scene.Find(PanelLoad.ObjectName) != null;
        });
        Assert.True(covered);
        Assert.Equal(SceneNames.Main, t.Scene.Name);
    }

    [Fact]
    public void The_settings_scene_closes_to_the_main_menu_rather_than_to_an_empty_screen()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.PanelSetup);
        t.Frames(1);
        Click(t, "BtnClose");
        Assert.Equal(SceneNames.Main, t.Scene.Name);
    }

    [Fact]
    public void Without_a_filled_table_the_panel_titles_are_empty()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        // A hand-built scene does not fill the text table, so the title stays empty; the number
        // beside it comes from the setting and still shows.
        t.Load(scene =>
        {
            scene.CreateObject(CanvasPanel.CanvasName);
            Resources.Spawn(IcoSetup.ResourcePath);
        });
        t.Frames(1);
        Assert.Equal("", TextOf(t, "TextTitleSens"));
        Assert.Equal("0.4", TextOf(t, "TextSensitivity"));
    }
}
