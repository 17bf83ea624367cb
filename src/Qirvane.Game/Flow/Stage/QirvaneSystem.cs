using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The application as a whole: the build version packaged with it, the restart after a long stay in the background,
/// and the ways back to the title or out that the shared network box offers.
/// </summary>
public sealed class QirvaneSystem : SceneSingleton<QirvaneSystem>
{
    public const string VersionResource = "vinfo";

    /// <summary>A stay in the background this long restarts at the title, so the player state is built anew.</summary>
    public const double RestartMinutes = 30.0;

    public DateTime m_SystemPauseTime;
    public string m_strBuildVersionInfo = "";
    public bool m_bPause;

    /// <summary>Makes the player state's start-up read the build version; the boot calls it once.</summary>
    public static void Plug() => PlayerGameInfo.ApplicationInit = info => Instance?.Init(info);

    public void Init(PlayerGameInfo? gameInfo)
    {
        if (DesignDataSettings.Resources.Load(VersionResource) is not { } bytes) return;
        m_strBuildVersionInfo = Encoding.UTF8.GetString(bytes).Replace("\r\n", "", StringComparison.Ordinal);
    }

    public string GetBuildVersionInfo() => m_strBuildVersionInfo;

    /// <summary>The host reports the application going to the background (true) and coming back (false).</summary>
    public void OnApplicationPause(bool bPause)
    {
        var now = World.DeviceClock.LocalNow;
        if (bPause)
        {
            m_SystemPauseTime = now;
            m_bPause = true;
            return;
        }
        if (!m_bPause) return;
        m_bPause = false;
        if ((now - m_SystemPauseTime).TotalMinutes >= RestartMinutes) MirqSDKManaer.Instance?.RestartApp();
    }

    public void OnGotoTitle(object? box) => MirqSDKManaer.Instance?.RestartApp();

    public void OnGotoAppExit(object? box) => Qirvane.Engine.Device.DeviceServices.Current.Quit();

    public void OnExit()
    {
        MirqSDKManaer.Instance?.GameFinish();
        Qirvane.Engine.Device.DeviceServices.Current.Quit();
    }
}
