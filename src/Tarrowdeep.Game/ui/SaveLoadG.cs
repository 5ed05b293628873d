using System.Globalization;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The save file "save.txt": the look sensitivity, the progress level and the four achievements. Loads it when
/// its object starts (or creates it with the values in memory); every failure is swallowed and the game goes
/// on with what it holds.
/// </summary>
public sealed class SaveLoadG : Component
{
    public const string Root = "save.txt";

    // Reachable by the settings panel's steps; a file can say anything, and a wild value must not make the look unusable.
    private const float MinSensitivity = 0.05f;
    private const float MaxSensitivity = 3.0f;

    protected override void Start()
    {
        if (!Services.TryGet<ISaveFileStore>(out var store)) return;
        if (store.RootExists(Root)) LoadData();
        else SaveData();
    }

    /// <summary>Writes the six values; a failed write leaves the old file as it was.</summary>
    public static void SaveData()
    {
        if (!Services.TryGet<ISaveFileStore>(out var store)) return;
        var writer = store.OpenWriter(Root);
        writer.Write("Sensitivity", VariblesGlobal.Sensitivity);
        writer.Write("Level", VariblesGlobal.Level);
        writer.Write("Achievement1", VariblesGlobal.Achievement1);
        writer.Write("Achievement2", VariblesGlobal.Achievement2);
        writer.Write("Achievement3", VariblesGlobal.Achievement3);
        writer.Write("Achievement4", VariblesGlobal.Achievement4);
        writer.Commit();
    }

    /// <summary>
    /// Reads the values in order and stores each at once; the first missing or unparsable one ends the load,
    /// and only a complete load rewrites the file.
    /// </summary>
    public static void LoadData()
    {
        if (!Services.TryGet<ISaveFileStore>(out var store) || !store.TryOpenReader(Root, out var reader)) return;
        if (!TryReadFloat(reader, "Sensitivity", out var sensitivity)) return;
        VariblesGlobal.Sensitivity = Math.Clamp(sensitivity, MinSensitivity, MaxSensitivity);
        if (!TryReadInt(reader, "Level", ref VariblesGlobal.Level)) return;
        if (!TryReadInt(reader, "Achievement1", ref VariblesGlobal.Achievement1)) return;
        if (!TryReadInt(reader, "Achievement2", ref VariblesGlobal.Achievement2)) return;
        if (!TryReadInt(reader, "Achievement3", ref VariblesGlobal.Achievement3)) return;
        if (!TryReadInt(reader, "Achievement4", ref VariblesGlobal.Achievement4)) return;
        SaveData();
    }

    private static bool TryReadFloat(ISaveFileReader reader, string key, out float value)
    {
        value = 0f;
        return reader.TryReadText(key, out var text)
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    // The field changes only when the value parses, so a failed read keeps what memory held.
    private static bool TryReadInt(ISaveFileReader reader, string key, ref int field)
    {
        if (!reader.TryReadText(key, out var text)) return false;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return false;
        field = value;
        return true;
    }
}
