using System.Collections.Concurrent;
using System.Reflection;

namespace Qirvane.Engine.Templates.Serialization;

/// <summary>Finds classes named in built files by full name among the loaded assemblies.</summary>
public static class TypeNames
{
    static readonly ConcurrentDictionary<string, Type?> s_found = new(StringComparer.Ordinal);

    public static Type? Find(string fullName)
    {
        if (s_found.TryGetValue(fullName, out var known) && known is not null) return known;
        Type? found = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            found = assembly.GetType(fullName, throwOnError: false);
            if (found is not null) break;
        }
        // Misses are not cached: an assembly may load later.
        if (found is not null) s_found[fullName] = found;
        return found;
    }

    /// <summary>Every loaded class whose full name is <paramref name="name"/> or ends with "." or "+" and it.</summary>
    public static List<Type> Matching(string name)
    {
        var matches = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.Where(static t => t is not null).Select(static t => t!)];
            }
            foreach (var type in types)
            {
                var full = type.FullName;
                if (full is null) continue;
                if (full == name || (full.EndsWith(name, StringComparison.Ordinal) && full.Length > name.Length &&
                                     full[full.Length - name.Length - 1] is '.' or '+'))
                    matches.Add(type);
            }
        }
        return matches;
    }
}
