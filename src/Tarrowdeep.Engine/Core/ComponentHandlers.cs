/*
 * Finds by reflection which handlers a component type overrides and which attributes it carries,
 * caching each answer per type. GameObject.AddComponent copies the answers onto the component, so
 * later checks read plain properties instead of reflecting again.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarrowdeep.Engine.Core;

/// <summary>Which of the frame handlers a component type overrides; found once per type by reflection.</summary>
[Flags]
internal enum ComponentHandlers
{
    None = 0,
    /// <summary>
    /// Values are separate bits: a type overriding Update and LateUpdate gets 1 | 4 = 5.
    /// </summary>
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class ComponentHandlerCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHandlers> s_cache = new();
    private static readonly ConcurrentDictionary<Type, int> s_orders = new();
    private static readonly ConcurrentDictionary<Type, bool> s_taps = new();

    /// <summary>Whether the type answers taps: it handles a pointer's press or its release.</summary>
    public static bool TakesTaps(Type type) => s_taps.GetOrAdd(type, static t => Overrides(t, "OnPointerDown") || Overrides(t, "OnPointerUp"));
    private static readonly ConcurrentDictionary<Type, bool> s_runsWhilePaused = new();

    public static ComponentHandlers For(Type type) => s_cache.GetOrAdd(type, Inspect);

    /// <summary>
    /// A subclass without its own attribute takes its base class's order; with none in the chain
    /// the order is 0.
    /// </summary>
    public static int OrderFor(Type type) =>
        s_orders.GetOrAdd(type, static t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);

    public static bool RunsWhilePaused(Type type) =>
        s_runsWhilePaused.GetOrAdd(type, static t => t.GetCustomAttribute<RunsWhilePausedAttribute>(inherit: true) != null);

    private static ComponentHandlers Inspect(Type type)
    {
        var result = ComponentHandlers.None;
        if (Overrides(type, "Update")) result |= ComponentHandlers.Update;
        if (Overrides(type, "FixedUpdate")) result |= ComponentHandlers.FixedUpdate;
        if (Overrides(type, "LateUpdate")) result |= ComponentHandlers.LateUpdate;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The method must originate in Component, which excludes a same-named method declared with
        // new, and its found body must lie elsewhere, which excludes the empty default. An
        // override inherited from an intermediate class counts.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
