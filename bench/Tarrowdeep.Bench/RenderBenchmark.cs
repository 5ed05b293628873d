/*
 * Builds a fixed scene of boxes, lamps and fog, then times two ways of drawing it in a real window
 * and prints the comparison. Run needs a display: without one it starts the same command in a
 * child process under a virtual display and returns that exit code. Otherwise it opens the window
 * and hands over to Measure, which loads the scene through BuildHouse, warms up both drawers,
 * times them in turns and prints the figures. Both drawers read the same RenderWorld, so the scene
 * has to be loaded before either draws.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tarrowdeep.Desktop.Rendering;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Rendering;
using EngineCamera = Tarrowdeep.Engine.Rendering.Camera;
using EngineColor = Tarrowdeep.Engine.Rendering.Color;
using Material = Tarrowdeep.Engine.Rendering.Material;

namespace Tarrowdeep.Bench;

/// <summary>
/// The renderer's cost: a house of 2,000 static boxes with 8 lights and fog in a 1280x720 window, drawn by the
/// engine's renderer (host step included) and by plain Raylib-cs drawing the same merged meshes with the same
/// shader, in alternating rounds in one process. Without a display it runs itself again under xvfb-run.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int BoxCount = 2000;
    private const int WarmupFrames = 120;
    private const int Rounds = 3;
    private const int FramesPerRound = 200;

    /// <summary>
    /// RunUnderXvfb passes this same word to the child process as a literal, so the two have to
    /// change together.
    /// </summary>
    public string Name => "render";

    public string Description => "2,000 static boxes, 8 lights and fog: engine renderer against raw Raylib-cs";

    public int Run(string[] args)
    {
        // Under xvfb-run the child finds DISPLAY set, so it goes past this check instead of
        // starting another child.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return RunUnderXvfb(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Tarrowdeep render benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("render: no window could be opened");
            return 1;
        }

        // Zero means no frame cap; with a cap, both drawers would show the waiting time instead of
        // their own cost.
        Raylib.SetTargetFPS(0);
        try
        {
            // The screenshot is taken only for exactly two arguments with the option first; any
            // other arguments are ignored. Measure disposes its renderer, atlas and raw drawer as
            // it returns, so they are gone before the finally block closes the window.
            return Measure(args.Length == 2 && args[0] == "--screenshot" ? Path.GetFullPath(args[1]) : null);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Measure(string? screenshot)
    {
        var host = new HeadlessHost(new GameHostOptions { Seed = 1 });
        host.InputState.SetScreenSize(new Vector2(Width, Height));
        host.LoadSceneNow("render-bench", BuildHouse);
        var world = host.Scene!.GetSystem<RenderWorld>();
        using var atlas = new Tarrowdeep.Desktop.Fonts.FontAtlas();
        using var renderer = new SceneRenderer(new TextPainter(atlas));
        using var raw = new RawDrawer(world);
        var screen = new Vector2(Width, Height);

        // Both paths run untimed first, so that one-off costs such as JIT compiling stay out of
        // the samples.
        for (var i = 0; i < WarmupFrames; i++)
        {
            EngineFrame(host, renderer, screen);
            raw.Frame();
        }

        var engine = new FrameStats(Rounds * FramesPerRound);
        var plain = new FrameStats(Rounds * FramesPerRound);
        long allocated = 0;
        // Taking turns spreads a change in the machine's speed over both sets of samples, 600
        // frames each.
        for (var round = 0; round < Rounds; round++)
        {
            // Only the engine's loop lies between the two readings, so the raw drawer's
            // allocations are left out, as are those made on other threads.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                EngineFrame(host, renderer, screen);
                engine.Add(start, Stopwatch.GetTimestamp());
            }

            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            for (var i = 0; i < FramesPerRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                raw.Frame();
                plain.Add(start, Stopwatch.GetTimestamp());
            }
        }

        if (screenshot != null)
        {
            // One more engine frame, read back before the swap, to look at what was measured.
            host.Step(HeadlessHost.DefaultFrameTime);
            Raylib.BeginDrawing();
            renderer.Draw(host.Scene, screen);
            // Draws still waiting in the batch are flushed here, since the pixels are read before
            // EndDrawing would do it.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }

        // Samples are in microseconds, hence 1,000,000 / p50 for frames per second: a p50 of 4,000
        // gives 250.
        var p50 = engine.Percentile(50);
        FrameStats.Print("render_fps_p50", 1_000_000.0 / p50, "fps");
        FrameStats.Print("render_frame_ms_p99", engine.Percentile(99) / 1000.0, "ms");
        FrameStats.Print("render_raw_fps_p50", 1_000_000.0 / plain.Percentile(50), "fps");
        // Above 1 the engine's frame is the slower one; its time also holds the host's step.
        FrameStats.Print("render_overhead_ratio", p50 / plain.Percentile(50), "ratio");
        FrameStats.Print("render_alloc_bytes_per_frame", (double)allocated / (Rounds * FramesPerRound), "bytes");
        FrameStats.Print("render_draw_calls", renderer.DrawCalls, "calls");
        return 0;
    }

    private static void EngineFrame(HeadlessHost host, SceneRenderer renderer, Vector2 screen)
    {
        host.Step(HeadlessHost.DefaultFrameTime);
        Raylib.BeginDrawing();
        renderer.Draw(host.Scene, screen);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// A one-storey house of 6 by 6 rooms, 10 units each: floor tiles, wall segments with doorways and furniture,
    /// 2,000 boxes in all, seen from eye height in a doorway; eight lamps.
    /// </summary>
    private static void BuildHouse(Scene scene)
    {
        var world = scene.GetSystem<RenderWorld>();
        world.FogStart = 8f;
        world.FogEnd = 45f;
        var camera = scene.CreateObject("camera");
        camera.Transform.Position = new Vector3(-25.4f, 1.6f, -29f);
        camera.Transform.LookAt(new Vector3(-21f, 1.3f, 25f));
        camera.AddComponent<EngineCamera>().FarPlane = 80f;
        // The fixed seed gives the same furniture on each run, so that runs can be compared.
        var random = new Random(7);
        var count = 0;
        for (var room = 0; room < 36 && count < BoxCount; room++)
        {
            // Rooms fill rows of six from the corner at -30: room 7 is column 1, row 1, with its
            // origin at (-20, 0, -20).
            var origin = new Vector3(-30 + room % 6 * 10, 0, -30 + room / 6 * 10);
            for (var t = 0; t < 16; t++) Box(scene, origin + new Vector3(1.25f + t % 4 * 2.5f, -0.05f, 1.25f + t / 4 * 2.5f), new Vector3(2.5f, 0.1f, 2.5f), TexturePattern.Planks, ref count);
            for (var w = 0; w < 4; w++)
            {
                // Two wall pieces each side of a doorway, and a lintel over it.
                var along = w < 2 ? Vector3.UnitX : Vector3.UnitZ;
                var across = w < 2 ? Vector3.UnitZ : Vector3.UnitX;
                // Even w takes the side at the origin, odd w the one 10 units across. The pieces
                // then cover 0 to 4 and 6 to 10 along it, leaving a doorway 2 wide and 2.2 high
                // under the lintel.
                var start = origin + across * (w % 2 == 0 ? 0f : 10f);
                var thick = along * 0f + across * 0.2f;
                Box(scene, start + along * 2f + Vector3.UnitY * 1.5f, along * 4f + Vector3.UnitY * 3f + thick, TexturePattern.Bricks, ref count);
                Box(scene, start + along * 8f + Vector3.UnitY * 1.5f, along * 4f + Vector3.UnitY * 3f + thick, TexturePattern.Bricks, ref count);
                Box(scene, start + along * 5f + Vector3.UnitY * 2.6f, along * 2f + Vector3.UnitY * 0.8f + thick, TexturePattern.Bricks, ref count);
            }

            // Furniture tops each room up to its share of the total. Multiplying before dividing
            // spreads the remainder: 55 boxes after the first room, 111 after the second, exactly
            // 2,000 after the last.
            while (count < (room + 1) * BoxCount / 36)
            {
                var size = new Vector3(0.3f + (float)random.NextDouble() * 1.2f, 0.3f + (float)random.NextDouble() * 1.4f, 0.3f + (float)random.NextDouble() * 1.2f);
                // Half the height puts the box on the floor. Centres stay 1 to 9 units into the
                // room and no box is wider than 1.5, so none reaches a wall.
                var at = origin + new Vector3(1f + (float)random.NextDouble() * 8f, size.Y * 0.5f, 1f + (float)random.NextDouble() * 8f);
                Box(scene, at, size, (TexturePattern)(count % 7), ref count);
            }
        }

        for (var i = 0; i < 8; i++)
        {
            var lamp = scene.CreateObject("lamp" + i).AddComponent<Light>();
            // Integer division makes two rows of four: x at -25, -10, 5 and 20, z at -25 for the
            // first four and 0 for the rest.
            lamp.Transform.Position = new Vector3(-25 + i % 4 * 15, 2.6f, -25 + i / 4 * 25);
            lamp.Range = 16f;
            lamp.Intensity = 1.5f;
            lamp.Color = new EngineColor(1f, 0.8f - i * 0.05f, 0.6f);
        }
    }

    /// <summary>
    /// The running count names the box and picks its colour before it is raised; BuildHouse relies
    /// on it for each room's quota.
    /// </summary>
    private static void Box(Scene scene, Vector3 centre, Vector3 size, TexturePattern pattern, ref int count)
    {
        var box = scene.CreateObject("box" + count);
        box.Transform.Position = centre;
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Static = true;
        renderer.Material = new Material(new EngineColor(0.4f + count % 5 * 0.1f, 0.35f, 0.3f), pattern);
        count++;
    }

    private static int RunUnderXvfb(string[] args)
    {
        var info = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        // ArgumentList keeps the server's options together as one argument despite their spaces.
        // The virtual screen matches the window's size.
        foreach (var arg in new[] { "-a", "-s", $"-screen 0 {Width}x{Height}x24 -noreset", "dotnet", typeof(RenderBenchmark).Assembly.Location, "render" }) info.ArgumentList.Add(arg);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(info)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("render: no display and no xvfb-run to make one (install xvfb)");
            return 1;
        }
    }
}
