namespace Qirvane.Desktop;

/// <summary>The executable: starts the server, opens the window and runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Qirvane");
        return 0;
    }
}
