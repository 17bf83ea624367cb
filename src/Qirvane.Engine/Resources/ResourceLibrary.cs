using Qirvane.Engine.Core;

namespace Qirvane.Engine.Resources;

/// <summary>
/// The built-in resource folders: files under one root on disk, asked for by folder + "/" + name without extension,
/// ignoring letter case. A miss is a silent null. Loaded objects are kept, so loading twice gives the same object;
/// files under the folders an editor writes to are read afresh every time.
/// </summary>
public sealed class ResourceLibrary
{
    /// <summary>Folders whose files an editor may have just saved: never cached, never indexed.</summary>
    public static readonly string[] UncachedFolders = ["Info/Level/", "Info/Character/"];

    readonly AssetDecoders m_decoders;
    readonly Dictionary<string, object> m_cache = new(StringComparer.OrdinalIgnoreCase);
    // A key's files as what follows the key in each one's path under the root: its extension, shared between files
    // (".png"), or, for a file whose path differs from the key in letter case, "/" and its whole path under the root.
    // The content holds thousands of files, so the index keeps no full path of its own.
    Dictionary<string, (string Key, string[] Files)>? m_index;

    public ResourceLibrary(string rootDirectory, AssetDecoders? decoders = null)
    {
        Root = Path.GetFullPath(rootDirectory);
        m_decoders = decoders ?? AssetDecoders.Shared;
    }

    public string Root { get; }

    public static ResourceLibrary? Of(World world) => world.TryGetService<ResourceLibrary>();

    /// <summary>The name a resource goes by: its path without folders or extension.</summary>
    public static string NameOf(string path)
    {
        var slash = path.LastIndexOfAny(['/', '\\']);
        var name = slash >= 0 ? path[(slash + 1)..] : path;
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    public T? Load<T>(AssetKind kind, string path) where T : class => Load(kind, path) as T;

    public object? Load(AssetKind kind, string path)
    {
        var key = Normalise(path);
        if (key.Length == 0) return null;
        if (IsUncached(key)) return ReadUncached(kind, key);
        var cacheKey = CacheKey(kind, key);
        if (m_cache.TryGetValue(cacheKey, out var cached)) return cached;
        var file = FindIndexed(kind, key);
        if (file is null) return null;
        var loaded = Decode(kind, file);
        if (loaded is not null) m_cache[cacheKey] = loaded;
        return loaded;
    }

    public string? LoadText(string path) => Load<TextResource>(AssetKind.Text, path)?.Text;

    public byte[]? LoadBytes(string path) => Load<TextResource>(AssetKind.Bytes, path)?.Bytes;

    /// <summary>Every resource of the kind in the folder and the folders below it, in the order of their paths.</summary>
    public List<T> LoadAll<T>(AssetKind kind, string folder) where T : class
    {
        var keys = Paths(kind, folder);
        var all = new List<T>(keys.Count);
        foreach (var key in keys)
            if (Load(kind, key) is T item) all.Add(item);
        return all;
    }

    /// <summary>The paths of <see cref="LoadAll"/>'s resources, in its order, none of them loaded.</summary>
    public List<string> Paths(AssetKind kind, string folder)
    {
        var prefix = Normalise(folder);
        if (prefix.Length > 0) prefix += "/";
        var keys = new List<string>();
        if (IsUncached(prefix))
        {
            if (ResolveDirectory(prefix.TrimEnd('/')) is { } directory)
                foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
                    if (m_decoders.Accepts(kind, Extension(file))) keys.Add(KeyOf(file));
        }
        else
        {
            foreach (var (key, entry) in Index())
                if (key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && Array.Exists(entry.Files, f => m_decoders.Accepts(kind, Extension(f))))
                    keys.Add(key);
        }
        keys.Sort(StringComparer.OrdinalIgnoreCase);
        return keys;
    }

    /// <summary>The bytes a resource of the kind is stored as, not decoded; null when there is none or it cannot be read.</summary>
    public byte[]? ReadStored(AssetKind kind, string path)
    {
        var key = Normalise(path);
        if (key.Length == 0 || (IsUncached(key) ? FindUncached(kind, key) : FindIndexed(kind, key)) is not { } file) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource '{Path.GetRelativePath(Root, file)}' could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Forgets one loaded object: the next load reads it again.</summary>
    public void Unload(AssetKind kind, string path) => m_cache.Remove(CacheKey(kind, Normalise(path)));

    /// <summary>Reads the folders again on the next load, to see files added since.</summary>
    public void Refresh() => m_index = null;

    object? Decode(AssetKind kind, string file)
    {
        if (!m_decoders.TryGet(kind, out var decode))
        {
            Log.Warning($"No decoder is registered for {kind} resources; '{file}' cannot be loaded.");
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource '{Path.GetRelativePath(Root, file)}' could not be read: {exception.Message}");
            return null;
        }
        try
        {
            return decode(new AssetSource(kind, NameOf(file), Path.GetRelativePath(Root, file), Extension(file), bytes, Neighbour(file)));
        }
        catch (Exception exception)
        {
            // Decoders belong to other subsystems; whatever breaks in one, a damaged file is a logged miss.
            Log.Error($"Resource '{Path.GetRelativePath(Root, file)}' could not be read as {kind}: {exception.GetType().Name}: {exception.Message}");
            return null;
        }
    }

    // A name another asset gives is looked for beside that asset first, then from the root.
    Func<AssetKind, string, object?> Neighbour(string file)
    {
        var key = KeyOf(file);
        var slash = key.LastIndexOf('/');
        var folder = slash >= 0 ? key[..(slash + 1)] : string.Empty;
        return (kind, name) => (folder.Length > 0 ? Load(kind, folder + name) : null) ?? Load(kind, name);
    }

    object? ReadUncached(AssetKind kind, string key) => FindUncached(kind, key) is { } file ? Decode(kind, file) : null;

    string? FindUncached(AssetKind kind, string key)
    {
        var slash = key.LastIndexOf('/');
        if (ResolveDirectory(key[..slash]) is not { } directory) return null;
        var name = key[(slash + 1)..];
        foreach (var file in Directory.EnumerateFiles(directory))
            if (string.Equals(NameOf(file), name, StringComparison.OrdinalIgnoreCase) && m_decoders.Accepts(kind, Extension(file)))
                return file;
        return null;
    }

    string? FindIndexed(AssetKind kind, string key)
    {
        if (!Index().TryGetValue(key, out var entry)) return null;
        foreach (var file in entry.Files)
            if (m_decoders.Accepts(kind, Extension(file)))
                return Path.Combine(Root, file.StartsWith('/') ? file[1..] : entry.Key + file);
        return null;
    }

    Dictionary<string, (string Key, string[] Files)> Index()
    {
        if (m_index is not null) return m_index;
        var index = new Dictionary<string, (string Key, string[] Files)>(StringComparer.OrdinalIgnoreCase);
        if (Directory.Exists(Root))
        {
            var files = Directory.GetFiles(Root, "*", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            var extensions = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var file in files)
            {
                var relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
                var key = KeyOfRelative(relative);
                if (IsUncached(key)) continue;
                var known = index.TryGetValue(key, out var found) ? found : (Key: key, Files: []);
                string stored;
                if (string.Equals(known.Key, key, StringComparison.Ordinal))
                {
                    var extension = relative[key.Length..];
                    if (!extensions.TryGetValue(extension, out var shared)) extensions[extension] = shared = extension;
                    stored = shared;
                }
                else
                {
                    stored = "/" + relative;
                }
                index[key] = (known.Key, [.. known.Files, stored]);
            }
        }
        return m_index = index;
    }

    /// <summary>The folder under the root whose path matches, letter case aside; null if there is none.</summary>
    string? ResolveDirectory(string relative)
    {
        var current = Root;
        if (relative.Length == 0) return Directory.Exists(current) ? current : null;
        foreach (var part in relative.Split('/'))
        {
            if (!Directory.Exists(current)) return null;
            var exact = Path.Combine(current, part);
            if (Directory.Exists(exact))
            {
                current = exact;
                continue;
            }
            var match = Directory.EnumerateDirectories(current)
                .FirstOrDefault(d => string.Equals(Path.GetFileName(d), part, StringComparison.OrdinalIgnoreCase));
            if (match is null) return null;
            current = match;
        }
        return current;
    }

    string KeyOf(string file) => KeyOfRelative(Path.GetRelativePath(Root, file).Replace('\\', '/'));

    static string KeyOfRelative(string relative)
    {
        var dot = relative.LastIndexOf('.');
        return dot > relative.LastIndexOf('/') + 1 ? relative[..dot] : relative;
    }

    static string Extension(string file) => Path.GetExtension(file).ToLowerInvariant();

    static bool IsUncached(string key)
    {
        foreach (var folder in UncachedFolders)
            if (key.StartsWith(folder, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Forward slashes, no leading or trailing slash, and nothing that climbs out of the root.</summary>
    static string Normalise(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return string.Empty;
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
            if (part is "." or ".." || part.Contains(':')) return string.Empty;
        return string.Join('/', parts);
    }

    static string CacheKey(AssetKind kind, string key) => $"{(int)kind}|{key}";
}
