/*
 * Checks the items that ItemObjects builds: their name, place, component and model, their
 * agreement with the hand's table, and the "items" showcase scene that puts one of them in the
 * hand.
 */
using System.Numerics;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Items;

public class ItemObjectsTests
{
    public static TheoryData<ItemKind> Kinds()
    {
        var data = new TheoryData<ItemKind>();
        // Reads the enum itself, so a newly added kind is tested without a change here.
        foreach (var kind in Enum.GetValues<ItemKind>()) data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_item_is_built_where_it_is_asked_with_its_component_and_a_model_resting_on_the_surface(ItemKind kind)
    {
        using var t = new TestHost(withGameContent: true);
        Tarrowdeep.Engine.Core.GameObject item = null!;
        t.Load(scene => item = ItemObjects.Create(scene, kind, new Vector3(2, 1, 3), yaw: 90f));
        Assert.Equal(ItemObjects.DefaultName(kind), item.Name);
        AssertNear(new Vector3(2, 1, 3), item.Transform.Position);
        Assert.NotNull(item.GetComponent<PickUpItem>());
        var (center, size) = ItemObjects.ModelBounds(item);
        // The height limit is lower than the others to let flat items through.
        Assert.True(size.X > 0.005f && size.Y > 0.002f && size.Z > 0.005f, $"{kind} has a model: {size}");
        // Resting on the surface: the model's lowest point is at the item's point, not under the floor.
        Assert.InRange(center.Y - size.Y / 2, -0.003f, 0.01f);
    }

    [Fact]
    public void The_hand_slot_names_match_the_hand_table()
    {
        // Order matters as well as names: the first 21 kinds must line up with the table's
        // entries, so a new kind inserted among them shifts the rest and fails here.
        Assert.Equal(Tarrowdeep.Game.player.HandTable.WorldObjectNames, Enum.GetValues<ItemKind>().Take(21).Select(ItemObjects.DefaultName));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_showcase_puts_an_item_in_the_hand_and_its_model_in_view(int seed)
    {
        using var t = new TestHost(seed, withGameContent: true);
        t.Load("items");
        t.Frames(30);
        var slot = Tarrowdeep.Game.state.VariblesGlobal.SelectObject;
        Assert.NotEqual("", slot);
        Assert.True(t.Scene.Find("FPSHand2") != null, "the hand is shown holding " + slot);
        Assert.NotNull(t.Scene.Find("IcoDropDown"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
