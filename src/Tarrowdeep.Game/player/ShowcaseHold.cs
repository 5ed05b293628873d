/*
 * Start draws one random index, selects that slot in the shared state and switches off the world
 * object listed at the same index.
 */
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.state;
using Tarrowdeep.Game.world;

namespace Tarrowdeep.Game.player;

/// <summary>Puts one item into the player's hand when the showcase starts, as a tap on it would.</summary>
public sealed class ShowcaseHold : Component
{
    /// <summary>
    /// Order must match HandTable.WorldObjectNames: index 3 selects Saw.Slot and hides
    /// WorldObjectNames[3].
    /// </summary>
    private static readonly string[] s_slots =
    {
        KeyDark.Slot, KeyGreen.Slot, KeyRed.Slot, Saw.Slot, Pistol.Slot, Crowbar.Slot, Axe.Slot, Screwdriver.Slot,
        Knife.Slot, wrench01.Slot, Kusachki.Slot, WoodGM.Slot, tabcode.Slot, Molotok.Slot, wheel1.Slot, wheel2.Slot,
        jerrycan.Slot, keycar.Slot, canoePaddle.Slot, map.Slot, meat.Slot,
    };

    protected override void Start()
    {
        var pick = GameRandom.Range(0, s_slots.Length);
        VariblesGlobal.CODEnumberGenerate = "4817";
        VariblesGlobal.SelectObject = s_slots[pick];
        // If the scene lacks the object, nothing is hidden but the slot stays selected.
        Find(HandTable.WorldObjectNames[pick])?.SetActive(false);
    }
}
