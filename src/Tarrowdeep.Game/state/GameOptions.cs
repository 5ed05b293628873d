using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarrowdeep.Engine.Audio;
using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Input;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Engine.Rendering;

namespace Tarrowdeep.Game.state;

/// <summary>
/// The player's options, kept in "options.json" in the configuration folder (the save file stays as it is). A
/// value that is missing, of the wrong kind or out of range keeps its default with one log line; members the game
/// does not know are kept as they were. Every change takes effect at once and is written at once.
/// </summary>
[ProcessState]
public static class GameOptions
{
    public const string FileName = "options.json";
    public const int MaxBytes = 64 * 1024;

    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;
    public const float DefaultFieldOfView = 75f;
    public const float MinMouseSensitivity = 0.1f;
    public const float MaxMouseSensitivity = 5f;

    public static float FieldOfView = DefaultFieldOfView;
    public static bool InvertLook;

    /// <summary>A factor on the captured mouse's and the pad's look, beside the touch field's sensitivity.</summary>
    public static float MouseSensitivity = 1f;

    public static float MasterVolume = 1f;
    public static float EffectsVolume = 1f;
    public static float VoicesVolume = 1f;
    public static float Brightness = 1f;

    /// <summary>The world's resolution against the window's, for weak machines; the UI stays sharp.</summary>
    public static float RenderScale = 1f;

    /// <summary>The brightness check was done once; until then it comes before the first game.</summary>
    public static bool BrightnessChecked;

    public static bool HeadBob = true;
    public static bool CameraShake = true;
    public static bool Captions;
    public static CaptionSize CaptionSize = CaptionSize.Medium;
    public static bool ShowFps;

    private static JsonObject s_document = new();

    /// <summary>The brightness check is due: never done on a computer that keeps options (tests and tools keep none).</summary>
    public static bool NeedsBrightnessCheck => !BrightnessChecked && Services.TryGet<IConfigFileStore>(out _);

    /// <summary>Head bob and camera shake both off: the catch's fall becomes a short fade.</summary>
    public static bool ReducedMotion => !HeadBob && !CameraShake;

    /// <summary>Reads the file (defaults when there is none or it is bad) and applies every option.</summary>
    public static void Load()
    {
        if (Services.TryGet<IConfigFileStore>(out var store))
        {
            var bytes = store.Read(FileName, MaxBytes);
            if (bytes != null && !Parse(bytes)) Log.Warning("The options file " + store.Describe(FileName) + " is not readable JSON; the defaults are used.");
        }

        Apply();
    }

    /// <summary>Takes the options from a file's text; false (and the defaults) if it is no JSON object.</summary>
    public static bool Parse(ReadOnlySpan<byte> utf8)
    {
        ResetProcessState();
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(Encoding.UTF8.GetString(utf8), documentOptions: new JsonDocumentOptions { MaxDepth = 16 }) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            root = null;
        }

        if (root == null) return false;
        s_document = root;
        var rejected = new List<string>();
        FieldOfView = Number(root, "fieldOfView", MinFieldOfView, MaxFieldOfView, DefaultFieldOfView, rejected);
        InvertLook = Flag(root, "invertLook", false, rejected);
        MouseSensitivity = Number(root, "mouseSensitivity", MinMouseSensitivity, MaxMouseSensitivity, 1f, rejected);
        MasterVolume = Number(root, "masterVolume", 0f, 1f, 1f, rejected);
        EffectsVolume = Number(root, "effectsVolume", 0f, 1f, 1f, rejected);
        VoicesVolume = Number(root, "voicesVolume", 0f, 1f, 1f, rejected);
        Brightness = Number(root, "brightness", DisplaySettings.MinBrightness, DisplaySettings.MaxBrightness, 1f, rejected);
        BrightnessChecked = Flag(root, "brightnessChecked", false, rejected);
        RenderScale = Number(root, "renderScale", DisplaySettings.MinRenderScale, DisplaySettings.MaxRenderScale, 1f, rejected);
        HeadBob = Flag(root, "headBob", true, rejected);
        CameraShake = Flag(root, "cameraShake", true, rejected);
        Captions = Flag(root, "captions", false, rejected);
        CaptionSize = Size(root, "captionSize", rejected);
        ShowFps = Flag(root, "showFps", false, rejected);
        ReadBindings(root, rejected);
        if (rejected.Count > 0) Log.Warning("Options with bad values keep their defaults: " + string.Join(", ", rejected) + ".");
        return true;
    }

    /// <summary>Applies every option and writes the file; false when it could not be written.</summary>
    public static bool Save()
    {
        Apply();
        if (!Services.TryGet<IConfigFileStore>(out var store)) return false;
        return store.Write(FileName, Serialize());
    }

    public static byte[] Serialize()
    {
        var root = s_document;
        root["fieldOfView"] = FieldOfView;
        root["invertLook"] = InvertLook;
        root["mouseSensitivity"] = MouseSensitivity;
        root["masterVolume"] = MasterVolume;
        root["effectsVolume"] = EffectsVolume;
        root["voicesVolume"] = VoicesVolume;
        root["brightness"] = Brightness;
        root["brightnessChecked"] = BrightnessChecked;
        root["renderScale"] = RenderScale;
        root["headBob"] = HeadBob;
        root["cameraShake"] = CameraShake;
        root["captions"] = Captions;
        root["captionSize"] = CaptionSize.ToString().ToLowerInvariant();
        root["showFps"] = ShowFps;
        if (root["bindings"] is not JsonObject bindings)
        {
            bindings = new JsonObject();
            root["bindings"] = bindings;
        }

        for (var i = 0; i < KeyBindings.ActionCount; i++) bindings[KeyBindings.NameOf((GameAction)i)] = KeyBindings.KeyOf((GameAction)i).ToString();
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>Hands the options to the engine: volumes, brightness, render scale, the keys of the buttons.</summary>
    public static void Apply()
    {
        AudioMixer.Master = MasterVolume;
        AudioMixer.SetVolume(AudioGroup.Effects, EffectsVolume);
        AudioMixer.SetVolume(AudioGroup.Ambience, EffectsVolume);
        AudioMixer.SetVolume(AudioGroup.Voices, VoicesVolume);
        DisplaySettings.Brightness = Brightness;
        DisplaySettings.RenderScale = RenderScale;
        KeyBindings.ApplyToButtons();
    }

    private static float Number(JsonObject root, string name, float min, float max, float fallback, List<string> rejected)
    {
        if (!root.TryGetPropertyValue(name, out var node)) return fallback;
        if (node is JsonValue value && value.TryGetValue<double>(out var number) && double.IsFinite(number) && number >= min && number <= max) return (float)number;
        rejected.Add(name);
        return fallback;
    }

    private static bool Flag(JsonObject root, string name, bool fallback, List<string> rejected)
    {
        if (!root.TryGetPropertyValue(name, out var node)) return fallback;
        if (node is JsonValue value && value.TryGetValue<bool>(out var flag)) return flag;
        rejected.Add(name);
        return fallback;
    }

    private static CaptionSize Size(JsonObject root, string name, List<string> rejected)
    {
        if (!root.TryGetPropertyValue(name, out var node)) return CaptionSize.Medium;
        if (node is JsonValue value && value.TryGetValue<string>(out var text))
        {
            foreach (var size in Enum.GetValues<CaptionSize>())
            {
                if (string.Equals(size.ToString(), text, StringComparison.OrdinalIgnoreCase)) return size;
            }
        }

        rejected.Add(name);
        return CaptionSize.Medium;
    }

    private static void ReadBindings(JsonObject root, List<string> rejected)
    {
        if (!root.TryGetPropertyValue("bindings", out var node)) return;
        if (node is not JsonObject bindings)
        {
            rejected.Add("bindings");
            return;
        }

        var keys = KeyBindings.Snapshot();
        foreach (var (name, value) in bindings)
        {
            if (!KeyBindings.TryParseAction(name, out var action)) continue;
            if (value is JsonValue text && text.TryGetValue<string>(out var keyName)
                && Enum.TryParse<Key>(keyName, ignoreCase: false, out var key) && !int.TryParse(keyName, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
                && KeyBindings.IsBindable(key))
            {
                keys[(int)action] = key;
            }
            else
            {
                rejected.Add("bindings." + name);
            }
        }

        if (!KeyBindings.TrySet(keys)) rejected.Add("bindings (one key bound twice)");
    }

    private static void ResetProcessState()
    {
        FieldOfView = DefaultFieldOfView;
        InvertLook = false;
        MouseSensitivity = 1f;
        MasterVolume = 1f;
        EffectsVolume = 1f;
        VoicesVolume = 1f;
        Brightness = 1f;
        BrightnessChecked = false;
        RenderScale = 1f;
        HeadBob = true;
        CameraShake = true;
        Captions = false;
        CaptionSize = CaptionSize.Medium;
        ShowFps = false;
        s_document = new JsonObject();
        KeyBindings.RestoreDefaults();
    }
}
