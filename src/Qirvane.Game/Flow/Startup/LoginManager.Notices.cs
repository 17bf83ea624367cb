using System.Globalization;
using System.Text;
using Qirvane.Engine.Device;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Startup;

// The start-up's notices: each is the one message box, with a single button unless it says otherwise.
public sealed partial class LoginManager
{
    const string DatePattern = "yy/MM/dd hh:mm";

    static string L(string key) => qirDataManager.ToLocalize(key);

    static string Date(DateTime date) => date.ToString(DatePattern, CultureInfo.InvariantCulture);

    static void Notice(string title, string text, Action<UIMessageBox>? onOK = null) =>
        PopUpManager.OnMessageBox(title, text, "", "", "", onOK ?? PopUpManager.OnMessageBoxCancle);

    void Stop() => Go(StartupStep.Stopped);

    void ServerBlockNotice()
    {
        Stop();
        Report(E_STATUS_PROCESS.StatusServerBlock);
        if (gDServerStatus?.m_gdServerBlock is not { } block) return;
        var title = (E_SERVERREASON)block.m_btReason switch
        {
            E_SERVERREASON.Maintainance => "$strKey_Title_BlockServerMaintainance",
            E_SERVERREASON.Temporary => "$strKey_Title_BlockServerTemporary",
            E_SERVERREASON.Prolongation => "$strKey_Title_BlockServerProlongation",
            E_SERVERREASON.Urgency => "$strKey_Title_BlockServerUrgency",
            _ => "$strKey_Title_BlockServerUpdate",
        };
        var text = L("$strKey_Title_ServerBlockMessage") + "\n" + block.m_strComment + "\n\n" + Date(block.m_eDate);
        Notice(L(title), text, box =>
        {
            if (block.m_bLink && IsWebAddress(block.m_strURL)) DeviceServices.Of(World).OpenAddress(block.m_strURL);
            box.Close();
        });
    }

    static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    void UpdateRequiredNotice()
    {
        Stop();
        Report(E_STATUS_PROCESS.StatusRelease);
        var server = gDServerStatus!;
        var text = string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2} ", server.m_btRelease, server.m_btMajor, server.m_btMinor)
                   + L("$strKey_Title_ReleaseStore");
        Notice(L("$strKey_Title_UpdateTitle"), text, box =>
        {
            DeviceServices.Of(World).OpenAddress(StorePageAddress);
            box.Close();
        });
    }

    void DownloadOffer()
    {
        Go(StartupStep.Offered);
        Report(E_STATUS_PROCESS.StatusReadyAsset);
        var text = L("$strKey_Title_ReadyDownload") + string.Format(CultureInfo.InvariantCulture, "({0} MB)", patchControl!.patchFileTotalSizeMB);
        Notice(L("$strKey_Title_UpdateTitle"), text, box =>
        {
            // The box closes first: a second tap on a box that is closing must not start a second download.
            box.Close();
            if (!Go(StartupStep.Downloading)) return;
            m_bDownloadStart = true;
            patchControl!.ProcessPatchDownload();
        });
    }

    void ErrorNotice(string message)
    {
        Stop();
        var text = L("$strKey_Title_StatusError") + "\n" + L("$strKey_Title_ErrorCenter") + "\n" + message;
        Notice(L("$strKey_Title_UpdateTitle"), text);
    }

    /// <summary>
    /// A start-up request that ended without its data (no answer, a refusal, a reply that did not read) leaves nothing
    /// to play on: the notice's OK starts again from the title, which asks once more.
    /// </summary>
    Action Required(Func<bool> arrived) => () =>
    {
        if (!arrived()) DataRequestFailed();
    };

    // The message box is one screen: a later request's error box takes over its OK. Each failed request of the start-up
    // shows the notice again after its own box, so the way back to the title is what stays on screen.
    void DataRequestFailed()
    {
        if (!Go(StartupStep.DataFailed)) return;
        Notice(L("$strKey_Title_UpdateTitle"), L("$strKey_Title_StatusError") + "\n" + L("$strKey_Title_ErrorCenter"), box => WebNetwork.OnGotoTitle(box));
    }

    void AccountBlockNotice()
    {
        Stop();
        Report(E_STATUS_PROCESS.StatusAccountBlock);
        if (gDAccountStatus?.gDAccountBlock is not { } block) return;
        var reason = (E_BLOCKREASON)block.m_btReason switch
        {
            E_BLOCKREASON.PolicyViolation => "$strKey_Title_BlockPolicyViolation",
            E_BLOCKREASON.Hacking => "$strKey_Title_BlockHacking",
            E_BLOCKREASON.BugExploit => "$strKey_Title_BlockBugExploit",
            _ => "$strKey_Title_BlockEtc",
        };
        var days = block.m_btDays != 0
            ? string.Format(CultureInfo.InvariantCulture, L("$strKey_Title_BlockDay"), block.m_btDays)
            : L("$strKey_Title_BlockInfinity");
        var text = new StringBuilder()
            .Append(string.Format(CultureInfo.InvariantCulture, L("$strKey_Title_BlockAccountDay"), days)).Append('\n')
            .Append(L(reason)).Append('\n')
            .Append(string.Format(CultureInfo.InvariantCulture, L("$strKey_Title_BlockEnd"), Date(block.m_eDate)));
        if (block.m_strComment.Length > 0) text.Append('\n').Append(block.m_strComment);
        Notice(L("$strKey_Title_BlockAccountTitle"), text.ToString());
    }

    void WithdrawNotice()
    {
        if (gDAccountStatus?.gDAccountWithdraw is not { } withdraw) return;
        var text = L("$strKey_Title_WithdrawAccount") + "\n" + L("$strKey_Title_WithdrawTerms");
        if ((E_STATUSWITHDRAW)withdraw.m_btStatus != E_STATUSWITHDRAW.Wait)
        {
            Stop();
            Notice(L("$strKey_Title_SecedeAccount"), text + L("$strKey_Title_RemovedAccount"));
            return;
        }
        PopUpManager.OnMessageBox(L("$strKey_Title_SecedeAccount"), text + L("$strKey_Title_CheckRestoreAccount"), "", L("$strKey_UI_OK"), "", box =>
        {
            box.Close();
            Report(E_STATUS_PROCESS.ProcessRestoreAccount);
            if (gDAccountStatus is not { } status) return;
            // An unanswered or unreadable restore would leave "Restoring your account..." up for good: back to the title.
            var restored = false;
            WebNetwork.Instance!.OnSendPlayerRestore(status.m_strUid, text =>
            {
                restored = true;
                EvaluateAccountStatus(text);
            }, Required(() => restored));
        });
    }

    void NicknameEntry()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_NICKNAME) is not UINicknameBox box) return;
        box.SetEvent(CreateAccount);
    }

    void NicknameTaken() =>
        Notice(L("$strKey_UI_Information"), L("$strKey_Title_NicknameOverlap"), box =>
        {
            box.Close();
            NicknameEntry();
        });
}
