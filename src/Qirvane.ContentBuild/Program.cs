namespace Qirvane.ContentBuild;

/// <summary>Turns the sources under content/ into the built tables, archives and manifest.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("content build: nothing to build yet");
        return 0;
    }
}
