/*
 * Checks the hand: which model, HUD buttons and pose go with the held item, and how items enter
 * and leave it. The tests drive it through VariblesGlobal, whose SelectObject names the held item
 * and is "" for an empty hand, either by tapping items in an ItemWorld or by setting fields
 * directly. The hand reacts on later frames, so the number of frames run between an action and its
 * assertions is part of what is tested. PutSounds counts the put sounds since the level was built.
 */
using System.Numerics;
using Tarrowdeep.Engine.Animation;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Items;

public class HandTests
{
    /// <summary>
    /// The drop point: ItemWorld's FPSimpulse offset, which is also its world position because the
    /// player stands unturned at the origin. Items land here plus an offset of their own kind.
    /// </summary>
    private static readonly Vector3 s_impulse = new(0, 0.5f, 0.6f);

    [Fact]
    public void The_hand_starts_hidden_with_its_twenty_models_on_the_overlay_layer()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t);
        var hand = t.Scene.FindIncludingInactive("FPSHand2")!;
        Assert.False(hand.ActiveSelf);
        Assert.Equal(20, HandTable.HandModelNames.Length);
        foreach (var name in HandTable.HandModelNames)
        {
            var model = t.Scene.FindIncludingInactive(name);
            Assert.NotNull(model);
            Assert.False(model!.ActiveSelf);
            Assert.Equal(Layers.Overlay, model.Layer);
            // The first child is a holder, and the model's parts hang under it.
            Assert.True(model.Transform.GetChild(0).ChildCount > 0, name + " has a model");
        }

        // These exist from the start but are inactive, so they need FindIncludingInactive; Find
        // returns null for them.
        foreach (var name in new[] { "IcoShoot", "IcoDropDown", "IcoBullet", "CanvasBlood" }) Assert.False(t.Scene.FindIncludingInactive(name)!.ActiveSelf);
        Assert.True(t.Scene.Find("icoDownUp") != null);
        Assert.Equal("", world.Hand!.CurrentPose);
    }

    [Fact]
    public void Taking_the_axe_while_holding_the_knife_puts_the_knife_back_and_shows_the_axe_a_frame_later_with_one_sound()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, extra: s =>
        {
            ItemObjects.Create(s, ItemKind.Knife, new Vector3(1, 0, 1));
            ItemObjects.Create(s, ItemKind.Axe, new Vector3(-1, 0, 1));
        });
        var knife = world.Item("gm_knife");
        // Press and Release run one frame each, so the state can be checked before the hand has
        // shown the new item.
        world.Press(knife);
        world.Release();
        // The frame of the take: the hand saw "" become "Knife", played nothing and shows nothing yet.
        Assert.Equal(0, world.PutSounds);
        Assert.False(Model("FPS_knife").ActiveInHierarchy);
        t.Frames();
        Assert.True(Model("FPS_knife").ActiveInHierarchy);
        Assert.True(t.Scene.Find("IcoDropDown") != null);
        Assert.Equal("sawpos", world.Hand!.CurrentPose);

        world.Tap(world.Item("gm_axe"));
        Assert.Equal("Axe", VariblesGlobal.SelectObject);
        // The swap makes the only sound so far, since taking the knife into an empty hand was
        // silent.
        Assert.Equal(1, world.PutSounds);
        Assert.True(knife.ActiveSelf);
        // The knife's own offset is 0.1 to the side, which gives (0.1, 0.5, 0.6).
        AssertNear(s_impulse + new Vector3(0.1f, 0, 0), knife.Transform.Position);
        Assert.False(Model("FPS_knife").ActiveInHierarchy);
        // For this moment neither model shows: the old one is gone and the new one waits for the
        // next frame.
        Assert.False(Model("FPS_axe").ActiveInHierarchy);

        t.Frames();
        Assert.True(Model("FPS_axe").ActiveInHierarchy);
        Assert.False(world.Item("gm_axe").ActiveSelf);
        // Further frames must not repeat the sound of the swap.
        t.Frames(10);
        Assert.Equal(1, world.PutSounds);

        GameObject Model(string name) => t.Scene.FindIncludingInactive(name)!;
    }

    [Fact]
    public void The_drop_button_sounds_twice_and_the_item_lands_at_the_drop_point()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, extra: s => ItemObjects.Create(s, ItemKind.Board, new Vector3(0, 0, 4)));
        var board = world.Item("gm_wood");
        world.Tap(board);
        t.Frames();
        Assert.False(board.ActiveSelf);
        Assert.True(t.Scene.FindIncludingInactive("FPS_wood")!.ActiveInHierarchy);

        world.DropButton.ClickIco();
        // The click itself makes the first sound at once. The second comes a frame later, when the
        // board leaves the hand.
        Assert.Equal(1, world.PutSounds);
        t.Frames();
        Assert.Equal(2, world.PutSounds);
        Assert.True(board.ActiveSelf);
        // The board's offset puts it at (0.2, 0.74, -0.9), which is behind the player.
        AssertNear(s_impulse + new Vector3(0.2f, 0.24f, -1.5f), board.Transform.Position);
        Assert.False(t.Scene.FindIncludingInactive("FPSHand2")!.ActiveSelf);
        Assert.Null(t.Scene.Find("IcoDropDown"));
        Assert.Equal(0, VariblesGlobal.ActionDropDown);

        // With an empty hand the button only sounds; the request is cleared on the next frame.
        world.DropButton.ClickIco();
        t.Frames();
        Assert.Equal(3, world.PutSounds);
        Assert.Equal(0, VariblesGlobal.ActionDropDown);
    }

    [Theory]
    [InlineData(ItemKind.Wheel1, "wheel1", "FPS_wheel")]
    [InlineData(ItemKind.Wheel2, "wheel2", "FPS_wheel")]
    [InlineData(ItemKind.Jerrycan, "jerrycan", "FPS_jerrycan")]
    [InlineData(ItemKind.Board, "Wood", "FPS_wood")]
    public void A_used_up_item_vanishes_from_the_hand_with_one_sound_and_never_comes_back(ItemKind kind, string slot, string model)
    {
        // The slot strings differ in case between kinds ("wheel1" but "Wood") and are compared
        // exactly, and both wheels share one hand model.
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, extra: s => ItemObjects.Create(s, kind, new Vector3(0, 0, 1)));
        var item = world.Item(ItemObjects.DefaultName(kind));
        world.Tap(item);
        t.Frames(2);
        Assert.Equal(slot, VariblesGlobal.SelectObject);
        Assert.True(t.Scene.FindIncludingInactive(model)!.ActiveInHierarchy);

        // The car gets its wheel or its petrol, or the board is laid over the hole.
        switch (kind)
        {
            case ItemKind.Wheel1: t.Scene.CreateObject("NormalCar1_FrontLeftWheel"); break;
            case ItemKind.Wheel2: t.Scene.CreateObject("NormalCar1_FrontRightWheel"); break;
            case ItemKind.Jerrycan: VariblesGlobal.carBenzin = 1; break;
            default: t.Scene.CreateObject("set_wood"); break;
        }

        t.Frames();
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.False(t.Scene.FindIncludingInactive(model)!.ActiveInHierarchy);
        t.Frames(5);
        // One sound, against two for a drop through the button, because no button was clicked. The
        // extra frames show that the item is not put back later.
        Assert.Equal(1, world.PutSounds);
        Assert.False(item.ActiveSelf);
        Assert.False(t.Scene.FindIncludingInactive("FPSHand2")!.ActiveSelf);
        Assert.Equal("", world.Hand!.CurrentPose);
    }

    [Fact]
    public void Held_meat_is_parked_hidden_at_its_point_and_a_drop_brings_it_to_the_drop_point()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, extra: s => ItemObjects.Create(s, ItemKind.Meat, new Vector3(0, 0, 1)));
        // The point is set before the tap, because the hidden meat is moved there while it is
        // held.
        VariblesGlobal.game2_meatCoor = new Vector3(7, 0, -3);
        var meat = world.Item("gm_meat");
        world.Tap(meat);
        t.Frames();
        Assert.False(meat.ActiveSelf);
        AssertNear(new Vector3(7, 0, -3), meat.Transform.Position);
        Assert.Equal("wood", world.Hand!.CurrentPose);

        world.DropButton.ClickIco();
        t.Frames();
        Assert.True(meat.ActiveSelf);
        // Meat has no offset of its own, so it lands exactly on the drop point rather than where
        // it was parked.
        AssertNear(s_impulse, meat.Transform.Position);
    }

    [Fact]
    public void Holding_the_stun_gun_shows_its_buttons_and_charge_count_and_the_tablet_shows_the_code()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, extra: s =>
        {
            ItemObjects.Create(s, ItemKind.Pistol, new Vector3(0, 0, 1));
            ItemObjects.Create(s, ItemKind.Tablet, new Vector3(0, 0, 2));
        });
        VariblesGlobal.Ammo = 3;
        world.Tap(world.Item("gm_Pistol"));
        t.Frames();
        Assert.NotNull(t.Scene.Find("IcoShoot"));
        Assert.NotNull(t.Scene.Find("IcoBullet"));
        Assert.Equal("3", world.Label("IcoBulletText"));
        Assert.Equal("pistol", world.Hand!.CurrentPose);

        VariblesGlobal.CODEnumberGenerate = "4721";
        // Taking the gun opens a hint that lasts five seconds; this lets it run out before the
        // next tap.
        t.Seconds(5.1f);
        world.Tap(world.Item("gm_tabcode"));
        // The gun's buttons are already gone after the tap's two frames, while the tablet's pose
        // and code are checked one frame later.
        Assert.Null(t.Scene.Find("IcoShoot"));
        Assert.Null(t.Scene.Find("IcoBullet"));
        t.Frames();
        Assert.Equal("keypos", world.Hand.CurrentPose);
        var code = t.Scene.Find("FPS_textcode");
        Assert.NotNull(code);
        Assert.Equal("4721", code!.GetComponent<TextMesh3D>()!.Text);
        // The screen lights the segments of 4, 7, 2 and 1: 4 + 3 + 5 + 2.
        var lit = 0;
        // Each lit segment is an active child, so the unlit ones must be inactive rather than
        // absent.
        for (var i = 0; i < code.Transform.ChildCount; i++) if (code.Transform.GetChild(i).GameObject.ActiveSelf) lit++;
        Assert.Equal(14, lit);
    }

    [Fact]
    public void The_four_holds_set_exactly_one_parameter_and_put_the_arm_in_visibly_different_places()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t);
        var hand = t.Scene.FindIncludingInactive("FPSHand2")!;
        var animator = hand.GetComponent<Animator>()!;
        var pose = hand.GetComponent<HandPose>()!;
        var places = new List<Vector3>();
        // Nothing is held, so the hand would stay inactive; the test shows it itself in order to
        // pose it.
        hand.SetActive(true);
        foreach (var name in HandPose.PoseNames)
        {
            world.Hand!.SetAnimate(name);
            // Counting the names that are true catches a hold that sets its own parameter but
            // leaves the previous one on.
            Assert.Equal(1, HandPose.PoseNames.Count(animator.GetBool));
            Assert.True(animator.GetBool(name));
            // No frames run between holds, so the arm's place read next depends on Settle.
            pose.Settle();
            places.Add(pose.Arm!.LocalPosition);
        }

        // Compares each pair once, so two holds that look alike fail even when they are not
        // neighbours in the list.
        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++) Assert.True(Vector3.Distance(places[i], places[j]) > 0.05f, $"holds {i} and {j}");
        }

        // This sees the state left by the last name in HandPose.PoseNames, so reordering that list
        // changes which hold is checked.
        Assert.True(t.Scene.FindIncludingInactive("armLeft")!.ActiveSelf, "the two-handed hold shows the left arm");
    }

    [Theory]
    [InlineData(1, 0, true, true)]
    [InlineData(2, 0, false, true)]
    [InlineData(0, 1, false, false)]
    public void The_blood_overlay_shows_only_at_one_and_the_crouch_buttons_hide_in_a_duct(int blood, int duct, bool bloodShown, bool crouchShown)
    {
        using var t = new TestHost(withGameContent: true);
        _ = new ItemWorld(t);
        // The overlay needs exactly 1, so the row with 2 must keep it hidden. The third row swaps
        // both values to show that they act separately.
        VariblesGlobal.tCanvasBlood = blood;
        VariblesGlobal.tCanvasUpDown = duct;
        t.Frames();
        Assert.Equal(bloodShown, t.Scene.Find("CanvasBlood") != null);
        Assert.Equal(crouchShown, t.Scene.Find("icoDownUp") != null);
    }

    [Fact]
    public void A_sixty_second_drink_gives_the_speed_bonus_for_fifty_eight_seconds()
    {
        using var t = new TestHost(withGameContent: true);
        _ = new ItemWorld(t);
        VariblesGlobal.BankaEnergyTime = 60f;
        // 115 frames of half a second are 57.5 s, which leaves 2.5 s and the bonus still on.
        t.Frames(115, 0.5f);
        Assert.Equal(2.0f, VariblesGlobal.EnergySpeed);
        // One more frame leaves exactly 2 s and the bonus is off, so it needs more than 2 s left.
        // Half-second steps are exact in floating point, which keeps this boundary steady.
        t.Frames(1, 0.5f);
        Assert.Equal(2.0f, VariblesGlobal.BankaEnergyTime, 3);
        Assert.Equal(0f, VariblesGlobal.EnergySpeed);
        // The last 2 s run out without the bonus coming back.
        t.Frames(4, 0.5f);
        Assert.True(VariblesGlobal.BankaEnergyTime <= 0f);
        Assert.Equal(0f, VariblesGlobal.EnergySpeed);
    }

    /// <summary>
    /// Allows a distance of 0.0001, enough for rounding in the transforms but far less than any
    /// item's offset.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
