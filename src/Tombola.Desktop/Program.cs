namespace Tombola.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] is "--help" or "-h")
        {
            Console.WriteLine("tombola: a game of 90-ball tombola in Arabic.");
            return 0;
        }

        Console.WriteLine("tombola");
        return 0;
    }
}
