namespace Tarrowdeep.Engine.Audio.Synth;

/// <summary>
/// A sound being made: tones and noises are added at times within it, filters and shaping act on a time range,
/// and <see cref="ToClip"/> turns it into a clip. The same seed always makes the same sound.
/// </summary>
public sealed class SynthBuffer
{
    public const int DefaultSampleRate = 22050;

    private uint _random;

    public SynthBuffer(float seconds, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
        _random = (uint)seed * 2654435761u | 1u;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public float Duration => (float)Samples.Length / SampleRate;

    /// <summary>
    /// Adds a tone whose pitch glides exponentially from one frequency to another, with an optional vibrato
    /// (depth as a fraction of the pitch).
    /// </summary>
    public SynthBuffer Tone(float start, float length, float fromHz, float toHz, float amplitude, Waveform wave, Envelope envelope, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var (first, count) = Range(start, length);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var progress = length > 0f ? t / length : 0f;
            var hz = fromHz * MathF.Pow(MathF.Max(toHz, 1f) / MathF.Max(fromHz, 1f), progress);
            if (vibratoDepth > 0f) hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            phase += hz / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            Samples[first + i] += amplitude * envelope.LevelAt(t, length) * Oscillate(wave, p);
        }

        return this;
    }

    /// <summary>Adds noise of a colour, optionally through a band-pass centred on a frequency.</summary>
    public SynthBuffer Noise(float start, float length, float amplitude, Envelope envelope, NoiseColor color = NoiseColor.White, float bandHz = 0f, float bandQ = 1f)
    {
        var (first, count) = Range(start, length);
        var band = bandHz > 0f ? Biquad.BandPass(bandHz, SampleRate, bandQ) : default;
        float b0 = 0, b1 = 0, b2 = 0, brown = 0;
        for (var i = 0; i < count; i++)
        {
            var white = NextNoise();
            var value = white;
            if (color == NoiseColor.Pink)
            {
                // Paul Kellet's economy pink filter.
                b0 = 0.99765f * b0 + white * 0.0990460f;
                b1 = 0.96300f * b1 + white * 0.2965164f;
                b2 = 0.57000f * b2 + white * 1.0526913f;
                value = (b0 + b1 + b2 + white * 0.1848f) * 0.25f;
            }
            else if (color == NoiseColor.Brown)
            {
                brown = Math.Clamp(brown + white * 0.04f, -1f, 1f) * 0.998f;
                value = brown * 2.5f;
            }

            if (bandHz > 0f) value = band.Process(value) * 2f;
            var t = (float)i / SampleRate;
            Samples[first + i] += amplitude * envelope.LevelAt(t, length) * value;
        }

        return this;
    }

    /// <summary>Short random-spaced noise bursts: rattles, creaks' grain, crackle.</summary>
    public SynthBuffer Crackle(float start, float length, float amplitude, float burstsPerSecond, float burstLength, float bandHz)
    {
        var count = (int)(length * burstsPerSecond);
        for (var i = 0; i < count; i++)
        {
            var at = start + length * (NextNoise() * 0.5f + 0.5f);
            var level = amplitude * (0.4f + 0.6f * (NextNoise() * 0.5f + 0.5f));
            Noise(at, burstLength, level, Envelope.Hit(burstLength), NoiseColor.White, bandHz * (0.7f + 0.3f * (NextNoise() + 1f)), 2f);
        }

        return this;
    }

    public SynthBuffer LowPass(float cutoffHz, float start = 0f, float length = float.MaxValue) => Filter(Biquad.LowPass(cutoffHz, SampleRate), start, length);

    public SynthBuffer HighPass(float cutoffHz, float start = 0f, float length = float.MaxValue) => Filter(Biquad.HighPass(cutoffHz, SampleRate), start, length);

    public SynthBuffer BandPass(float centreHz, float q, float start = 0f, float length = float.MaxValue) => Filter(Biquad.BandPass(centreHz, SampleRate, q), start, length);

    /// <summary>Soft saturation: growls and crunches.</summary>
    public SynthBuffer Distort(float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        return this;
    }

    /// <summary>Adds delayed, quieter copies: a room's echo.</summary>
    public SynthBuffer Echo(float delay, float feedback, int repeats = 3)
    {
        var offset = (int)(delay * SampleRate);
        if (offset <= 0) return this;
        for (var r = 0; r < repeats; r++)
        {
            for (var i = Samples.Length - 1; i >= offset; i--) Samples[i] += Samples[i - offset] * feedback;
        }

        return this;
    }

    /// <summary>Scales the whole sound so its loudest sample has the given level.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        var max = 0f;
        for (var i = 0; i < Samples.Length; i++) max = MathF.Max(max, MathF.Abs(Samples[i]));
        if (max < 1e-6f) return this;
        var gain = peak / max;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Adds another sound at a time, scaled.</summary>
    public SynthBuffer Mix(SynthBuffer other, float start, float gain = 1f)
    {
        var (first, count) = Range(start, other.Duration);
        for (var i = 0; i < count && i < other.Samples.Length; i++) Samples[first + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>A random value in -1..1 from the buffer's own generator.</summary>
    public float NextNoise()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return _random / (float)uint.MaxValue * 2f - 1f;
    }

    public AudioClip ToClip(string name)
    {
        var samples = (float[])Samples.Clone();
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        // Short fades at both ends keep the clip from clicking.
        var fade = Math.Min(samples.Length / 2, SampleRate / 500);
        for (var i = 0; i < fade; i++)
        {
            var g = (float)i / fade;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }

        return new AudioClip(name, samples, SampleRate);
    }

    private SynthBuffer Filter(Biquad filter, float start, float length)
    {
        var (first, count) = Range(start, length);
        for (var i = 0; i < count; i++) Samples[first + i] = filter.Process(Samples[first + i]);
        return this;
    }

    private (int First, int Count) Range(float start, float length)
    {
        var first = Math.Clamp((int)(start * SampleRate), 0, Samples.Length);
        var end = length >= float.MaxValue / 2 ? Samples.Length : Math.Clamp((int)((start + length) * SampleRate), first, Samples.Length);
        return (first, end - first);
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
    };
}
