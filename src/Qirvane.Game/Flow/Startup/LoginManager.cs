using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Json;
using Qirvane.Game.Content;
using Qirvane.Game.Content.FileControls;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Startup.FileControls;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Flow.Startup;

// The start-up's files, by responsibility:
//   the path     LoginManager.cs          the checks, the gate, the decision, archives, login and the first data
//                LoginManager.Steps.cs    where the start-up stands and the table of what each step leads to
//   the states   LoginManager.States.cs   the decided states, numbered as the server's records number them
//   the notices  LoginManager.Notices.cs  every message box of the start-up, and the way back after a failed request
/// <summary>
/// The start-up of the title scene: asks the server for its status, compares versions, finds out what content must be
/// downloaded, opens the archives, logs in through the publisher and settles the account, then loads the first state
/// records. It draws nothing: the title gets its progress through four callbacks, and every notice is the message box.
/// </summary>
public sealed partial class LoginManager : Component
{
    public const string AccountGroup = "login";
    public const string UidKey = "uid";
    public const string LogoutKey = "logout";

    /// <summary>The game's page in the application store, opened by the update-required notice.</summary>
    public static string StorePageAddress { get; set; } = "https://qirvane.game/download";

    XmlControl? xmlControl;
    CPatchControl? patchControl;
    public E_STATUSPATCH e_STATUSPATCH;
    public E_STATUSADMIN e_STATUSADMIN;
    public E_SERVERSTATUS e_SERVERSTATUS;
    public E_STATUSACCOUNT e_STATUSACCOUNT;
    GDServerStatus? gDServerStatus;
    GDAccountStatus? gDAccountStatus;
    Action? loginProcessCompleteEvent;
    Action<E_STATUS_PROCESS>? loginProcessStatusEvent;
    Action<DownloadProgress>? downloadProgressEvent;
    Action<int, int, string>? validateProgressEvent;

    bool m_bInitialized;
    bool m_bProcessServerStatus, m_bProcessVersion, m_bProcessAdminStatus, m_bProccessHeaderStatus, m_bProcessDataLoad;
    bool m_bProcessCompleted;
    bool m_bProcessLogin, m_bProcessGameSetting, m_bProcessPvpReward, m_bProcessPvpLastRank, m_bProcessShopBuyLimitedInfo;
    bool m_bDataLoadCompleted;
    bool m_bDownloadStart, m_bDownloadComplete;

    public CPatchControl? PatchControl => patchControl;

    public GDServerStatus? ServerStatus => gDServerStatus;

    public GDAccountStatus? AccountStatus => gDAccountStatus;

    public void SetEvent(Action? completeEvent, Action<E_STATUS_PROCESS>? statusEvent, Action<DownloadProgress>? downloadEvent,
        Action<int, int, string>? validateEvent)
    {
        loginProcessCompleteEvent = completeEvent;
        loginProcessStatusEvent = statusEvent;
        downloadProgressEvent = downloadEvent;
        validateProgressEvent = validateEvent;
    }

    public void StartLoginProcess() => m_bProcessDataLoad = true;

    protected override void OnFirstFrame()
    {
        xmlControl = new XmlControl();
        xmlControl.Init();
        patchControl = new CPatchControl();
        patchControl.ReadyCollectPatchInfo();
        Report(E_STATUS_PROCESS.LoadServerStatus);
        WebNetwork.Instance!.OnSendServerStatus(OnServerStatus, Required(() => m_bProcessServerStatus));
        StartRoutine(CheckAdminStatus());
        StartRoutine(CheckPatchStatus());
        m_bInitialized = true;
    }

    void OnServerStatus(string text)
    {
        m_bProcessServerStatus = true;
        gDServerStatus = PlayerGameInfo.SetServerStatus(text);
        e_SERVERSTATUS = (E_SERVERSTATUS)gDServerStatus.m_btStatus;
    }

    IEnumerator CheckAdminStatus()
    {
        while (xmlControl is not { bLoad: true }) yield return Wait.Seconds(0.1f);
        // The gate does not wait for the answer: one that comes after the decision counts as none.
        m_bProcessAdminStatus = true;
        var uid = xmlControl.Value(AccountGroup, UidKey);
        if (uid.Length == 0) yield break;
        WebNetwork.Instance!.OnSendAdminStatus(uid, text =>
        {
            if (JsonParser.TryParseObject(text, out var reply) && reply["status"] is JsonValue value && value.TryGetInt64(out var status)
                && status is >= 0 and <= byte.MaxValue)
                e_STATUSADMIN = (E_STATUSADMIN)(byte)status;
        }, null);
    }

    IEnumerator CheckPatchStatus()
    {
        Report(E_STATUS_PROCESS.CheckBundleInfo);
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            if (patchControl!.enumPatchState is EnumPatchState.completed_collect_patch_info or EnumPatchState.completed_patch_download
                or EnumPatchState.ex_patch_error)
                break;
        }
        m_bProccessHeaderStatus = true;
        // Versions are compared only once the server has told its own: a patch check that ends first waits for it.
        while (!m_bProcessServerStatus) yield return Wait.Seconds(0.1f);
        CheckVersion();
    }

    void CheckVersion()
    {
        Report(E_STATUS_PROCESS.CheckVersion);
        m_bProcessVersion = true;
        if (gDServerStatus is not { } server) return;
        var (release, major, minor) = ParseVersion(DeviceServices.Of(World).Version);
        if (release != server.m_btRelease || major != server.m_btMajor) e_STATUSPATCH = E_STATUSPATCH.Release;
        else if (minor != server.m_btMinor) e_STATUSPATCH = E_STATUSPATCH.AssetBundle;
        else e_STATUSPATCH = patchControl!.enumPatchState == EnumPatchState.completed_collect_patch_info ? E_STATUSPATCH.AssetBundle : E_STATUSPATCH.None;
    }

    /// <summary>The first three dot-separated parts as bytes; a missing part, or one that is no whole number 0-255, is 0.</summary>
    public static (byte Release, byte Major, byte Minor) ParseVersion(string? text)
    {
        var parts = (text ?? string.Empty).Split('.');
        return (Part(0), Part(1), Part(2));

        byte Part(int index) =>
            index < parts.Length && byte.TryParse(parts[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : (byte)0;
    }

    protected override void OnFrame()
    {
        if (!m_bInitialized) return;
        if (!m_bProcessCompleted && m_bProcessServerStatus && m_bProcessVersion && m_bProcessAdminStatus && m_bProccessHeaderStatus
            && m_bProcessDataLoad)
        {
            m_bProcessCompleted = true;
            Decide();
        }
        if (!m_bDataLoadCompleted && m_bProcessLogin && m_bProcessGameSetting && m_bProcessPvpReward && m_bProcessPvpLastRank
            && m_bProcessShopBuyLimitedInfo)
        {
            m_bDataLoadCompleted = true;
            Go(StartupStep.Complete);
            loginProcessCompleteEvent?.Invoke();
        }
        if (m_bDownloadStart && !m_bDownloadComplete) WatchDownload();
        if (m_eManualPatch == ManualPatchState.Running && !IsStopped && patchControl!.enumPatchState == EnumPatchState.ex_patch_error)
        {
            m_eManualPatch = ManualPatchState.None;
            ErrorNotice(qirDataManager.ToLocalize("$strKey_Title_ErrorLoadPatch"));
        }
    }

    void Decide()
    {
        Report(E_STATUS_PROCESS.CheckServerStatus);
        if (e_SERVERSTATUS == E_SERVERSTATUS.HardBlock || (e_SERVERSTATUS == E_SERVERSTATUS.SoftBlock && e_STATUSADMIN == E_STATUSADMIN.Player))
        {
            ServerBlockNotice();
            return;
        }
        if (e_STATUSPATCH == E_STATUSPATCH.AssetBundle && m_eManualPatch == ManualPatchState.None)
        {
            switch (patchControl!.enumPatchState)
            {
                case EnumPatchState.ex_patch_error:
                    ErrorNotice(patchControl.patchControlError.debug);
                    return;
                case EnumPatchState.completed_collect_patch_info:
                    DownloadOffer();
                    return;
            }
        }
        else if (e_STATUSPATCH == E_STATUSPATCH.Release)
        {
            UpdateRequiredNotice();
            return;
        }
        GC.Collect();
        OpenArchivesWhenFree();
    }

    /// <summary>A manual download rewrites every archive: the archives open after it, not under it.</summary>
    void OpenArchivesWhenFree()
    {
        if (m_eManualPatch == ManualPatchState.Running) Go(StartupStep.AwaitingManual);
        else OpenArchives();
    }

    void OpenArchives()
    {
        if (!Go(StartupStep.OpeningArchives)) return;
        Report(E_STATUS_PROCESS.LoadBundleInfo);
        StartRoutine(AssetBundleResourceManager.Instance!.Initialized(opened =>
        {
            if (!opened)
            {
                ErrorNotice(qirDataManager.ToLocalize("$strKey_Title_ErrorLoadAsset"));
                return;
            }
            GlobalFunction.InitGlobalInfo();
            PlayerGameInfo.Instance!.Init(false);
            AttributionManager.Instance?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.app_start);
            var net = WebNetwork.Instance!;
            net.StartRoutine(net.sendGetShopInfo(qirDataManager.SetShopData, null));
            CheckAccount();
        }));
    }

    void WatchDownload()
    {
        switch (patchControl!.enumPatchState)
        {
            case EnumPatchState.ex_patch_error:
                // One notice: the watch ends with it.
                m_bDownloadComplete = true;
                ErrorNotice(qirDataManager.ToLocalize("$strKey_Title_ErrorLoadPatch"));
                break;
            case EnumPatchState.completed_patch_download:
                m_bDownloadComplete = true;
                GC.Collect();
                OpenArchivesWhenFree();
                break;
            default:
                downloadProgressEvent?.Invoke(patchControl.GetDownloadProgress());
                break;
        }
    }

    void CheckAccount()
    {
        // The publisher's login runs once per start-up.
        if (!Go(StartupStep.SigningIn)) return;
        var sdk = MirqSDKManaer.Instance!;
        sdk.Init();
        sdk.SetEvent(token => WebNetwork.Instance!.OnSendPlayerToken(token, EvaluateAccountStatus, Required(() => gDAccountStatus is not null)), sdk.Mirq_Login);
    }

    void EvaluateAccountStatus(string text)
    {
        Report(E_STATUS_PROCESS.CheckAccountStatus);
        gDAccountStatus = PlayerGameInfo.SetAccountStatus(text);
        if (gDAccountStatus is null) return;
        e_STATUSACCOUNT = (E_STATUSACCOUNT)gDAccountStatus.m_btStatus;
        switch (e_STATUSACCOUNT)
        {
            case E_STATUSACCOUNT.None:
                NicknameEntry();
                break;
            case E_STATUSACCOUNT.Block:
                AccountBlockNotice();
                break;
            case E_STATUSACCOUNT.Withdraw:
                WithdrawNotice();
                break;
            case E_STATUSACCOUNT.NotMember:
                break;
            default:
                Login();
                break;
        }
    }

    void Login()
    {
        Report(E_STATUS_PROCESS.ProgessLogin);
        if (gDAccountStatus is null) return;
        WebNetwork.Instance!.OnSendLogin(gDAccountStatus.m_strUid, "", PlatformType.PT_PlayStore, DeviceType.DT_AOS, reply =>
        {
            AttributionManager.Instance?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.Login_re);
            if (!ApplySnapshot(reply)) return;
            m_bProcessLogin = true;
            Go(StartupStep.LoadingData);
            StartDataRequests();
        }, Required(() => m_bProcessLogin), null);
    }

    void CreateAccount(string nickname)
    {
        Report(E_STATUS_PROCESS.ProcessMakeAccount);
        if (gDAccountStatus is null) return;
        // A taken nickname has its own box, which leads back to the nickname entry; any other failure would leave
        // "Creating your account..." on screen for good, so it takes the way back to the title as the login does.
        var taken = false;
        WebNetwork.Instance!.OnSendLogin(gDAccountStatus.m_strUid, nickname, PlatformType.PT_PlayStore, DeviceType.DT_AOS, reply =>
        {
            var analytics = AttributionManager.Instance;
            analytics?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.Login_first);
            analytics?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.Create_nickname);
            analytics?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.Create_character);
            if (!ApplySnapshot(reply)) return;
            m_bProcessLogin = true;
            Go(StartupStep.LoadingData);
            xmlControl!.Set(AccountGroup, UidKey, PlayerGameInfo.Instance!.GetUID());
            xmlControl.Set(AccountGroup, LogoutKey, "0");
            xmlControl.SaveXML();
            StartDataRequests();
        }, Required(() => m_bProcessLogin || taken), () =>
        {
            taken = true;
            NicknameTaken();
        });
    }

    /// <summary>A snapshot that does not decode stops the start-up with the error notice instead of playing on nothing.</summary>
    bool ApplySnapshot(string reply)
    {
        if (PlayerGameInfo.Instance!.SetMyInfo(reply)) return true;
        ErrorNotice(qirDataManager.ToLocalize("$strKey_Title_ErrorLoadAsset"));
        return false;
    }

    void StartDataRequests()
    {
        var net = WebNetwork.Instance!;
        var state = PlayerGameInfo.Instance!;
        Report(E_STATUS_PROCESS.LoadGameSetting);
        net.StartRoutine(net.sendGetGameInfo(text =>
        {
            state.SetGameInfo(text);
            m_bProcessGameSetting = true;
        }, Required(() => m_bProcessGameSetting)));
        Report(E_STATUS_PROCESS.LoadPvpReward);
        net.StartRoutine(net.sendPvPReward(text =>
        {
            state.UpdatePvPReward(text);
            m_bProcessPvpReward = true;
        }, Required(() => m_bProcessPvpReward)));
        Report(E_STATUS_PROCESS.LoadPvpRank);
        net.StartRoutine(net.sendPvPLastRank(text =>
        {
            state.UpdatePvPLastRank(text);
            m_bProcessPvpLastRank = true;
        }, Required(() => m_bProcessPvpLastRank)));
        net.StartRoutine(net.sendGetShopBuyLimitedInfo(text =>
        {
            state.SetShopInfo(text);
            m_bProcessShopBuyLimitedInfo = true;
        }, Required(() => m_bProcessShopBuyLimitedInfo)));
    }

    /// <summary>
    /// Downloads every archive afresh. Refused (false) where <see cref="CanManualPatch"/> says so. When it ends, the
    /// archives open if the start-up had got that far, and <paramref name="completed"/> is told.
    /// </summary>
    public bool StartManualPatch(Action? completed)
    {
        if (!CanManualPatch || patchControl is null) return false;
        Report(E_STATUS_PROCESS.ManualDownload);
        m_eManualPatch = ManualPatchState.Running;
        StartRoutine(patchControl.ProcessManualDownload(validateProgressEvent, () =>
        {
            m_eManualPatch = ManualPatchState.Done;
            m_bDataLoadCompleted = false;
            if (m_eStep == StartupStep.AwaitingManual) OpenArchives();
            completed?.Invoke();
        }));
        return true;
    }

    void Report(E_STATUS_PROCESS status) => loginProcessStatusEvent?.Invoke(status);
}
