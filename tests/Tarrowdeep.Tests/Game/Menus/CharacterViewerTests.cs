/*
 * Exercises the character viewer scene and the frame rate label. ChInfoMain swaps between models
 * by activating one at a time, and each model's own component turns it and drives its Animator
 * flags. The tests load the real scene, run one frame so it starts, then switch models through the
 * menu buttons or by calling the Select methods directly. The label test needs no scene content
 * and reads the platform fake for the values the label sets.
 */
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform.Fakes;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.ui;
using Xunit;
using static Tarrowdeep.Tests.Game.Menus.MenuClicker;

namespace Tarrowdeep.Tests.Game.Menus;

public class CharacterViewerTests
{
    /// <summary>
    /// Find skips inactive objects, so a non-null result means the model is showing. The result
    /// follows the order of this array, not the order of selection.
    /// </summary>
    private static string[] Visible(Support.TestHost t) => new[] { "GrandMA", "GrandPA", "DogGrandPa" }.Where(n => t.Scene.Find(n) != null).ToArray();

    [Fact]
    public void The_viewer_starts_on_the_grandmother_and_shows_one_model_at_a_time()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.InfoCharacter);
        t.Frames(1);
        Assert.Equal(new[] { "GrandMA" }, Visible(t));
        Click(t, "BtnGrandPA");
        Assert.Equal(new[] { "GrandPA" }, Visible(t));
        Click(t, "BtnDog");
        Assert.Equal(new[] { "DogGrandPa" }, Visible(t));
        // The son is selected by a direct call and shows none of the three models, but exactly one
        // enabled camera must remain or the screen would have nothing to draw with.
        t.Scene.Find("ChInfoMain")!.GetComponent<ChInfoMain>()!.SelectSon();
        Assert.Empty(Visible(t));
        Assert.Null(t.Scene.Find("CameraGrandMA"));
        Assert.Equal(1, t.Scene.AllObjects.Count(o => o.ActiveInHierarchy && o.GetComponent<Camera>() is { Enabled: true }));
        Click(t, "BtnBack");
        Assert.Equal(SceneNames.Main, t.Scene.Name);
    }

    [Fact]
    public void A_model_turns_at_40_degrees_a_second_walks_again_when_shown_and_keeps_its_angle()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.InfoCharacter);
        t.Frames(1);
        var viewer = t.Scene.Find("ChInfoMain")!.GetComponent<ChInfoMain>()!;
        var ma = viewer.Ma!.GetComponent<ChInfoMa>()!;
        var animator = viewer.Ma!.GetComponent<Animator>()!;
        Assert.Equal(0f, viewer.Ma.GetComponent<AudioSource>()!.Volume);
        Assert.True(animator.GetBool("walk"));
        var start = ma.Yrot;
        // Four frames of 0.25 s at 40 degrees a second add 40 degrees, which must reach both the
        // stored angle and the transform.
        t.Seconds(1f, 0.25f);
        Assert.Equal(start + 40f, ma.Yrot, 3);
        Assert.Equal(ma.Yrot, viewer.Ma.Transform.EulerAngles.Y, 1);

        ma.SetAnimate("attack");
        Assert.False(animator.GetBool("walk"));
        // While the grandfather is shown the hidden grandmother must not turn. After she returns,
        // one 0.25 s frame adds just 10 degrees to the angle she was hidden with, and the attack
        // flag set earlier has given way to walk.
        viewer.SelectPa();
        var angle = ma.Yrot;
        t.Seconds(1f, 0.25f);
        viewer.SelectMa();
        Assert.True(animator.GetBool("walk"));
        Assert.False(animator.GetBool("attack"));
        t.Frames(1, 0.25f);
        Assert.Equal(angle + 10f, ma.Yrot, 3);
    }

    [Fact]
    public void The_dog_walks_with_its_own_parameters_and_keeps_its_steps_audible()
    {
        using var t = new MenuServices().Host(withGameContent: true);
        t.Load(SceneNames.InfoCharacter);
        t.Frames(1);
        t.Scene.Find("ChInfoMain")!.GetComponent<ChInfoMain>()!.SelectDog();
        t.Frames(1);
        var dog = t.Scene.Find("DogGrandPa")!;
        // The dog's Animator uses isWalking2 where the grandmother's uses walk, and its
        // AudioSource stays at 1 where hers is set to 0.
        Assert.True(dog.GetComponent<Animator>()!.GetBool("isWalking2"));
        Assert.Equal(1f, dog.GetComponent<AudioSource>()!.Volume);
        Assert.Null(t.Scene.Find("CameraDogPA"));
    }

    [Fact]
    public void The_frame_rate_label_lifts_the_cap_and_reports_the_lowest_and_highest_rate_of_each_window()
    {
        var services = new MenuServices();
        using var t = services.Host();
        FPS? fps = null;
        t.Load(scene => fps = scene.CreateObject("FPS").AddComponent<FPS>());
        t.Frames(1, 1 / 50f);
        Assert.Equal(0, services.System.VSyncCount);
        Assert.Equal(900, services.System.TargetFrameRate);
        t.Frames(1, 1 / 100f);
        // The first window starts from 0, so its minimum stays there.
        Assert.Equal("FPS Min:0 Max:100", fps!.Label);
        // Long enough for a window made up entirely of 1/50 s frames to replace the first, so the
        // earlier 0 and 100 must both be gone.
        t.Seconds(2.1f, 1 / 50f);
        Assert.Equal("FPS Min:50 Max:50", fps.Label);
    }
}
