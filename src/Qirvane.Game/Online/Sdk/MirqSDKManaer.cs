using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Platform;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Ads;

namespace Qirvane.Game.Online.Sdk;

/// <summary>
/// The one bridge to the publisher's services, found among the world's services as <see cref="IPublisherSdk"/>:
/// account, customer centre, push flags, community page and named analytics events, the application restart, the
/// web view and the two rewarded-video bridges. Nothing is called before the first <see cref="Init"/>.
/// </summary>
public sealed partial class MirqSDKManaer : SceneSingleton<MirqSDKManaer>
{
    IPublisherSdk? activity;
    public Action<string>? m_OnMirqLoginEvent;
    public Action? m_OnMirqInitResultEvent;
    public Action? OnADSDoneEvent;
    public Action<string>? m_OnMirqGetnightFlagEvent;
    bool m_bLogin;
    bool m_binit;

    /// <summary>
    /// Runs the withdrawal the publisher confirmed: the options screen (52) opens and its game-info tab withdraws the
    /// account, restarting on success. Set by the screen layer.
    /// </summary>
    public static Action? WithdrawProcess { get; set; }

    /// <summary>Opens the web-view popup (75), or gives none when it could not open. Set by the screen layer.</summary>
    public static Func<IWebViewPopup?>? OpenWebViewPopup { get; set; }

    public bool isLogin => m_bLogin;

    public bool isinit => m_binit;

    public void SetEvent(Action<string>? OnMirqLoginEvent, Action? OnMirqInitResultEvent)
    {
        m_OnMirqLoginEvent = OnMirqLoginEvent;
        m_OnMirqInitResultEvent = OnMirqInitResultEvent;
    }

    public void Init() => InitMirqSDK();

    /// <summary>Takes the publisher's services afresh (the title and the login both call this) and starts them.</summary>
    public void InitMirqSDK()
    {
        if (activity is not null) activity.Answered -= OnAnswered;
        activity = World.TryGetService<IPublisherSdk>();
        if (activity is null)
        {
            Log.Warning("No publisher services are installed; login cannot start.");
            return;
        }
        activity.Answered += OnAnswered;
        activity.Init();
    }

    public void Mirq_Login() => activity?.Login();

    public void Mirq_Logout() => activity?.Logout();

    public void Mirq_CustomerCenter() => activity?.ShowCustomerCenter();

    public void Mirq_Withraw() => activity?.Withdraw();

    public void Mirq_GetNightFlag() => activity?.GetNightFlag();

    public void Mirq_PushFlag(bool bOn, bool bNight) => activity?.UpdatePushFlag(bOn, bNight);

    public void Mirq_Tracking_Levelup(int level) => activity?.NotifyLevelUp(level);

    public void Mirq_SetLanguage(string StringLangCode) => activity?.SetLanguage(StringLangCode);

    public void Mirq_AnalyticsEventLog(string eventname) => activity?.LogEvent(eventname);

    public void ShowNaverCafe() => activity?.ShowCommunity();

    public void GameFinish() => activity?.GameFinish();

    public void ExitGame() => activity?.BackPressed();

    /// <summary>The publisher's code for a language: Korean "ko", Japanese "ja", simplified Chinese "zh_cn", else "en".</summary>
    public static string SdkLanguageCode(SystemLanguage language) => language switch
    {
        SystemLanguage.Korean => "ko",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.ChineseSimplified => "zh_cn",
        _ => "en",
    };

    public void onInitResult(string result)
    {
        if (m_OnMirqInitResultEvent is not { } done) return;
        done();
        m_binit = true;
    }

    public void onLoginResult(string token)
    {
        if (m_OnMirqLoginEvent is not { } login) return;
        login(token);
        m_bLogin = true;
    }

    public void OnLogOutResult(string token) => RestartApp();

    public void onWithdraw(string token)
    {
        if (WithdrawProcess is { } withdraw) withdraw();
        else Log.Warning("The publisher confirmed a withdrawal, but no screen is there to carry it out.");
    }

    public void OnResultGetNightFlag(string flagstring) => m_OnMirqGetnightFlagEvent?.Invoke(flagstring);

    /// <summary>Starts the game again as a new process: through the publisher's services, or the host without them.</summary>
    public void RestartApp()
    {
        if (World.TryGetService<IPublisherSdk>() is { } sdk) sdk.RestartApp();
        else DeviceServices.Of(World).Restart();
    }

    /// <summary>Opens an information page in the web-view popup; when that popup cannot open, nothing is shown.</summary>
    public void MirqWebView(string stUrl) => OpenWebViewPopup?.Invoke()?.OpenWebView(stUrl, 100, 100, 100, 100);

    void OnAnswered(PublisherAnswer answer, string text)
    {
        switch (answer)
        {
            case PublisherAnswer.InitResult: onInitResult(text); break;
            case PublisherAnswer.LoginResult: onLoginResult(text); break;
            case PublisherAnswer.LogOutResult: OnLogOutResult(text); break;
            case PublisherAnswer.Withdraw: onWithdraw(text); break;
            case PublisherAnswer.NightFlag: OnResultGetNightFlag(text); break;
        }
    }

    protected override void OnDestroy()
    {
        if (activity is not null) activity.Answered -= OnAnswered;
        base.OnDestroy();
    }
}
