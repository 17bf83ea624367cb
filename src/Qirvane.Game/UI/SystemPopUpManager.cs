/*
 * Opens notices and the input block on the scene's upper screen stack through static shortcuts. A
 * call finds the stack through Instance, has the inherited OpenPopUpUI create or reuse the screen,
 * open it and list it, and then fills in the content, so a screen is already open when its SetInfo
 * runs. The notice methods return null when there is no stack, no screen or one of another type.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.UI;

/// <summary>
/// The stack above the main one (depths from 1000): line and reward notices, the level-up and battle-power panels and
/// the input block. It never pauses play.
/// </summary>
public class SystemPopUpManager : PopUpSystem
{
    static SystemPopUpManager? m_Instance;

    public static SystemPopUpManager? Instance
    {
        get
        {
            if (!World.HasCurrent) return null;
            // The static field outlives a scene change, so the cached stack must be both alive and
            // in the current world, or it is searched for again.
            if (!Component.Alive(m_Instance) || m_Instance!.World != World.Current) m_Instance = World.Current.FindFirst<SystemPopUpManager>();
            return m_Instance;
        }
    }

    /// <summary>
    /// The first screen gets 1000 and the next 1005; the main stack's power-saving screen, at
    /// 10000, still has the higher depth.
    /// </summary>
    protected override int GetStartDepth() => 1000;

    public static UILineMessage? OnLineMessageBox(string strText)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_LINE_MESSAGEBOX) is not UILineMessage notice) return null;
        notice.SetInfo(strText);
        return notice;
    }

    public static UILineBigMessage? OnLineBigMessageBox(string strText, Action? onClose)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_LINE_BIG_MESSAGEBOX) is not UILineBigMessage notice) return null;
        notice.SetEvent(onClose);
        notice.SetInfo(strText);
        return notice;
    }

    public static UILineRewardMessage? OnLineRewardMessageBox(string strText, GDItemInfo? item)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_LINE_REWARD_MESSAGEBOX) is not UILineRewardMessage notice) return null;
        notice.SetInfo(strText, item);
        return notice;
    }

    public static UILineMultiRewardMessage? OnLineMultiRewardMessageBox(string strText, List<GDItemInfo> listItem)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_LINE_MULTI_REWARD_MESSAGEBOX) is not UILineMultiRewardMessage notice) return null;
        notice.SetInfo(strText, listItem);
        return notice;
    }

    /// <summary>
    /// Shares its screen id, and so its one screen object, with the item overload.
    /// </summary>
    public static UILineMultiRewardMessage? OnLineMultiRewardMessageBox(string strText, List<GDPVPRankRewardInfo> listReward)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_LINE_MULTI_REWARD_MESSAGEBOX) is not UILineMultiRewardMessage notice) return null;
        notice.SetInfo(strText, listReward);
        return notice;
    }

    public static UIOnlineMessage? OnOnLineMessage(string strText)
    {
        if (Instance?.OpenPopUpUI(UI_ID.UI_ONLINE_MESSAGE) is not UIOnlineMessage notice) return null;
        notice.SetInfo(strText);
        return notice;
    }

    public static void ShowBlock() => Instance?.OpenPopUpUI(UI_ID.UI_BLOCK);

    public static void HideBlock()
    {
        // GetPopUpUI looks up without creating, so hiding a block that was not made yet does
        // nothing.
        if (Instance?.GetPopUpUI(UI_ID.UI_BLOCK) is { } block && block.IsOpened()) block.Close();
    }

    public static bool IsBlock() => Instance?.GetPopUpUI(UI_ID.UI_BLOCK) is { } block && block.IsOpened();
}
