/*
 * Runs the title screen from its first setup to the load of the next scene. OnCreate prepares the
 * services and starts LogoSequence, a routine that fades the logo and the title and only at its
 * end gives the login manager four callbacks and starts the login. Those callbacks drive the
 * status line and the progress bars, and the completion one raises m_LoginSuccess on
 * PlayerGameInfo. That flag links the rest: it lets a tap on the start prompt through, refuses a
 * manual download and stops the signed-out notice that OnFrame times.
 */
using System.Collections;
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Game.Content;
using Qirvane.Game.Content.FileControls;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.Flow.Startup;

/// <summary>
/// The title scene: prepares the shared caches and services, plays the logo sequence, then hands over to the login and
/// shows its progress; once the player's state is in, a tap on the start prompt enters the stage the player is on.
/// </summary>
public sealed class TitleManager : Component
{
    public const string TitleMusic = "BGM_Title";
    public const string LoadingSceneName = "Loading";
    /// <summary>The platform's "never dim the screen" value.</summary>
    public const int NeverSleep = -1;

    /// <summary>
    /// Assigned from outside this class. Without it the logo sequence still plays, but no login
    /// starts and nothing here shows the start prompt.
    /// </summary>
    public LoginManager? m_LoginManager;
    public ScreenCanvas? m_CanvasScaler;
    public OpacityGroup? m_Logo;
    public OpacityGroup? m_Title;
    public SceneObject? m_objDataLoading;
    public Image? m_imageDataLoading;
    public Image? m_imageFileDownload;
    public Label? m_textLoadingPercent;
    public Label? m_textFilename;
    public Label? m_textFileCount;
    public SceneObject? m_objTouchStart;
    public Label? m_textStart;
    public Label? m_textStatus;
    public Label? m_textVersion;
    public Label? m_textAccount;
    public Label? m_textManualButton;
    /// <summary>
    /// One fader serves the logo and the title, so their fades have to run one after the other: a
    /// second Start would replace the values that the first is still reading.
    /// </summary>
    readonly Fader m_Fader = new();
    /// <summary>
    /// Seconds spent with the publisher SDK initialised but nobody logged in. OnFrame sets it back
    /// to zero as soon as that state ends, so the next sign-out is timed from the start.
    /// </summary>
    float m_fSignInWait;

    /// <summary>How long the publisher may take to answer a login before the title says that nobody is signed in.</summary>
    public const float SignInAnswerSeconds = 1.5f;

    protected override void OnCreate()
    {
        var resources = GameResourceManager.Instance!;
        resources.InitPopUpUI();
        resources.InitAtlas();
        // Advertising is set up only where the platform offers a publisher service and the SDK
        // manager exists; elsewhere the title goes on without it.
        if (World.TryGetService<Engine.Platform.IPublisherSdk>() is not null && MirqSDKManaer.Instance is { } sdk)
        {
            sdk.InitMobileAds();
            sdk.InitVideoAds();
        }
        AudioManager.Instance!.Init();
        OptionManager.InitOptionSetting();
        // The start-up's first requests go out on the next frame: a box they open must already have its texts.
        qirDataManager.LoadLanguageData(LanguageCode.GetToTable());
        if (m_CanvasScaler is { } canvas) canvas.ReferenceSize = QuorinFunction.g_vUIScreen;
        PlayerGameInfo.Instance!.m_bTitleLoaded = true;
        AttributionManager.Instance?.InitManager();
        var device = DeviceServices.Of(World);
        IUITools.SetLabelText(m_textVersion, (device.IsDebug ? "Debug" : "Release") + " Version " + device.Version);
        // The sequence opens with a one second wait, so the zero alphas, hidden objects and
        // emptied labels set further down are in place before its first fade.
        StartRoutine(LogoSequence());
        // A desktop window keeps running unfocused; the rate and the screen's sleep are the device's.
        device.TargetFrameRate = DeviceServices.DefaultFrameRate;
        device.SleepTimeout = NeverSleep;

        if (m_Logo is { } logo) logo.Alpha = 0f;
        if (m_Title is { } title) title.Alpha = 0f;
        m_objDataLoading?.SetActive(false);
        m_objTouchStart?.SetActive(false);
        foreach (var label in (ReadOnlySpan<Label?>)[m_textStatus, m_textLoadingPercent, m_textFilename, m_textFileCount])
            IUITools.SetLabelText(label, string.Empty);
        SetFill(m_imageDataLoading, 0f);
        SetFill(m_imageFileDownload, 0f);
    }

    /// <summary>
    /// Sets the starting alpha at once, then moves it a step each frame. The alpha is written after
    /// the fader's update, so the pass that finishes the fade still applies its last value. With no
    /// group the routine takes just as long, which keeps the timing of the sequence.
    /// </summary>
    IEnumerator Fade(OpacityGroup? group, float from, float to, float seconds)
    {
        m_Fader.Start(from, to, seconds);
        if (group is not null) group.Alpha = from;
        while (m_Fader.IsDoing())
        {
            yield return null;
            m_Fader.Update(Clock.DeltaTime);
            if (group is not null) group.Alpha = m_Fader.GetCurValue();
        }
    }

    // The title's music plays nowhere else; decoded it is some 4 MB, so it goes with the title and is read again if the title comes back.
    protected override void OnDestroy() => GameResourceManager.Instance?.DelAudioClip(TitleMusic);

    /// <summary>
    /// The waits and fades add up to six seconds (1 + 0.5 + 1.5 + 1 + 1 + 1), plus the time of the
    /// event package request, before the login begins.
    /// </summary>
    IEnumerator LogoSequence()
    {
        yield return Wait.Seconds(1f);
        var audio = AudioManager.Instance!;
        audio.PlayBGM(GameResourceManager.Instance!.GetAudioClip(TitleMusic), 0.5f);
        yield return Fade(m_Logo, 0f, 1f, 0.5f);

        // The device's UTC clock gives the game a time before the first request goes out;
        // OnClickGameStart asks for the server's time later.
        TimeManager.Instance!.SetUtcTime(TimeManager.Device.GetUtcNow().UtcDateTime);
        var net = WebNetwork.Instance!;
        // The request runs as a routine of the network component, and yielding on it holds the
        // sequence until it ends. When no routine comes back there is nothing to wait for.
        var packages = net.StartRoutine(net.sendGetEventPackageInfo(qirDataManager.SetEventPackage, null));
        if (packages is not null) yield return packages;

        yield return Wait.Seconds(1.5f);
        // The texts are filled in before the title group fades in, so they are not seen changing
        // during its fade.
        IUITools.SetLabelText(m_textStart, qirDataManager.ToLocalize("$strKey_Title_Start"));
        IUITools.SetLabelText(m_textStatus, qirDataManager.ToLocalize("$strKey_Title_DataLoading"));
        IUITools.SetLabelText(m_textAccount, qirDataManager.ToLocalize("$strKey_UI_TitleAccount"));
        IUITools.SetLabelText(m_textManualButton, qirDataManager.ToLocalize("$strKey_ManualDownload"));
        yield return Fade(m_Logo, 1f, 0f, 1f);
        yield return Wait.Seconds(1f);
        yield return Fade(m_Title, 0f, 1f, 1f);

        // The callbacks go in before the start, since a status raised by the first login step
        // would otherwise reach nobody.
        m_LoginManager?.SetEvent(DoLoginProcessCompleteEvent, ChangeLoginStatusEvent, DownloadProgressEvent, ValidateProgressEvent);
        m_LoginManager?.StartLoginProcess();
    }

    /// <summary>
    /// Turns a login status into a text key, then adjusts the progress panel for the few statuses
    /// that concern it. Some statuses share a text, such as LoadBundleInfo and ManualDownload.
    /// </summary>
    public void ChangeLoginStatusEvent(E_STATUS_PROCESS status)
    {
        var key = status switch
        {
            E_STATUS_PROCESS.CheckServerStatus => "$strKey_Title_CheckServerStatus",
            E_STATUS_PROCESS.LoadServerStatus => "$strKey_Title_LoadServerStatus",
            E_STATUS_PROCESS.LoadBundleInfo => "$strKey_Title_LoadBundleInfo",
            E_STATUS_PROCESS.CheckVersion => "$strKey_Title_CheckVersion",
            E_STATUS_PROCESS.ProcessMakeAccount => "$strKey_Title_ProcessMakeAccount",
            E_STATUS_PROCESS.ProgessLogin => "$strKey_Title_ProgessLogin",
            E_STATUS_PROCESS.LoadGameSetting or E_STATUS_PROCESS.LoadPvpReward or E_STATUS_PROCESS.LoadPvpRank => "$strKey_Title_LoadGameSetting",
            E_STATUS_PROCESS.ProcessRestoreAccount => "$strKey_Title_ProcessRestoreAccount",
            E_STATUS_PROCESS.CheckAccountStatus => "$strKey_Title_CheckAccountStatus",
            E_STATUS_PROCESS.StatusServerBlock => "$strKey_Title_StatusServerBlock",
            E_STATUS_PROCESS.StatusRelease => "$strKey_Title_StatusRelease",
            E_STATUS_PROCESS.StatusReadyAsset => "$strKey_Title_StatusMinor",
            E_STATUS_PROCESS.StatusAccountBlock => "$strKey_Title_StatusAccountBlock",
            E_STATUS_PROCESS.ManualDownload => "$strKey_Title_LoadBundleInfo",
            _ => null,
        };
        // A status with no key leaves both the text and the panel as they were, so a status
        // handled in the switch below must also have a key above.
        if (key is null) return;
        IUITools.SetLabelText(m_textStatus, qirDataManager.ToLocalize(key));
        switch (status)
        {
            // Applies only while the panel is showing, which the next case brings about. Both bars
            // are then filled and the file details cleared; with the panel hidden only the status
            // text changes.
            case E_STATUS_PROCESS.LoadBundleInfo when m_objDataLoading is { ActiveSelf: true }:
                SetFill(m_imageDataLoading, 1f);
                SetFill(m_imageFileDownload, 1f);
                IUITools.SetLabelText(m_textLoadingPercent, "100%");
                IUITools.SetLabelText(m_textFilename, string.Empty);
                IUITools.SetLabelText(m_textFileCount, string.Empty);
                break;
            case E_STATUS_PROCESS.StatusReadyAsset or E_STATUS_PROCESS.ManualDownload:
                m_objDataLoading?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// The file bar follows the current file, while the overall bar moves only when a whole file is
    /// finished.
    /// </summary>
    public void DownloadProgressEvent(DownloadProgress progress)
    {
        SetFill(m_imageFileDownload, progress.file_progress);
        // With 3 of 8 files done the share is 37.5, so the bar stands at 0.375 and the text,
        // rounded down, reads 37%. A total of zero gives 0 instead of a division by zero.
        var share = progress.total_filecount == 0 ? 0.0 : 100.0 / progress.total_filecount * progress.downloaded_filecount;
        SetFill(m_imageDataLoading, (float)(share * 0.01));
        IUITools.SetLabelText(m_textLoadingPercent, string.Format(CultureInfo.InvariantCulture, "{0}%", (int)Math.Floor(share)));
        IUITools.SetLabelText(m_textFilename, progress.downloading_filename);
        IUITools.SetLabelText(m_textFileCount,
            string.Format(CultureInfo.InvariantCulture, "({0}/{1})", progress.downloaded_filecount, progress.total_filecount));
    }

    /// <summary>
    /// Reuses the overall bar and its labels for checking files and leaves the file bar alone.
    /// Index 1 of 4 gives 0.25, "25%" and "(1/4)"; a count of zero shows 0%.
    /// </summary>
    public void ValidateProgressEvent(int index, int count, string name)
    {
        var fraction = count == 0 ? 0f : (float)index / count;
        SetFill(m_imageDataLoading, fraction);
        IUITools.SetLabelText(m_textLoadingPercent, string.Format(CultureInfo.InvariantCulture, "{0}%", (int)Math.Floor(fraction * 100f)));
        IUITools.SetLabelText(m_textFilename, name);
        IUITools.SetLabelText(m_textFileCount, string.Format(CultureInfo.InvariantCulture, "({0}/{1})", index, count));
    }

    /// <summary>
    /// Swaps the progress panel and status line for the start prompt. Raising m_LoginSuccess also
    /// makes OnFrame keep its wait at zero, so the signed-out notice does not bring back the status
    /// line hidden here.
    /// </summary>
    public void DoLoginProcessCompleteEvent()
    {
        if (m_Fader.IsDoing()) m_Fader.ForceEnd();
        m_objDataLoading?.SetActive(false);
        m_objTouchStart?.SetActive(true);
        if (m_textStatus is not null) m_textStatus.SceneObject.SetActive(false);
        var state = PlayerGameInfo.Instance!;
        state.m_LobbyLogin = true;
        state.m_LoginSuccess = true;
    }

    // After a log out the publisher keeps the login waiting until the player signs in with the account button.
    protected override void OnFrame()
    {
        // Time counts only while the SDK is initialised, reports no login and the game's own login
        // has not succeeded. With no SDK manager the wait stays at zero.
        if (MirqSDKManaer.Instance is not { isinit: true, isLogin: false } || PlayerGameInfo.Instance is { m_LoginSuccess: true })
        {
            m_fSignInWait = 0f;
            return;
        }
        var before = m_fSignInWait;
        m_fSignInWait += Clock.DeltaTime;
        // Comparing the wait before and after the step shows the notice once per wait: going from
        // 1.49 to 1.51 crosses the limit, while the next frame already starts above it.
        if (before < SignInAnswerSeconds && m_fSignInWait >= SignInAnswerSeconds && m_textStatus is { } status)
        {
            status.SceneObject.SetActive(true);
            IUITools.SetLabelText(status, qirDataManager.ToLocalize("$strKey_Title_SignedOut"));
        }
    }

    public void OnClickGameStart()
    {
        // The prompt shows only after the login; a tap that reached it earlier enters nothing.
        var state = PlayerGameInfo.Instance!;
        if (!state.m_LoginSuccess) return;
        // Drops a second tap while a scene load is under way.
        if (World.SceneLoader.IsBusy) return;
        // When no stage data matches the player's count, the stage index already in the state is
        // kept and the loading scene is still entered.
        if (GlobalFunction.GetAdventureStageDataByCount(state.GetDoingAdventureStageCount()) is { } stage) state.SetChangeStageIndex(stage);
        TimeManager.Instance!.LoadServerTime();
        World.SceneLoader.Load(LoadingSceneName);
    }

    public void OnClickAccount()
    {
        var sdk = MirqSDKManaer.Instance!;
        if (sdk.isLogin)
        {
            // Already signed in: say so, since the button has nothing else to do.
            SystemPopUpManager.OnLineMessageBox(qirDataManager.ToLocalize("$strKey_Title_SignedIn"));
            return;
        }
        // Nothing here waits for the sign-in to finish: OnFrame reads isLogin each frame and stops
        // its wait once it turns true.
        sdk.Init();
        sdk.Mirq_SetLanguage(LanguageCode.SdkCode(LanguageCode.Get()));
    }

    /// <summary>
    /// A missing login manager is refused in the same way as one that cannot patch. Otherwise the
    /// tap only opens a question, and the download starts from that box's callback.
    /// </summary>
    public void OnClickManualPatch()
    {
        var title = qirDataManager.ToLocalize("$strKey_Title_UpdateTitle");
        // Once logged in, or while the start-up cannot take a download, there is nothing to fetch by hand.
        if (PlayerGameInfo.Instance!.m_LoginSuccess || m_LoginManager is not { CanManualPatch: true } login)
        {
            PopUpManager.OnMessageBox(title, qirDataManager.ToLocalize("$strKey_Title_ManualDisable"), "", "", "", PopUpManager.OnMessageBoxCancle);
            return;
        }
        // The prompt is shown again by DoLoginProcessCompleteEvent.
        m_objTouchStart?.SetActive(false);
        PopUpManager.OnMessageBox(title, qirDataManager.ToLocalize("$strKey_Title_ManualDownload"), "", "", "", box =>
        {
            box.Close();
            login.StartManualPatch(() => Log.Info("The manual download has finished."));
        });
    }

    static void SetFill(Image? image, float amount)
    {
        if (image is not null) image.FillAmount = amount;
    }
}
