namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// Which addresses the game may hand to the system's browser: web pages over http or https, and store links
/// "market://details?id=..." turned into the store's web page for that app. Everything else opens nothing,
/// so a bad or hostile address can never start another program or open a local file.
/// </summary>
public static class UrlPolicy
{
    public const string StoreWebPage = "https://play.google.com/store/apps/details?id=";

    private const string MarketDetails = "market://details?id=";
    private const int MaxLength = 2048;

    public static bool IsOpenable(string? address) => TryGetBrowserAddress(address, out _);

    /// <summary>The address to give the browser, or false when the address must not be opened.</summary>
    public static bool TryGetBrowserAddress(string? address, out string browserAddress)
    {
        browserAddress = "";
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        foreach (var c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        }

        if (address.StartsWith(MarketDetails, StringComparison.OrdinalIgnoreCase))
        {
            var id = address[MarketDetails.Length..];
            if (!IsApplicationId(id)) return false;
            browserAddress = StoreWebPage + id;
            return true;
        }

        if (!TryGetWebAddress(address, out var uri)) return false;
        browserAddress = uri.AbsoluteUri;
        return true;
    }

    /// <summary>An absolute http or https address with a host; nothing else is a web address.</summary>
    public static bool TryGetWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    private static bool IsApplicationId(string id)
    {
        if (id.Length == 0 || id[0] == '.') return false;
        foreach (var c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '.' && c != '_') return false;
        }

        return true;
    }
}
