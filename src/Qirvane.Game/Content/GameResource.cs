using Qirvane.Engine.Audio;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>
/// A cache of one kind of built-in resource, loaded by name from a list of resource folders tried in order and kept
/// for the run. A name no folder has is searched again on the next request.
/// </summary>
public class GameResource<T> where T : class
{
    /// <summary>The extension of scene-template files, listed first for the editors' file lists.</summary>
    public const string TemplateExtension = "tpl";

    public string pathLocalAssetPath = string.Empty;
    protected readonly List<string> m_listPathName = [];
    protected readonly List<string> m_listExtension = [];
    protected readonly Dictionary<string, T> m_Resource = new(StringComparer.Ordinal);
    protected bool isLoadedAll;
    readonly AssetKind m_kind;

    public GameResource(string pathName, string extension, AssetKind kind)
    {
        m_kind = kind;
        QuorinFunction.ParsingStringSpit(m_listPathName, pathName, ',');
        m_listExtension.Add(TemplateExtension);
        QuorinFunction.ParsingStringSpit(m_listExtension, extension, ',');
    }

    public void AddPathName(string pathName) => QuorinFunction.ParsingStringSpit(m_listPathName, pathName, ',');

    public T? GetResource(string? name) => string.IsNullOrEmpty(name) ? null : LoadResource(name);

    /// <summary>Every resource of the kind in the first folder.</summary>
    public virtual T[] ResourceLoadAll()
    {
        if (m_listPathName.Count == 0 || Library is not { } library) return [];
        return [.. library.LoadAll<T>(m_kind, m_listPathName[0])];
    }

    public void AllResourceLoad()
    {
        if (isLoadedAll) return;
        isLoadedAll = true;
        foreach (var resource in ResourceLoadAll()) AddResource(NameOf(resource), resource);
    }

    public void AddResource(string key, T obj) => m_Resource.TryAdd(key, obj);

    public T? FindResource(string key) => m_Resource.GetValueOrDefault(key);

    public bool ContainsKey(string key) => m_Resource.ContainsKey(key);

    public void DelResource(string? name)
    {
        Log.Info($"DelResource {name}");
        if (!string.IsNullOrEmpty(name)) Destroy(name);
    }

    /// <summary>Drops a cached resource now: the folders forget it too, and a clip is released.</summary>
    public void Destroy(string name)
    {
        if (!m_Resource.TryGetValue(name, out var resource) || !IsLive(resource)) return;
        Release(resource);
        Forget(name);
        Log.Info("Destroy " + name);
        m_Resource.Remove(name);
    }

    /// <summary>Drops every cached resource now; the folders forget them too, so a later request loads them afresh.</summary>
    public void AllDestroy()
    {
        isLoadedAll = false;
        foreach (var (name, resource) in m_Resource)
        {
            Release(resource);
            Forget(name);
        }
        m_Resource.Clear();
    }

    public Dictionary<string, T> GetAllResource() => m_Resource;

    public string[] GetResourceNames() => [.. m_Resource.Keys];

    public List<string> GetResourcePathName() => m_listPathName;

    public List<string> GetResourceExtensionName() => m_listExtension;

    public int GetCount() => m_Resource.Count;

    protected T? LoadResource(string name)
    {
        if (m_Resource.TryGetValue(name, out var cached) && IsLive(cached)) return cached;
        if (Library is not { } library) return null;
        foreach (var folder in m_listPathName)
        {
            var path = folder + "/" + name;
            var found = library.Load(m_kind, path) as T;
            // The folders may still hold a resource released through another name; read it afresh.
            if (found is not null && !IsLive(found))
            {
                library.Unload(m_kind, path);
                found = library.Load(m_kind, path) as T;
            }
            if (found is null) continue;
            // Any entry still under the name was released (a live one was served above), so it gives way.
            m_Resource[name] = found;
            return found;
        }
        return null;
    }

    void Forget(string name)
    {
        foreach (var folder in m_listPathName) Library?.Unload(m_kind, folder + "/" + name);
    }

    protected static ResourceLibrary? Library => World.HasCurrent ? ResourceLibrary.Of(World.Current) : null;

    internal static string NameOf(T resource) => resource switch
    {
        Template template => template.Name,
        Sprite sprite => sprite.Name,
        SpriteAtlas atlas => atlas.Name,
        Material material => material.Name,
        AudioClip clip => clip.Name,
        TextResource text => text.Name,
        _ => resource.ToString() ?? string.Empty,
    };

    static bool IsLive(T resource) => resource is not AudioClip { IsReleased: true };

    static void Release(T resource)
    {
        if (resource is AudioClip clip) clip.Release();
    }
}
