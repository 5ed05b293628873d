/*
 * Finds the concrete IBenchmark types of this assembly by reflection, creates each through its
 * parameterless constructor and runs the one whose name equals the first argument, case included,
 * handing it the remaining arguments and returning its exit code.
 */
namespace Tarrowdeep.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(type => typeof(IBenchmark).IsAssignableFrom(type) && type is { IsAbstract: false, IsInterface: false })
            .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var chosen = args.Length > 0 ? benchmarks.FirstOrDefault(b => b.Name == args[0]) : null;
        if (chosen == null)
        {
            Console.Error.WriteLine("usage: Tarrowdeep.Bench NAME [options]");
            foreach (var b in benchmarks) Console.Error.WriteLine($"  {b.Name,-10} {b.Description}");
            // Asking for the list with no arguments succeeds; an unknown name is an error.
            return args.Length == 0 ? 0 : 2;
        }

        return chosen.Run(args[1..]);
    }
}
