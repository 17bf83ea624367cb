using Qirvane.Engine.Core;
using Qirvane.Engine.Device;

namespace Qirvane.Game.PlayerState;

/// <summary>
/// The preference store of the running world's device. Until a host opens one, values are kept in memory, so that
/// options set before the device is ready still read back within the run.
/// </summary>
public sealed class DeviceClientPrefsStore : IClientPrefsStore
{
    readonly MemoryClientPrefsStore m_fallback = new();

    static Preferences? Device => World.HasCurrent ? DeviceServices.Current.Preferences : null;

    public int GetInt(string key, int nDefault) => Device is { } device ? device.GetInt(key, nDefault) : m_fallback.GetInt(key, nDefault);

    public float GetFloat(string key, float fDefault) => Device is { } device ? device.GetFloat(key, fDefault) : m_fallback.GetFloat(key, fDefault);

    public string GetString(string key, string strDefault) =>
        Device is { } device ? device.GetString(key, strDefault) : m_fallback.GetString(key, strDefault);

    public void SetInt(string key, int nValue)
    {
        if (Device is { } device) device.SetInt(key, nValue);
        else m_fallback.SetInt(key, nValue);
    }

    public void SetFloat(string key, float fValue)
    {
        if (Device is { } device) device.SetFloat(key, fValue);
        else m_fallback.SetFloat(key, fValue);
    }

    public void SetString(string key, string strValue)
    {
        if (Device is { } device) device.SetString(key, strValue);
        else m_fallback.SetString(key, strValue);
    }

    public bool HasKey(string key) => Device is { } device ? device.HasKey(key) : m_fallback.HasKey(key);

    public void DeleteKey(string key)
    {
        if (Device is { } device) device.DeleteKey(key);
        else m_fallback.DeleteKey(key);
    }

    /// <summary>Writes the device's file when a value changed since it was read or last written: an option set to the value it has writes nothing.</summary>
    public void Save()
    {
        if (Device is { } device)
        {
            if (device.IsDirty) device.Save();
        }
        else
        {
            m_fallback.Save();
        }
    }
}
