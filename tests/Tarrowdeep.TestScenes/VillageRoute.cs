using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// Chapter two's two ways out, played by the bot after the fly-over. The boat: the nails and the hammer mend the
/// ladder, the climb to the loft, the dark key, the boathouse's dark door, the paddle, the boat at the pier. The
/// bridge: the wire cutters (looked for on their markers) cut the gate's power, the gate opens, the saw cuts the
/// long board, the board is laid over the gap, and the bot walks off the far end.
/// </summary>
public sealed class VillageRoute(EscapeBot bot)
{
    private const float ItemReach = TapProtocol.ItemReach;

    /// <summary>Just outside the loft's door, over the ground west of the shed: the way down is a drop.</summary>
    private static readonly Vector3 s_outsideLoftDoor = new(LoftShedWest - 1.2f, 0f, -90.3f);

    private readonly VillageWatch _watch = new(bot);
    private readonly Dictionary<string, Vector3> _seen = new();
    private readonly HashSet<Vector3> _searched = new();
    private Scene? _level;

    /// <summary>Catches the bot lives through before it gives the game up.</summary>
    private const int MaxCatches = 8;

    public bool Boat()
    {
        Doorways();
        return bot.PlayThroughCatches(BoatPlan, MaxCatches);
    }

    public bool Bridge()
    {
        Doorways();
        return bot.PlayThroughCatches(BridgePlan, MaxCatches);
    }

    /// <summary>The boat's chain from wherever it stands (a catch by the dog starts the village again): done steps are skipped.</summary>
    private bool BoatPlan()
    {
        Opening();
        var darkDoor = bot.Named("doorKeyDark").GetComponent<Door>()!;
        if (darkDoor.Lock)
        {
            if (bot.Held != "KeyDark")
            {
                if (bot.Nearest(ladderBroken.MendedName) == null)
                {
                    if (VariblesGlobal.game2_Gvozdi == 0) Take("Gvozdi", null);
                    Take("gm_molotok", null);
                    bot.ApproachAndTap(bot.Named("ladderBroken"), ladderBroken.Reach);
                    bot.WorldChanged();
                }

                var key = bot.Named("gm_KeyDark");
                if (key.Transform.Position.Y > LoftFloor - 0.5f)
                {
                    Climb();
                    Take("gm_KeyDark", null);
                    DropFromLoft();
                }
                else
                {
                    Take("gm_KeyDark", null);
                }
            }

            ToTheBoathouse();
            bot.ApproachAndTap(bot.Named("doorKeyDark"), Door.Reach);
            bot.Wait(30);
        }

        // The paddle calls the dog to the pier at its next choice of goal: it is taken as the dog settles far off,
        // and carried out of the dark door and round the boathouse to the boat in one go.
        if (bot.Held != canoePaddle.Slot)
        {
            ToTheBoathouse();
            var paddle = bot.Named("gm_canoe_paddle");
            if (HouseWalker.Horizontal(paddle.Transform.Position, Boathouse.Paddle) < 2f)
            {
                // The dog on its way to or from the pier looks in at the open door: shut it while waiting inside.
                // Tapped from straight inside the doorway: a spot beside it may lie in the pocket behind the open leaf.
                var door = bot.Named("doorKeyDark");
                if (door.GetComponent<Door>()!.Open)
                {
                    bot.GoTo(InsideTheDarkDoor);
                    bot.ApproachAndTap(door, Door.Reach);
                }

                bot.GoTo(s_byThePaddle);
                WaitForDogFarFrom(DogPos2, 45f, 4.3f);
                Take("gm_canoe_paddle", null);
                if (!door.GetComponent<Door>()!.Open)
                {
                    bot.GoTo(InsideTheDarkDoor);
                    bot.ApproachAndTap(door, Door.Reach);
                    bot.Wait(20);
                }
            }
            else
            {
                Take("gm_canoe_paddle", null);
            }
        }

        bot.Say("the paddle to the boat");
        var inside = bot.Position.X is > -48f and < -36f && bot.Position.Z is > 54f and < 64f;
        var besideIt = bot.Position.X > -52f && bot.Position.Z < 60f;
        for (var i = inside ? 0 : besideIt ? 1 : s_boathouseToThePier.Length; i < s_boathouseToThePier.Length; i++) bot.GoTo(s_boathouseToThePier[i]);

        // The boat lies below the pier's edge: from the deck beside it.
        bot.GoTo(new Vector3(PierEast - 0.6f, PierDeck, Boathouse.Boat.Z));
        bot.ApproachAndTap(bot.Named("canoe"), canoe.Reach);
        return bot.WaitUntil(() => bot.Scene.Name == Escape.Chapter2Ending, 120);
    }

    /// <summary>
    /// The village's edges, where the dog's rounds and the old couple's haunts do not reach: from the barn along the
    /// south fence, up the west side, and in to the boathouse's dark door.
    /// </summary>
    private static readonly Vector3[] s_toTheBoathouse =
    {
        new(60f, 0f, -88f), new(-60f, 0f, -88f), new(-86f, 0f, -70f), new(-86f, 0f, 30f), new(-62f, 0f, 50f), new(-42f, 0f, 51.5f),
    };

    private static readonly Vector3 s_byThePaddle = new(-46.4f, 0f, 61.7f);

    private static Vector3 InsideTheDarkDoor => Boathouse.DarkDoorHinge + new Vector3(Tarrowdeep.Game.scenes.village.VillageKit.DoorWidth * 0.5f, 0f, 2.2f);

    /// <summary>Out of the dark door and round the boathouse's west side to the pier's foot.</summary>
    private static readonly Vector3[] s_boathouseToThePier = { new(-42f, 0f, 52.5f), new(-51f, 0f, 52.5f), new(-57f, 0f, 61.5f) };

    /// <summary>To the boathouse's door by the edges, unless the bot is already there.</summary>
    private void ToTheBoathouse()
    {
        if (bot.Position.X < -30f && bot.Position.Z > 45f) return;
        WayPoints(s_toTheBoathouse, out var first);
        for (var i = first; i < s_toTheBoathouse.Length; i++) bot.GoTo(s_toTheBoathouse[i]);
    }

    /// <summary>The first of the points to walk to: the nearest, or the one after it when the bot is already past it.</summary>
    private void WayPoints(Vector3[] points, out int first)
    {
        var start = bot.Feet;
        first = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (HouseWalker.Horizontal(start, points[i]) < HouseWalker.Horizontal(start, points[first])) first = i;
        }

        if (first + 1 < points.Length && HouseWalker.Horizontal(start, points[first + 1]) < HouseWalker.Horizontal(points[first], points[first + 1])) first++;
    }

    /// <summary>Waits for the dog to settle, with most of its pause ahead, far from a point (or to eat).</summary>
    private void WaitForDogFarFrom(Vector3 point, float distance, float pause)
    {
        for (var frames = 0; frames < 30 * 120; frames++)
        {
            var dog = _watch.Dog;
            if (dog == null || _watch.DogBlind) return;
            if (dog.State == DogGrandpa.StatePause && dog.TimerSearch >= pause && HouseWalker.Horizontal(dog.Transform.Position, point) > distance) return;
            bot.Wait(1);
        }
    }

    /// <summary>The bridge's chain from wherever it stands: done steps are skipped.</summary>
    private bool BridgePlan()
    {
        Opening();
        if (VariblesGlobal.game2_OpenDoor != 1)
        {
            Take("gm_kusachki", "Kusachki");
            bot.ApproachAndTap(bot.Named("RedCabel"), RedCabel.Reach);
            if (VariblesGlobal.game2_OpenDoor != 1) throw new BotStuckException("the cable is not cut");
        }

        var middle = (BridgeWest + BridgeEast) * 0.5f;
        OpenTheGate();
        if (bot.Nearest(ActionWood.LaidBoardName) == null)
        {
            if (bot.Nearest("Wood") != null)
            {
                // Round the woodshed's east side to its open front: its west side is in the dog's sight.
                foreach (var point in s_toTheWoodshed) bot.GoTo(point);
                Take("gm_Saw", null);
                bot.ApproachAndTap(bot.Named("Wood"), 2.5f);
            }

            CarryBoardToTheGate();
            RunTheBoardOverTheGap();
        }
        else
        {
            bot.GoTo(new Vector3(middle, BridgeDeck, GapSouth - 1.2f));
        }

        bot.Walk(new Vector3(middle, BridgeDeck, GapNorth + 1f), new Vector3(middle, 0f, RiverNorth + 5f));
        return bot.WaitUntil(() => bot.Scene.Name == Escape.Chapter2Ending, 120);
    }

    /// <summary>
    /// By the fence a few strides east of the gate: the nearest ground to the gate that the dog's rounds never see.
    /// The gate itself, and the way to it, are in its sight from the big house's north-east corner.
    /// </summary>
    private static readonly Vector3 s_byTheGate = new(49.5f, 0f, 62.8f);

    /// <summary>The gate's middle on either side, and the bridge's deck beyond, which the fence hides from the dog's rounds.</summary>
    private static readonly Vector3 s_gateSouth = new((BridgeWest + BridgeEast) * 0.5f, 0f, RiverFence - 1.2f);
    private static readonly Vector3 s_gateNorth = new((BridgeWest + BridgeEast) * 0.5f, BridgeDeck, RiverFence + 1.6f);

    private static readonly Vector3[] s_gateSpots =
    {
        s_gateSouth, new(BridgeWest - 0.3f, 0f, RiverFence - 1.2f), new(BridgeEast + 0.3f, 0f, RiverFence - 1.2f), new(45f, 0f, RiverFence - 1.4f),
    };

    private static readonly Vector3[] s_toTheWoodshed = { new(72f, 0f, 45f), new(72f, 0f, 31.5f), new(65f, 0f, 32f) };

    /// <summary>From the woodshed's open front round its east side to the fence east of the gate, out of the dog's sight.</summary>
    private static readonly Vector3[] s_woodshedToTheGate = { new(65f, 0f, 32f), new(72f, 0f, 31.5f), new(72f, 0f, 45f), new(58f, 0f, 58f), s_byTheGate };

    /// <summary>How far the bot walks in a second, a little under its speed for the turns on the way.</summary>
    private const float WalkRate = 3.4f;

    /// <summary>Opens the gate's closed leaves in one dash from beside it, begun as the dog settles far from it, and steps back.</summary>
    private void OpenTheGate()
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var closed = bot.Scene.AllObjects.Where(o => o.Name == "DoorGame2" && o.ActiveInHierarchy && o.GetComponent<Door>()?.Open != true).ToList();
            if (closed.Count == 0) return;
            bot.GoTo(s_byTheGate);
            WaitForDogWindow(s_gateSpots, 4.2f);
            bot.Say("to the gate while the dog looks elsewhere");
            // Straight to the gate's middle on this side: the mesh runs through the shut gate, and a spot beyond it is no use.
            bot.Walk(s_gateSouth);
            foreach (var leaf in closed)
            {
                bot.ApproachAndTap(leaf, Door.Reach);
                bot.Wait(4);
            }

            bot.WorldChanged();
            // Back from the leaves first: a path from beside a leaf may graze the gate's line and cross it.
            bot.Walk(s_gateSouth with { Z = RiverFence - 2f });
            bot.GoTo(s_byTheGate);
        }
    }

    /// <summary>
    /// Carrying the sawn board calls the dog to the bridge at its next choice of goal, which it makes when a pause at
    /// a point of its rounds ends. So the board goes in hops, each begun as the dog settles at a point and put down
    /// before its pause is over, along a way it does not see, to beside the gate.
    /// </summary>
    private void CarryBoardToTheGate()
    {
        for (var hop = 0; hop < 16; hop++)
        {
            var start = BoardPosition();
            if (HouseWalker.Horizontal(start, s_byTheGate) < 1.5f) return;
            WayFrom(start, s_woodshedToTheGate);
            var seconds = WaitForBoardWindow(_way, 3.2f) - 0.8f;
            TakeTheBoard();
            var reach = WalkRate * seconds;
            var points = WayPrefix(_way, reach, out var whole);
            bot.Say($"hop {hop} with the board, {(whole ? "to the end" : $"{reach:0.0} on")}");
            bot.Walk(points.ToArray());

            PutTheBoardDown();
            if (whole) return;
        }

        throw new BotStuckException("the board never reached the gate");
    }

    /// <summary>From beside the gate, as the dog settles far off: the board through the gate, over the gap, and laid.</summary>
    private void RunTheBoardOverTheGap()
    {
        var middle = (BridgeWest + BridgeEast) * 0.5f;
        var edge = new Vector3(middle, BridgeDeck, GapSouth - 1.2f);
        _way.Clear();
        _way.AddRange(new[] { BoardPosition(), s_gateSouth, s_gateNorth, edge });
        WaitForBoardWindow(_way, 4.3f);
        TakeTheBoard();
        bot.Say("the board through the gate to the gap");
        bot.Walk(s_gateSouth, s_gateNorth, edge, new Vector3(middle, BridgeDeck, GapSouth - 0.1f));
        bot.ApproachAndTap(bot.Named("ActionWood"), ActionWood.Reach);
        if (bot.Nearest(ActionWood.LaidBoardName) == null) throw new BotStuckException("the board is not laid");
    }

    private Vector3 BoardPosition()
    {
        if (bot.Held == WoodGM.Slot) return bot.Feet;
        return (bot.Nearest("gm_wood") ?? throw new BotStuckException("the sawn board is gone")).Transform.Position with { Y = 0f };
    }

    private void TakeTheBoard()
    {
        if (bot.Held != WoodGM.Slot) Take("gm_wood", null);
    }

    private void PutTheBoardDown()
    {
        bot.Press(Tarrowdeep.Game.scenes.hud.LevelHud.DropButtonName);
        bot.Wait(3);
        if (bot.Held == WoodGM.Slot) throw new BotStuckException("the board did not leave the hand");
    }

    private readonly List<Vector3> _way = new();
    private readonly Tarrowdeep.Engine.Navigation.NavPath _path = new();

    /// <summary>The way on the mesh from a point through the rest of the given points (those beyond the nearest one).</summary>
    private void WayFrom(Vector3 start, Vector3[] points)
    {
        var nearest = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (HouseWalker.Horizontal(start, points[i]) < HouseWalker.Horizontal(start, points[nearest])) nearest = i;
        }

        // Past the nearest point when the start already lies beyond it towards the next.
        if (nearest + 1 < points.Length && HouseWalker.Horizontal(start, points[nearest + 1]) < HouseWalker.Horizontal(points[nearest], points[nearest + 1])) nearest++;
        _way.Clear();
        _way.Add(start);
        var from = start;
        for (var i = nearest; i < points.Length; i++)
        {
            if (!bot.Mesh.FindPath(from, points[i], _path)) throw new BotStuckException($"no way from {from} to {points[i]}");
            for (var k = 1; k < _path.Count; k++) _way.Add(_path[k]);
            from = points[i];
        }
    }

    /// <summary>The way's points up to a distance along it; whole when the way ends within it.</summary>
    private static List<Vector3> WayPrefix(List<Vector3> way, float distance, out bool whole)
    {
        var points = new List<Vector3>();
        for (var i = 1; i < way.Count; i++)
        {
            var leg = HouseWalker.Horizontal(way[i - 1], way[i]);
            if (distance < leg)
            {
                points.Add(Vector3.Lerp(way[i - 1], way[i], distance / leg));
                whole = false;
                return points;
            }

            distance -= leg;
            points.Add(way[i]);
        }

        whole = true;
        return points;
    }

    /// <summary>
    /// Waits for the dog to settle at a point of its rounds with at least <paramref name="pause"/> of its pause ahead
    /// (or to eat), while neither it nor its goal sees the first stretch of the way; the seconds it gives.
    /// </summary>
    private float WaitForBoardWindow(List<Vector3> way, float pause)
    {
        var ahead = new List<Vector3>();
        var walked = 0f;
        ahead.Add(way[0]);
        for (var i = 1; i < way.Count && walked < WalkRate * 5f; i++)
        {
            var leg = HouseWalker.Horizontal(way[i - 1], way[i]);
            for (var d = 2f; d < leg; d += 2f) ahead.Add(Vector3.Lerp(way[i - 1], way[i], d / leg));
            ahead.Add(way[i]);
            walked += leg;
        }

        for (var frames = 0; frames < 30 * 150; frames++)
        {
            var dog = _watch.Dog;
            if (dog == null) return 30f;
            if (_watch.DogBlind) return MathF.Min(dog.TimerEat, 30f);
            if (dog.State == DogGrandpa.StatePause && dog.TimerSearch >= pause && Vector3.Distance(dog.Transform.Position, DogPos3) > 10f && !ahead.Any(_watch.SeenSoon))
                return dog.TimerSearch;
            bot.Wait(1);
        }

        bot.Say("no moment for the board; going anyway");
        return pause;
    }

    /// <summary>Waits, where the bot stands, for the dog to settle for a while with none of the spots in its sight.</summary>
    private void WaitForDogWindow(Vector3[] spots, float seconds)
    {
        for (var frames = 0; frames < 30 * 120; frames++)
        {
            var dog = _watch.Dog;
            if (dog == null || _watch.DogBlind) return;
            if (dog.State == DogGrandpa.StatePause && dog.TimerSearch >= seconds && !spots.Any(_watch.SeenSoon)) return;
            bot.Wait(1);
        }
    }

    /// <summary>The gate and the dark door are crossed through their middles: the mesh's paths cut past their posts.</summary>
    private void Doorways()
    {
        bot.UseLevelMesh = true;
        bot.Doorways.Add((new Vector3((BridgeWest + BridgeEast) * 0.5f, 0f, RiverFence), Vector3.UnitX, (BridgeEast - BridgeWest) * 0.5f));
        var dark = Boathouse.DarkDoorHinge + Vector3.UnitX * (Tarrowdeep.Game.scenes.village.VillageKit.DoorWidth * 0.5f);
        bot.Doorways.Add((dark, Vector3.UnitX, Tarrowdeep.Game.scenes.village.VillageKit.DoorWidth * 0.5f));
    }

    /// <summary>The fly-over holds the controls; the bot waits for the panel that blocks them to go.</summary>
    private void Opening()
    {
        // A level begun again has placed its random items afresh.
        if (_level != bot.Scene)
        {
            _level = bot.Scene;
            _seen.Clear();
            _searched.Clear();
        }

        if (bot.Scene.Find(LevelPlayer.PanelBlockName) == null && !VariblesGlobal.PauseGame) return;
        bot.Wait(5);
        if (!bot.WaitUntil(() => bot.Scene.Find(LevelPlayer.PanelBlockName) == null && !VariblesGlobal.PauseGame, 60 * 30))
            throw new BotStuckException("the opening never ended");
        bot.Say("the opening is over");
    }

    /// <summary>Taps the mended ladder from its foot and waits out the climb, which ends on the loft.</summary>
    private void Climb()
    {
        bot.Say("climb the ladder");
        bot.GoTo(new Vector3(LadderFoot.X - 0.9f, 0f, LadderFoot.Z));
        bot.ApproachAndTap(bot.Named(ladderBroken.MendedName), ladder.Reach);
        bot.Say($"climbing: {bot.Scene.Find(ladder.ClimbCamera) != null}");
        if (!bot.WaitUntil(() => bot.Position.Y > LoftFloor, 60 * 8)) throw new BotStuckException($"the climb did not end on the loft but at {bot.Position}");
        bot.Wait(10);
    }

    /// <summary>Walks out of the loft's door and drops to the ground below.</summary>
    private void DropFromLoft()
    {
        bot.Say("down from the loft");
        bot.Walk(new Vector3(LoftShedWest + 1.0f, 0f, -90.3f), s_outsideLoftDoor);
        if (!bot.WaitUntil(() => bot.Position.Y < 2.5f, 60 * 4)) throw new BotStuckException("still on the loft");
        bot.Wait(10);
    }

    /// <summary>Puts the item in the hand: where it lies, or else on each of its markers in turn, nearest first.</summary>
    private void Take(string name, string? markerTag)
    {
        if (markerTag != null && !_seen.ContainsKey(name)) Search(name, markerTag);
        // Already in hand: a catch does not always take it.
        if (bot.Scene.FindIncludingInactive(name) is { } held && bot.Held == EscapeBot.Slot(held) && !held.ActiveSelf) return;
        var item = bot.Nearest(name) ?? throw new BotStuckException($"\"{name}\" is not to be seen");
        var slot = EscapeBot.Slot(item);
        bot.ApproachAndTap(item, ItemReach);
        bot.Wait(2);
        if (slot != "Gvozdi" && bot.Held != slot) throw new BotStuckException($"tapped {name} and holds \"{bot.Held}\"");
    }

    private void Search(string name, string tag)
    {
        foreach (var (markerTag, points) in VillageMarkers.ItemMarkers)
        {
            if (markerTag != tag) continue;
            foreach (var point in points.OrderBy(p => Vector3.Distance(p, bot.Position)))
            {
                if (_searched.Contains(point)) continue;
                bot.Say($"look for {name} at {point}");
                bot.LookOver(point, 4f);
                _searched.Add(point);
                var item = bot.ItemAt(point);
                if (item != null) _seen[item.Name] = point;
                if (item?.Name == name) return;
            }
        }

        if (!_seen.ContainsKey(name)) throw new BotStuckException($"{name} is on none of its markers");
    }
}
