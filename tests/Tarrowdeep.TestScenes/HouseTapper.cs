using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Hosting;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.UI;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// Carries the player from one place to the next in the real house and taps things there as a player would: it
/// finds a spot on the floor near the thing (on the navigation mesh, the spots nearest the side he comes from
/// first), stands him there, turns the view with the look field until the crosshair is on it, and taps through
/// the host's pointer path.
/// </summary>
public sealed class HouseTapper
{
    private const float EyeAboveFeet = 0.95f;

    private readonly GameHost _host;
    private readonly NavMesh _mesh;

    public HouseTapper(GameHost host, HouseWalker walker)
    {
        _host = host;
        Walker = walker;
        _mesh = host.Scene!.GetSystem<NavMeshSystem>().Mesh;
    }

    public HouseWalker Walker { get; }

    private Scene Scene => _host.Scene!;

    public GameObject Get(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no active \"{name}\"");

    /// <summary>Stands the player with his feet on <paramref name="feet"/> and lets the landing settle.</summary>
    public void StandAt(Vector3 feet)
    {
        Walker.Player.Transform.Position = feet + new Vector3(0f, EyeAboveFeet, 0f);
        // Let the landing bob settle, so that a small target stays under the crosshair.
        Walker.Frames(30);
    }

    /// <summary>Stands near <paramref name="target"/> where the crosshair reaches it within <paramref name="reach"/>, aimed at it.</summary>
    public void Approach(GameObject target, Vector3? from = null, float reach = 3f)
    {
        var box = target.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"\"{target.Name}\" has no box");
        var aim = target.Transform.TransformPoint(box.Center);
        var spots = new List<Vector3>();
        foreach (var radius in new[] { 0.9f, 1.3f, 1.8f, 2.4f, 0.6f })
        {
            for (var k = 0; k < 16; k++)
            {
                var angle = k * MathF.Tau / 16f;
                var probe = aim + new Vector3(MathF.Cos(angle) * radius, 0.2f, MathF.Sin(angle) * radius);
                if (!_mesh.FindNearest(probe, 0.2f, out var floor, out _)) continue;
                if (floor.Y > aim.Y + 0.5f || floor.Y < aim.Y - 2.4f) continue;
                if (Vector3.Distance(floor + new Vector3(0, EyeAboveFeet, 0), target.Transform.Position) > reach - 0.15f) continue;
                spots.Add(floor);
            }
        }

        if (from is { } near) spots.Sort((a, b) => Vector3.DistanceSquared(a, near).CompareTo(Vector3.DistanceSquared(b, near)));
        var centre = _host.InputState.ScreenSize * 0.5f;
        foreach (var spot in spots)
        {
            StandAt(spot);
            DismissRatingRequest();
            Walker.LookAt(aim);
            if (Scene.WorldPicker?.Pick(centre) == target) return;
        }

        throw new InvalidOperationException($"no spot near \"{target.Name}\" at {aim} sees it within {reach}");
    }

    /// <summary>Approaches and taps: press, one frame, release.</summary>
    public void Tap(GameObject target, Vector3? from = null, float reach = 3f)
    {
        Approach(target, from, reach);
        var centre = _host.InputState.ScreenSize * 0.5f;
        _host.InputState.QueuePointerDown(0, centre);
        Walker.Frames(1);
        _host.InputState.QueuePointerUp(0, centre);
        Walker.Frames(3);
    }

    public void Tap(string name, Vector3? from = null, float reach = 3f) => Tap(Get(name), from, reach);

    /// <summary>The attic's safe zone asks for a rating and holds the look meanwhile: close it as a player would.</summary>
    private void DismissRatingRequest()
    {
        if (Scene.Find("PanelSafeZone") == null) return;
        var close = Get("BtnCloseRate").GetComponent<RectTransform>()!.ScreenRect.Centre;
        _host.InputState.QueuePointerDown(1, close);
        Walker.Frames(1);
        _host.InputState.QueuePointerUp(1, close);
        Walker.Frames(3);
    }
}
