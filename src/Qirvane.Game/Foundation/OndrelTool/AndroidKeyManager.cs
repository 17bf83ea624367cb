using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Input;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Foundation.OndrelTool;

/// <summary>The phone's Home, Back (Escape) and Menu keys; other platforms have none of them.</summary>
public static class AndroidKeyManager
{
    public static AndroidKeyReult CheckKey()
    {
        if (!OperatingSystem.IsAndroid() || World.CurrentOrNull is not { } world || EditorInput.Of(world) is not { } input)
            return AndroidKeyReult.AKR_None;
        if (input.Held(Key.Home)) return AndroidKeyReult.AKR_Home;
        if (input.Held(Key.Escape)) return AndroidKeyReult.AKR_Back;
        if (input.Held(Key.Menu)) return AndroidKeyReult.AKR_Menu;
        return AndroidKeyReult.AKR_None;
    }

    /// <summary>
    /// Asks whether to quit, in the shared box with the back key blocked, unless that question is already open; OK
    /// quits. Nothing when there is no screen stack.
    /// </summary>
    public static void MessageApplicationQuit()
    {
        if (PopUpManager.Instance is not { } stack) return;
        if (stack.GetPopUpUI(UI_ID.UI_MESSAGEBOX) is UIMessageBox { } open && open.IsOpened() && open.GetDisableAndroidKey()) return;
        var box = PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_CloseApp"), qirDataManager.ToLocalize("$strKey_UI_CloseAppDesc"),
            string.Empty, string.Empty, string.Empty, OnApplicationQuit, PopUpManager.MessageBoxCancleEvent);
        box?.SetDisableAndroidKey(true);
    }

    public static void OnApplicationQuit(UIMessageBox? box) => DeviceServices.Current.Quit();
}
