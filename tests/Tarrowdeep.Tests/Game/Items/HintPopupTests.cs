/*
 * Checks the hint pop-up, the "infobox" object that HintPopup.Show puts under the canvas for five
 * seconds. Show stores its text in VariblesGlobal.infoboxText and the pop-up copies it to its own
 * label, so the tests look at both. While a pop-up is up, another Show changes nothing; after it
 * ends, the next Show brings the same object back. The later tests reach the same pop-up by
 * picking up items.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Items;

public class HintPopupTests
{
    [Fact]
    public void One_pop_up_at_a_time_under_the_canvas_for_five_seconds_and_a_hint_asked_meanwhile_is_lost()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false);
        HintPopup.Show("first");
        HintPopup.Show("second");
        var popup = t.Scene.Find("infobox");
        Assert.NotNull(popup);
        Assert.Same(world.Canvas.Transform, popup!.Transform.Parent);
        // The refused call must not even touch the stored text, or the first pop-up would start
        // with the wrong line.
        Assert.Equal("first", VariblesGlobal.infoboxText);
        t.Frames();
        Assert.Equal("first", world.Label("infoboxText"));
        // The line is read once, when the pop-up starts.
        VariblesGlobal.infoboxText = "changed";
        t.Frames();
        Assert.Equal("first", world.Label("infoboxText"));

        // The two frames already run plus 4.8 s stay just under five seconds, and the 0.2 s below
        // goes past it.
        t.Seconds(4.8f, 0.1f);
        Assert.False(popup.IsDestroyed);
        HintPopup.Show("third");
        // "third" was refused, so the text still holds what the test wrote into it.
        Assert.Equal("changed", VariblesGlobal.infoboxText);
        t.Seconds(0.2f, 0.1f);
        Assert.True(popup.IsDestroyed);
        Assert.Null(t.Scene.Find("infobox"));

        HintPopup.Show("fourth");
        Assert.Equal("fourth", VariblesGlobal.infoboxText);
        Assert.NotNull(t.Scene.Find("infobox"));
    }

    /// <summary>Where the pop-up lies and how it is drawn: its place on the canvas, its panel, and its line but for the words.</summary>
    private static object[] Look(GameObject popup)
    {
        var rect = popup.GetComponent<RectTransform>()!;
        var panel = popup.GetComponent<UiImage>()!;
        var line = popup.Transform.Find("infoboxText")!.GameObject;
        var text = line.GetComponent<UiText>()!;
        // Assert.Equal compares the arrays element by element. A property that a reused pop-up has
        // to restore belongs in this list, or a leftover value would go unnoticed.
        return new object[]
        {
            popup.Transform.Parent!, popup.Layer, popup.ActiveSelf, rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Offset, rect.Size, rect.ScreenRect,
            panel.Color, panel.RaycastTarget, line.Layer, line.GetComponent<RectTransform>()!.ScreenRect, text.Color, text.FontSize, text.Alignment,
        };
    }

    [Fact]
    public void A_later_hint_reuses_the_pop_up_which_shows_and_times_itself_as_a_new_one_whatever_became_of_the_last()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false);
        HintPopup.Show("first");
        t.Frames();
        var popup = t.Scene.Find("infobox")!;
        // Taken one frame after Show, so the second look below also waits one frame to compare
        // like with like.
        var fresh = Look(popup);

        // Faded out and moved aside, as a pop-up on its way out might be.
        var panel = popup.GetComponent<UiImage>()!;
        // Only the alpha changes here and on the text, and the offset moves below; all of it must
        // be undone when the object is reused.
        panel.Color = panel.Color with { A = 0f };
        var text = popup.GetComponentInChildren<UiText>()!;
        text.Color = text.Color with { A = 0f };
        popup.GetComponent<RectTransform>()!.Offset += new Vector2(300f, 40f);
        t.Seconds(5.05f, 0.1f);
        Assert.True(popup.IsDestroyed);

        HintPopup.Show("second");
        // The same instance that counted as destroyed is live in the scene again, which shows that
        // it is reused and not rebuilt.
        Assert.Same(popup, t.Scene.Find("infobox"));
        t.Frames();
        Assert.Equal(fresh, Look(popup));
        Assert.Equal("second", world.Label("infoboxText"));
        // Still there after 4.8 s, so the time spent by the first hint is not carried over.
        t.Seconds(4.8f, 0.1f);
        Assert.False(popup.IsDestroyed);
        t.Seconds(0.2f, 0.1f);
        Assert.Null(t.Scene.Find("infobox"));
    }

    [Fact]
    public void A_pop_up_whose_text_is_absent_shows_an_empty_line()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false);
        HintPopup.Show(null!);
        t.Frames();
        Assert.NotNull(t.Scene.Find("infobox"));
        // Label gives "(no label)" when the text is null or missing, so this proves that the label
        // exists and holds an empty string.
        Assert.Equal("", world.Label("infoboxText"));
    }

    [Fact]
    public void The_stun_gun_hint_shows_once_per_gun_and_the_second_part_hint_is_lost_behind_another()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, extra: s =>
        {
            ItemObjects.Create(s, ItemKind.Pistol, new Vector3(0, 0, 1));
            ItemObjects.Create(s, ItemKind.PistolPart, new Vector3(0.5f, 0, 1), name: "PartPistol1");
            ItemObjects.Create(s, ItemKind.PistolPart, new Vector3(-0.5f, 0, 1), name: "PartPistol2");
            ItemObjects.Create(s, ItemKind.PistolPart, new Vector3(-0.5f, 0, 1.5f), name: "PartPistol3");
        });
        var gun = world.Item("gm_Pistol");
        world.Tap(gun);
        Assert.Equal("Pistol", VariblesGlobal.SelectObject);
        Assert.Equal(VariblesGlobalText.Text3, VariblesGlobal.infoboxText);
        Assert.StartsWith("You picked up the stun gun.", VariblesGlobal.infoboxText);
        // The first hint has to be gone before the gun is taken again; otherwise a second hint
        // would be lost behind it and the test could not tell.
        t.Seconds(5.1f);
        Assert.Null(t.Scene.Find("infobox"));

        // Dropped and taken again: no second hint.
        world.DropButton.ClickIco();
        t.Frames(2);
        Assert.True(gun.ActiveSelf);
        world.Tap(gun);
        Assert.Equal("Pistol", VariblesGlobal.SelectObject);
        Assert.Null(t.Scene.Find("infobox"));

        world.Tap(world.Item("PartPistol1"));
        Assert.Equal(1, VariblesGlobal.PartPistol);
        Assert.Equal(VariblesGlobalText.Text9, VariblesGlobal.infoboxText);
        // Taken while the first part's hint is still up, so the second part's own hint is refused.
        world.Tap(world.Item("PartPistol2"));
        Assert.Equal(2, VariblesGlobal.PartPistol);
        t.Seconds(5.1f);
        Assert.Null(t.Scene.Find("infobox"));
        // The old text is still stored and no pop-up follows: a refused hint is not kept for
        // later.
        Assert.Equal(VariblesGlobalText.Text9, VariblesGlobal.infoboxText);

        world.Tap(world.Item("PartPistol3"));
        Assert.Equal(3, VariblesGlobal.PartPistol);
        // The third part asks for no hint, as nothing was up that could have hidden one.
        Assert.Null(t.Scene.Find("infobox"));
        // A part is removed from the scene when taken, unlike the gun, which is only hidden so
        // that it can be dropped again.
        Assert.Null(t.Scene.FindIncludingInactive("PartPistol3"));
    }

    [Fact]
    public void The_first_energy_drink_brings_the_drink_button_and_later_ones_only_count()
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, withHand: false, extra: s =>
        {
            ItemObjects.Create(s, ItemKind.EnergyDrink, new Vector3(0, 0, 1), name: "drink1");
            ItemObjects.Create(s, ItemKind.EnergyDrink, new Vector3(0, 0, 2), name: "drink2");
        });
        world.Tap(world.Item("drink1"));
        Assert.Equal(1, VariblesGlobal.BankaEnergy);
        Assert.Equal(VariblesGlobalText.Text57, VariblesGlobal.infoboxText);
        var button = t.Scene.Find("IcoBankaEnergy");
        Assert.NotNull(button);
        Assert.Same(world.Canvas.Transform, button!.Transform.Parent);
        world.Tap(world.Item("drink2"));
        Assert.Equal(2, VariblesGlobal.BankaEnergy);
        Assert.Equal("2", world.Label("TextBankaEnergy"));
        // DrinkButtons counts the loads of the button's resource, so the second drink must reuse
        // the button already on the canvas.
        Assert.Equal(1, world.DrinkButtons);
    }
}
