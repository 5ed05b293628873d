/*
 * Spends one drink from the shared count and sets the shared timer that MeHuman.Update counts
 * down, which keeps the speed bonus on until 2 seconds remain.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.scenes.player;
using Tarrowdeep.Game.scenes.sounds;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.player;

/// <summary>The drink button: starts a 60-second drink when none is working; it goes with the last drink.</summary>
public sealed class IcoBankaEnergy : Component
{
    private const float DrinkSeconds = 60.0f;

    public GameObject? TextBankaEnergy;

    protected override void Start()
    {
        TextBankaEnergy = Find(PlayerResources.DrinkCountName);
        UiLabel.Set(TextBankaEnergy, Counter.Text(VariblesGlobal.BankaEnergy));
    }

    public void StartEnergy()
    {
        // A press while a drink is still running costs nothing and does not extend it.
        if (VariblesGlobal.BankaEnergyTime > 0) return;
        VariblesGlobal.BankaEnergy -= 1;
        VariblesGlobal.BankaEnergyTime = DrinkSeconds;
        UiLabel.Set(TextBankaEnergy, Counter.Text(VariblesGlobal.BankaEnergy));
        Spawn(SoundBank.DrinkPath);
        // Going from 1 to 0 removes the button along with the last drink.
        if (VariblesGlobal.BankaEnergy < 1) Destroy(GameObject);
    }
}
