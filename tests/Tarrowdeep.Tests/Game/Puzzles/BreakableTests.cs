/*
 * Checks that barrels, boxes and walls break only under the right tool within reach, and that
 * their pieces fall, spread and are removed. The tool tests build a one-object level through
 * Level, then place the player, choose what is held, tap, and read the outcome from the scene, the
 * sounds, the hint and static game state. HumanMa.PositionGo is static, so a test gives it a known
 * value before the tap to tell afterwards whether the break wrote to it. The tests of the pieces
 * spawn them straight from Resources, and the last one breaks the objects standing in the house
 * scene.
 */
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.ui;
using Tarrowdeep.Game.world;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.Puzzles;

public class BreakableTests
{
    private static readonly Vector3 s_at = new(0f, 0.5f, 6f);

    /// <summary>
    /// Puts a T on a box at s_at above a wide floor. The setup callback runs while the scene is
    /// being built, so the fields it sets are in place before the first frame; extra can add more
    /// objects to the same scene.
    /// </summary>
    private static (PuzzleWorld World, GameObject Target) Level<T>(TestHost t, Action<T>? setup = null, Action<Scene>? extra = null) where T : Component, new()
    {
        GameObject target = null!;
        var world = new PuzzleWorld(t, scene =>
        {
            PuzzleWorld.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(60f, 1f, 60f));
            target = PuzzleWorld.Box(scene, typeof(T).Name, s_at, new Vector3(0.6f, 0.9f, 0.6f));
            var component = target.AddComponent<T>();
            setup?.Invoke(component);
            extra?.Invoke(scene);
        });
        t.Frames();
        return (world, target);
    }

    /// <summary>
    /// A position far from anywhere the player stands here. If PositionGo still holds it after a
    /// tap, the tap reported no noise.
    /// </summary>
    private static readonly Vector3 s_unheard = new(-1000f, 0f, -1000f);

    /// <summary>
    /// The rows sit on both sides of the reach: 5.0 still breaks, 5.1 does nothing. The hint needs
    /// reach too, so a Molotok on a barrel at 4.0 gives Text18 but at 5.1 gives none. An empty hand
    /// counts as a wrong tool.
    /// </summary>
    [Theory]
    [InlineData("ActionBochka", "Axe", 5.0f, true, null)]
    [InlineData("ActionBochka", "Axe", 5.1f, false, null)]
    [InlineData("ActionBochka", "Molotok", 4.0f, false, "Text18")]
    [InlineData("ActionBochka", "Molotok", 5.1f, false, null)]
    [InlineData("ActionBox", "Axe", 5.0f, true, null)]
    [InlineData("ActionBox", "", 2.0f, false, "Text18")]
    [InlineData("WallBreak", "Molotok", 5.0f, true, null)]
    [InlineData("WallBreak", "Axe", 3.0f, false, "Text15")]
    public void A_breakable_breaks_with_its_tool_within_five_units_and_asks_for_it_otherwise(string kind, string held, float distance, bool breaks, string? hint)
    {
        using var t = new TestHost(withGameContent: true);
        var (world, target) = kind switch
        {
            "ActionBochka" => Level<ActionBochka>(t),
            "ActionBox" => Level<ActionBox>(t),
            _ => Level<WallBreak>(t),
        };
        HumanMa.PositionGo = s_unheard;
        world.StandOff(target, distance);
        world.Hold(held);
        world.Tap(target);
        t.Frames();

        Assert.Equal(breaks, target.IsDestroyed);
        var pieces = kind switch { "ActionBochka" => "BochkaEmu", "ActionBox" => "BoxEmu", _ => "WallEmu" };
        Assert.Equal(breaks, world.Scene.Find(pieces) != null);
        Assert.Equal(breaks ? 1 : 0, world.Heard(kind == "WallBreak" ? "Sound/wallBreak" : "Sound/breakwood"));
        // A break records where the player stood, not where the broken object was; a refused tap
        // leaves the marker alone.
        Assert.Equal(breaks ? world.Player.Transform.Position : s_unheard, HumanMa.PositionGo);
        Assert.Equal(hint == null ? null : kind == "WallBreak" ? VariblesGlobalText.Text15 : VariblesGlobalText.Text18, world.Hint);
        // The tool stays in the hand whether or not it broke something.
        Assert.Equal(held, VariblesGlobal.SelectObject);
    }

    /// <summary>The physics makes room for the pieces' heap as the level is built, from the count each resource gives.</summary>
    [Theory]
    [InlineData("BochkaEmu")]
    [InlineData("BoxEmu")]
    [InlineData("WallEmu")]
    public void Each_resource_of_pieces_brings_as_many_bodies_as_it_tells_the_physics(string path)
    {
        using var t = new TestHost(withGameContent: true);
        // The world is built only to give Spawn a loaded scene, so its result is dropped.
        new PuzzleWorld(t, scene => PuzzleWorld.Box(scene, "floor", new Vector3(0, -0.5f, 0), new Vector3(60f, 1f, 60f)));
        var pieces = Resources.Spawn(path, s_at, Quaternion.Identity)!;
        var bodies = new List<Rigidbody>();
        pieces.GetComponentsInChildren(bodies, includeInactive: true);
        // Without a lower bound, a resource with no bodies and a declared count of 0 would pass
        // the comparison below.
        Assert.True(bodies.Count > 4, $"{path} has {bodies.Count} bodies");
        Assert.Equal(Tarrowdeep.Game.scenes.models.BrokenPieces.BodiesOf(path), bodies.Count);
    }

    /// <summary>
    /// Same tool and reach as a normal break, but with SoundKick off before the first frame: the
    /// barrel goes while PositionGo keeps the marker.
    /// </summary>
    [Fact]
    public void A_quiet_barrel_breaks_without_calling_the_grandmother()
    {
        using var t = new TestHost(withGameContent: true);
        var (world, barrel) = Level<ActionBochka>(t, b => b.SoundKick = false);
        HumanMa.PositionGo = s_unheard;
        world.StandOff(barrel, 2f);
        world.Hold("Axe");
        world.Tap(barrel);
        t.Frames();
        Assert.True(barrel.IsDestroyed);
        Assert.Equal(s_unheard, HumanMa.PositionGo);
    }

    [Theory]
    [InlineData("BochkaEmu")]
    [InlineData("BoxEmu")]
    [InlineData("WallEmu")]
    public void The_pieces_fall_and_scatter_where_the_whole_stood_and_are_tidied_away(string resource)
    {
        using var t = new TestHost(withGameContent: true);
        // The door only fills the slot for T; it stands at z = 6, ten units from the pieces at z =
        // -4, so it cannot disturb their fall.
        var (world, _) = Level<Door>(t);
        var offset = resource switch { "BochkaEmu" => ActionBochka.PiecesOffset, "BoxEmu" => ActionBox.PiecesOffset, _ => WallBreak.PiecesOffset };
        // The wall's reference point is 1.1 above the floor, the other two are at floor level. The
        // offset of each class is then added, as the spawn point is not the point where the whole
        // stood.
        var stood = new Vector3(0f, 0f, -4f) + (resource == "WallEmu" ? new Vector3(0, 1.1f, 0) : Vector3.Zero);
        var pieces = Resources.Spawn(resource, stood + offset, Quaternion.Identity)!;
        t.Frames();
        var bodies = new List<Rigidbody>();
        pieces.GetComponentsInChildren(bodies);
        Assert.True(bodies.Count >= 6, $"{bodies.Count} pieces");
        // The mean position of the bodies, compared on the ground plane only, shows that the
        // offset centres the heap on the spot.
        var centre = bodies.Aggregate(Vector3.Zero, (sum, b) => sum + b.Transform.Position) / bodies.Count;
        Assert.True(Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(stood.X, stood.Z)) < 0.6f, $"pieces round {centre}, the whole stood at {stood}");

        t.Seconds(3f);
        var spread = bodies.Max(b => Vector2.Distance(new Vector2(b.Transform.Position.X, b.Transform.Position.Z), new Vector2(stood.X, stood.Z)));
        Assert.True(spread > 0.5f, $"the pieces did not scatter ({spread})");
        // The range catches both failures: below -0.05 a piece has sunk through the floor, above
        // 1.2 it is hanging or stacked.
        Assert.All(bodies, b => Assert.InRange(b.Transform.Position.Y, -0.05f, 1.2f));
        // With the 3 seconds before, the pieces have had about 13 seconds in which to be removed.
        t.Seconds(10f);
        Assert.True(pieces.IsDestroyed);
    }

    /// <summary>
    /// In the house itself, where the wall's bricks stand in a gap of the masonry and the barrels and boxes among
    /// furniture: whatever breaks comes down to the floor and spreads, instead of standing where the whole stood.
    /// </summary>
    [Theory]
    [InlineData("WallBreak", "WallEmu")]
    [InlineData("ActionBochka", "BochkaEmu")]
    [InlineData("ActionBox", "BoxEmu")]
    public void In_the_house_the_pieces_of_a_break_come_down_and_spread(string whole, string resource)
    {
        using var t = new TestHost(seed: 3, withGameContent: true);
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(Tarrowdeep.Game.scenes.house.HouseScene.Name);
        t.Frames(3);
        var target = t.Scene.Find(whole)!;
        // TakeObject is called directly, so no player has to walk up or tap. The wall is reached
        // through its own type, the barrel and the box through AxeBreakable.
        if (target.GetComponent<WallBreak>() is { } wall) wall.TakeObject();
        else target.GetComponent<AxeBreakable>()!.TakeObject();
        t.Frames(2);
        var bodies = new List<Rigidbody>();
        t.Scene.Find(resource)!.GetComponentsInChildren(bodies);
        var spawned = bodies.Select(b => b.Transform.Position).ToArray();
        // The lowest pieces are built lying just over the floor.
        var floor = spawned.Min(p => p.Y) - 0.15f;

        t.Seconds(3f);
        // Pairs each body with its own start by index, so bodies must keep its order after spawned
        // is taken. The average lets single pieces lie still as long as the heap as a whole moves.
        var moved = bodies.Select((b, i) => Vector3.Distance(b.Transform.Position, spawned[i])).Average();
        var highest = bodies.Max(b => b.Transform.Position.Y) - floor;
        Assert.True(moved > 0.3f, $"the pieces of {whole} moved {moved:F2} on average");
        Assert.True(highest < 1.0f, $"a piece of {whole} still stands {highest:F2} above the floor");
    }
}
