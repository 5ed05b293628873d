/*
 * Guards the layering of the projects by loading the built assemblies by name and reading the
 * references in their metadata. A reference is recorded there only when its types are used, so an
 * unused project reference goes unnoticed.
 */
using System.Reflection;
using Xunit;

namespace Tarrowdeep.Tests;

public class ArchitectureTests
{
    [Theory]
    [InlineData("Tarrowdeep.Engine")]
    [InlineData("Tarrowdeep.Game")]
    public void Only_the_desktop_program_references_raylib(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        var references = assembly.GetReferencedAssemblies().Select(r => r.Name).ToList();
        // Matches part of the name in any case, so bindings with a longer name count too.
        Assert.DoesNotContain(references, name => name != null && name.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        var references = Assembly.Load("Tarrowdeep.Engine").GetReferencedAssemblies().Select(r => r.Name);
        Assert.DoesNotContain("Tarrowdeep.Game", references);
        Assert.DoesNotContain("Tarrowdeep.Desktop", references);
    }
}
