using System.Numerics;
using Tarrowdeep.Engine.Core;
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

            bot.ApproachAndTap(bot.Named("doorKeyDark"), Door.Reach);
            bot.Wait(30);
        }

        Take("gm_canoe_paddle", null);
        // The boat lies below the pier's edge: from the deck beside it.
        bot.GoTo(new Vector3(PierEast - 0.6f, PierDeck, Boathouse.Boat.Z));
        bot.ApproachAndTap(bot.Named("canoe"), canoe.Reach);
        return bot.WaitUntil(() => bot.Scene.Name == Escape.Chapter2Ending, 120);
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

        var laid = bot.Nearest(ActionWood.LaidBoardName) != null;
        if (!laid)
        {
            if (bot.Nearest("Wood") != null)
            {
                Take("gm_Saw", null);
                bot.ApproachAndTap(bot.Named("Wood"), 2.5f);
            }

            Take("gm_wood", null);
        }

        foreach (var leaf in bot.Scene.AllObjects.Where(o => o.Name == "DoorGame2" && o.ActiveInHierarchy).ToList())
        {
            if (leaf.GetComponent<Door>()?.Open == true) continue;
            bot.ApproachAndTap(leaf, Door.Reach);
            bot.Wait(30);
            bot.WorldChanged();
        }

        var middle = (BridgeWest + BridgeEast) * 0.5f;
        if (!laid)
        {
            // To the gap's edge: the rim that takes the board lies below the deck on the far side.
            bot.GoTo(new Vector3(middle, BridgeDeck, GapSouth - 1.2f));
            bot.Walk(new Vector3(middle, BridgeDeck, GapSouth - 0.1f));
            bot.ApproachAndTap(bot.Named("ActionWood"), ActionWood.Reach);
            if (bot.Nearest(ActionWood.LaidBoardName) == null) throw new BotStuckException("the board is not laid");
        }
        else
        {
            bot.GoTo(new Vector3(middle, BridgeDeck, GapSouth - 1.2f));
        }

        bot.Walk(new Vector3(middle, BridgeDeck, GapNorth + 1f), new Vector3(middle, 0f, RiverNorth + 5f));
        return bot.WaitUntil(() => bot.Scene.Name == Escape.Chapter2Ending, 120);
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
