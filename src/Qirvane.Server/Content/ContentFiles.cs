using Microsoft.AspNetCore.Http;

namespace Qirvane.Server.Content;

/// <summary>
/// Serves the content build (manifest, catalogue, archives) from one folder, with Content-Length and no chunking.
/// Links are followed while they stay inside the folder; a name that would reach outside it, directly or through a
/// link, is answered as missing, as is a link that leads nowhere.
/// </summary>
public sealed class ContentFiles(string? root)
{
    const int MaxLinks = 40;

    readonly string? m_root = root is null ? null : Path.GetFullPath(root);

    public async Task Serve(HttpContext http, string name)
    {
        if (Resolve(name) is not { } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        FileStream? stream = null;
        try
        {
            if (!HttpMethods.IsHead(http.Request.Method)) stream = file.OpenRead();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone or unreadable since it was found: as missing as any other.
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        await using (stream)
        {
            http.Response.StatusCode = StatusCodes.Status200OK;
            http.Response.ContentType = "application/octet-stream";
            // The length of what is sent: the open file's, which is the link's target where the name is a link.
            http.Response.ContentLength = stream?.Length ?? file.Length;
            if (stream is not null) await stream.CopyToAsync(http.Response.Body, http.RequestAborted);
        }
    }

    /// <summary>
    /// The file a request name stands for, or null when it is missing or not inside the folder. Links are followed,
    /// wherever they sit in the name, and where they lead must be inside the folder: the file returned is always the
    /// real one, never a link.
    /// </summary>
    public FileInfo? Resolve(string name)
    {
        if (m_root is null || name.Length == 0 || name.Contains('\\') || name.Contains('\0') || name.Contains(':'))
            return null;
        if (name.Split('/').Any(p => p is "" or "." or "..")) return null;
        if (RealPath(m_root) is not { } realRoot || RealPath(Path.Combine(realRoot, name)) is not { } real) return null;
        if (!IsInside(realRoot, real)) return null;
        var info = new FileInfo(real);
        return info.Exists ? info : null;
    }

    /// <summary>
    /// The path with every link in it followed, as the system itself would open it; null when any step leads nowhere
    /// or the links go round in a circle.
    /// </summary>
    static string? RealPath(string path, int depth = 0)
    {
        if (depth > MaxLinks) return null;
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                // A relative target is read from the folder the link really sits in.
                if (RealPath(Path.IsPathRooted(target) ? target : Path.Combine(current, target), depth + 1) is not { } followed)
                    return null;
                next = followed;
            }
            else if (!File.Exists(next) && !Directory.Exists(next))
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    static bool IsInside(string root, string path) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
