using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.state;
using HouseWalker = Tarrowdeep.TestScenes.HouseWalker;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.House;

public class HouseWalkthroughTests
{
    [Fact]
    public void The_player_walks_out_of_his_room_takes_swaps_and_drops_items_and_climbs_down_to_the_cellar_and_back_up()
    {
        using var t = new TestHost(seed: 3, withGameContent: true);
        // Ghost mode: the old couple walk about but never catch the player on his round.
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f);
        var walker = new HouseWalker(t.Host, () => t.Frames());
        Assert.InRange(walker.Position.Y, HouseLayout.UpperY + 0.8f, HouseLayout.UpperY + 1.0f);
        // The red key's own chain is played in the puzzle chain test; here its door simply stands open.
        var redDoor = t.Scene.Find("DoorKeyRed")!.GetComponent<Tarrowdeep.Game.world.Door>()!;
        redDoor.Lock = false;
        redDoor.OpenClose();

        // Out of the player's room, along the hall, into the red-key room: the wrench lies on its table.
        walker.WalkTo(new Vector3(5.0f, 0, 10.55f), new Vector3(7.2f, 0, 10.55f), new Vector3(7.2f, 0, 3.55f), new Vector3(4.6f, 0, 3.55f));
        var wrench = t.Scene.Find("gm_wrench01")!;
        walker.Tap(wrench);
        Assert.Equal("wrench01", VariblesGlobal.SelectObject);
        Assert.False(wrench.ActiveSelf);
        Assert.True(Model(t, "FPS_wrench01").ActiveInHierarchy);

        // Back out and round the stairwell to the storeroom: the sawn board replaces the wrench in the hand.
        walker.WalkTo(new Vector3(7.2f, 0, 3.55f), new Vector3(7.2f, 0, 0.8f), new Vector3(10.4f, 0, 0.8f), new Vector3(12.0f, 0, 0.8f), new Vector3(12.3f, 0, 2.6f));
        // The long board is sawn already (the saw's chain is played in the puzzle chain test).
        t.Scene.Find("Wood")!.GetComponent<Tarrowdeep.Game.world.Wood>()!.TakeObject();
        var board = t.Scene.Find("gm_wood")!;
        walker.Tap(board);
        t.Frames(2);
        Assert.Equal("Wood", VariblesGlobal.SelectObject);
        Assert.True(wrench.ActiveSelf, "the wrench goes back into the world");
        var dropPoint = t.Scene.Find("FPSimpulse")!.Transform.Position;
        Assert.True(Vector3.Distance(dropPoint + new Vector3(0.1f, 0, 0), wrench.Transform.Position) < 0.2f, $"wrench at {wrench.Transform.Position}");
        Assert.False(Model(t, "FPS_wrench01").ActiveInHierarchy);
        Assert.True(Model(t, "FPS_wood").ActiveInHierarchy);
        Assert.False(board.ActiveSelf);

        // Drop the board with the HUD's drop button, pressed and released through the pointer path.
        var button = t.Scene.Find("IcoDropDown")!.GetComponent<RectTransform>()!.ScreenRect.Centre;
        t.Host.InputState.QueuePointerDown(1, button);
        t.Frames();
        t.Host.InputState.QueuePointerUp(1, button);
        t.Frames(2);
        Assert.Equal("", VariblesGlobal.SelectObject);
        Assert.True(board.ActiveSelf);
        Assert.False(Model(t, "FPS_wood").ActiveInHierarchy);
        Assert.False(t.Scene.Find("IcoDropDown")?.ActiveSelf ?? false);

        // Down both flights: the stairs up carry the player to the hall, the stairs down to the cellar.
        walker.WalkTo(new Vector3(12.0f, 0, 0.8f), new Vector3(10.4f, 0, 0.8f), new Vector3(9.0f, 0, 2.0f), new Vector3(8.8f, 0, 7.0f), new Vector3(10.4f, 0, 7.0f),
            new Vector3(10.4f, 0, 0.7f), new Vector3(9.0f, 0, 1.0f));
        Assert.InRange(walker.Position.Y, HouseLayout.GroundY + 0.8f, HouseLayout.GroundY + 1.0f);
        walker.WalkTo(new Vector3(8.6f, 0, 5.5f), new Vector3(6.67f, 0, 6.0f), new Vector3(6.67f, 0, 11.8f), new Vector3(8.5f, 0, 12.5f));
        Assert.InRange(walker.Position.Y, HouseLayout.BasementY + 0.8f, HouseLayout.BasementY + 1.0f);

        // And back up both flights to the upper hall.
        walker.WalkTo(new Vector3(6.67f, 0, 11.8f), new Vector3(6.67f, 0, 6.0f), new Vector3(8.6f, 0, 5.0f), new Vector3(9.0f, 0, 0.9f), new Vector3(10.4f, 0, 0.9f),
            new Vector3(10.4f, 0, 7.0f), new Vector3(8.6f, 0, 7.0f));
        Assert.InRange(walker.Position.Y, HouseLayout.UpperY + 0.8f, HouseLayout.UpperY + 1.0f);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_duct_lets_a_crouched_player_up_to_the_attic_but_not_a_standing_one()
    {
        using var t = new TestHost(seed: 3, withGameContent: true);
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f);
        var walker = new HouseWalker(t.Host, () => t.Frames());
        walker.WalkTo(new Vector3(5.0f, 0, 10.55f), new Vector3(7.2f, 0, 10.55f), new Vector3(7.2f, 0, 0.8f), new Vector3(10.4f, 0, 0.8f), new Vector3(12.4f, 0, 0.75f));

        // Standing, the mouth is too low: he stays in the storeroom.
        Assert.Throws<InvalidOperationException>(() => walker.WalkTo(new Vector3(13.8f, 0, 0.75f), new Vector3(13.8f, 0, 3.0f)));
        // The exception only says that the walker gave up; this pins down where, still short of
        // the duct's west end.
        Assert.True(walker.Position.X < HouseLayout.DuctWest, $"a standing player got into the duct at {walker.Position}");
        // Returns to the spot in front of the mouth, so the crouched attempt starts where the
        // standing one did.
        walker.WalkTo(new Vector3(12.4f, 0, 0.75f));

        TapHud(t, "IcoDown");
        walker.WalkTo(new Vector3(13.8f, 0, 0.75f), new Vector3(13.8f, 0, 3.0f));
        // Has to be read between the two walks: the value is 1 here inside the duct and 0 again
        // past its far end.
        Assert.Equal(1, VariblesGlobal.tCanvasUpDown);
        walker.WalkTo(new Vector3(13.8f, 0, 5.7f), new Vector3(13.8f, 0, 7.2f));
        Assert.Equal(0, VariblesGlobal.tCanvasUpDown);
        // Still crouched, he is at most 0.5 above the attic floor; the standing band applies only
        // after IcoUp and a second of play.
        Assert.InRange(walker.Position.Y, HouseLayout.AtticY, HouseLayout.AtticY + 0.5f);
        TapHud(t, "IcoUp");
        t.Seconds(1f);
        Assert.InRange(walker.Position.Y, HouseLayout.AtticY + 0.8f, HouseLayout.AtticY + 1.0f);
    }

    /// <summary>Presses and releases a HUD button through the pointer path.</summary>
    private static void TapHud(TestHost t, string name)
    {
        // The button must be active at this moment, because Find returns null for a hidden one and
        // the chain would throw.
        var centre = t.Scene.Find(name)!.GetComponent<RectTransform>()!.ScreenRect.Centre;
        t.Host.InputState.QueuePointerDown(1, centre);
        t.Frames();
        t.Host.InputState.QueuePointerUp(1, centre);
        t.Frames(3);
    }

    /// <summary>
    /// A hand model that is not held is inactive, so Find would miss it. A misspelt name gives null
    /// and fails at the caller.
    /// </summary>
    private static GameObject Model(TestHost t, string name) => t.Scene.FindIncludingInactive(name)!;
}
