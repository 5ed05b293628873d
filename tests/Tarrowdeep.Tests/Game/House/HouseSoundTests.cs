/*
 * Loads the whole house headlessly, puts the player in the living room and the grandmother at each
 * case's point, then reads the audio system's live voices once. Her step voice must be wholly
 * muffled or wholly clear as the case says. Its peak must also exceed the wind's average level,
 * both scaled by the voices' gains.
 */
using System.Numerics;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Navigation;
using Tarrowdeep.Engine.Physics;
using Tarrowdeep.Game.enemies;
using Tarrowdeep.Game.scenes.house;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Tests.Game.Enemies;
using Tarrowdeep.Tests.Support;
using Xunit;

namespace Tarrowdeep.Tests.Game.House;

public class HouseSoundTests
{
    /// <summary>The player stands in the living room; she walks where each case puts her.</summary>
    private static readonly Vector3 s_listener = new(3f, HouseLayout.GroundY, 12.6f);

    [Theory]
    [InlineData("across the living room", 4.5f, HouseLayout.GroundY, 11f, false)]
    [InlineData("in the room above", 3f, HouseLayout.UpperY, 12f, true)]
    [InlineData("in the kitchen across the hall", 13f, HouseLayout.GroundY, 11.5f, true)]
    public void Her_steps_are_muffled_only_through_walls_and_carry_over_the_houses_wind(string where, float x, float y, float z, bool muffled)
    {
        using var t = new TestHost(seed: 5, withGameContent: true);
        // Ghost mode: she walks on past him, and the steps are what is measured.
        VariblesGlobal.GameMode = 0;
        t.Host.LoadSceneNow(HouseScene.Name);
        t.Seconds(0.5f, EnemyStage.Step);
        var player = t.Scene.Find("FPSController")!;
        var controller = player.GetComponent<CharacterController>()!;
        // The controller is off while the position is written directly, and 0.9 lifts the body's
        // middle above feet at floor height.
        controller.Enabled = false;
        player.Transform.Position = s_listener + new Vector3(0f, 0.9f, 0f);
        controller.Enabled = true;
        var ma = t.Scene.Find("GrandMA")!;
        ma.GetComponent<NavMeshAgent>()!.Warp(new Vector3(x, y, z));
        HumanMa.PositionGo = new Vector3(13f, HouseLayout.GroundY, 2f);
        t.Seconds(0.3f, EnemyStage.Step);

        var voices = t.Scene.GetSystem<AudioSystem>().Voices.ToArray();
        // Single throws unless exactly one active voice comes from her, so a step must be sounding
        // when the 0.3 seconds end.
        var steps = voices.Single(v => v.Active && v.Source.GameObject == ma);
        var wind = voices.Single(v => v.Active && v.Clip == SoundBank.HouseWind);
        // Exact comparison: a partial muffle such as 0.5 fails either case.
        Assert.True(muffled ? steps.Muffle == 1f : steps.Muffle == 0f, $"{where}: muffle {steps.Muffle}");
        // Her loudest step stands at least 6 dB over the wind's level.
        var stepPeak = steps.Gain * Peak(muffled ? steps.Clip.Muffled : steps.Clip);
        var windLevel = wind.Gain * Rms(wind.Clip);
        // Twice the amplitude is 20·log10(2), about 6 dB.
        Assert.True(stepPeak > 2f * windLevel, $"{where}: step peak {stepPeak}, wind level {windLevel}");
    }

    private static float Peak(AudioClip clip) => clip.Samples.Max(MathF.Abs);

    /// <summary>
    /// Squaring keeps opposite swings from cancelling: samples 0.5 and -0.5 give 0.5, not 0.
    /// </summary>
    private static float Rms(AudioClip clip) => MathF.Sqrt(clip.Samples.Average(s => s * s));
}
