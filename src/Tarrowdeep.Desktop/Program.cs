/*
 * Chooses what the process does from its arguments: a display probe, an argument error, the help
 * text, a headless replay, or the windowed app once the display checks have passed. The exit code
 * is 2 for bad arguments and 1 when no usable display is found; otherwise it comes from the chosen
 * path, with 0 for help.
 */
namespace Tarrowdeep.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Tested before Parse and only as the sole argument; with anything beside it, the option
        // goes to Parse like the rest.
        if (args.Length == 1 && args[0] == DisplayCheck.ProbeOption) return DisplayCheck.Probe();
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine("tarrowdeep: " + error + " (see --help)");
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            Console.WriteLine("Scenes: " + string.Join(", ", DesktopOptions.SceneNames()));
            return 0;
        }

        // A headless replay opens no window and needs no display.
        if (options.Headless) return Replays.DesktopReplays.RunHeadless(options.Replay!);

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("tarrowdeep: no display to open a window on (DISPLAY is not set); run it on a desktop or under xvfb-run.");
            return 1;
        }

        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine("tarrowdeep: " + problem);
            return 1;
        }

        using var app = new DesktopApp(options);
        return app.Run();
    }
}
