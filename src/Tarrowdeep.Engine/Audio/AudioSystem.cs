using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.Audio;

/// <summary>
/// The sounds of a scene: a fixed pool of voices whose time runs with the frame, whether or not anything is
/// heard. The listener is the drawing camera. When the pool is full the voice nearest its end gives way. While the
/// game is paused the voices hold their places. A spatial voice fades with distance, pans by its direction from the
/// listener, and is muffled while a ray from the listener to it meets a solid collider (triggers do not count).
/// </summary>
public sealed class AudioSystem : SceneSystem
{
    public const int MaxVoices = 48;

    /// <summary>The share of its volume a voice loses behind a wall.</summary>
    public const float MuffleLoss = 0.45f;

    /// <summary>How fast a voice goes muffled or clear, a second, so a doorway passed does not click.</summary>
    public const float MuffleRate = 8f;

    /// <summary>Each voice's line to the listener is tested every this many frames, in turn.</summary>
    public const int OcclusionCadence = 3;

    /// <summary>The ray stops this short of the source, so its own body does not count as a wall.</summary>
    public const float SourceClearance = 0.35f;

    private int _frame;

    private static long s_nextId;

    private readonly AudioVoice[] _voices = new AudioVoice[MaxVoices];

    /// <summary>The voices, free ones with id 0; the desktop reads them after each frame.</summary>
    public ReadOnlySpan<AudioVoice> Voices => _voices;

    public Vector3 ListenerPosition { get; private set; }

    public override int Order => 100;

    public bool IsPlaying(long id) => IndexOf(id) >= 0;

    public float PositionOf(long id)
    {
        var i = IndexOf(id);
        return i >= 0 ? _voices[i].Position : 0f;
    }

    public bool IsSourcePlaying(AudioSource source)
    {
        for (var i = 0; i < MaxVoices; i++) if (_voices[i].Active && _voices[i].Source == source) return true;
        return false;
    }

    internal long Start(AudioSource source, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        var slot = FreeSlot();
        var id = ++s_nextId;
        _voices[slot] = new AudioVoice { Id = id, Clip = clip, Source = source, Volume = volume, Loop = loop, OneShot = oneShot };
        UpdateGain(ref _voices[slot], ListenerTransform(), testLine: true, dt: -1f);
        return id;
    }

    internal void Stop(long id)
    {
        var i = IndexOf(id);
        if (i >= 0) _voices[i] = default;
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = 0; i < MaxVoices; i++) if (_voices[i].Active && _voices[i].Source == source) _voices[i] = default;
    }

    protected internal override void LateFrame()
    {
        // A paused game holds every sound where it is; the desktop pauses what it plays.
        var dt = Time.Paused ? 0f : Time.UnscaledDeltaTime;
        var listener = ListenerTransform();
        _frame++;
        for (var i = 0; i < MaxVoices; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.Active) continue;
            if (voice.Source.GameObject.IsDestroyed || !voice.Source.IsActiveAndEnabled)
            {
                voice = default;
                continue;
            }

            voice.Position += dt;
            var duration = voice.Clip.Duration;
            if (voice.Position >= duration)
            {
                if (!voice.Loop || duration <= 0f)
                {
                    voice = default;
                    continue;
                }

                voice.Position %= duration;
            }

            if (!voice.OneShot) voice.Volume = voice.Source.Volume;
            UpdateGain(ref voice, listener, (_frame + i) % OcclusionCadence == 0, dt);
        }
    }

    protected internal override void OnSceneUnloading() => Array.Clear(_voices);

    /// <summary>Full volume within the near distance, falling as the inverse distance and reaching silence at the far one.</summary>
    public static float Falloff(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        // With distances 1.5 and 25, a source at 10 gets 0.15 * (15 / 23.5), about 0.096.
        var fade = (maxDistance - distance) / MathF.Max(maxDistance - minDistance, 1e-4f);
        return minDistance / distance * fade;
    }

    private Transform? ListenerTransform()
    {
        var camera = Camera.Rendering(Scene);
        // Without a camera the last position is kept, and the null result makes UpdateGain treat
        // spatial sources as flat.
        if (camera != null) ListenerPosition = camera.Transform.Position;
        return camera?.Transform;
    }

    /// <summary>A <paramref name="dt"/> below 0 is a new voice: it takes up its muffle at once.</summary>
    private void UpdateGain(ref AudioVoice voice, Transform? listener, bool testLine, float dt)
    {
        var mixer = AudioMixer.GainOf(voice.Source.Group);
        var source = voice.Source;
        if (!source.Spatial || listener == null)
        {
            voice.Audible = Math.Clamp(voice.Volume, 0f, 1f);
            voice.Gain = voice.Audible * mixer;
            voice.Pan = 0f;
            voice.Muffle = voice.MuffleTarget = 0f;
            voice.Muffleable = false;
            return;
        }

        var offset = source.Transform.Position - listener.Position;
        var distance = offset.Length();
        voice.Muffleable = source.MuffledByWalls;
        if (!source.MuffledByWalls) voice.MuffleTarget = 0f;
        else if (testLine) voice.MuffleTarget = Blocked(listener.Position, source.Transform.Position + new Vector3(0f, source.OcclusionHeight, 0f)) ? 1f : 0f;
        voice.Muffle = dt < 0f ? voice.MuffleTarget : MoveTowards(voice.Muffle, voice.MuffleTarget, MuffleRate * dt);
        voice.Audible = Math.Clamp(voice.Volume, 0f, 1f) * Falloff(distance, source.MinDistance, source.MaxDistance) * (1f - MuffleLoss * voice.Muffle);
        voice.Gain = voice.Audible * mixer;
        voice.Pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(listener.Right, offset / distance), -1f, 1f) : 0f;
    }

    /// <summary>A solid collider lies on the line from the listener to the point (one the listener stands in does not count).</summary>
    private bool Blocked(Vector3 from, Vector3 to)
    {
        if (!Scene.TryGetSystem<PhysicsWorld>(out var physics)) return false;
        var line = to - from;
        var length = line.Length();
        if (length <= SourceClearance * 2f) return false;
        return physics.Raycast(from, line / length, out _, length - SourceClearance, QueryTriggerInteraction.Ignore);
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);

    private int IndexOf(long id)
    {
        // Free slots also carry id 0, so searching for it would match one of them.
        if (id == 0) return -1;
        for (var i = 0; i < MaxVoices; i++) if (_voices[i].Id == id) return i;
        return -1;
    }

    private int FreeSlot()
    {
        var best = 0;
        var bestLeft = float.MaxValue;
        for (var i = 0; i < MaxVoices; i++)
        {
            if (!_voices[i].Active) return i;
            // Loops have no end to be near, so they are passed over; if every voice loops, best
            // stays 0 and slot 0 is replaced.
            if (_voices[i].Loop) continue;
            var left = _voices[i].Clip.Duration - _voices[i].Position;
            if (left < bestLeft)
            {
                bestLeft = left;
                best = i;
            }
        }

        return best;
    }
}
