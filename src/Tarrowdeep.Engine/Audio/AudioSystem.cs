using System.Numerics;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Engine.Audio;

/// <summary>
/// The sounds of a scene: a fixed pool of voices whose time runs with the frame, whether or not anything is
/// heard. The listener is the drawing camera. When the pool is full the voice nearest its end gives way. While the
/// game is paused the voices hold their places.
/// </summary>
public sealed class AudioSystem : SceneSystem
{
    public const int MaxVoices = 48;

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
        UpdateGain(ref _voices[slot], ListenerTransform());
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
            UpdateGain(ref voice, listener);
        }
    }

    protected internal override void OnSceneUnloading() => Array.Clear(_voices);

    /// <summary>Full volume within the near distance, falling as the inverse distance and reaching silence at the far one.</summary>
    public static float Falloff(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        var fade = (maxDistance - distance) / MathF.Max(maxDistance - minDistance, 1e-4f);
        return minDistance / distance * fade;
    }

    private Transform? ListenerTransform()
    {
        var camera = Camera.Rendering(Scene);
        if (camera != null) ListenerPosition = camera.Transform.Position;
        return camera?.Transform;
    }

    private void UpdateGain(ref AudioVoice voice, Transform? listener)
    {
        var mixer = AudioMixer.GainOf(voice.Source.Group);
        if (!voice.Source.Spatial || listener == null)
        {
            voice.Audible = Math.Clamp(voice.Volume, 0f, 1f);
            voice.Gain = voice.Audible * mixer;
            voice.Pan = 0f;
            return;
        }

        var offset = voice.Source.Transform.Position - listener.Position;
        var distance = offset.Length();
        voice.Audible = Math.Clamp(voice.Volume, 0f, 1f) * Falloff(distance, voice.Source.MinDistance, voice.Source.MaxDistance);
        voice.Gain = voice.Audible * mixer;
        voice.Pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(listener.Right, offset / distance), -1f, 1f) : 0f;
    }

    private int IndexOf(long id)
    {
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
