using Tarrowdeep.Engine.Core;
using Tarrowdeep.Game.player;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.player;

/// <summary>Puts one item into the player's hand when the showcase starts, as a tap on it would.</summary>
public sealed class ShowcaseHold : Component
{
    private static readonly string[] s_slots =
    {
        "KeyDark", "KeyGreen", "KeyRed", "Saw", "Pistol", "Crowbar", "Axe", "Screwdriver", "Knife", "wrench01",
        "Kusachki", "Wood", "Code", "Molotok", "wheel1", "wheel2", "jerrycan", "keycar", "canoePaddle", "map", "meat",
    };

    protected override void Start()
    {
        var pick = GameRandom.Range(0, s_slots.Length);
        VariblesGlobal.CODEnumberGenerate = "4817";
        VariblesGlobal.SelectObject = s_slots[pick];
        Find(HandTable.WorldObjectNames[pick])?.SetActive(false);
    }
}
