namespace Launcher;

public static class Program
{
    private static int Main()
    {
        Console.WriteLine("Launcher: nothing to run yet.");
        return 0;
    }
}
