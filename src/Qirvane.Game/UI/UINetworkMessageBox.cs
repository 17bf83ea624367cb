using Qirvane.Game.Online;

namespace Qirvane.Game.UI;

/// <summary>The message box the server requests show their result codes in: the main stack's shared box.</summary>
public sealed class UINetworkMessageBox : INetworkMessageBox
{
    public static readonly UINetworkMessageBox Shared = new();

    public object? Open(string title, string text, Action<object>? okListener, Action<object>? cancelListener)
    {
        Action<UIMessageBox>? onOK = okListener is null ? null : box => okListener(box);
        if (cancelListener is null) return PopUpManager.OnMessageBox(title, text, string.Empty, string.Empty, string.Empty, onOK);
        return PopUpManager.OnMessageBox(title, text, string.Empty, string.Empty, string.Empty, onOK, box => cancelListener(box));
    }
}
