/*
 * Checks how a press and a lift on a world item turn into taking it, using a small ItemWorld built
 * without a hand around a player at the origin. Each test makes its own TestHost, places items
 * through the extra callback, then drives them with Press and Release, or with Tap for both at
 * once. The result is read from the static VariblesGlobal, where an empty SelectObject means
 * nothing was taken, and from whether the item's object is still active.
 */
using System.Numerics;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Items;

public class TapProtocolTests
{
    // Frame times that are exact in binary, so the press lands at game time 0.5 and a 0.3 s release at exactly 0.3 later.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.31f, false)]
    [InlineData(1.0f, false)]
    public void A_tap_counts_only_when_the_finger_is_lifted_within_the_click_window(float holdFor, bool taken)
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false, extra: s => ItemObjects.Create(s, ItemKind.Knife, new Vector3(0, 0, 2)));
        var knife = world.Item("gm_knife");
        world.Press(knife, 0.25f);
        // Pins the clock at the press, since holdFor is counted from here; the 0.3 row lifts
        // exactly on the limit and still counts.
        Assert.Equal(0.5f, Tarrowdeep.Engine.Core.Time.GameTime);
        world.Release(holdFor);
        Assert.Equal(taken ? "Knife" : "", VariblesGlobal.SelectObject);
        // A taken knife is switched off in the world, so its active flag is the opposite of taken.
        Assert.Equal(!taken, knife.ActiveSelf);
    }

    /// <summary>
    /// Both limits are inclusive: 3.0 and 5.0 are taken, 3.01 and 5.05 are not. The two rows at 4.5
    /// share a distance, so only the kind can decide between them.
    /// </summary>
    [Theory]
    [InlineData(ItemKind.Knife, 3.0f, true)]
    [InlineData(ItemKind.Knife, 3.01f, false)]
    [InlineData(ItemKind.Knife, 4.5f, false)]
    [InlineData(ItemKind.Board, 4.5f, true)]
    [InlineData(ItemKind.Board, 5.0f, true)]
    [InlineData(ItemKind.Board, 5.05f, false)]
    public void Reach_is_three_units_for_every_item_but_the_board_which_is_five(ItemKind kind, float distance, bool taken)
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false, extra: s => ItemObjects.Create(s, kind, new Vector3(0, 0, distance)));
        world.Tap(world.Item(ItemObjects.DefaultName(kind)));
        Assert.Equal(taken ? (kind == ItemKind.Board ? "Wood" : "Knife") : "", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void A_press_out_of_reach_is_forgotten_even_if_the_player_walks_up_before_lifting()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false, extra: s => ItemObjects.Create(s, ItemKind.KeyRed, new Vector3(0, 0, 3.5f)));
        t.Seconds(2f);
        var key = world.Item("gm_KeyRed");
        world.Press(key);
        // The key at 3.5 is now 2.5 away, well inside the reach of 3, so the lift alone would
        // pass; the tap fails because the press was made too far off.
        world.Player.Transform.Position = new Vector3(0, 0, 1f);
        world.Release();
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.True(key.ActiveSelf);

        // The same tap from where he now stands is taken.
        world.Tap(key);
        Assert.Equal("KeyRed", VariblesGlobal.SelectObject);
    }

    [Fact]
    public void Stepping_back_out_of_reach_before_lifting_cancels_the_tap()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false, extra: s => ItemObjects.Create(s, ItemKind.Axe, new Vector3(0, 0, 2.5f)));
        var axe = world.Item("gm_axe");
        world.Press(axe);
        // The press at 2.5 was in reach; from −0.6 the axe is 3.1 away, so the distance is tested
        // again at the lift.
        world.Player.Transform.Position = new Vector3(0, 0, -0.6f);
        world.Release();
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.True(axe.ActiveSelf);
    }

    [Fact]
    public void Taking_an_item_overwrites_the_slot_and_counted_items_leave_it_alone()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false, extra: s =>
        {
            ItemObjects.Create(s, ItemKind.Knife, new Vector3(0.5f, 0, 1));
            ItemObjects.Create(s, ItemKind.Battery, new Vector3(-0.5f, 0, 1));
            ItemObjects.Create(s, ItemKind.Nails, new Vector3(0, 0, 1.5f));
            ItemObjects.Create(s, ItemKind.Meat, new Vector3(0, 0, 2));
        });
        world.Tap(world.Item("gm_knife"));
        world.Tap(world.Item("Battery"));
        world.Tap(world.Item("Gvozdi"));
        // The battery and the nails were tapped after the knife, yet the slot still names the
        // knife: they only raise their own counters.
        Assert.Equal("Knife", VariblesGlobal.SelectObject);
        Assert.Equal(1, VariblesGlobal.Ammo);
        Assert.Equal("1", world.Label("IcoBulletText"));
        Assert.Equal(1, VariblesGlobal.game2_Gvozdi);
        // This lookup covers inactive objects too, so null means the battery has left the scene
        // rather than being hidden.
        Assert.Null(t.Scene.FindIncludingInactive("Battery"));

        var meat = world.Item("gm_meat");
        world.Tap(meat);
        Assert.Equal("meat", VariblesGlobal.SelectObject);
        Assert.True(meat.ActiveSelf, "the meat's world object is left for the hand to hide");
    }
}
