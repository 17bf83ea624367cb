using Microsoft.AspNetCore.Http;

namespace Qirvane.Server.Content;

/// <summary>
/// Serves the content build (manifest, catalogue, archives) from one folder, with Content-Length and no chunking.
/// A name that would reach outside the folder, directly or through a link, is answered as missing.
/// </summary>
public sealed class ContentFiles(string? root)
{
    readonly string? m_root = root is null ? null : Path.GetFullPath(root);

    public async Task Serve(HttpContext http, string name)
    {
        if (Resolve(name) is not { } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = file.Length;
        if (HttpMethods.IsHead(http.Request.Method)) return;
        await using var stream = file.OpenRead();
        await stream.CopyToAsync(http.Response.Body, http.RequestAborted);
    }

    /// <summary>The file a request name stands for, or null when it is missing or not inside the folder.</summary>
    public FileInfo? Resolve(string name)
    {
        if (m_root is null || name.Length == 0 || name.Contains('\\') || name.Contains('\0') || name.Contains(':'))
            return null;
        var parts = name.Split('/');
        if (parts.Any(p => p is "" or "." or "..")) return null;

        var realRoot = RealPath(m_root);
        if (realRoot is null) return null;
        var current = realRoot;
        foreach (var part in parts)
        {
            current = Path.Combine(current, part);
            // Follow every link on the way and insist that where it lands is still inside the folder.
            var real = RealPath(current);
            if (real is null || !IsInside(realRoot, real)) return null;
        }
        var info = new FileInfo(current);
        return info.Exists ? info : null;
    }

    static string? RealPath(string path)
    {
        FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        if (!info.Exists) return null;
        var target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true);
        return target is { Exists: true } ? Path.GetFullPath(target.FullName) : null;
    }

    static bool IsInside(string root, string path) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
