using System.Collections;
using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Engine.Json;
using Qirvane.Engine.Net;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Online;

/// <summary>
/// The one way to the game server: posts a request record as the form field "data", tries three times 0.1 s apart,
/// reads the reply envelope and hands the outcome to one of two callbacks. Every failed attempt and every reply that
/// is no JSON is reported to the error log. It knows nothing of the operations built on it.
/// </summary>
public sealed class WebNetworkLib : SceneSingleton<WebNetworkLib>
{
    /// <summary>The decoded reply envelope of one transfer.</summary>
    public sealed class PacketResultData : SerializerJson
    {
        public int nResult = -1;
        public string strData = "";

        public override JsonObject JsonEncode() => m_JsonObject;

        public override void JsonDecode()
        {
            nResult = 0;
            strData = "";
            GetJsonObjectValue("result", ref nResult);
            GetJsonObjectValue("data", ref strData);
        }
    }

    const float RetryPause = 0.1f;

    public string m_strAddress = "";
    public string path_log = "";
    readonly StringBuilder strLocal = new(1024);
    bool m_bSending;
    readonly byte m_btRetry = 3;

    protected override void OnCreate()
    {
        var settings = OnlineSettings.Current;
        m_strAddress = settings.ServerAddress.EndsWith('/') ? settings.ServerAddress : settings.ServerAddress + "/";
        path_log = settings.ErrorLogAddress;
    }

    public bool IsSending() => m_bSending;

    /// <summary>
    /// The transfer task, not yet running. Exactly one callback runs, once, at its end: the failure callback with -1
    /// when no answer came, the success callback with the code for every other outcome (-2 for a body that was no JSON).
    /// </summary>
    public IEnumerator StartSend(string url, SerializerJson? jsonData, Action<int, string>? successResultEvent,
        Action<int, string>? failResultEvent)
    {
        m_bSending = true;
        strLocal.Clear().Append(m_strAddress).Append(url);
        var fullUrl = strLocal.ToString();
        byte attempt = 0;
        var result = new PacketResultData { nResult = -1 };
        var form = new List<KeyValuePair<string, string>>(1);
        if (jsonData is not null) form.Add(new("data", jsonData.StartJsonEncodeToString()));

        while (attempt < m_btRetry)
        {
            var request = HttpRequest.PostForm(fullUrl, form).Send();
            yield return request;
            if (!request.IsNetworkError && !request.IsHttpError)
            {
                var text = request.Text;
                if (IsValidJson(text))
                {
                    result.StartJsonDecode(text);
                }
                else
                {
                    result.nResult = (int)WebNetworkResultType.WNRS_SERVER_ERROR;
                    result.strData = text;
                    SendLog(fullUrl, text);
                }
                request.Release();
                // A reply that arrived is never posted again, whatever it holds: the server may have applied it.
                break;
            }
            result.strData = request.Error ?? "";
            SendLog(fullUrl, result.strData);
            request.Release();
            attempt++;
            yield return Wait.Seconds(RetryPause);
        }

        m_bSending = false;
        var callback = result.nResult == -1 ? failResultEvent : successResultEvent;
        try
        {
            callback?.Invoke(result.nResult, result.strData);
        }
        catch (Exception exception)
        {
            // A faulty reply handler must not leave the request task, and so its gate, stuck for the rest of the run.
            Log.Exception(exception, $"reply to {url} on '{Name}'");
        }
    }

    /// <summary>Fire and forget: nothing waits for the log, reads its reply or tries it again.</summary>
    void SendLog(string url, string error)
    {
        if (string.IsNullOrEmpty(path_log)) return;
        var record = new ND_ErrorLog { url = url, error = error };
        HttpRequest.PostForm(path_log, [new("data", record.StartJsonEncodeToString())]).Send();
    }

    static bool IsValidJson(string Input)
    {
        var text = Input.Trim();
        if (text.Length == 0) return false;
        var braces = text[0] == '{' && text[^1] == '}';
        var brackets = text[0] == '[' && text[^1] == ']';
        return (braces || brackets) && JsonParser.TryParse(text, out _);
    }
}
