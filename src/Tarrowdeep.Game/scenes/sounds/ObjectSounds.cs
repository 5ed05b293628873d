using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Audio.Synth;

namespace Tarrowdeep.Game.scenes.sounds;

/// <summary>Recipes for the sounds of things: doors, locks, wood, metal, electricity, the radio.</summary>
internal static class ObjectSounds
{
    /// <summary>A cabinet door: a slow creak of old hinges over a soft thump.</summary>
    public static AudioClip CabinetDoor()
    {
        var b = new SynthBuffer(1.1f, seed: 11);
        b.Tone(0.05f, 0.9f, 340f, 520f, 0.35f, Waveform.Saw, new Envelope(0.15f, 0.3f, 0.6f, 0.3f), 17f, 0.06f);
        b.Crackle(0.05f, 0.9f, 0.25f, 60f, 0.012f, 1800f);
        b.Noise(0f, 0.12f, 0.4f, Envelope.Hit(0.1f), NoiseColor.Brown, 140f);
        return b.BandPass(900f, 0.6f).Normalize(0.85f).ToClip("doorOpen");
    }

    /// <summary>A room door swinging on old hinges: a short creak and a heavy latch.</summary>
    public static AudioClip RoomDoor()
    {
        var b = new SynthBuffer(0.8f, seed: 12);
        b.Tone(0f, 0.45f, 480f, 330f, 0.3f, Waveform.Saw, new Envelope(0.05f, 0.2f, 0.5f, 0.2f), 21f, 0.05f);
        b.Noise(0.45f, 0.3f, 1f, Envelope.Hit(0.25f), NoiseColor.Brown, 110f, 0.8f);
        b.Noise(0.45f, 0.05f, 0.5f, Envelope.Hit(0.04f), NoiseColor.White, 2500f, 2f);
        return b.LowPass(3000f).Normalize(0.9f).ToClip("SoundDoor2");
    }

    /// <summary>A locked door shaken on its latch: a rattle of quick knocks.</summary>
    public static AudioClip Rattle()
    {
        var b = new SynthBuffer(0.7f, seed: 13);
        for (var i = 0; i < 7; i++)
        {
            var at = i * 0.085f + (i % 2) * 0.015f;
            b.Noise(at, 0.06f, 0.8f - i * 0.07f, Envelope.Hit(0.05f), NoiseColor.Pink, 700f + (i % 3) * 250f, 3f);
            b.Tone(at, 0.05f, 1900f, 1700f, 0.12f, Waveform.Square, Envelope.Hit(0.03f));
        }

        return b.LowPass(5000f).Normalize(0.85f).ToClip("doorClose");
    }

    /// <summary>A door kicked in: a crash of wood and a bang.</summary>
    public static AudioClip DoorCrash()
    {
        var b = new SynthBuffer(1.2f, seed: 14);
        b.Noise(0f, 0.4f, 1f, Envelope.Hit(0.35f), NoiseColor.Brown, 90f, 0.7f);
        b.Crackle(0.02f, 0.6f, 0.7f, 80f, 0.02f, 1200f);
        b.Tone(0f, 0.3f, 80f, 40f, 0.6f, Waveform.Sine, Envelope.Hit(0.25f));
        return b.Echo(0.09f, 0.25f).Distort(1.5f).Normalize(0.95f).ToClip("SoundDoorCrash");
    }

    /// <summary>Splintering wood: sharp cracks over a rumble.</summary>
    public static AudioClip BreakWood()
    {
        var b = new SynthBuffer(0.9f, seed: 15);
        b.Noise(0f, 0.15f, 0.9f, Envelope.Hit(0.12f), NoiseColor.Pink, 600f, 1f);
        b.Crackle(0f, 0.7f, 0.9f, 45f, 0.03f, 1500f);
        b.Noise(0.05f, 0.5f, 0.5f, Envelope.Hit(0.4f), NoiseColor.Brown, 200f);
        return b.Normalize(0.95f).ToClip("breakwood");
    }

    /// <summary>A crate smashed open; the second version lands lower and longer.</summary>
    public static AudioClip BoxCrash(int variant)
    {
        var b = new SynthBuffer(0.8f + variant * 0.15f, seed: 16 + variant);
        b.Noise(0f, 0.25f, 1f, Envelope.Hit(0.2f), NoiseColor.Brown, 160f / variant, 0.9f);
        b.Crackle(0.01f, 0.5f + variant * 0.1f, 0.8f, 55f, 0.025f, 1100f + variant * 200f);
        b.Tone(0f, 0.2f, 120f / variant, 70f / variant, 0.5f, Waveform.Triangle, Envelope.Hit(0.18f));
        return b.Normalize(0.95f).ToClip("SoundBoxCrash" + (variant == 1 ? "" : variant.ToString()));
    }

    /// <summary>Bricks giving way: a deep blow, falling rubble, dust.</summary>
    public static AudioClip WallBreak()
    {
        var b = new SynthBuffer(1.6f, seed: 17);
        b.Tone(0f, 0.4f, 70f, 35f, 0.9f, Waveform.Sine, Envelope.Hit(0.35f));
        b.Noise(0f, 0.6f, 1f, Envelope.Hit(0.5f), NoiseColor.Brown, 120f, 0.6f);
        b.Crackle(0.1f, 1.3f, 0.6f, 35f, 0.05f, 700f);
        b.Noise(0.3f, 1.2f, 0.15f, new Envelope(0.2f, 0.5f, 0.4f, 0.5f), NoiseColor.Pink);
        return b.Echo(0.12f, 0.2f).Normalize(0.95f).ToClip("wallBreak");
    }

    /// <summary>A ringing clang of struck metal.</summary>
    public static AudioClip MetalHit()
    {
        var b = new SynthBuffer(1.2f, seed: 18);
        b.Noise(0f, 0.03f, 0.8f, Envelope.Hit(0.025f), NoiseColor.White, 3000f, 1f);
        b.Tone(0f, 1.1f, 523f, 520f, 0.45f, Waveform.Sine, Envelope.Hit(1f));
        b.Tone(0f, 0.9f, 1307f, 1300f, 0.25f, Waveform.Sine, Envelope.Hit(0.7f));
        b.Tone(0f, 0.6f, 2417f, 2410f, 0.15f, Waveform.Sine, Envelope.Hit(0.4f));
        return b.Normalize(0.9f).ToClip("metalhit");
    }

    /// <summary>A metal grate or lid coming free: a scrape and a clank.</summary>
    public static AudioClip OpenMetal()
    {
        var b = new SynthBuffer(1f, seed: 19);
        b.Noise(0f, 0.6f, 0.5f, new Envelope(0.1f, 0.2f, 0.6f, 0.2f), NoiseColor.White, 2200f, 4f);
        b.Tone(0.05f, 0.55f, 900f, 1300f, 0.15f, Waveform.Saw, new Envelope(0.1f, 0.2f, 0.5f, 0.2f), 30f, 0.03f);
        b.Tone(0.62f, 0.35f, 620f, 610f, 0.4f, Waveform.Sine, Envelope.Hit(0.3f));
        b.Noise(0.62f, 0.05f, 0.6f, Envelope.Hit(0.04f), NoiseColor.White, 2500f, 1.5f);
        return b.Normalize(0.9f).ToClip("OpenMetal");
    }

    /// <summary>A cabinet door: a wooden knock and a small squeak.</summary>
    public static AudioClip Cabinet()
    {
        var b = new SynthBuffer(0.6f, seed: 20);
        b.Tone(0f, 0.25f, 620f, 760f, 0.2f, Waveform.Saw, new Envelope(0.04f, 0.1f, 0.4f, 0.1f), 25f, 0.05f);
        b.Noise(0.25f, 0.15f, 0.9f, Envelope.Hit(0.12f), NoiseColor.Brown, 250f, 1.2f);
        return b.LowPass(3500f).Normalize(0.8f).ToClip("SoundCabinet");
    }

    /// <summary>Something set down: a soft knock.</summary>
    public static AudioClip Put()
    {
        var b = new SynthBuffer(0.25f, seed: 21);
        b.Noise(0f, 0.12f, 1f, Envelope.Hit(0.1f), NoiseColor.Brown, 300f, 1.5f);
        b.Tone(0f, 0.1f, 220f, 150f, 0.4f, Waveform.Triangle, Envelope.Hit(0.08f));
        return b.LowPass(2500f).Normalize(0.8f).ToClip("SoundPut");
    }

    /// <summary>The player let go of everything: a heavier drop and a bounce.</summary>
    public static AudioClip DropMe()
    {
        var b = new SynthBuffer(0.5f, seed: 22);
        b.Noise(0f, 0.15f, 1f, Envelope.Hit(0.13f), NoiseColor.Brown, 200f, 1f);
        b.Noise(0.18f, 0.1f, 0.5f, Envelope.Hit(0.08f), NoiseColor.Brown, 260f, 1.5f);
        return b.LowPass(2200f).Normalize(0.85f).ToClip("SoundDropMe");
    }

    /// <summary>A can opened and gulped down.</summary>
    public static AudioClip Drink()
    {
        var b = new SynthBuffer(1.2f, seed: 23);
        b.Noise(0f, 0.08f, 0.9f, Envelope.Hit(0.06f), NoiseColor.White, 4000f, 1.5f);
        b.Noise(0.08f, 0.35f, 0.4f, Envelope.Hit(0.3f), NoiseColor.White, 6000f, 0.8f);
        for (var i = 0; i < 3; i++) b.Tone(0.5f + i * 0.22f, 0.14f, 260f, 170f, 0.5f, Waveform.Sine, Envelope.Hit(0.12f, 0.02f));
        return b.Normalize(0.85f).ToClip("SoundDrink");
    }

    /// <summary>A rising three-note chime: done.</summary>
    public static AudioClip Complete()
    {
        var b = new SynthBuffer(0.9f, seed: 24);
        var notes = new[] { 523f, 659f, 784f };
        for (var i = 0; i < notes.Length; i++) b.Tone(i * 0.14f, 0.5f, notes[i], notes[i], 0.35f, Waveform.Triangle, Envelope.Hit(0.45f, 0.005f));
        return b.Normalize(0.8f).ToClip("SoundComplete");
    }

    /// <summary>The keypad's beep.</summary>
    public static AudioClip Beep()
    {
        var b = new SynthBuffer(0.12f, seed: 25);
        b.Tone(0f, 0.12f, 1320f, 1320f, 0.5f, Waveform.Square, new Envelope(0.003f, 0.02f, 0.8f, 0.02f));
        return b.LowPass(4000f).Normalize(0.6f).ToClip("soundBeep");
    }

    /// <summary>The code lock accepting: two beeps and a bolt sliding back.</summary>
    public static AudioClip OpenCode()
    {
        var b = new SynthBuffer(0.7f, seed: 26);
        b.Tone(0f, 0.1f, 1320f, 1320f, 0.35f, Waveform.Square, Envelope.Flat);
        b.Tone(0.13f, 0.16f, 1760f, 1760f, 0.35f, Waveform.Square, Envelope.Flat);
        b.Noise(0.35f, 0.2f, 0.7f, new Envelope(0.02f, 0.1f, 0.4f, 0.05f), NoiseColor.White, 1800f, 3f);
        b.Noise(0.55f, 0.06f, 0.8f, Envelope.Hit(0.05f), NoiseColor.Brown, 400f, 2f);
        return b.LowPass(5000f).Normalize(0.8f).ToClip("openCode");
    }

    /// <summary>The safe's dial clicking into place.</summary>
    public static AudioClip SafeClick()
    {
        var b = new SynthBuffer(0.5f, seed: 27);
        for (var i = 0; i < 3; i++) b.Noise(i * 0.07f, 0.02f, 0.6f, Envelope.Hit(0.015f), NoiseColor.White, 3500f, 4f);
        b.Noise(0.3f, 0.08f, 1f, Envelope.Hit(0.06f), NoiseColor.White, 1200f, 2.5f);
        b.Tone(0.3f, 0.15f, 380f, 360f, 0.3f, Waveform.Sine, Envelope.Hit(0.12f));
        return b.Normalize(0.85f).ToClip("safeclick");
    }

    /// <summary>A live cable's buzz and crackle.</summary>
    public static AudioClip Electric()
    {
        var b = new SynthBuffer(1.2f, seed: 28);
        b.Tone(0f, 1.2f, 100f, 100f, 0.35f, Waveform.Saw, new Envelope(0.05f, 0.2f, 0.7f, 0.3f), 7f, 0.02f);
        b.Tone(0f, 1.2f, 200f, 200f, 0.2f, Waveform.Square, new Envelope(0.05f, 0.2f, 0.7f, 0.3f));
        b.Crackle(0f, 1.1f, 0.6f, 40f, 0.01f, 4000f);
        return b.Distort(2f).LowPass(6000f).Normalize(0.8f).ToClip("electricsound");
    }

    /// <summary>A live cable cut: the snap of the cutters, a spark that zaps down, and the mains hum dying away.</summary>
    public static AudioClip ElectricalReset()
    {
        var b = new SynthBuffer(1.4f, seed: 29);
        b.Noise(0f, 0.15f, 0.8f, Envelope.Hit(0.12f), NoiseColor.White, 3000f, 1f);
        b.Tone(0f, 0.3f, 1800f, 200f, 0.3f, Waveform.Saw, Envelope.Hit(0.28f));
        b.Crackle(0.05f, 0.35f, 0.4f, 30f, 0.01f, 4000f);
        // The hum the gate carried, falling in pitch and fading: the power is off.
        b.Tone(0.1f, 1.3f, 120f, 40f, 0.4f, Waveform.Saw, new Envelope(0.02f, 1.1f, 0f, 0.15f));
        return b.LowPass(3000f).Normalize(0.8f).ToClip("SoundElectricalReset");
    }

    /// <summary>A heavy kick landing on a body: a punch and a grunt of air.</summary>
    public static AudioClip Kick()
    {
        var b = new SynthBuffer(0.5f, seed: 30);
        b.Tone(0f, 0.25f, 150f, 45f, 1f, Waveform.Sine, Envelope.Hit(0.22f));
        b.Noise(0f, 0.1f, 0.7f, Envelope.Hit(0.08f), NoiseColor.Pink, 800f, 1f);
        return b.Distort(2.5f).Normalize(0.95f).ToClip("kickSound");
    }

    /// <summary>An old radio: a little tune in a narrow band under hiss, looping.</summary>
    public static AudioClip Radio()
    {
        var b = new SynthBuffer(4f, seed: 31);
        var melody = new[] { 392f, 440f, 494f, 440f, 392f, 330f, 349f, 392f };
        for (var i = 0; i < melody.Length; i++) b.Tone(i * 0.5f, 0.46f, melody[i], melody[i], 0.4f, Waveform.Triangle, new Envelope(0.02f, 0.15f, 0.6f, 0.1f), 5f, 0.01f);
        for (var i = 0; i < 8; i++) b.Tone(i * 0.5f, 0.2f, melody[i] / 2f, melody[i] / 2f, 0.25f, Waveform.Sine, Envelope.Hit(0.18f));
        b.BandPass(900f, 0.7f);
        b.Noise(0f, 4f, 0.08f, Envelope.Flat, NoiseColor.White);
        return b.Normalize(0.7f).ToClip("radio");
    }
}
