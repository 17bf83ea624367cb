using Qirvane.Engine.Core;
using Qirvane.Engine.Device;

namespace Qirvane.Game.DesignData;

/// <summary>
/// The device's preference store of the running world, written without a save (the device saves before quitting and
/// restarting). Until a host opens one, the texts are kept in memory.
/// </summary>
public sealed class DevicePreferenceStore : IPreferenceStore
{
    readonly MemoryPreferenceStore m_fallback = new();

    static Preferences? Device => World.HasCurrent ? DeviceServices.Current.Preferences : null;

    public string GetString(string key) => Device is { } device ? device.GetString(key) : m_fallback.GetString(key);

    public void SetString(string key, string value)
    {
        if (Device is { } device) device.SetString(key, value);
        else m_fallback.SetString(key, value);
    }
}
