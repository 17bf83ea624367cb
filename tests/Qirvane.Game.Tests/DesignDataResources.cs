/*
 * Maps exact, case-sensitive names to byte arrays; storing null removes the entry, so Load then
 * answers null as for an unknown name.
 */
using Qirvane.Game.DesignData;

namespace Qirvane.Game.Tests;

/// <summary>Packaged resources held in memory, with a count of reads.</summary>
internal sealed class DesignDataResources : IPackagedResources
{
    readonly Dictionary<string, byte[]> m_files = new(StringComparer.Ordinal);

    public int Reads { get; private set; }

    public byte[]? this[string name]
    {
        set
        {
            if (value is null) m_files.Remove(name);
            else m_files[name] = value;
        }
    }

    public byte[]? Load(string name)
    {
        // Counts misses as well as hits.
        Reads++;
        return m_files.GetValueOrDefault(name);
    }
}
