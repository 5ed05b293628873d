namespace Tarrowdeep.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Tarrowdeep");
        return 0;
    }
}
