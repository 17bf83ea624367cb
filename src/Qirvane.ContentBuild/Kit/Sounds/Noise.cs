namespace Qirvane.ContentBuild.Kit.Sounds;

/// <summary>White noise from a fixed seed, so that a sound renders to the same bytes every time.</summary>
public struct Noise(uint seed)
{
    uint m_state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in -1..1.</summary>
    public float Next()
    {
        m_state ^= m_state << 13;
        m_state ^= m_state >> 17;
        m_state ^= m_state << 5;
        return (m_state & 0xFFFFFF) / (float)0x800000 - 1f;
    }

    /// <summary>A value in 0..1.</summary>
    public float Unit() => (Next() + 1f) * 0.5f;

    /// <summary>A seed from a name: each sound has its own noise, the same on every machine.</summary>
    public static uint SeedOf(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
