using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.items;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.house.HouseLayout;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// Chapter one's way out, played by the bot: up the duct to read the door code, the red key and the wrench, the
/// screws of "Dver2" and the crowbar, the grate and the petrol, the code door to the garage, both wheels, the green
/// key, the screwdriver and the safe, and the car key. The randomly placed things are looked for on their markers.
/// </summary>
public sealed class CarRoute(EscapeBot bot)
{
    private const float ItemReach = TapProtocol.ItemReach;
    private static readonly Vector3 s_storeroomMouth = new(12.3f, UpperY, 0.75f);

    private readonly Dictionary<string, Vector3> _seen = new();
    private readonly HashSet<Vector3> _searched = new();
    private readonly Dictionary<string, Vector3> _homes = new();
    private string _code = "";
    private UnseenWay? _careful;

    /// <summary>Catches the bot lives through before it gives the game up.</summary>
    private const int MaxCatches = 8;

    /// <summary>Plays until the ending loads; false when the bot got stuck.</summary>
    public bool Play()
    {
        foreach (var door in Doors.All)
        {
            var along = door.AlongZ ? Vector3.UnitZ : Vector3.UnitX;
            bot.Doorways.Add((door.Hinge + along * (door.Width * 0.5f), along, door.Width * 0.5f));
        }

        if (VariblesGlobal.GameMode != 0)
        {
            _careful = new UnseenWay(bot);
            bot.BeforeGoTo = _careful.Prepare;
        }

        // The doors placed open turn open on the first frame.
        bot.Wait(5);
        bot.WaitUntil(() => !VariblesGlobal.PauseGame, 60 * 60);
        return bot.PlayThroughCatches(Plan, MaxCatches);
    }

    /// <summary>The chain from wherever it stands: each step is skipped once the house shows it done.</summary>
    private bool Plan()
    {
        _careful?.AfterCatch();
        if (!VariblesGlobal.PositionUP) bot.Press(Tarrowdeep.Game.scenes.hud.LevelHud.StandButtonName);
        if (_code == "") Attic();
        if (Leaf<Door>("DoorKeyRed")?.Lock == true)
        {
            Take("gm_KeyRed", "RedKey");
            bot.ApproachAndTap(bot.Named("DoorKeyRed"), Door.Reach);
        }

        if (Enumerable.Range(0, 4).Any(i => bot.Nearest("screwDver2" + i) != null))
        {
            Take("gm_wrench01", null);
            // Where the grandparents see, the garage is opened on the first visit below: it is the hiding place on
            // the way up from the cellar.
            if (VariblesGlobal.GameMode != 0 && Leaf<DoorCode>("DoorCode")?.Open == false) IntoGarage();
            for (var i = 0; i < 4; i++)
            {
                var screw = bot.Nearest("screwDver2" + i);
                if (screw != null) bot.ApproachAndTap(screw, 2.6f);
            }

            bot.Wait(150);
            bot.WorldChanged();
        }

        if (Leaf<DoorReshetka>("DoorReshetka")?.Open == false)
        {
            Take("gm_crowbar", null);
            bot.ApproachAndTap(bot.Named("DoorReshetka"), DoorReshetka.Reach);
            bot.Wait(30);
        }

        if (VariblesGlobal.carBenzin == 0) Take("gm_jerrycan", null, throughDoor: "DoorReshetka");
        if (Leaf<DoorCode>("DoorCode")?.Open == false) IntoGarage();
        if (VariblesGlobal.carBenzin == 0) UseOnCar();
        if (!Fitted(ActionCar.RightWheelName))
        {
            Take("gm_wheel2", null);
            UseOnCar();
        }

        if (!Fitted(ActionCar.LeftWheelName))
        {
            Take("gm_wheel1", "SpawnWheel");
            UseOnCar();
        }

        if (Leaf<DoorSafe>("DoorSafe")?.Open == false)
        {
            if (Leaf<Door>("DoorKeyGreen")?.Lock == true)
            {
                Take("gm_KeyGreen", "GreenKey");
                bot.ApproachAndTap(bot.Named("DoorKeyGreen"), Door.Reach);
            }

            Take("gm_screwdriver", "SpawnScrewdriver");
            bot.ApproachAndTap(bot.Named("DoorSafe"), DoorSafe.Reach);
            bot.Wait(10);
        }

        Take("gm_keycar", null);
        UseOnCar();
        return bot.WaitUntil(() => bot.Scene.Name == Escape.CarEnding, 120);
    }

    private T? Leaf<T>(string name) where T : Component => bot.Nearest(name)?.GetComponent<T>();

    private bool Fitted(string wheel) => bot.Scene.FindIncludingInactive(wheel)?.ActiveSelf == true;

    /// <summary>Crouches into the duct from the storeroom, reads the code on the gable, looks over the attic's markers, and comes back.</summary>
    private void Attic()
    {
        bot.Say("to the attic");
        GoToFloor(s_storeroomMouth);
        bot.Press("IcoDown");
        bot.Walk(new Vector3(13.8f, 0, 0.75f), new Vector3(13.8f, 0, 2.0f), new Vector3(13.8f, 0, 5.7f), new Vector3(13.8f, 0, 7.2f));
        bot.Press("IcoUp");
        bot.Wait(40);
        bot.Walk(new Vector3(9.5f, 0, 7.0f), new Vector3(3.0f, 0, 7.0f));
        var wall = bot.Named("textcode");
        _code = wall.GetComponent<TextMesh3D>()!.Text;
        bot.Say($"the code on the wall: {_code}");
        LookOverMarkers(AtticY);
        bot.Walk(new Vector3(9.5f, 0, 7.0f), new Vector3(13.8f, 0, 7.2f));
        bot.Press("IcoDown");
        bot.Walk(new Vector3(13.8f, 0, 5.0f), new Vector3(13.8f, 0, 0.75f), new Vector3(12.3f, 0, 0.75f));
        bot.Press("IcoUp");
        bot.Wait(40);
    }

    /// <summary>Notes which item lies on each attic marker (the attic is one open room).</summary>
    private void LookOverMarkers(float floor)
    {
        foreach (var (tag, points) in Markers.ItemMarkers)
        {
            foreach (var point in points)
            {
                if (point.Y < floor - 0.1f) continue;
                _searched.Add(point);
                var item = bot.ItemAt(point);
                if (item != null) _seen[item.Name] = point;
            }
        }
    }

    /// <summary>
    /// Puts the item in the hand: where it is known (a fixed item, or one seen on a marker), or else on each of its
    /// markers in turn, nearest first.
    /// </summary>
    private void Take(string name, string? markerTag, string? throughDoor = null)
    {
        // Already in hand: a catch does not always take it.
        if (bot.Scene.FindIncludingInactive(name) is { } held && bot.Held == EscapeBot.Slot(held) && !held.ActiveSelf) return;
        var found = bot.Nearest(name);
        if (found != null) _homes.TryAdd(name, found.Transform.Position);
        // The door is passed only while the item lies where it started; one dropped at a catch lies in the open.
        if (found != null && Vector3.Distance(found.Transform.Position, _homes[name]) > 0.5f) throughDoor = null;
        if (throughDoor != null) PassDoor(throughDoor);
        if (markerTag != null && !_seen.ContainsKey(name)) Search(name, markerTag);
        found = bot.Nearest(name);
        if (found != null && found.Transform.Position.Y > AtticY - 0.1f)
        {
            FetchFromAttic(name, found.Transform.Position);
            return;
        }

        var item = found ?? throw new BotStuckException($"\"{name}\" is not to be seen");
        var slot = EscapeBot.Slot(item);
        bot.ApproachAndTap(item, ItemReach);
        if (bot.Held != slot) throw new BotStuckException($"tapped {name} and holds \"{bot.Held}\"");
        if (throughDoor != null) PassDoor(throughDoor);
    }

    private void Search(string name, string tag)
    {
        foreach (var (markerTag, points) in Markers.ItemMarkers)
        {
            if (markerTag != tag) continue;
            foreach (var point in points.OrderBy(p => Vector3.Distance(p, bot.Position)))
            {
                if (_searched.Contains(point)) continue;
                if (point.Y > AtticY - 0.1f) continue;
                bot.Say($"look for {name} at {point}");
                bot.LookOver(point, 2.5f);
                _searched.Add(point);
                var item = bot.ItemAt(point);
                if (item != null) _seen[item.Name] = point;
                if (item?.Name == name) return;
            }
        }

        if (!_seen.ContainsKey(name)) throw new BotStuckException($"{name} is on none of its markers");
    }

    private void FetchFromAttic(string name, Vector3 where)
    {
        bot.Say($"fetch {name} from the attic");
        GoToFloor(s_storeroomMouth);
        bot.Press("IcoDown");
        bot.Walk(new Vector3(13.8f, 0, 0.75f), new Vector3(13.8f, 0, 2.0f), new Vector3(13.8f, 0, 5.7f), new Vector3(13.8f, 0, 7.2f));
        bot.Press("IcoUp");
        bot.Wait(40);
        bot.Walk(new Vector3(where.X, 0, 7.0f));
        // Within reach of things lying off the attic's middle line.
        var off = where.Z - 7.0f;
        if (MathF.Abs(off) > 1.5f) bot.Walk(new Vector3(where.X, 0, where.Z - MathF.Sign(off)));
        var item = bot.Named(name);
        var slot = EscapeBot.Slot(item);
        bot.Tap(item);
        bot.Walk(new Vector3(where.X, 0, 7.0f), new Vector3(13.8f, 0, 7.2f));
        bot.Press("IcoDown");
        bot.Walk(new Vector3(13.8f, 0, 5.0f), new Vector3(13.8f, 0, 0.75f), new Vector3(12.3f, 0, 0.75f));
        bot.Press("IcoUp");
        bot.Wait(40);
        if (bot.Held != slot) throw new BotStuckException($"fetched {name} and holds \"{bot.Held}\"");
    }

    /// <summary>Types the code on the keypad, opens the code door, and walks through into the garage.</summary>
    private void IntoGarage()
    {
        bot.Say("the code door");
        foreach (var digit in _code) bot.ApproachAndTap(bot.Named("CODE" + digit), 2.4f);
        bot.Say($"typed {VariblesGlobal.CODEnumber}, lock {VariblesGlobal.CODEnumberGenerateOpen}");
        bot.ApproachAndTap(bot.Named("DoorCode"), DoorCode.Reach);
        bot.Wait(10);
    }

    /// <summary>Taps the car with what the hand holds, going into the garage by the code door first if need be.</summary>
    private void UseOnCar()
    {
        bot.ApproachAndTap(bot.Named("NormalCar1"), ActionCar.Reach);
    }


    /// <summary>Walks through a doorway that the navigation mesh has shut (code, screwed doors, the grate), from whichever side the bot is on.</summary>
    private void PassDoor(string name)
    {
        var plan = Doors.All.First(d => d.Name == name);
        var along = plan.AlongZ ? Vector3.UnitZ : Vector3.UnitX;
        var across = plan.AlongZ ? Vector3.UnitX : Vector3.UnitZ;
        var middle = plan.Hinge + along * (plan.Width * 0.5f);
        // Well clear on the far side: the mesh does not know where an opened leaf now stands.
        var (near, far) = Vector3.DistanceSquared(middle + across, bot.Feet) < Vector3.DistanceSquared(middle - across, bot.Feet)
            ? (middle + across * 1.8f, middle - across * 1.8f)
            : (middle - across * 1.8f, middle + across * 1.8f);
        GoToFloor(near);
        // The petrol store behind the grate is too low to stand in.
        var low = name == "DoorReshetka";
        var entering = low && near.X > far.X;
        if (entering) bot.Press("IcoDown");
        bot.Walk(near, far);
        if (low && !entering)
        {
            bot.Press("IcoUp");
            bot.Wait(40);
        }
    }

    private void GoToFloor(Vector3 point) => bot.GoTo(point);
}
