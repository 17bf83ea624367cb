namespace Qirvane.Engine.Net;

/// <summary>What a worker found out about one request, handed to the main thread whole.</summary>
internal sealed class HttpResult
{
    public long StatusCode;
    public bool IsNetworkError;
    public string? Error;
    public byte[] Body = [];
    public Exception? Fault;
    public Dictionary<string, string> Headers = new(StringComparer.OrdinalIgnoreCase);
}
