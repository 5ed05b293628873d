using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// How the bot crosses the house where the grandparents see. The grandfather guards the foot of the stairs and the
/// hall; the camera's watched corridor at the kitchen door calls him there, where he searches with his back to the
/// hall's south, and the laundry's back door lets the bot round the stairs behind him. The grandmother walks
/// between the living room and the kitchen: the bot waits, hidden, until it has heard or seen her somewhere out of
/// its way. The hiding place on the kitchen side is the laundry's north-west corner, out of the line of both the
/// kitchen's door and the laundry's back door.
/// </summary>
public sealed class UnseenWay
{
    private enum Area { Upper, Basement, HallSouth, HallNorth, Living, KitchenSide, InSightOfThePost }

    /// <summary>Frames he searches where he was called (5 s at 30 frames a second), less a margin.</summary>
    private const int SearchFrames = 130;

    private static readonly Vector3 s_hide = new(11.45f, GroundY, 5.4f);
    private static readonly Vector3 s_laundryByItsDoor = new(13.55f, GroundY, 5.3f);
    // South round the laundry door's open leaf, which stands along x = 13 into the room.
    private static readonly Vector3 s_laundryInner = new(13.55f, GroundY, 3.6f);
    private static readonly Vector3 s_laundryWest = new(11.7f, GroundY, 3.6f);
    private static readonly Vector3 s_kitchenByTheLaundryDoor = new(13.55f, GroundY, 6.6f);
    private static readonly Vector3 s_kitchenDoor = new(12.2f, GroundY, 7.5f);
    private static readonly Vector3 s_callPoint = new(10.7f, GroundY, 7.5f);
    private static readonly Vector3 s_searchSpot = new(10.6f, GroundY, 7.2f);
    private static readonly Vector3 s_laundryBackDoor = new(11.7f, GroundY, 0.95f);
    private static readonly Vector3 s_besidePost = new(10.4f, GroundY, 0.85f);
    private static readonly Vector3 s_stairsUpFoot = new(10.4f, GroundY, 1.4f);
    private static readonly Vector3 s_upperHallNorth = new(8.5f, UpperY, 8.0f);
    private static readonly Vector3 s_hallEastNorth = new(10.3f, GroundY, 9.6f);
    private static readonly Vector3 s_besideStairsTop = new(8.2f, GroundY, 9.6f);
    private static readonly Vector3 s_livingDoor = new(6f, GroundY, 12.75f);
    private static readonly Vector3 s_cellarFoot = new(8.5f, BasementY, StairsDownEnd + 0.5f);
    private static readonly Vector3 s_outsideLivingDoor = new(7.0f, GroundY, 12.75f);
    // Round the code door's open leaf, which stands along z = 10 into the garage, to its south end beside the car.
    private static readonly Vector3 s_garageInside = new(16.9f, GroundY, 10.6f);
    private static readonly Vector3 s_garageBeyondLeaf = new(17.6f, GroundY, 10.5f);
    private static readonly Vector3 s_garageHide = new(17.5f, GroundY, 7.6f);

    private readonly EscapeBot _bot;
    private readonly EnemyWatch _ma;
    private readonly EnemyWatch _pa;
    private bool _busy;

    public UnseenWay(EscapeBot bot)
    {
        _bot = bot;
        _ma = new EnemyWatch(bot, EnemyRig.GrandmotherName);
        _pa = new EnemyWatch(bot, EnemyRig.GrandfatherName);
        bot.EachFrame = () =>
        {
            _ma.Observe();
            _pa.Observe();
        };
    }

    /// <summary>After a catch: he is back at his post, and where she is has to be heard again.</summary>
    public void AfterCatch()
    {
        _pa.Assume(Markers.PosGrandPa);
        _ma.Forget();
        _busy = false;
    }

    /// <summary>Run before each walk on the mesh: brings the bot, unseen, to where the mesh's path can take it.</summary>
    public void Prepare(Vector3 point)
    {
        if (_busy) return;
        _busy = true;
        try
        {
            PrepareNow(point);
        }
        finally
        {
            _busy = false;
        }
    }

    private void PrepareNow(Vector3 point)
    {
        var to = AreaOf(point);
        var here = AreaOf(_bot.Feet);
        if (here == to && here is Area.Upper or Area.Basement or Area.KitchenSide or Area.HallNorth or Area.Living)
        {
            if (here == Area.KitchenSide && ThroughTheKitchen(_bot.Feet, point)) WaitForGrandmother(KitchenClear, "the kitchen");
            return;
        }

        if (here == Area.Upper)
        {
            DropIntoKitchen();
            here = Area.KitchenSide;
        }

        if (here is Area.HallSouth or Area.InSightOfThePost)
        {
            if (to is Area.HallSouth or Area.InSightOfThePost && HeIsAway(30)) return;
            LeaveHisSight();
            here = Area.KitchenSide;
        }

        // The living room and the bedroom are hers: the bot waits for her in the cellar, below the hall's north end.
        if (here == Area.Living)
        {
            if (to == Area.HallNorth) return;
            WaitHidden(_bot.Feet.Z < 5f ? "bedroomCabinet" : "wardrobeMainRoom");
            _bot.Say("out of the living room to the cellar");
            DownFromTheNorth();
            here = Area.Basement;
        }

        if (here == Area.HallNorth && to is not Area.HallNorth)
        {
            if (to == Area.Living) return;
            DownFromTheNorth();
            here = Area.Basement;
        }

        if (here == Area.KitchenSide && to is Area.Basement or Area.HallNorth or Area.Living)
        {
            SlipNorth();
            if (to == Area.HallNorth) return;
            DownFromTheNorth();
            here = Area.Basement;
        }

        if (here == Area.Basement)
        {
            if (to == Area.Basement) return;
            if (to == Area.Living)
            {
                UpFromTheCellar(LivingClear, "the living room");
                _bot.GoTo(s_outsideLivingDoor);
                return;
            }

            UpFromTheCellar(() => KitchenClear() && HallNorthClear(), "the hall and the kitchen");
            if (to == Area.HallNorth) return;
            CrossToTheKitchen(to == Area.KitchenSide && point.X > Width);
            here = Area.KitchenSide;
        }

        switch (to)
        {
            case Area.Upper:
                LureHim();
                _bot.Say("up the stairs behind his back");
                _bot.Walk(s_laundryWest, s_laundryBackDoor, s_besidePost, s_stairsUpFoot, new Vector3(10.4f, UpperY, 6.5f), s_upperHallNorth);
                // Off the landing, which he sees through the stairwell as he walks back, until he stands at his post again.
                _bot.WaitUntil(() => AtHisPost, 600);
                break;
            case Area.HallSouth or Area.InSightOfThePost:
                LureHim();
                _bot.Say("past his post while he searches");
                if (point.X < HallEast) _bot.Walk(s_laundryWest, s_laundryBackDoor, s_besidePost);
                break;
            case Area.KitchenSide:
                if (ThroughTheKitchen(_bot.Feet, point)) WaitForGrandmother(KitchenClear, "the kitchen");
                break;
        }
    }

    private Area AreaOf(Vector3 p)
    {
        if (p.Y < GroundY - 1f) return Area.Basement;
        if (p.Y > UpperY - 0.6f) return Area.Upper;
        if (p.X < HallWest) return Area.Living;
        if (p.X <= HallEast) return p.Z < 7f ? Area.HallSouth : Area.HallNorth;
        return p.Z < CorridorSouth && p.X < Width && SeenFromThePost(p) ? Area.InSightOfThePost : Area.KitchenSide;
    }

    /// <summary>A way on the kitchen's side that is in the kitchen or crosses it, between the garage and the laundry.</summary>
    private static bool ThroughTheKitchen(Vector3 from, Vector3 to) => InKitchen(from) || InKitchen(to) || ((from.X > Width) != (to.X > Width));

    private static bool InKitchen(Vector3 p) => p.X > HallEast && p.X < Width && p.Z > CorridorSouth && p.Y > GroundY - 1f && p.Y < UpperY - 0.6f;

    /// <summary>A clear line from his eyes at the post to a player standing there: the laundry through its back door.</summary>
    private static bool SeenFromThePost(Vector3 p)
    {
        var eye = Markers.PosGrandPa + new Vector3(0f, 1.7f, 0f);
        var to = p + new Vector3(0f, 1.0f, 0f) - eye;
        var distance = to.Length();
        return !Physics.Raycast(eye, to / distance, out _, distance, QueryTriggerInteraction.Ignore);
    }

    // ----- the grandfather -----

    /// <summary>Searching where the call sent him, with time left of the search.</summary>
    private bool HeIsAway(int marginFrames) => _pa.Near(s_searchSpot, 2.6f) && !_pa.Walking && _pa.QuietFrames < SearchFrames - marginFrames;

    /// <summary>Standing at his post, quiet for long enough that his search there is over and the camera calls him again.</summary>
    private bool AtHisPost => _pa.Near(Markers.PosGrandPa, 1.6f) && !_pa.Walking && _pa.QuietFrames > 200;

    /// <summary>His search beside the post is over: he has taken the last step onto it.</summary>
    private bool Settled => _pa.Near(Markers.PosGrandPa, 2.3f) && !_pa.Walking && _pa.QuietFrames > 175;

    /// <summary>
    /// From the hiding place: into the watched corridor at the kitchen door, which calls him there, and back to hide
    /// while he comes. Returns once his steps have stopped there; he searches with his back to the south.
    /// </summary>
    private void LureHim()
    {
        for (var tries = 0; tries < 4; tries++)
        {
            GoToHide();
            _bot.WaitUntil(() => AtHisPost, 900);
            // She searches where she stands for a while: the walk through the kitchen and back is done before she is out.
            WaitForGrandmother(() => KitchenClear() && (MaOffTheFloor || !_ma.Walking), "the kitchen");
            _bot.Say("call him to the kitchen door");
            var called = _bot.Frames;
            OutOfHide();
            _bot.Walk(s_kitchenDoor, s_callPoint, s_kitchenDoor);
            IntoHide();
            if (_bot.WaitUntil(() => HeIsAway(10) && _pa.LastStepFrame > called, 300)) return;
            _bot.Say($"he did not come (last heard at {_pa.Position}, quiet {_pa.QuietFrames}): again");
        }

        throw new BotStuckException("the grandfather would not come to the call");
    }

    /// <summary>
    /// Lures him, waits in the laundry until he is back by his post and searching there (the camera does not call
    /// him then), slips out by the kitchen door to the hall's east side, hidden from him by the stairs up, and waits
    /// there until he has settled at the post.
    /// </summary>
    private void SlipNorth()
    {
        for (var tries = 0; tries < 20; tries++)
        {
            GoToHide();
            WaitForGrandmother(() => MaInTheLivingRoom(2.5f) || MaOffTheFloor, "the living room");
            LureHim();
            _bot.WaitUntil(() => _pa.Walking && _pa.Position.Z < 5f, 400);
            _bot.WaitUntil(() => !_pa.Walking && _pa.Near(Markers.PosGrandPa, 2.3f) && _pa.QuietFrames > 10, 300);
            if (_bot.WaitUntil(() => KitchenClear() && HallNorthClear() && (MaOffTheFloor || !_ma.Walking), 90))
            {
                _bot.Say("north while he searches by his post");
                OutOfHide();
                _bot.Walk(s_kitchenDoor, new Vector3(10.6f, GroundY, 7.6f), s_hallEastNorth);
                // His search by the post ends with a last step onto it, facing the laundry: only then is the hall's
                // west side out of his sight.
                _bot.WaitUntil(() => Settled || !HallNorthClear(), 300);
                if (Settled) return;
                // She is coming through the hall: back into the kitchen and the laundry (he is not at his post to be called).
                _bot.Say("the grandmother is coming: back to the laundry");
                _bot.Walk(new Vector3(10.6f, GroundY, 7.6f), s_kitchenDoor);
                IntoHide();
                continue;
            }

            _bot.Say($"the grandmother is in the way (last {_ma.Position}, walking {_ma.Walking}): again");
        }

        throw new BotStuckException("no way north past the grandmother");
    }

    /// <summary>
    /// From the hall's east side along the shadow of the stairs up, then onto the top of the stairs down from the
    /// side, behind his back as he stands at his post.
    /// </summary>
    private void DownFromTheNorth()
    {
        _bot.Say("down to the cellar from the north of the hall");
        if (_bot.Feet.X > 9.5f) _bot.Walk(s_hallEastNorth);
        _bot.GoTo(s_besideStairsTop);
        _bot.Walk(new Vector3(7.9f, GroundY, 8.6f), new Vector3(7.8f, GroundY, 7.8f),
            new Vector3(6.66f, GroundY, StairsDownStart + 0.15f), new Vector3(6.66f, BasementY, StairsDownEnd), s_cellarFoot);
    }

    /// <summary>The same way back up, to the hall's north end.</summary>
    private void UpFromTheCellar(Func<bool> clear, string where)
    {
        _bot.Say("up from the cellar by the north of the hall");
        _bot.GoTo(s_cellarFoot);
        WaitForGrandmother(clear, where);
        _bot.Walk(new Vector3(6.66f, BasementY, StairsDownEnd), new Vector3(6.66f, GroundY, StairsDownStart + 0.15f),
            new Vector3(7.8f, GroundY, 7.8f), new Vector3(7.9f, GroundY, 8.6f), s_besideStairsTop);
    }

    /// <summary>
    /// Across the watched corridor into the kitchen, which calls him to its door, and on to hide before he is there:
    /// the laundry's corner, or the garage beside the code door. Waits there until he is back at his post.
    /// </summary>
    private void CrossToTheKitchen(bool intoGarage)
    {
        _bot.Say("across the watched corridor into the kitchen");
        _bot.Walk(s_hallEastNorth, new Vector3(10.6f, GroundY, 7.6f), s_kitchenDoor);
        // The laundry, not the garage: called to the kitchen door, he looks into the kitchen as he comes.
        IntoHide();
        _bot.WaitUntil(() => AtHisPost, 900);
    }

    /// <summary>
    /// Out of his sight from the bedroom or the hall's south: back to the laundry by its back door while he still
    /// searches at the kitchen door; else, seen, a run north and into the kitchen, faster than he walks.
    /// </summary>
    private void LeaveHisSight()
    {
        if (HeIsAway(45) || _bot.Feet.X > HallEast)
        {
            // In the laundry, in the line of its back door, or in the hall while he still searches: into the corner.
            _bot.Say("back to the laundry");
            if (_bot.Feet.X < HallEast) _bot.Walk(s_besidePost, s_laundryBackDoor);
            _bot.GoTo(s_laundryWest);
            _bot.Walk(s_hide);
            return;
        }

        _bot.Say("run for the kitchen");
        _bot.Walk(new Vector3(7.6f, GroundY, 6.5f), new Vector3(9.8f, GroundY, 7.7f), new Vector3(11.6f, GroundY, 7.6f));
        if (_bot.Nearest("DoorCode")?.GetComponent<DoorCode>()?.Open == true)
            _bot.Walk(new Vector3(15.2f, GroundY, 10.55f), s_garageInside, s_garageBeyondLeaf);
        else IntoHide();
    }

    /// <summary>From the kitchen through the laundry door, round its leaf, into the corner.</summary>
    private void IntoHide() => _bot.Walk(s_kitchenByTheLaundryDoor, s_laundryByItsDoor, s_laundryInner, s_laundryWest, s_hide);

    private void OutOfHide() => _bot.Walk(s_laundryWest, s_laundryInner, s_laundryByItsDoor, s_kitchenByTheLaundryDoor);

    /// <summary>
    /// In the bedroom's cabinet, or the living room's wardrobe, until she is searching in the kitchen: both rooms are
    /// hers, and the way out of them crosses the hall's north end.
    /// </summary>
    private void WaitHidden(string cabinetName)
    {
        if (LivingClear()) return;
        var cabinet = _bot.Nearest(cabinetName);
        if (cabinet != null)
        {
            _bot.Say($"hide in {cabinetName} until she is in the kitchen");
            _bot.ApproachAndTap(cabinet, 3.5f);
        }

        if (VariblesGlobal.PlayerHide != 1)
        {
            WaitForGrandmother(LivingClear, "the living room");
            return;
        }

        _bot.WaitUntil(LivingClear, 1800);
        _bot.Press(PlayerResources.ShowMeButtonName);
        _bot.Wait(10);
    }

    private void GoToHide()
    {
        if (HouseWalker.Horizontal(_bot.Feet, s_hide) < 0.5f) return;
        if (_bot.Feet.X > Width) WaitForGrandmother(KitchenClear, "the kitchen");
        if (_bot.Feet.Z < CorridorSouth && _bot.Feet.X > HallEast && _bot.Feet.X < Width)
        {
            _bot.GoTo(s_laundryWest);
            _bot.Walk(s_hide);
            return;
        }

        // In the kitchen she may be anywhere near: out of it at once.
        _bot.GoTo(s_kitchenByTheLaundryDoor);
        IntoHide();
    }

    /// <summary>Down through the hole in the corridor floor into the kitchen, once she is out of it, and into the laundry's corner.</summary>
    private void DropIntoKitchen()
    {
        _bot.Say("down through the hole in the corridor floor");
        // By the storeroom: the stretch of the upper hall north of the stairwell is in his sight from the post.
        if (_bot.Feet.Z > 2f || _bot.Feet.X < HallEast) _bot.GoTo(new Vector3(8.0f, UpperY, 0.9f));
        _bot.GoTo(new Vector3(12.6f, UpperY, 5.3f));
        WaitForGrandmother(KitchenClear, "the kitchen");
        _bot.Walk(new Vector3(12.6f, UpperY, 6.6f), new Vector3(13.35f, UpperY, 7.0f));
        _bot.WaitUntil(() => _bot.Feet.Y < GroundY + 0.3f, 120);
        _bot.Wait(5);
        IntoHide();
    }

    // ----- the grandmother -----

    private bool MaOffTheFloor => _ma.Known && (_ma.Position.Y < GroundY - 1f || _ma.Position.Y > UpperY - 0.6f);

    private bool MaInTheLivingRoom(float fromItsDoor) => _ma.Known && !MaOffTheFloor && _ma.Position.X < HallWest - 0.4f && _ma.Position.Z > 5.2f
        && HouseWalker.Horizontal(_ma.Position, s_livingDoor) > fromItsDoor;

    /// <summary>She is far from the kitchen: in the living room away from its door, or on another floor.</summary>
    private bool KitchenClear() => MaOffTheFloor || MaInTheLivingRoom(1.5f);

    /// <summary>She is searching in the kitchen, or on another floor: the living room and the bedroom are free a while.</summary>
    private bool LivingClear() => MaOffTheFloor || (_ma.Known && !_ma.Walking && InKitchen(_ma.Position) && _ma.QuietFrames < 75);

    /// <summary>She cannot see the hall's north end: deep in the living room, searching in the kitchen, or on another floor.</summary>
    private bool HallNorthClear() => MaOffTheFloor || MaInTheLivingRoom(2.5f)
        || (_ma.Known && !_ma.Walking && InKitchen(_ma.Position) && _ma.Position.X > 12.3f);

    private void WaitForGrandmother(Func<bool> clear, string where)
    {
        if (clear()) return;
        _bot.Say($"wait for the grandmother to be out of {where} (last {(_ma.Known ? _ma.Position.ToString() : "unknown")})");
        _bot.WaitUntil(clear, 1800);
    }
}
