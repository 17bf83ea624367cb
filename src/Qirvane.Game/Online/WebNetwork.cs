using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Online;

// The web network's files, by responsibility:
//   the machinery  WebNetwork.cs            the in-flight gate, the reply policies and the shared error box;
//                                           WebNetworkLib.cs posts, retries and reads the envelope
//   the account    WebNetwork.Account.cs    server status, login, restore, attendance, coupons, mail, time, videos
//   the hero side  WebNetwork.Hero.cs       hero training, upgrades and changes, skills
//                  WebNetwork.Inventory.cs  equipment, enchanting, breaking, crafting, wings
//                  WebNetwork.Guardian.cs   guardians
//   the modes      WebNetwork.Stage.cs      adventure stages, the daily dungeon, the expedition and the rank battle
//                  WebNetwork.Spawn.cs      the two wave modes' queued spawn requests
//                  WebNetwork.PvP.cs        the duel, rankings, missions and the shop
/// <summary>
/// Every game-server request is an operation of this manager. An operation refuses while a request of its kind is in
/// flight, builds its record, waits its turn for the transport, posts, and applies one of a few fixed reply policies,
/// falling back on one shared error message box. The operations themselves stand in the other parts of this class.
/// </summary>
public sealed partial class WebNetwork : SceneSingleton<WebNetwork>
{
    const string MessageKeyPrefix = "$strKey_NetworkError_Message_";
    const string NoAnswerKey = "$strKey_NetworkError_Message_Error";
    const string UnknownKey = "$strKey_NetworkError_Message_Unknown";

    readonly Dictionary<NetworkDataPacketType, bool> m_dicDoingNetwrokDataPacket = [];

    /// <summary>The screens' message box; with none plugged in, the box's text goes to the log as a warning.</summary>
    public static INetworkMessageBox? MessageBox { get; set; }

    /// <summary>
    /// OK of the box for an expired or unknown token: back to the title by a restart of the game, through the
    /// publisher's services as every other restart goes.
    /// </summary>
    public static Action<object> OnGotoTitle { get; set; } = _ =>
    {
        if (Sdk.MirqSDKManaer.Instance is { } sdk) sdk.RestartApp();
        else DeviceServices.Current.Restart();
    };

    /// <summary>OK of the box for a request that got no answer: the game cannot go on, so it quits.</summary>
    public static Action<object> OnGotoAppExit { get; set; } = _ => DeviceServices.Current.Quit();

    public bool IsDoingNetworkDataPacket(NetworkDataPacketType eType) =>
        m_dicDoingNetwrokDataPacket.TryGetValue(eType, out var doing) && doing;

    public void ActiveNetworkDataPacket(NetworkDataPacketType eType) => SetDoingNetworkDataPacket(eType, true);

    public void DeactiveNetworkDataPacket(NetworkDataPacketType eType) => SetDoingNetworkDataPacket(eType, false);

    public void SetDoingNetworkDataPacket(NetworkDataPacketType eType, bool bDoing) => m_dicDoingNetwrokDataPacket[eType] = bDoing;

    /// <summary>The default handler of a transfer that got no answer: the no-answer box, whose OK quits.</summary>
    public static void OnNetworkErrorMessage(int result, string strError) => OnNetworkErrorMessage(-1, null, null, strError);

    /// <summary>Opens the shared error box for a result code and returns it.</summary>
    public static object? OnNetworkErrorMessage(int type, Action<object>? okListener, Action<object>? cancleListener, string? strError)
    {
        string text;
        if (type is (int)WebNetworkResultType.WNRS_AUTH_TOKEN_KEY_ERROR or (int)WebNetworkResultType.WNRS_AUTH_TOKEN_KEY_TIMEOVER)
        {
            text = Fallback(qirDataManager.ToLocalize(MessageKeyPrefix + nameof(WebNetworkResultType.WNRS_AUTH_TOKEN_KEY_ERROR)),
                MessageKeyPrefix + nameof(WebNetworkResultType.WNRS_AUTH_TOKEN_KEY_ERROR), type);
            okListener = OnGotoTitle;
        }
        else if (type == (int)WebNetworkResultType.WNRS_NETWORK_ERROR)
        {
            var builder = GlobalFunction.strLocal;
            Extentions.Clear(builder);
            builder.Append(qirDataManager.ToLocalize(NoAnswerKey)).Append('(').Append(strError).Append(')');
            text = builder.ToString();
            okListener = OnGotoAppExit;
        }
        else
        {
            var key = MessageKeyPrefix + MemberName(type);
            text = Fallback(qirDataManager.ToLocalize(key), key, type);
        }
        var title = qirDataManager.ToLocalize("$strKey_UI_Information");
        if (MessageBox is { } box) return box.Open(title, text, okListener, cancleListener);
        Log.Warning($"{title}: {text}");
        return null;
    }

    static string MemberName(int type) =>
        Enum.IsDefined(typeof(WebNetworkResultType), type) ? ((WebNetworkResultType)type).ToString() : type.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string Fallback(string text, string key, int type) =>
        text.Length == 0 || text == key
            ? qirDataManager.ToLocalize(UnknownKey) + "(" + type.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")"
            : text;

    /// <summary>The access token of the current login, read when a record is built; empty before the first login.</summary>
    static string AccessToken() => PlayerGameInfo.Instance?.m_GameData?.m_AccountInfo.m_strAccessTokenKey ?? "";

    static T Token<T>(T record) where T : ND_Token
    {
        record.strTokenKey = AccessToken();
        return record;
    }

    /// <summary>Starts an operation's task unless a request of its kind is in flight.</summary>
    bool Start(NetworkDataPacketType type, IEnumerator task)
    {
        if (IsDoingNetworkDataPacket(type)) return false;
        StartRoutine(task);
        return true;
    }

    /// <summary>
    /// The request task. Its first step builds the record and marks its kind; then it waits for the transport (unless it
    /// posts at once), posts, clears the mark and calls done.
    /// </summary>
    IEnumerator Request(Func<NetworkData> build, string path, Action<int, string>? reply, Action<int, string>? failure,
        Action? done, bool mark = true, bool atOnce = false)
    {
        var record = build();
        var type = record.GetNetworkDataType();
        if (mark) ActiveNetworkDataPacket(type);
        if (!atOnce)
            while (WebNetworkLib.Instance!.IsSending()) yield return null;
        yield return WebNetworkLib.Instance!.StartSend(path, record, reply, failure);
        if (mark) DeactiveNetworkDataPacket(type);
        done?.Invoke();
    }

    // The reply policies: how an answered code (anything but -1; -2 counts as answered) is handled.

    static Action<int, string> Standard(Action<string>? success) => (code, data) =>
    {
        if (code == (int)WebNetworkResultType.WNRS_SUCCESS) success?.Invoke(data);
        else OnNetworkErrorMessage(code, null, null, "");
    };

    static Action<int, string> PassThrough(Action<WebNetworkResultType, string>? result) =>
        (code, data) => result?.Invoke((WebNetworkResultType)code, data);

    static Action<int, string> Silent(Action<string>? success) => (code, data) =>
    {
        if (code == (int)WebNetworkResultType.WNRS_SUCCESS) success?.Invoke(data);
    };

    static Action<int, string> FailureCallback(Action<string>? success, Action<WebNetworkResultType>? fail) => (code, data) =>
    {
        if (code == (int)WebNetworkResultType.WNRS_SUCCESS) success?.Invoke(data);
        else fail?.Invoke((WebNetworkResultType)code);
    };

    static Action<int, string> CodeCallback(Action<string>? success, Action<int> fail) => (code, data) =>
    {
        if (code == (int)WebNetworkResultType.WNRS_SUCCESS) success?.Invoke(data);
        else fail(code);
    };

    static Action<int, string> DoneOnError(Action<string>? success, Action? done) => (code, data) =>
    {
        if (code == (int)WebNetworkResultType.WNRS_SUCCESS)
        {
            success?.Invoke(data);
            return;
        }
        done?.Invoke();
        OnNetworkErrorMessage(code, null, null, "");
    };

    // The handlings of a transfer that got no answer.

    static readonly Action<int, string> ErrorExit = OnNetworkErrorMessage;

    static Action<int, string> DoneThenErrorExit(Action? done) => (result, error) =>
    {
        done?.Invoke();
        OnNetworkErrorMessage(result, error);
    };
}
