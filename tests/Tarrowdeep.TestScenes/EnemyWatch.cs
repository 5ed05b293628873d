using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;

namespace Tarrowdeep.TestScenes;

/// <summary>
/// What the bot knows of one enemy, as a player would: where it was last seen (a clear line from the player's eyes
/// to its head, whichever way he looks) or heard (its footsteps, within their own reach), and whether it is walking.
/// An enemy within earshot that makes no sound is standing where its steps stopped.
/// </summary>
public sealed class EnemyWatch(EscapeBot bot, string name)
{
    private const float HeadHeight = 1.5f;

    /// <summary>True once the enemy has been seen or heard.</summary>
    public bool Known { get; private set; }

    /// <summary>Where it was last seen or heard.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Its steps are heard now (or it was seen on the move).</summary>
    public bool Walking { get; private set; }

    /// <summary>The bot's frame count when its steps were last heard.</summary>
    public int LastStepFrame { get; private set; } = int.MinValue / 2;

    /// <summary>Frames since its steps were last heard.</summary>
    public int QuietFrames => bot.Frames - LastStepFrame;

    /// <summary>Takes in this frame's sight and sound of it.</summary>
    public void Observe()
    {
        var enemy = bot.Scene.Find(name);
        if (enemy == null) return;
        var at = enemy.Transform.Position;
        var steps = enemy.GetComponent<AudioSource>();
        var inEarshot = steps != null && Vector3.Distance(at, bot.Position) <= steps.MaxDistance;
        var heard = inEarshot && steps!.Enabled && steps.Volume > 0f;
        if (heard) LastStepFrame = bot.Frames;
        if (heard || Visible(enemy))
        {
            Known = true;
            Position = at;
            Walking = heard;
        }
        else if (inEarshot) Walking = false;
    }

    /// <summary>Takes it to be standing, quiet for a while, at a place: after a catch the enemy is put back home unseen.</summary>
    public void Assume(Vector3 home)
    {
        Known = true;
        Position = home;
        Walking = false;
        LastStepFrame = bot.Frames - 100000;
    }

    /// <summary>Forgets it, until it is seen or heard again.</summary>
    public void Forget() => Known = false;

    /// <summary>Its last known place on the plan, within <paramref name="distance"/> of the point and on its floor.</summary>
    public bool Near(Vector3 point, float distance) =>
        Known && MathF.Abs(Position.Y - point.Y) < 1.5f && Vector2.Distance(new Vector2(Position.X, Position.Z), new Vector2(point.X, point.Z)) <= distance;

    private bool Visible(GameObject enemy)
    {
        var eye = bot.Position + new Vector3(0f, 0.8f, 0f);
        var head = enemy.Transform.Position + new Vector3(0f, HeadHeight, 0f);
        var to = head - eye;
        var distance = to.Length();
        if (distance < 0.01f) return true;
        if (!Physics.Raycast(eye, to / distance, out var hit, distance, QueryTriggerInteraction.Ignore)) return true;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == enemy || t.GameObject == bot.Player) return true;
        }

        return false;
    }
}
