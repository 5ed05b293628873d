/*
 * Checks what a single tap does when the drop button lies over an item in the world. The test
 * builds an ItemWorld with the button spread over the screen's centre, fakes a held saw through
 * VariblesGlobal.SelectObject and taps through the real pointer path. The saw leaves the hand in
 * all three cases, but only the axe is taken through the button.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Items;

public class DropButtonGuardTests
{
    // The drop button sits in the middle of the screen, right over a key that lies in the camera's view.
    [Theory]
    [InlineData(ItemKind.KeyGreen, "gm_KeyGreen", false)]
    [InlineData(ItemKind.Knife, "gm_knife", false)]
    [InlineData(ItemKind.Axe, "gm_axe", true)]
    public void A_tap_on_the_drop_button_over_a_guarded_item_does_not_take_it(ItemKind kind, string name, bool taken)
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, extra: s =>
        {
            ItemObjects.Create(s, kind, new Vector3(0, 0, 1.5f));
            var canvas = s.FindIncludingInactive("Canvas")!;
            canvas.AddComponent<Canvas>();
            var button = s.FindIncludingInactive("IcoDropDown")!;
            // The box around the centre anchor covers the point where ItemWorld.Tap puts the
            // pointer.
            button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
            button.AddComponent<UiImage>();
            var click = button.AddComponent<UiButton>();
            click.OnClick = () => button.GetComponent<Tarrowdeep.Game.player.IcoDropDown>()!.ClickIco();
        });
        // Something in the hand, so the drop button is shown over the item.
        VariblesGlobal.SelectObject = "Saw";
        // The button becomes active only once frames have run with the slot filled, and Find skips
        // inactive objects.
        t.Frames(3);
        Assert.NotNull(t.Scene.Find("IcoDropDown"));
        var item = world.Item(name);
        world.Tap(item);
        Assert.Equal(taken, !item.ActiveSelf);
        Assert.Equal(taken ? ItemSlot(kind) : "", VariblesGlobal.SelectObject);
    }

    private static string ItemSlot(ItemKind kind) => kind == ItemKind.Axe ? "Axe" : kind.ToString();
}
