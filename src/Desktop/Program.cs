namespace Cindervale.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Cindervale: the desktop window is not built yet.");
        return 0;
    }
}
