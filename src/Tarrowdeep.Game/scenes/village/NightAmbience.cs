using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.sounds;
using static Tarrowdeep.Game.scenes.village.VillageLayout;

namespace Tarrowdeep.Game.scenes.village;

/// <summary>
/// What the village sounds like at night: a bed of wind and crickets heard everywhere, and sources in the world
/// that grow as the player nears them: the fire, the river along the bank, the wind in the thickest pines, the
/// crickets in the long grass, the transformer's hum.
/// </summary>
public static class NightAmbience
{
    private static readonly Lazy<AudioClip> s_wind = new(NightSounds.Wind);
    private static readonly Lazy<AudioClip> s_crickets = new(NightSounds.Crickets);
    private static readonly Lazy<AudioClip> s_fire = new(NightSounds.Campfire);
    private static readonly Lazy<AudioClip> s_river = new(NightSounds.River);
    private static readonly Lazy<AudioClip> s_hum = new(NightSounds.Hum);

    /// <summary>The wind alone, for the fly-over's camera.</summary>
    public static AudioClip WindClip => s_wind.Value;

    public static void Build(HouseBuilder b)
    {
        Bed(b, "windBed", s_wind.Value, 0.22f);
        Bed(b, "cricketBed", s_crickets.Value, 0.08f);
        Spatial(b, "campfireSound", CampfireCentre + new Vector3(0f, 0.5f, 0f), s_fire.Value, 0.9f, 2f, 18f);
        for (var x = -90f; x <= 90f; x += 30f) Spatial(b, "riverSound", new Vector3(x, WaterLevel, (RiverSouth + RiverNorth) * 0.5f), s_river.Value, 0.6f, 6f, 30f);
        foreach (var at in new[] { new Vector3(-90f, 8f, -40f), new Vector3(90f, 8f, -20f), new Vector3(0f, 8f, -92f), new Vector3(-30f, 9f, 100f), new Vector3(60f, 9f, 100f) })
        {
            Spatial(b, "pineWind", at, s_wind.Value, 0.5f, 8f, 35f);
        }

        foreach (var at in new[] { new Vector3(-40f, 0.2f, 0f), new Vector3(30f, 0.2f, -60f), new Vector3(-60f, 0.2f, -40f), new Vector3(50f, 0.2f, 20f), new Vector3(-10f, 0.2f, 50f) })
        {
            Spatial(b, "crickets", at, s_crickets.Value, 0.35f, 3f, 20f);
        }

        Spatial(b, "transformerHumSound", Transformer + new Vector3(0f, 1.2f, 0f), s_hum.Value, 0.45f, 1.5f, 10f);
    }

    /// <summary>A bed heard the same everywhere.</summary>
    private static void Bed(HouseBuilder b, string name, AudioClip clip, float volume)
    {
        LoopingSound.AddTo(b.Point(name, Vector3.Zero), clip, volume);
    }

    private static void Spatial(HouseBuilder b, string name, Vector3 at, AudioClip clip, float volume, float near, float far)
    {
        var source = LoopingSound.AddTo(b.Point(name, at), clip, volume);
        source.Spatial = true;
        source.MinDistance = near;
        source.MaxDistance = far;
    }
}
