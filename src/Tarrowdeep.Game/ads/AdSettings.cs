using System.Text.Json;
using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Game.ads;

/// <summary>
/// The advertising account's settings: the SDK key (a secret), the ad units and the address the gift icon
/// checks the connection with. They come from the player's settings file; what it lacks or gets wrong keeps
/// the default below.
/// </summary>
public sealed class AdSettings
{
    /// <summary>A stand-in key of the account's key form, for the local advert service of the desktop build.</summary>
    public const string DefaultSdkKey = "tarrowdeep-local-advert-service-key-00000000000000000000000000000000000000000000000000";

    public const string DefaultInterstitialUnit = "3f9a1c7e5b2d8064";

    /// <summary>A placeholder that no advertising account knows, so rewarded loads fail and back off.</summary>
    public const string DefaultRewardedUnit = "adunit";

    public const string DefaultIconUnit = "9c4e2a7f1b6d3058";

    public const string DefaultConnectivityCheckAddress = "https://www.wikipedia.org/";

    private const int MaxUnitLength = 64;
    private const int MaxKeyLength = 256;

    public static AdSettings Defaults { get; } = new();

    public SecretText SdkKey { get; init; } = new(DefaultSdkKey);

    public string InterstitialUnit { get; init; } = DefaultInterstitialUnit;

    public string RewardedUnit { get; init; } = DefaultRewardedUnit;

    public string IconUnit { get; init; } = DefaultIconUnit;

    public string ConnectivityCheckAddress { get; init; } = DefaultConnectivityCheckAddress;

    /// <summary>The settings the running host was given, or the defaults.</summary>
    public static AdSettings Current => Services.TryGet<AdSettings>(out var settings) ? settings : Defaults;

    /// <summary>
    /// Reads the "adverts" object of a settings file. Never throws: a file that does not parse gives the
    /// defaults, a member of the wrong kind or form keeps its default, and <paramref name="problem"/> says what
    /// was wrong (without any value, since one of them is a secret).
    /// </summary>
    public static AdSettings Parse(string json, out string? problem)
    {
        problem = null;
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 32 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the file is not a JSON object";
                return Defaults;
            }

            if (!document.RootElement.TryGetProperty("adverts", out var adverts)) return Defaults;
            if (adverts.ValueKind != JsonValueKind.Object)
            {
                problem = "\"adverts\" is not an object";
                return Defaults;
            }

            var bad = new List<string>();
            var settings = new AdSettings
            {
                SdkKey = new SecretText(Member(adverts, "sdkKey", DefaultSdkKey, IsKey, bad)),
                InterstitialUnit = Member(adverts, "interstitialUnit", DefaultInterstitialUnit, IsUnit, bad),
                RewardedUnit = Member(adverts, "rewardedUnit", DefaultRewardedUnit, IsUnit, bad),
                IconUnit = Member(adverts, "iconUnit", DefaultIconUnit, IsUnit, bad),
                ConnectivityCheckAddress = Member(adverts, "connectivityCheckAddress", DefaultConnectivityCheckAddress, a => UrlPolicy.TryGetWebAddress(a, out _), bad),
            };
            if (bad.Count > 0) problem = "these members are not valid and keep their defaults: " + string.Join(", ", bad);
            return settings;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            problem = "the file is not valid JSON";
            return Defaults;
        }
    }

    /// <summary>An ad unit of the account's own form: sixteen lowercase hexadecimal digits.</summary>
    public static bool IsAccountUnit(string unit) => unit.Length == 16 && unit.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    private static string Member(JsonElement adverts, string name, string fallback, Func<string, bool> valid, List<string> bad)
    {
        if (!adverts.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text && valid(text)) return text;
        bad.Add(name);
        return fallback;
    }

    private static bool IsUnit(string unit) => unit.Length is > 0 and <= MaxUnitLength && unit.All(IsKeyCharacter);

    private static bool IsKey(string key) => key.Length is > 0 and <= MaxKeyLength && key.All(IsKeyCharacter);

    private static bool IsKeyCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_';
}
