namespace Tarrowdeep.Engine.Platform;

/// <summary>
/// The platform services a host runs with (save files, system services, adverts, HTTP), keyed by their
/// interface. The desktop registers the real ones; tests register recording fakes.
/// </summary>
public sealed class GameServices
{
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<IFrameService> _frameServices = new();

    /// <summary>
    /// Registers the service under <typeparamref name="T"/> and under every interface it implements that has no
    /// service yet, so a store set as its concrete type is still found as the interface components ask for.
    /// </summary>
    public GameServices Set<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        foreach (var contract in service.GetType().GetInterfaces()) _services.TryAdd(contract, service);
        if (service is IFrameService ticking && !_frameServices.Contains(ticking)) _frameServices.Add(ticking);
        return this;
    }

    /// <summary>Ticks every service that works on the frame loop, in the order they were set.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        for (var i = 0; i < _frameServices.Count; i++) _frameServices[i].Tick(unscaledDeltaTime);
    }

    public bool TryGet<T>(out T service) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }

        service = null!;
        return false;
    }

    public T Get<T>() where T : class =>
        TryGet<T>(out var service) ? service : throw new InvalidOperationException($"No {typeof(T).Name} is registered with the host.");
}
