using Raylib_cs;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;

namespace Tarrowdeep.Desktop.Audio;

/// <summary>
/// Plays what the scene's audio voices say: one loaded sound per clip, one alias per playing voice, with the
/// voice's gain and pan. A voice that walls can muffle plays its clip's muffled copy alongside, started with it,
/// and the two are cross-faded by the voice's muffle. Every Raylib audio call waits for a ready device and a valid sound: without a device
/// the game runs silently with the same timings. The clips made ahead at start are loaded into sounds on the thread
/// that made them (<see cref="Prepare"/>), so a sound's first play does not convert its clip in its frame.
/// </summary>
internal sealed unsafe class SoundPlayer : IDisposable
{
    // The loaded clips are shared with the thread that prepares them; the device lock keeps the device open while a
    // clip is being loaded on that thread.
    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Lock _clipsLock = new();
    private readonly Lock _deviceLock = new();
    private bool _closed;
    private readonly Dictionary<long, Sound> _playing = new();
    private readonly Dictionary<long, Sound> _muffled = new();
    private readonly List<long> _ended = new();
    private readonly HashSet<long> _live = new();
    private readonly bool _ready;
    private bool _paused;

    public SoundPlayer(bool wantSound)
    {
        if (!wantSound) return;
        using (new Platform.StandardErrorMute())
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready) Log.Warning("No sound device: the game plays silently.");
    }

    public bool Ready => _ready;

    /// <summary>
    /// Loads a clip made ahead into a sound, on the thread that made it. Raylib's loading of a sound from samples
    /// converts them into a buffer of its own and adds that buffer to the mixer's list under the lock the mixer
    /// takes, so it is safe beside the main thread's playing; the device lock keeps <see cref="Dispose"/> from
    /// closing the device meanwhile.
    /// </summary>
    public void Prepare(object made)
    {
        if (!_ready || made is not AudioClip clip) return;
        lock (_deviceLock)
        {
            if (_closed) return;
            lock (_clipsLock)
            {
                if (_clips.ContainsKey(clip)) return;
            }

            Keep(clip, Load(clip));
        }
    }

    /// <summary>
    /// Loads the clips the scene's sources were built with (the ambient beds, the radio, the enemies' steps), and
    /// the muffled copies of those that walls can muffle, while the scene loads: their first play, when the source
    /// starts or an enemy first walks, then finds them loaded. A clip already loaded is not loaded again.
    /// </summary>
    public void PrepareScene(Scene scene)
    {
        if (!_ready) return;
        var objects = scene.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not AudioSource { Clip: { } clip } source) continue;
                ClipSound(clip);
                if (source.Spatial && source.MuffledByWalls) ClipSound(clip.Muffled);
            }
        }
    }

    public void Update(Scene? scene)
    {
        if (!_ready) return;
        _live.Clear();
        var paused = Time.Paused;
        if (paused != _paused)
        {
            _paused = paused;
            foreach (var playing in _playing.Values) Pause(playing, paused);
            foreach (var playing in _muffled.Values) Pause(playing, paused);
        }

        if (scene != null && scene.TryGetSystem<AudioSystem>(out var audio))
        {
            var voices = audio.Voices;
            for (var i = 0; i < voices.Length; i++)
            {
                ref readonly var voice = ref voices[i];
                if (!voice.Active) continue;
                _live.Add(voice.Id);
                if (!_playing.TryGetValue(voice.Id, out var sound))
                {
                    // A sound asked for during a pause starts when the game goes on.
                    if (paused) continue;
                    var clip = ClipSound(voice.Clip);
                    if (!Raylib.IsSoundValid(clip)) continue;
                    sound = Raylib.LoadSoundAlias(clip);
                    if (!Raylib.IsSoundValid(sound)) continue;
                    _playing[voice.Id] = sound;
                    var muffled = default(Sound);
                    if (voice.Muffleable)
                    {
                        var muffledClip = ClipSound(voice.Clip.Muffled);
                        if (Raylib.IsSoundValid(muffledClip)) muffled = Raylib.LoadSoundAlias(muffledClip);
                        if (Raylib.IsSoundValid(muffled)) _muffled[voice.Id] = muffled;
                    }

                    Apply(sound, voice, 1f - voice.Muffle);
                    Raylib.PlaySound(sound);
                    if (Raylib.IsSoundValid(muffled))
                    {
                        Apply(muffled, voice, voice.Muffle);
                        Raylib.PlaySound(muffled);
                    }

                    continue;
                }

                Apply(sound, voice, 1f - voice.Muffle);
                var restart = voice.Loop && !paused && !Raylib.IsSoundPlaying(sound);
                if (restart) Raylib.PlaySound(sound);
                if (_muffled.TryGetValue(voice.Id, out var copy) && Raylib.IsSoundValid(copy))
                {
                    Apply(copy, voice, voice.Muffle);
                    // The copy starts its loop again with the clear sound, so the two stay together.
                    if (restart) Raylib.PlaySound(copy);
                }
            }
        }

        _ended.Clear();
        foreach (var id in _playing.Keys)
        {
            if (!_live.Contains(id)) _ended.Add(id);
        }

        for (var i = 0; i < _ended.Count; i++)
        {
            Release(_playing[_ended[i]]);
            _playing.Remove(_ended[i]);
            if (_muffled.Remove(_ended[i], out var copy)) Release(copy);
        }
    }

    public void Dispose()
    {
        if (!_ready) return;
        lock (_deviceLock)
        {
            if (_closed) return;
            _closed = true;
            foreach (var sound in _playing.Values) Release(sound);
            foreach (var sound in _muffled.Values) Release(sound);
            _playing.Clear();
            _muffled.Clear();
            lock (_clipsLock)
            {
                foreach (var sound in _clips.Values)
                {
                    if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
                }

                _clips.Clear();
            }

            Raylib.CloseAudioDevice();
        }
    }

    private static void Pause(Sound sound, bool paused)
    {
        if (!Raylib.IsSoundValid(sound)) return;
        if (paused) Raylib.PauseSound(sound);
        else Raylib.ResumeSound(sound);
    }

    private static void Release(Sound sound)
    {
        if (!Raylib.IsSoundValid(sound)) return;
        Raylib.StopSound(sound);
        Raylib.UnloadSoundAlias(sound);
    }

    private static void Apply(Sound sound, in AudioVoice voice, float share)
    {
        Raylib.SetSoundVolume(sound, voice.Gain * Math.Clamp(share, 0f, 1f));
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetSoundPan(sound, 0.5f - voice.Pan * 0.5f);
    }

    /// <summary>The clip's sound, loaded here if it was not made ahead (a level's own looping clips).</summary>
    private Sound ClipSound(AudioClip clip)
    {
        lock (_clipsLock)
        {
            if (_clips.TryGetValue(clip, out var known)) return known;
        }

        return Keep(clip, Load(clip));
    }

    /// <summary>The sound kept for the clip: this one, or the one another thread kept first (this one is let go).</summary>
    private Sound Keep(AudioClip clip, Sound sound)
    {
        lock (_clipsLock)
        {
            if (_clips.TryAdd(clip, sound)) return sound;
        }

        if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        lock (_clipsLock) return _clips[clip];
    }

    private static Sound Load(AudioClip clip)
    {
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
