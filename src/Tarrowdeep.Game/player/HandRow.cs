using System.Numerics;

namespace Tarrowdeep.Game.player;

/// <summary>One hand-slot value: its hand model, its hold, its world object and where a drop puts it.</summary>
internal readonly struct HandRow
{
    public HandRow(string slot, string handModel, string pose, string worldObject, Vector3 dropOffset, HandRule rule = HandRule.None)
    {
        Slot = slot;
        Pose = pose;
        DropOffset = dropOffset;
        Rule = rule;
        HandModelIndex = Array.IndexOf(HandTable.HandModelNames, handModel);
        WorldIndex = Array.IndexOf(HandTable.WorldObjectNames, worldObject);
        if (HandModelIndex < 0 || WorldIndex < 0) throw new ArgumentException($"Unknown hand model or world object in the row of \"{slot}\".");
    }

    public string Slot { get; }

    public string Pose { get; }

    /// <summary>Added on the world axes to the drop point; it does not turn with the player.</summary>
    public Vector3 DropOffset { get; }

    public HandRule Rule { get; }

    public int HandModelIndex { get; }

    public int WorldIndex { get; }
}
