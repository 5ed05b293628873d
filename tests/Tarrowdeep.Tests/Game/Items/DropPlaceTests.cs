/*
 * Checks where a dropped wrench lands, by dropping it through the real button with open floor, a
 * wall or a ledge ahead of a player who stands at the origin.
 */
using System.Numerics;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.TestScenes;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Items;

public class DropPlaceTests
{
    [Theory]
    [InlineData("open", false)]
    [InlineData("wall", true)]
    [InlineData("ledge", true)]
    public void A_dropped_item_falls_at_the_players_feet_when_a_wall_or_a_void_is_ahead(string ahead, bool atFeet)
    {
        using var t = new TestHost(withGameContent: true);
        var world = new ItemWorld(t, extra: s =>
        {
            ItemObjects.Create(s, ItemKind.Wrench, new Vector3(0, 0, -2));
            // The usual drop point is 0.6 ahead of the player. The ledge's floor ends at 0.3, so
            // that point hangs over nothing; the wall spans 0.55 to 0.75, so it lies inside the
            // wall.
            Primitives.Block(s, "floor", new Vector3(-5, -1, -5), new Vector3(5, 0, ahead == "ledge" ? 0.3f : 5));
            if (ahead == "wall") Primitives.Block(s, "wall", new Vector3(-2, 0, 0.55f), new Vector3(2, 2.5f, 0.75f));
        });
        var wrench = world.Item("gm_wrench01");
        Tarrowdeep.Game.state.VariblesGlobal.SelectObject = "wrench01";
        wrench.SetActive(false);
        t.Frames(2);
        world.DropButton.ClickIco();
        t.Frames();
        Assert.True(wrench.ActiveSelf);
        var at = wrench.Transform.Position;
        // At the feet means Z near 0.
        if (atFeet) Assert.True(MathF.Abs(at.Z) < 0.05f, $"at {at}");
        else Assert.True(at.Z > 0.5f, $"at {at}");
    }
}
