/*
 * Plays drops and takes through PlayerStage, where the drop button has its real place on the HUD.
 * Held items are faked by setting VariblesGlobal.SelectObject and running two frames so that the
 * button shows. TapUi then presses the button, and the tests follow the dropped item to the floor
 * or check that a key behind the button stays put.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Game.Player;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Items;

/// <summary>Taps with the real player rig and HUD: the drop button drawn over a key that lies in the view.</summary>
public class LevelTapTests
{
    [Fact]
    public void A_dropped_item_appears_at_the_drop_point_and_then_falls_onto_the_floor()
    {
        using var t = new TestHost(withGameContent: true);
        GameObject knife = null!;
        var stage = PlayerStage.Load(t, scene => knife = ItemObjects.Create(scene, ItemKind.Knife, new Vector3(0f, 0f, 1.5f)));
        // Hidden in the world and named in the slot is the state of a held knife, reached here
        // without a tap.
        knife.SetActive(false);
        VariblesGlobal.SelectObject = "Knife";
        t.Frames(2);
        stage.TapUi(t, "IcoDropDown");
        // The second term is the knife's own offset from the drop point.
        var dropPoint = t.Scene.Find("FPSimpulse")!.Transform.Position + new Vector3(0.1f, 0, 0);
        Assert.True(knife.ActiveSelf);
        Assert.True(Vector3.Distance(dropPoint, knife.Transform.Position) < 0.05f, $"knife at {knife.Transform.Position}, drop point {dropPoint}");
        // Makes sure that there is a real height to fall from, so the landing check below means
        // something.
        Assert.True(dropPoint.Y > 0.5f);

        t.Seconds(1f);
        Assert.Equal(0f, knife.Transform.Position.Y, 3);
        // X and Z must not change, so the knife falls straight down without sliding or bouncing
        // aside.
        Assert.Equal(dropPoint.X, knife.Transform.Position.X, 3);
        Assert.Equal(dropPoint.Z, knife.Transform.Position.Z, 3);
    }

    [Fact]
    public void The_drop_button_over_a_key_drops_the_held_item_without_taking_the_key_which_a_tap_at_the_crosshair_then_takes()
    {
        using var t = new TestHost(withGameContent: true);
        var stage = PlayerStage.Load(t);
        VariblesGlobal.SelectObject = "Axe";
        t.Frames(2);
        var button = stage.Hud("IcoDropDown");
        Assert.True(button.ActiveInHierarchy);

        // Lay a key on the ray through the drop button's centre, within reach.
        var camera = stage.Camera.GameObject.GetComponent<Camera>()!;
        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Centre;
        var (origin, direction) = camera.ScreenPointToRay(centre);
        var key = ItemObjects.Create(t.Scene, ItemKind.KeyGreen, origin + direction * 1.5f);
        var box = key.GetComponent<BoxCollider>()!;
        // The key's position is not its box's centre, so it is shifted back by that offset to put
        // the centre of the box on the ray.
        key.Transform.Position -= box.Center;
        t.Frames(2);
        // Proves that the key really can be hit through the button's centre; without this, "not
        // taken" could pass just because the tap missed.
        Assert.Same(key, t.Scene.WorldPicker!.Pick(centre));

        stage.TapUi(t, "IcoDropDown");
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.True(key.ActiveSelf, "the key under the drop button is not taken");

        // With the pointer at the crosshair (the cursor captured), the same key is taken.
        stage.Camera.LookAt(key.Transform.TransformPoint(box.Center));
        var screenCentre = Tarrowdeep.Engine.Input.Input.ScreenSize / 2f;
        // Down and up are queued with a frame between them, so the game sees a press and then a
        // release.
        t.Host.InputState.QueuePointerDown(0, screenCentre);
        t.Frames();
        t.Host.InputState.QueuePointerUp(0, screenCentre);
        t.Frames();
        Assert.Equal("KeyGreen", VariblesGlobal.SelectObject);
        Assert.False(key.ActiveSelf);
    }
}
