namespace Tarrowdeep.Bench;

/// <summary>One benchmark, chosen by name on the command line; prints "name value unit" lines.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    int Run(string[] args);
}
