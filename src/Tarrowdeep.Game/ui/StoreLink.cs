using Tarrowdeep.Engine.Platform;

namespace Tarrowdeep.Game.ui;

/// <summary>The game's page in the app store, for the rate buttons.</summary>
public static class StoreLink
{
    public const string MarketPrefix = "market://details?id=";

    /// <summary>The game's id in the app store: the desktop reports it as the platform's, and the tests' fakes are given it.</summary>
    public const string ApplicationId = "com.quillfen.Tarrowdeep";

    /// <summary>The store link for the application's own identifier as the platform reports it.</summary>
    public static void OpenMarket() => Open(MarketPrefix + Id());

    /// <summary>The main menu's rate button opens the store's app-details web page directly.</summary>
    public static bool OpenWebPage() => Open(UrlPolicy.StoreWebPage + ApplicationId);

    /// <summary>False when nothing could be opened (no browser, no system services).</summary>
    public static bool Open(string address) => Services.TryGet<ISystemServices>(out var system) && system.OpenUrl(address);

    private static string Id() => Services.TryGet<ISystemServices>(out var system) ? system.ApplicationId : ApplicationId;
}
