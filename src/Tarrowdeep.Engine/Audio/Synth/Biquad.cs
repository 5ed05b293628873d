/*
 * Filters samples one at a time for SynthBuffer: a factory gets its coefficients from Make, then
 * Process combines each input with the two previous inputs and outputs. That history lives in the
 * struct, so samples must arrive in order and a copy continues separately.
 */
namespace Tarrowdeep.Engine.Audio.Synth;

/// <summary>A two-pole filter (the usual audio cookbook forms): low-pass, high-pass, band-pass.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float cutoff, int sampleRate, float q = 0.707f) => Make(0, cutoff, sampleRate, q);

    public static Biquad HighPass(float cutoff, int sampleRate, float q = 0.707f) => Make(1, cutoff, sampleRate, q);

    public static Biquad BandPass(float centre, int sampleRate, float q = 1f) => Make(2, centre, sampleRate, q);

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value moves first, or it would be overwritten before being saved.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static Biquad Make(int kind, float frequency, int sampleRate, float q)
    {
        // At 22050 Hz the ceiling is 9922.5 Hz, which keeps w below pi and alpha positive.
        frequency = Math.Clamp(frequency, 10f, sampleRate * 0.45f);
        var w = 2f * MathF.PI * frequency / sampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        float b0, b1, b2;
        switch (kind)
        {
            case 0: b0 = (1f - cos) / 2f; b1 = 1f - cos; b2 = b0; break;
            case 1: b0 = (1f + cos) / 2f; b1 = -(1f + cos); b2 = b0; break;
            default: b0 = alpha; b1 = 0f; b2 = -alpha; break;
        }

        // Dividing by a0 here spares Process a division per sample.
        var a0 = 1f + alpha;
        return new Biquad
        {
            _b0 = b0 / a0,
            _b1 = b1 / a0,
            _b2 = b2 / a0,
            _a1 = -2f * cos / a0,
            _a2 = (1f - alpha) / a0,
        };
    }
}
