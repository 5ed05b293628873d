using System.Globalization;
using System.Numerics;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.TestScenes;

namespace Tarrowdeep.Bench;

/// <summary>
/// Stands the player at chosen spots of the house and saves what he sees, with the frame's mean brightness: the
/// cellar with the axe while its lamp is lit and while it is out, and the living room watched for 20 seconds.
/// "house-look --out DIR".
/// </summary>
public sealed class HouseLook : IBenchmark
{
    public string Name => "house-look";

    public string Description => "--out DIR: screenshots of the cellar (lamp lit and out) and of a room watched for 20 s, with brightness";

    public int Run(string[] args)
    {
        var output = args.Length == 2 && args[0] == "--out" ? Path.GetFullPath(args[1]) : Path.GetFullPath("house-look");
        if (!HouseWindow.HasDisplay) return HouseWindow.RunUnderXvfb(Name, "--out", output);
        Directory.CreateDirectory(output);
        using var window = HouseWindow.Open(seed: 3);
        if (window == null) return 1;
        var walker = new HouseWalker(window.Host, () => window.Frame());
        // A first step cuts the chapter's intro short, as a player's would: its bars and title card stay out of the pictures.
        window.Host.InputState.SetJoystick(new Vector2(0f, 0.5f));
        walker.Frames(2);
        window.Host.InputState.SetJoystick(Vector2.Zero);
        // The old couple stay out of the pictures: a catch would end the watch.
        foreach (var enemy in new[] { "GrandMA", "GrandPA" }) window.Host.Scene!.Find(enemy)?.SetActive(false);
        walker.Frames(30);

        void StandAt(Vector3 feet, Vector3 lookAt)
        {
            var player = walker.Player;
            var controller = player.GetComponent<CharacterController>()!;
            controller.Enabled = false;
            player.Transform.Position = feet + new Vector3(0, PlayerRig.Height / 2f, 0);
            controller.Enabled = true;
            walker.Frames(5);
            walker.LookAt(lookAt);
        }

        void Shot(string name)
        {
            window.Frame(Path.Combine(output, name + ".png"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: brightness {window.LastBrightness:0.0} of 255"));
        }

        // The cellar, looking across at the axe by the wall, then into the workshop and at the grate.
        StandAt(new Vector3(8.6f, -3.2f, 9.0f), new Vector3(10.6f, -2.9f, 3.0f));
        for (var second = 0; second < 8; second++)
        {
            Shot($"cellar-axe-{second}s");
            walker.Frames(60);
        }

        StandAt(new Vector3(12.0f, -3.2f, 9.0f), new Vector3(14.2f, -2.4f, 13.3f));
        Shot("workshop");
        // Rooms with no lamp of their own until they were given one: the far end of the upper hall, the laundry.
        StandAt(new Vector3(8.5f, 3.2f, 7.5f), new Vector3(8.0f, 3.3f, 0.9f));
        Shot("upper-hall-end");
        StandAt(new Vector3(12.0f, 0f, 5.3f), new Vector3(14.5f, 0.1f, 3.0f));
        Shot("laundry");
        // The living room, watched for 20 seconds.
        StandAt(new Vector3(4.5f, 0f, 8.5f), new Vector3(0.5f, 1.0f, 11.0f));
        for (var second = 0; second <= 20; second++)
        {
            Shot($"living-room-{second:00}s");
            walker.Frames(60);
        }

        return 0;
    }
}
