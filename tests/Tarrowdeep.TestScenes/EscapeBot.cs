using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.UI;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// A player made of code, for the tests and the bench: it pushes the joystick, drags the look and taps at the
/// crosshair or on the HUD's buttons, through the same input path as a person, and never moves the player or writes
/// the game's state. It finds its way with the level's navigation mesh and the known places of the level, looks
/// for items on their markers, and gives up a leg that takes too long (<see cref="BotStuckException"/>).
/// </summary>
public sealed class EscapeBot
{
    private const float Reached = 0.35f;
    private const float EyeHeight = 1.7f;
    private const int MaxFramesPerMetre = 40;

    private readonly GameHost _host;
    private readonly Action _frame;
    private readonly HouseWalker _walker;
    private readonly NavPath _path = new();
    private readonly List<Vector3> _corners = new();
    private int _offMesh, _tooFar, _unseen, _noPath;
    private NavMesh? _mesh;
    private string _lastHeld = "";
    private readonly List<Vector3> _tried = new();
    private readonly List<Vector3> _candidates = new();
    private Scene? _meshScene;
    private NavBakeGround? _ground;

    /// <summary>Maps baked in this process, by the world they were baked from; a few dozen cover every door of both levels.</summary>
    private static readonly Dictionary<int, NavMesh> s_maps = new();

    private const int MaxMaps = 64;

    public EscapeBot(GameHost host, Action frame)
    {
        _host = host;
        _frame = () =>
        {
            Frames++;
            frame();
            EachFrame?.Invoke();
            NoteCatch();
            if (VariblesGlobal.SelectObject != _lastHeld)
            {
                Log?.Invoke($"[{Frames,6}] the hand now holds \"{VariblesGlobal.SelectObject}\" (was \"{_lastHeld}\")");
                _lastHeld = VariblesGlobal.SelectObject;
            }
        };
        _walker = new HouseWalker(host, _frame);
    }

    /// <summary>Run after each frame the bot steps: a route's own senses (where it last saw or heard an enemy).</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Times an enemy caught the bot.</summary>
    public int Catches { get; private set; }

    private Scene? _level;
    private int _deathsSeen;

    /// <summary>
    /// A catch ends with the player back at the spawn point (the death count goes up) or with the level loaded
    /// afresh; the bot's plan of the moment is void then, and it stops to plan again.
    /// </summary>
    private void NoteCatch()
    {
        var scene = _host.Scene;
        if (scene == null) return;
        if (_level == null)
        {
            _level = scene;
            _deathsSeen = VariblesGlobal.Death;
            return;
        }

        if (scene != _level)
        {
            var again = scene.Name == _level.Name;
            if (!again && scene.Name is Escape.CarEnding or Escape.Chapter2Ending) return;
            if (!again) throw new BotStuckException($"caught: the level gave way to \"{scene.Name}\"");
            _level = scene;
            _deathsSeen = VariblesGlobal.Death;
            Catches++;
            _host.InputState.SetJoystick(Vector2.Zero);
            throw new BotCaughtException($"[{Frames,6}] caught: the level began again");
        }

        if (VariblesGlobal.Death <= _deathsSeen) return;
        _deathsSeen = VariblesGlobal.Death;
        Catches++;
        _host.InputState.SetJoystick(Vector2.Zero);
        throw new BotCaughtException($"[{Frames,6}] caught: back at the spawn point");
    }

    /// <summary>
    /// Plays the plan until it ends, starting it again after each catch (the plan's steps skip what is done);
    /// a leg that stalls while a catch is under way counts as the catch. Gives up after too many catches.
    /// </summary>
    public bool PlayThroughCatches(Func<bool> plan, int maxCatches)
    {
        while (true)
        {
            try
            {
                return plan();
            }
            catch (BotCaughtException caught)
            {
                Log?.Invoke(caught.Message);
            }
            catch (BotStuckException stuck)
            {
                if (!CatchUnderWay()) throw;
                Log?.Invoke($"[{Frames,6}] caught on the way ({stuck.Message})");
            }

            if (Catches > maxCatches) throw new BotStuckException($"caught {Catches} times");
            if (!InLevel) return false;
        }
    }

    /// <summary>Waits a catch's length to see whether one is under way.</summary>
    private bool CatchUnderWay()
    {
        _host.InputState.SetJoystick(Vector2.Zero);
        try
        {
            _walker.Frames((int)(7f / FrameSeconds));
        }
        catch (BotCaughtException)
        {
            return true;
        }

        return false;
    }

    /// <summary>The length of a frame, as the host last stepped it.</summary>
    private static float FrameSeconds => MathF.Max(Time.DeltaTime, 1f / 120f);

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>A line per step of the plan, for a person reading why the bot did what it did.</summary>
    public Action<string>? Log { get; set; }

    public Scene Scene => _host.Scene!;

    public GameObject Player => _walker.Player;

    public Vector3 Position => _walker.Position;

    /// <summary>The player's feet.</summary>
    public Vector3 Feet => Position - new Vector3(0f, (Player.GetComponent<CharacterController>()?.Height ?? 1.8f) * 0.5f, 0f);

    public string Held => VariblesGlobal.SelectObject;

    /// <summary>The player is still in the level: an escape replaces it with its ending.</summary>
    public bool InLevel => Scene.Find(Tarrowdeep.Game.scenes.player.PlayerRig.PlayerName) != null;

    public void Say(string line) => Log?.Invoke($"[{Frames,6}] {line}");

    public void Wait(int frames) => _walker.Frames(frames);

    /// <summary>Steps frames until <paramref name="done"/> holds or the frames run out; false if they ran out.</summary>
    public bool WaitUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            _walker.Frames(1);
        }

        return done();
    }

    /// <summary>Walks straight to each point in turn (heights ignored), as on a scripted leg where the mesh does not go.</summary>
    public void Walk(params Vector3[] points)
    {
        foreach (var point in points) Steer(point);
        Release();
    }

    /// <summary>A route's own way of getting near a goal before the mesh's path takes over (another storey's way round).</summary>
    public Action<Vector3>? BeforeGoTo { get; set; }

    private bool _inBeforeGoTo;

    /// <summary>Walks to a point of the navigation mesh along the mesh's path.</summary>
    public void GoTo(Vector3 goal)
    {
        if (BeforeGoTo != null && !_inBeforeGoTo)
        {
            _inBeforeGoTo = true;
            try
            {
                BeforeGoTo(goal);
            }
            finally
            {
                _inBeforeGoTo = false;
            }
        }

        var mesh = Mesh;
        if (!mesh.FindPath(Feet, goal, _path)) throw new BotStuckException($"no path from {Feet} to {goal}");
        _corners.Clear();
        for (var i = 1; i < _path.Count; i++)
        {
            AddDoorwayCrossing(_path[i - 1], _path[i]);
            _corners.Add(_path[i]);
        }

        foreach (var corner in _corners) Steer(corner);
        Release();
    }

    /// <summary>
    /// The bot's own map of where a player can walk: the level's mesh baked again from the world as it stands now,
    /// with every door where its leaf is (the level's mesh leaves out the doors enemies push open, and keeps opened
    /// doors shut). Baked again after the bot has moved a door.
    /// </summary>
    public NavMesh Mesh
    {
        get
        {
            if (_mesh != null && _meshScene == Scene) return _mesh;
            if (UseLevelMesh)
            {
                _meshScene = Scene;
                return _mesh = Scene.GetSystem<NavMeshSystem>().Mesh;
            }

            if (_settle && _meshScene == Scene) SettleLeaves();
            _settle = false;
            var boxes = new List<BakeBox>();
            CollectGround(boxes);
            var groundCount = boxes.Count;
            foreach (var collider in Scene.GetSystem<PhysicsWorld>().Colliders)
            {
                if (collider.IsTrigger || !collider.IsActiveAndEnabled || collider is not BoxCollider box) continue;
                var go = collider.GameObject;
                if (go.GetComponent<Door>() == null && go.GetComponent<DoorCode>() == null && go.GetComponent<DoorReshetka>() == null) continue;
                // A leaf is thinner than a cell of the mesh: thickened, it cannot slip between the samples.
                var t = collider.Transform;
                var half = Vector3.Abs(box.Size) * Vector3.Abs(t.LossyScale) * 0.5f;
                boxes.Add(new BakeBox(t.TransformPoint(box.Center), Vector3.Max(half, new Vector3(0.12f)), t.Rotation));
            }

            // The same world as stood before (another game of the same level, a door back as it was) gives the same map.
            var key = new HashCode();
            key.Add(Scene.Name);
            foreach (var box in boxes) key.Add(box);
            var hash = key.ToHashCode();
            lock (s_maps)
            {
                if (!s_maps.TryGetValue(hash, out _mesh))
                {
                    var watch = System.Diagnostics.Stopwatch.StartNew();
                    // The ground is the same from one map to the next while only doors move: its columns are not baked again.
                    var settings = Scene.GetSystem<NavMeshSystem>().Settings;
                    var ground = boxes.GetRange(0, groundCount);
                    if (_ground == null || !_ground.IsMadeOf(ground, settings)) _ground = new NavBakeGround(ground, settings);
                    _mesh = NavMeshBuilder.Bake(_ground, boxes.GetRange(groundCount, boxes.Count - groundCount));
                    BakeSeconds += watch.Elapsed.TotalSeconds;
                    if (s_maps.Count >= MaxMaps) s_maps.Clear();
                    s_maps[hash] = _mesh;
                }
            }

            _meshScene = Scene;
            return _mesh;
        }
    }

    /// <summary>
    /// What the level's own bake stands on and walks around, but for the items: the player steps round a small
    /// thing on the floor, and a map that does not depend on where the random items fell serves every game.
    /// </summary>
    private void CollectGround(List<BakeBox> boxes)
    {
        foreach (var collider in Scene.GetSystem<PhysicsWorld>().Colliders)
        {
            if (collider.IsTrigger || !collider.BlocksNavigation || collider.AttachedRigidbody != null || collider is CharacterController) continue;
            var go = collider.GameObject;
            if (go.Tag is "Player" or "Bot" or "PlayerHead" || go.GetComponent<NavMeshAgent>() != null || go.GetComponent<Rigidbody>() != null) continue;
            if (IsItem(go.Transform)) continue;
            if (BakeBox.TryFrom(collider, out var box)) boxes.Add(box);
        }
    }

    private static bool IsItem(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<PickUpItem>() != null) return true;
        }

        return false;
    }

    /// <summary>
    /// Plan on the level's own mesh: where the route opens every door before it walks through, the map the enemies
    /// walk on serves, and nothing is baked for the bot.
    /// </summary>
    public bool UseLevelMesh { get; set; }

    /// <summary>Real time spent baking the bot's map.</summary>
    public double BakeSeconds { get; private set; }

    /// <summary>A door, a grate or a screwed door has moved: the bot's map is baked again before the next leg, once the leaves are still.</summary>
    public void WorldChanged()
    {
        _mesh = null;
        _settle = true;
    }

    private bool _settle;
    private readonly List<(Transform Leaf, Quaternion Was)> _leaves = new();

    private static bool IsLeaf(GameObject go) => go.GetComponent<Door>() != null || go.GetComponent<DoorCode>() != null || go.GetComponent<DoorReshetka>() != null;

    /// <summary>Waits for every leaf to stop swinging: a map baked mid-swing would hold the door where it no longer stands.</summary>
    private void SettleLeaves()
    {
        for (var frame = 0; frame < 120; frame++)
        {
            _leaves.Clear();
            foreach (var go in Scene.AllObjects)
            {
                if (go.ActiveInHierarchy && IsLeaf(go)) _leaves.Add((go.Transform, go.Transform.Rotation));
            }

            _walker.Frames(1);
            if (_leaves.All(l => l.Leaf.Rotation == l.Was)) return;
        }
    }

    /// <summary>
    /// The level's doorways: the middle of each on its floor, and its half width along the wall. The mesh's paths
    /// cut corners through doorways, where an open leaf may stand; the bot crosses each through its middle.
    /// </summary>
    public List<(Vector3 Middle, Vector3 Along, float HalfWidth)> Doorways { get; } = new();

    private void AddDoorwayCrossing(Vector3 from, Vector3 to)
    {
        foreach (var (middle, along, halfWidth) in Doorways)
        {
            if (MathF.Abs(from.Y - middle.Y) > 1.2f && MathF.Abs(to.Y - middle.Y) > 1.2f) continue;
            var across = new Vector3(along.Z, 0f, -along.X);
            var a = Vector3.Dot(from - middle, across);
            var b = Vector3.Dot(to - middle, across);
            if (a * b > 0f || MathF.Abs(a - b) < 1e-4f) continue;
            var t = a / (a - b);
            var crossing = from + (to - from) * t;
            if (MathF.Abs(Vector3.Dot(crossing - middle, along)) > halfWidth + 0.3f) continue;
            var side = MathF.Sign(a);
            _corners.Add(middle + across * (side * 0.6f));
            _corners.Add(middle - across * (side * 0.6f));
        }
    }

    /// <summary>
    /// Walks to a point from which <paramref name="target"/> can be seen and reached, aims, and taps it once the
    /// crosshair is on it; from another point when something else is in the way, and at last crouched.
    /// </summary>
    public void ApproachAndTap(GameObject target, float reach)
    {
        _tried.Clear();
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var here = Position + new Vector3(0, 0.8f, 0);
            var close = Vector3.Distance(Position, target.Transform.Position) <= reach - 0.4f && Sees(here, target);
            if (attempt > 0 || !close)
            {
                var spot = StandingPoint(target, reach, _tried);
                _tried.Add(spot);
                GoTo(spot);
            }

            var crouch = attempt == 3 && VariblesGlobal.PositionUP;
            if (crouch) Press(Tarrowdeep.Game.scenes.hud.LevelHud.CrouchButtonName);
            if (AimAt(target))
            {
                Tap(target);
                if (crouch && InLevel) StandUp();
                return;
            }

            if (crouch) StandUp();
            Say($"something is in the way of {target.Name}: another spot");
        }

        throw new BotStuckException($"could not get the crosshair on {target.Name}");
    }

    /// <summary>Turns until the crosshair rests on the object (or one of its parts); false if it never does.</summary>
    public bool AimAt(GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        var centre = box != null ? target.Transform.TransformPoint(box.Center) : target.Transform.Position;
        for (var i = 0; i < 4; i++)
        {
            _walker.LookAt(centre);
            var picked = Scene.WorldPicker?.Pick(_host.InputState.ScreenSize * 0.5f);
            for (var t = picked?.Transform; t != null; t = t.Parent)
            {
                if (t.GameObject == target) return true;
            }
        }

        return false;
    }

    private void StandUp()
    {
        Press(Tarrowdeep.Game.scenes.hud.LevelHud.StandButtonName);
        Wait(30);
    }

    /// <summary>Aims the crosshair at the object and taps it: press, one frame, release.</summary>
    public void Tap(GameObject target)
    {
        DismissPanels();
        _walker.Tap(target);
        if (!InLevel)
        {
            Say($"tapped {target.Name}: the level is over, now in {Scene.Name}");
            return;
        }

        if (IsLeaf(target)) WorldChanged();
        Say($"tapped {target.Name} holding \"{Held}\" (crosshair on {Scene.WorldPicker?.Pick(_host.InputState.ScreenSize * 0.5f)?.Name}, {Vector3.Distance(Position, target.Transform.Position):0.0} away)");
    }

    /// <summary>Presses and releases an on-screen button of the HUD.</summary>
    public void Press(string button)
    {
        DismissPanels();
        PressNow(button);
    }

    /// <summary>Closes what pops up over the level and would take the next tap: the safe zone's rating request.</summary>
    public void DismissPanels()
    {
        if (Scene.Find("PanelSafeZone") == null) return;
        Say("close the rating request");
        PressNow("BtnCloseRate");
    }

    private void PressNow(string button)
    {
        // A press on a HUD button also reaches the world behind it: look up first, so no item lies behind the button.
        _walker.Turn(0f, 70f);
        var rect = Scene.Find(button)?.GetComponent<RectTransform>() ?? throw new BotStuckException($"no button {button}");
        var centre = rect.ScreenRect.Centre;
        _host.InputState.QueuePointerDown(1, centre);
        _walker.Frames(1);
        _host.InputState.QueuePointerUp(1, centre);
        _walker.Frames(3);
        Say($"pressed {button}: standing {VariblesGlobal.PositionUP}, at {Position}");
    }

    /// <summary>The nearest active object of that name, or null.</summary>
    public GameObject? Nearest(string name)
    {
        GameObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in Scene.AllObjects)
        {
            if (candidate.Name != name || !candidate.ActiveInHierarchy || candidate.IsDestroyed) continue;
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, Position);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = candidate;
        }

        return best;
    }

    public GameObject Named(string name) => Nearest(name) ?? throw new BotStuckException($"no \"{name}\" in {Scene.Name}");

    /// <summary>Goes where a marker point can be seen from within <paramref name="distance"/>, to see what lies there.</summary>
    public void LookOver(Vector3 point, float distance)
    {
        var probe = Scene.CreateObject("probe");
        // Just above the surface the marker rests on, where an item would be seen.
        probe.Transform.Position = point + new Vector3(0f, 0.12f, 0f);
        try
        {
            var eye = Position + new Vector3(0f, 0.8f, 0f);
            if (Vector3.Distance(eye, point) > distance || !Sees(eye, probe)) GoTo(StandingPoint(probe, distance));
        }
        catch (BotStuckException) when (Vector3.Distance(Position, point) < distance + 0.5f)
        {
            // Close enough to see what lies there; something in the way kept the bot from the spot it chose.
        }
        finally
        {
            Component.Destroy(probe);
        }
    }

    /// <summary>The item lying at a marker point, if any.</summary>
    public GameObject? ItemAt(Vector3 point)
    {
        foreach (var candidate in Scene.AllObjects)
        {
            if (!candidate.ActiveInHierarchy || candidate.GetComponent<HandItem>() == null) continue;
            if (Vector3.Distance(candidate.Transform.Position, point) < 0.6f) return candidate;
        }

        return null;
    }

    /// <summary>What the hand holds once the item is taken.</summary>
    public static string Slot(GameObject item) => item.GetComponent<HandItem>()?.SlotName ?? item.Name;

    /// <summary>
    /// A point on the mesh within reach of the object from which the eye sees it, the nearest by path: points on
    /// rings around it, each moved onto the mesh.
    /// </summary>
    public Vector3 StandingPoint(GameObject target, float reach, List<Vector3>? avoid = null)
    {
        var mesh = Mesh;
        var at = target.Transform.Position;
        _offMesh = _tooFar = _unseen = _noPath = 0;
        var best = Vector3.Zero;
        var bestLength = float.MaxValue;
        var feet = Feet;
        for (var ring = 0.6f; ring < reach; ring += 0.5f)
        {
            _candidates.Clear();
            for (var angle = 0; angle < 360; angle += 20)
            {
                var a = angle * EulerMath.DegToRad;
                var probe = at + new Vector3(MathF.Cos(a) * ring, 0f, MathF.Sin(a) * ring);
                if (!mesh.FindNearest(probe with { Y = probe.Y - 0.5f }, 2.5f, out var onMesh, out _)) { _offMesh++; continue; }
                if (Vector3.Distance(onMesh + new Vector3(0, 0.9f, 0), at) > reach - 0.3f) { _tooFar++; continue; }
                if (avoid != null && avoid.Any(a => Vector3.Distance(a, onMesh) < 0.6f)) continue;
                _candidates.Add(onMesh);
            }

            // A path is never shorter than the straight line: nearest first, and stop once the line is longer than the best path.
            _candidates.Sort((a, b) => Vector3.DistanceSquared(a, feet).CompareTo(Vector3.DistanceSquared(b, feet)));
            foreach (var onMesh in _candidates)
            {
                if (Vector3.Distance(onMesh, feet) >= bestLength) break;
                if (!Sees(onMesh + new Vector3(0, EyeHeight, 0), target)) { _unseen++; continue; }
                if (!mesh.FindPath(feet, onMesh, _path)) { _noPath++; continue; }
                var length = _path.Length;
                if (length >= bestLength) continue;
                bestLength = length;
                best = onMesh;
            }

            if (bestLength < float.MaxValue) return best;
        }

        throw new BotStuckException($"nowhere to stand to reach {target.Name} at {at} from {Feet} (on the mesh {mesh.FindNearest(Feet, 1f, out _, out _)}; off the mesh {_offMesh}, too far {_tooFar}, unseen {_unseen}, no path {_noPath})");
    }

    /// <summary>The first solid thing on the line from the eye to the object's middle is the object (or one of its parts).</summary>
    public bool Sees(Vector3 eye, GameObject target)
    {
        var box = target.GetComponent<BoxCollider>();
        var centre = box != null ? target.Transform.TransformPoint(box.Center) : target.Transform.Position;
        var to = centre - eye;
        var distance = to.Length();
        if (distance < 0.01f) return true;
        if (!Physics.Raycast(eye, to / distance, out var hit, distance + 0.2f, QueryTriggerInteraction.Ignore)) return true;
        if (hit.GameObject.Tag == "Player") return true;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == target) return true;
        }

        if (box != null) return false;
        // A bare point (a marker): something right at it, as an item lying there, is seen there too.
        return hit.Distance >= distance - 0.05f || Vector3.Distance(hit.Point, centre) < 0.5f;
    }

    private void Steer(Vector3 point)
    {
        var limit = 240 + (int)(HouseWalker.Horizontal(Position, point) * MaxFramesPerMetre);
        var frames = 0;
        var lastCheck = Position;
        var dodges = 0;
        while (InLevel && HouseWalker.Horizontal(Position, point) > Reached)
        {
            if (++frames > limit)
            {
                Release();
                var around = new List<Collider>();
                Scene.GetSystem<PhysicsWorld>().OverlapSphere(Position + Player.Transform.Forward * 0.3f, 0.45f, around);
                var names = string.Join(", ", around.Where(c => c.GameObject != Player && !c.IsTrigger).Select(c => c.GameObject.Name).Distinct());
                throw new BotStuckException($"stuck at {Position} on the way to {point} (turn {YawTo(point):0}, popup {Scene.Find("infobox") != null}, paused {VariblesGlobal.PauseGame}), against {names}");
            }

            // A panel that pops up on the way (the safe zone's rating request) takes the mouse: close it first.
            if (frames % 10 == 0 && Scene.Find("PanelSafeZone") != null)
            {
                Release();
                DismissPanels();
            }

            // No headway for half a second: something the mesh does not know (an open door's leaf) is in the way. Step aside.
            if (frames % 30 == 0)
            {
                if (HouseWalker.Horizontal(Position, lastCheck) < 0.3f && dodges < 6) Dodge(dodges++);
                lastCheck = Position;
            }

            var yaw = YawTo(point);
            _host.InputState.SetJoystick(MathF.Abs(yaw) > 35f ? Vector2.Zero : new Vector2(0, 1));
            _walker.Turn(Math.Clamp(yaw, -15f, 15f));
        }
    }

    /// <summary>Backs off and sidesteps, to the right and to the left in turn, each time a little longer.</summary>
    private void Dodge(int attempt)
    {
        var side = attempt % 2 == 0 ? 1f : -1f;
        Say($"blocked at {Position}: step aside");
        _host.InputState.SetJoystick(new Vector2(0f, -1f));
        _walker.Frames(8);
        _host.InputState.SetJoystick(new Vector2(side, 0f));
        _walker.Frames(12 + attempt * 6);
        _host.InputState.SetJoystick(Vector2.Zero);
    }

    private void Release()
    {
        _host.InputState.SetJoystick(Vector2.Zero);
        _walker.Frames(2);
    }

    private float YawTo(Vector3 point)
    {
        var to = point - Position;
        var forward = Player.Transform.Forward;
        var delta = (MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z)) * EulerMath.RadToDeg;
        while (delta > 180f) delta -= 360f;
        while (delta < -180f) delta += 360f;
        return delta;
    }
}
