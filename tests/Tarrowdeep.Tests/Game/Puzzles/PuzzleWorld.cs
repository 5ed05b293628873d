using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Game.Items;
using Tarrowdeep.Tests.Support;

namespace Tarrowdeep.Tests.Game.Puzzles;

/// <summary>
/// The item tests' small level with the game's own resources, where the puzzles' sounds are counted instead of
/// played. Taps go through the real pointer path; the player stands where a test puts him.
/// </summary>
public sealed class PuzzleWorld
{
    public static readonly string[] SoundPaths =
    {
        "Sound/doorClose", "Sound/doorOpen", "Sound/SoundDoor2", "Sound/safeclick", "Sound/OpenMetal", "Sound/openCode", "Sound/soundBeep",
        "sound/SoundElectricalReset", "sound/SoundDoorCrash", "Sound/breakwood", "Sound/wallBreak", "Sound/SoundComplete", "Sound/SoundPut",
        "Sound/metalhit",
    };

    private readonly Dictionary<string, int> _heard = new();
    private readonly ItemWorld _world;
    private readonly TestHost _t;

    public PuzzleWorld(TestHost t, Action<Scene> build, string sceneName = "test")
    {
        _t = t;
        foreach (var path in SoundPaths)
        {
            var counted = path;
            _heard[counted] = 0;
            t.Content.RegisterResource(counted, _ => _heard[counted]++);
        }

        _world = new ItemWorld(t, withHand: false, extra: build, sceneName: sceneName);
    }

    public Scene Scene => _world.Scene;

    public GameObject Player => _world.Player;

    /// <summary>How often a sound was spawned; the item world counts the put-down sound itself.</summary>
    public int Heard(string path) => path == "Sound/SoundPut" ? _world.PutSounds : _heard[path];

    public int HeardAll => _heard.Values.Sum() + _world.PutSounds;

    /// <summary>The hint on screen now, or null when no pop-up is up.</summary>
    public string? Hint => Scene.Find("infobox") != null ? VariblesGlobal.infoboxText : null;

    public GameObject Get(string name) => _world.Item(name);

    /// <summary>Puts the player <paramref name="distance"/> from the object's position, on the side of -x.</summary>
    public void StandOff(GameObject target, float distance, Vector3? direction = null)
    {
        Player.Transform.Position = target.Transform.Position - (direction ?? Vector3.UnitX) * distance;
        _t.Frames();
    }

    public void Hold(string item) => VariblesGlobal.SelectObject = item;

    public void Tap(GameObject target) => _world.Tap(target);

    public void Press(GameObject target) => _world.Press(target);

    public void Release(float after = 1f / 60f) => _world.Release(after);

    /// <summary>Lets any pop-up run out, so the next hint can show.</summary>
    public void ClearHint()
    {
        _t.Seconds(5.2f);
    }

    /// <summary>A static box with a collider, the way the level builders make tappable things.</summary>
    public static GameObject Box(Scene scene, string name, Vector3 at, Vector3 size)
    {
        var box = scene.CreateObject(name);
        box.Transform.Position = at;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        box.AddComponent<MeshRenderer>().Mesh = Mesh.Box;
        return box;
    }
}
