/*
 * Looks services up in whichever host is current at the call, caching nothing.
 */
using Tarrowdeep.Engine.Hosting;

namespace Tarrowdeep.Engine.Platform;

/// <summary>The running host's platform services, for components.</summary>
public static class Services
{
    public static T Get<T>() where T : class => GameHost.RequireCurrent().Services.Get<T>();

    public static bool TryGet<T>(out T service) where T : class
    {
        var host = GameHost.Current;
        if (host != null) return host.Services.TryGet(out service);
        // Without a host the out value is null despite its type, so check the result first.
        service = null!;
        return false;
    }
}
