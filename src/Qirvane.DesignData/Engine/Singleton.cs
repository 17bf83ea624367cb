namespace Qirvane.DesignData.Engine;

/// <summary>One process-wide instance of <typeparamref name="T"/>, created on first use under a lock.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly Lock syncRoot = new();
    private static volatile T? instance;

    public static T Instance
    {
        get
        {
            if (instance is { } existing)
                return existing;
            lock (syncRoot)
            {
                // A constructor that throws leaves no instance, so the next caller tries again.
                instance ??= new T();
                return instance;
            }
        }
    }
}
