/*
 * Loads the engine, game and desktop assemblies by name and fails when one references an assembly
 * that is neither part of the runtime nor on its layer's list, so a dependency that points the
 * wrong way is caught here.
 */
using System.Reflection;
using Xunit;

namespace Tarrowdeep.Tests;

public class ArchitectureTests
{
    /// <summary>The assemblies each layer may reference besides the .NET runtime's own.</summary>
    public static TheoryData<string, string[]> Layers => new()
    {
        { "Tarrowdeep.Engine", new[] { "Jitter2" } },
        { "Tarrowdeep.Game", new[] { "Tarrowdeep.Engine" } },
        { "Tarrowdeep", new[] { "Tarrowdeep.Engine", "Tarrowdeep.Game", "Raylib-cs" } },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_layer_references_only_what_it_may(string assemblyName, string[] allowed)
    {
        var outside = Assembly.Load(assemblyName).GetReferencedAssemblies()
            .Select(reference => reference.Name ?? "")
            .Where(name => !IsRuntime(name) && !allowed.Contains(name))
            .ToList();
        Assert.Empty(outside);
    }

    /// <summary>
    /// The trailing dots matter: "System.Linq" counts as runtime, while a name like "SystemTools"
    /// does not and must be on the list.
    /// </summary>
    private static bool IsRuntime(string name) =>
        name is "System" or "netstandard" or "mscorlib"
        || name.StartsWith("System.", StringComparison.Ordinal)
        || name.StartsWith("Microsoft.Win32.", StringComparison.Ordinal);
}
