namespace Qirvane.DesignData.Engine;

/// <summary>
/// The process-wide holder of the current table registry. The registry is replaced as a whole, never edited row by row.
/// </summary>
public sealed class theManagerData : Singleton<theManagerData>, ISingleInit
{
    /// <summary>The container format version that every table file must carry.</summary>
    public const long theVersion_Data = 201612261226;

    public const string DefaultFileName = "TemplateData";

    public const string DefaultFileExt = "bytes";

    private rtDataMethod? m_Method;

    /// <summary>The current registry, or null.</summary>
    public static rtDataMethod? Method => Instance.m_Method;

    /// <summary>Installs <paramref name="context"/> as the current registry, tearing the old one down first.</summary>
    public bool Init(object? context)
    {
        var method = context as rtDataMethod;
        m_Method?.UnInit();
        method?.Init();
        m_Method = method;
        return true;
    }

    public bool UnInit()
    {
        m_Method?.UnInit();
        m_Method = null;
        return true;
    }

    /// <summary>
    /// Loads one container into the current registry; false without a registry. Load errors pass through to the caller.
    /// </summary>
    public bool Load(byte[]? buffer, int nSize, bool isLanguage) =>
        m_Method is { } method && method.LoadFromBinary(buffer, nSize, isLanguage);
}
