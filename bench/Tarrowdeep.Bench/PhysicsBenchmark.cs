/*
 * Times ray casts, controller moves, physics steps, navigation bakes and path queries on headless
 * scenes, and prints medians and 99th percentiles, or the best time for a bake. Run loads one box
 * house and shares it between the ray, controller and path measurements, while the step and bake
 * measurements load hosts of their own. Except for the bakes, each measurement first warms its
 * work up by the clock, then takes a timestamp on either side of a single call and gives both to a
 * FrameStats. Rays and path ends come from generators with fixed seeds, so the measured queries
 * repeat from run to run.
 */
using System.Diagnostics;
using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.village;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>Ray casts, controller moves, the physics step, navigation bakes and paths in the test house and village.</summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Rays = 20_000;
    private const int Moves = 5_000;
    private const int StepFrames = 1_500;
    /// <summary>
    /// Counts paths found, not queries tried: MeasurePaths stops after four times as many attempts,
    /// 8,000, even if fewer were found.
    /// </summary>
    private const int Paths = 2_000;
    private const int WarmUpMilliseconds = 600;

    public string Name => "physics";

    public string Description => "rays, controller moves, physics step, navigation bake and paths in the test scenes";

    public int Run(string[] args)
    {
        var host = new HeadlessHost(new GameHostOptions { Seed = 1 });
        host.LoadSceneNow("house", BoxHouseScene.Build);
        host.StepFrames(2);
        var physics = host.Scene!.GetSystem<PhysicsWorld>();
        FrameStats.Print("house_colliders", physics.Colliders.Count, "count");
        MeasureRays(physics);
        MeasureController(host);
        MeasureStep();
        MeasureBakes();
        MeasurePaths(host.Scene.GetSystem<NavMeshSystem>().Mesh);
        return 0;
    }

    private static void MeasureRays(PhysicsWorld physics)
    {
        // The warm-up has its own generator because it runs by the clock and draws a varying
        // number of values; sharing one would change the measured rays from run to run.
        var warmup = new Random(4);
        WarmUp(() => physics.Raycast(RandomRayOrigin(warmup), RandomRayDirection(warmup), out _));
        var random = new Random(5);
        var stats = new FrameStats(Rays);
        for (var i = 0; i < Rays; i++)
        {
            // Origin and direction are drawn before the first timestamp, so that the random
            // numbers are not part of the ray's time.
            var origin = RandomRayOrigin(random);
            var direction = RandomRayDirection(random);
            var start = Stopwatch.GetTimestamp();
            physics.Raycast(origin, direction, out _);
            stats.Add(start, Stopwatch.GetTimestamp());
        }

        FrameStats.Print("ray_us_p50", stats.Percentile(50), "us");
        FrameStats.Print("ray_us_p99", stats.Percentile(99), "us");
    }

    private static Vector3 RandomRayOrigin(Random random) =>
        new(Next(random, 0.5f, 19.5f), Next(random, 0.2f, 5.5f), Next(random, 0.5f, 13.5f));

    /// <summary>
    /// The direction is not normalised here: its length varies and reaches at most 1.5, the root of
    /// 1 + 0.25 + 1. The vertical range is half the others, so rays tend towards the horizontal.
    /// </summary>
    private static Vector3 RandomRayDirection(Random random) =>
        new(Next(random, -1, 1), Next(random, -0.5f, 0.5f), Next(random, -1, 1));

    private static void MeasureController(HeadlessHost host)
    {
        var player = host.Scene!.CreateObject("FPSController");
        player.Transform.Position = new Vector3(12f, 0.95f, 10f);
        var controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.3f;
        controller.Height = 1.8f;
        // Runs on from the warm-up into the measurement, so the walk continues along its curve
        // instead of jumping back to its start. The stretch measured therefore depends on how many
        // moves the warm-up managed.
        var moves = 0;
        WarmUp(() => controller.Move(WalkStep(moves++)));
        var stats = new FrameStats(Moves);
        for (var i = 0; i < Moves; i++)
        {
            var move = WalkStep(moves++);
            var start = Stopwatch.GetTimestamp();
            controller.Move(move);
            stats.Add(start, Stopwatch.GetTimestamp());
        }

        FrameStats.Print("controller_move_us_p50", stats.Percentile(50), "us");
        FrameStats.Print("controller_move_us_p99", stats.Percentile(99), "us");
        // The house is shared with the measurements in Run, so the player added here is taken out
        // again and a frame stepped before returning.
        Component.Destroy(player);
        host.StepFrames(1);
    }

    /// <summary>A wandering walk with gravity, one fixed step's worth of motion.</summary>
    private static Vector3 WalkStep(int i)
    {
        // The two axes turn at different rates, so the walk wanders instead of repeating one
        // circle. Step 0 is (0.1, -0.2, 0); at step 157 the angle is 1.57, which gives about (0,
        // -0.2, 0.089).
        var angle = i * 0.01f;
        return new Vector3(MathF.Cos(angle) * 0.1f, -0.2f, MathF.Sin(angle * 1.3f) * 0.1f);
    }

    /// <summary>The house with 10 awake bodies, 30 triggers, a walking controller and three agents.</summary>
    private static void MeasureStep()
    {
        var host = new HeadlessHost(new GameHostOptions { Seed = 1 });
        var bodies = new List<Rigidbody>();
        host.LoadSceneNow("house", scene =>
        {
            BoxHouseScene.Build(scene);
            for (var i = 0; i < 30; i++)
            {
                // Three rows of ten zones, with the third row raised by 3. Zone 23 is column 3 of
                // row 2, so it stands at (7, 4, 10).
                var zone = Primitives.Box(scene, "zone" + i, new Vector3(1 + (i % 10) * 2f, 1f + (i / 10 == 2 ? 3f : 0f), 1 + (i / 10) * 4.5f), new Vector3(1.5f, 2, 1.5f), trigger: true);
                zone.AddComponent<TriggerCounter>();
            }

            for (var i = 0; i < 10; i++)
            {
                // Two rows of five, each crate starting 0.2 higher than the one before. Crate 7 is
                // column 2 of row 1, so it starts at (13, 2.9, 11.5).
                var crate = Primitives.Box(scene, "crate" + i, new Vector3(10 + (i % 5) * 1.5f, 1.5f + i * 0.2f, 10 + (i / 5) * 1.5f), new Vector3(0.4f, 0.4f, 0.4f));
                bodies.Add(crate.AddComponent<Rigidbody>());
            }

            var player = scene.CreateObject("FPSController");
            player.Tag = "Player";
            player.Transform.Position = new Vector3(12f, 0.95f, 10f);
            var controller = player.AddComponent<CharacterController>();
            controller.Radius = 0.3f;
            controller.Height = 1.8f;
            player.AddComponent<BenchWalker>();
            for (var i = 0; i < 3; i++)
            {
                var enemy = scene.CreateObject("enemy" + i);
                enemy.Tag = "Bot";
                enemy.Transform.Position = BoxHouseScene.RoomPoints[i];
                var capsule = enemy.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Height = 1.8f;
                // Half the height of 1.8, so the capsule's foot is at the object's origin, which
                // is the room point itself.
                capsule.Center = new Vector3(0, 0.9f, 0);
                enemy.AddComponent<NavMeshAgent>();
                enemy.AddComponent<BenchPatrol>().Index = i;
            }
        });
        // 120 frames of 0.02 s give the scene 2.4 simulated seconds to get going before any
        // timing.
        host.StepFrames(120, 0.02f);
        var physics = host.Scene!.GetSystem<PhysicsWorld>();
        // One count for warm-up and measurement, so the shoves in StepFrame keep their rhythm from
        // one to the other.
        var frame = 0;
        WarmUp(() => StepFrame(host, physics, bodies, frame++));
        var stats = new FrameStats(StepFrames);
        var allocated = 0L;
        for (var i = 0; i < StepFrames; i++)
        {
            // Allocation is counted around the whole StepFrame, so it includes the host's frame
            // and the shove, while the time covers the extra physics step alone. Only this
            // thread's allocations are counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var (start, end) = StepFrame(host, physics, bodies, frame++);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            stats.Add(start, end);
        }

        // The step's times depend on how many bodies are moving, so the number still awake after
        // the last frame is printed beside them.
        var awake = 0;
        for (var i = 0; i < bodies.Count; i++) awake += bodies[i].IsSleeping ? 0 : 1;
        FrameStats.Print("physics_step_us_p50", stats.Percentile(50), "us");
        FrameStats.Print("physics_step_us_p99", stats.Percentile(99), "us");
        FrameStats.Print("physics_awake_bodies_at_end", awake, "count");
        FrameStats.Print("physics_alloc_bytes_per_frame", (double)allocated / StepFrames, "bytes");
    }

    /// <summary>
    /// One frame as in play, then the world's own step timed alone; the bodies get a shove every half second.
    /// Returns the timestamps around that step.
    /// </summary>
    private static (long Start, long End) StepFrame(HeadlessHost host, PhysicsWorld physics, List<Rigidbody> bodies, int frame)
    {
        // 25 frames of 0.02 s make the half second, and frame 0 shoves too. The sideways part has
        // a length of 40 and turns by one radian from body to body, so the crates are pushed in
        // different directions.
        if (frame % 25 == 0)
        {
            for (var i = 0; i < bodies.Count; i++) bodies[i].AddForce(new Vector3(0, 250f, 0) + new Vector3(MathF.Sin(frame + i), 0, MathF.Cos(frame + i)) * 40f);
        }

        host.Step(0.02f);
        var start = Stopwatch.GetTimestamp();
        // This comes on top of the host's frame, so the world moves on by a further 0.02 s each
        // time.
        physics.FixedStep(0.02f);
        return (start, Stopwatch.GetTimestamp());
    }

    /// <summary>
    /// Runs the work until the runtime has compiled it fully: tiered compilation runs a method's first calls
    /// unoptimised and recompiles it only after a quiet spell, so without this the first figures measure the
    /// compiler rather than the physics. A game that has played for a second runs the optimised code.
    /// </summary>
    private static void WarmUp(Action work)
    {
        // The clock is read only between calls, so a call that has begun is finished and the
        // number of calls differs between runs. Work passed in must not advance state that the
        // measured part needs at a fixed value.
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < WarmUpMilliseconds) work();
    }

    private static void MeasureBakes()
    {
        FrameStats.Print("nav_bake_house_ms", BakeMilliseconds(BoxHouseScene.Build, new NavMeshSettings()), "ms");
        // The real house of chapter one, and the real village of chapter two, with the game's content so their level starts find what they spawn.
        FrameStats.Print("nav_bake_game_ms", BakeMilliseconds((scene => new HouseScene().Build(scene)), new NavMeshSettings(), GameContent.Register), "ms");
        FrameStats.Print("nav_bake_village_ms", BakeMilliseconds((scene => new VillageScene().Build(scene)), VillageScene.NavSettings, GameContent.Register), "ms");
    }

    private static double BakeMilliseconds(Action<Scene> build, NavMeshSettings settings, Action<ContentRegistry>? content = null)
    {
        var host = new HeadlessHost(new GameHostOptions { Seed = 1, RegisterContent = content });
        host.LoadSceneNow("bake", build);
        var system = host.Scene!.GetSystem<NavMeshSystem>();
        // Set before the loop, since the timed rebakes are meant to run with these settings rather
        // than those the scene loaded with.
        system.Settings = settings;
        // The fastest of four bakes is kept, so that a first bake slowed by compilation, or one
        // interrupted by the system, does not set the figure. This stands in for the warm-up the
        // other measurements use.
        var best = double.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            var watch = Stopwatch.StartNew();
            system.Rebake();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }

        return best;
    }

    private static void MeasurePaths(NavMesh mesh)
    {
        var warmup = new Random(8);
        // One path object is refilled by the queries, warm-up included, so creating it is not part
        // of their time.
        var path = new NavPath();
        var points = BoxHouseScene.RoomPoints;
        WarmUp(() => mesh.FindPath(RandomRoomPoint(warmup, points), RandomRoomPoint(warmup, points), path));
        var random = new Random(9);
        var stats = new FrameStats(Paths);
        var found = 0;
        // Failed queries are skipped, so the percentiles describe found paths only. The limit on
        // attempts ends the loop when too few pairs can be joined, and the figures then rest on
        // fewer than 2,000 samples.
        for (var i = 0; found < Paths && i < Paths * 4; i++)
        {
            var a = RandomRoomPoint(random, points);
            var b = RandomRoomPoint(random, points);
            var start = Stopwatch.GetTimestamp();
            var ok = mesh.FindPath(a, b, path);
            var end = Stopwatch.GetTimestamp();
            if (!ok) continue;
            stats.Add(start, end);
            found++;
        }

        FrameStats.Print("nav_areas_house", mesh.AreaCount, "count");
        FrameStats.Print("nav_path_us_p50", stats.Percentile(50), "us");
        FrameStats.Print("nav_path_us_p99", stats.Percentile(99), "us");
    }

    /// <summary>
    /// Shifts the room's point by up to 1 along x and z and keeps its height. Start and end are
    /// drawn independently, so both may fall in the same room and give a short path.
    /// </summary>
    private static Vector3 RandomRoomPoint(Random random, Vector3[] points) =>
        points[random.Next(points.Length)] + new Vector3(Next(random, -1, 1), 0, Next(random, -1, 1));

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>
    /// Gives each zone a component that handles entering, so the measured house has listeners and
    /// not just bare triggers.
    /// </summary>
    private sealed class TriggerCounter : Component
    {
        public int Entries { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Entries++;
    }

    /// <summary>Walks the controller in a slow circle, as a player would, one move per fixed step.</summary>
    private sealed class BenchWalker : Component
    {
        private float _angle;

        protected override void FixedUpdate()
        {
            // Half a radian per second at a speed of 3 makes a circle of radius 6, closed in about
            // 12.6 s when nothing blocks the way. The downward 10 presses the controller to the
            // floor.
            _angle += Time.FixedDeltaTime * 0.5f;
            var controller = GameObject.GetComponent<CharacterController>()!;
            controller.Move(new Vector3(MathF.Cos(_angle) * 3f, -10f, MathF.Sin(_angle) * 3f) * Time.FixedDeltaTime);
        }
    }

    /// <summary>Sends an agent from room to room.</summary>
    private sealed class BenchPatrol : Component
    {
        private int _target;

        public int Index { get; set; }

        protected override void Update()
        {
            var agent = GameObject.GetComponent<NavMeshAgent>()!;
            // Keeps walking until within 0.1 of the goal. An agent without a path falls through
            // and is given the next room.
            if (agent.HasPath && agent.RemainingDistance > 0.1f) return;
            // The stride depends on Index, so the agents take different routes: Index 0 moves on
            // by 3 rooms, Index 2 by 5. The remainder keeps the result inside the array.
            _target = (_target + Index + 3) % BoxHouseScene.RoomPoints.Length;
            agent.SetDestination(BoxHouseScene.RoomPoints[_target]);
        }
    }
}
