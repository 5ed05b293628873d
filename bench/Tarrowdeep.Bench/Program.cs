namespace Tarrowdeep.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("usage: Tarrowdeep.Bench core");
        return 0;
    }
}
