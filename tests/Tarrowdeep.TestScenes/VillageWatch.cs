using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.figures;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// What a careful player keeps an eye on in the village: where the dog and the old couple stand, which way they
/// look, and where the dog runs next (its goal, and at the end of a pause any point of its rounds). It answers
/// whether a player at a spot would be seen, now or in the next moments, by the enemies' own sight rules (range,
/// cone, the all-round reach, a clear line), and never changes anything.
/// </summary>
public sealed class VillageWatch(EscapeBot bot)
{
    /// <summary>The dog runs 9 a second: a little beyond its sight is still within it a moment later.</summary>
    private const float DogMargin = 1f;

    /// <summary>A pause this close to its end may send the dog to any point of its rounds.</summary>
    private const float PauseEnding = 1.5f;

    private const float AimHeight = 1.72f;

    private readonly List<Vector3> _dogEyes = new();

    public DogGrandpa? Dog => bot.Scene.Find(DogGrandpa.ObjectName)?.GetComponent<DogGrandpa>();

    private HumanPa? Grandfather => bot.Scene.Find(EnemyRig.GrandfatherName)?.GetComponent<HumanPa>();

    private HumanMa? Grandmother => bot.Scene.Find(EnemyRig.GrandmotherName)?.GetComponent<HumanMa>();

    /// <summary>The dog cannot see at all: it eats, or lies stunned.</summary>
    public bool DogBlind => Dog is { } dog && (dog.State == DogGrandpa.StateEating && dog.TimerEat > 2f || dog.State == EnemyController.StateStunned && dog.TimerDie > 1f);

    /// <summary>True when an enemy would see a player at <paramref name="feet"/> now or in the next moments.</summary>
    public bool SeenSoon(Vector3 feet) => Seen(feet, soon: true);

    private bool Seen(Vector3 feet, bool soon)
    {
        if (VariblesGlobal.GameMode < 1) return false;
        var target = feet + new Vector3(0f, AimHeight, 0f);
        if (Dog is { } dog && !DogBlind)
        {
            _dogEyes.Clear();
            _dogEyes.Add(dog.Transform.Position);
            if (soon)
            {
                _dogEyes.Add(DogGrandpa.PositionGo);
                if (dog.State == DogGrandpa.StatePause && dog.TimerSearch < PauseEnding) AddRounds();
            }

            foreach (var eye in _dogEyes)
            {
                if (Sees(eye, dog.Transform.Forward, dog.AngleSee, DogGrandpa.SightRangeAllRound, target, EnemyController.SightRange + (soon ? DogMargin : 0f))) return true;
            }
        }

        if (Grandfather is { } pa && pa.State != EnemyController.StateStunned && Sees(pa.Transform.Position, pa.Transform.Forward, pa.AngleSee, EnemyController.SightRangeAllRound, target, EnemyController.SightRange)) return true;
        if (Grandmother is { } ma && ma.State != EnemyController.StateStunned && Sees(ma.Transform.Position, ma.Transform.Forward, ma.AngleSee, EnemyController.SightRangeAllRound, target, EnemyController.SightRange)) return true;
        return false;
    }

    private void AddRounds()
    {
        _dogEyes.Add(DogPos0);
        _dogEyes.Add(DogPos1);
        var locked = bot.Scene.Find(DogGrandpa.DarkDoorName)?.GetComponent<Door>()?.Lock ?? false;
        if (!locked)
        {
            _dogEyes.Add(DogPos2);
            _dogEyes.Add(DogPos3);
        }

        if (bot.Held == WoodGM.Slot) _dogEyes.Add(DogPos3);
        if (bot.Held == canoePaddle.Slot) _dogEyes.Add(DogPos2);
    }

    /// <summary>The enemies' sight test, for a player standing at the target: range, cone or all-round reach, and a clear line.</summary>
    private bool Sees(Vector3 at, Vector3 forward, float angle, float allRound, Vector3 target, float range)
    {
        var distance = Vector3.Distance(target - new Vector3(0f, 0.8f, 0f), at);
        if (distance > range) return false;
        var flat = new Vector3(target.X - at.X, 0f, target.Z - at.Z);
        if (angle <= 180f && EnemyController.UnsignedAngle(flat, forward) >= angle && distance > allRound) return false;
        var eye = at + new Vector3(0f, EnemyController.EyeHeight, 0f);
        var to = target - eye;
        var length = to.Length();
        if (length < 0.01f) return true;
        if (!Physics.Raycast(eye, to / length, out var hit, length, QueryTriggerInteraction.Ignore)) return true;
        if (hit.Distance >= length - 0.4f) return true;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == bot.Player) return true;
        }

        return false;
    }
}
