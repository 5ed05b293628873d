using System.Reflection;

namespace Tarrowdeep.Engine.Core;

/// <summary>Resets the static state of every <see cref="ProcessStateAttribute"/> class of an assembly.</summary>
public static class ProcessState
{
    public static void ResetAll(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.GetCustomAttribute<ProcessStateAttribute>() == null) continue;
            // Re-running the type initializer re-applies every static field's initial value.
            type.TypeInitializer?.Invoke(null, null);
        }
    }
}
