/*
 * Connects the chat client to the interface: notices go to the system stack, the chat box is
 * looked up on the main one, and colours and class names come from UIFunction.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Online.Chat;

namespace Qirvane.Game.UI;

/// <summary>The screens the chat client shows its alarms and lines in.</summary>
public sealed class UIChatScreens : IChatScreens
{
    public static readonly UIChatScreens Shared = new();

    public void OnOnLineMessage(string text) => SystemPopUpManager.OnOnLineMessage(text);

    public bool IsChattingBoxOpen => PopUpManager.Instance?.IsPopupUIOpened(UI_ID.UI_CHATTING) ?? false;

    public void ChattingBoxLines(List<string> lines)
    {
        // A closed box still gets the lines; before the box is first made they are dropped.
        if (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_CHATTING) is IUIChattingBox box) box.LineProcess(lines);
    }

    public int GetColorEquipGrade(CommDefine.EquipGradeType eGrade) => UIFunction.GetColorEquipGrade(eGrade);

    public string GetClassTypeString(CommDefine.ClassType eClass) => UIFunction.GetClassTypeString(eClass);
}
