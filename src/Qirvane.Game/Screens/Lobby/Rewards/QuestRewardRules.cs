using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>What the mission and daily rows share: the experience block at the top hero levels.</summary>
public static class QuestRewardRules
{
    public const int ExpBlockLevel = 200;

    /// <summary>
    /// True when the reward is experience and the selected hero already stands at the top levels; the notice box
    /// then says so and nothing is sent.
    /// </summary>
    public static bool RefuseExp(rtDataItem? reward, PlayerGameInfo? gameInfo)
    {
        if (reward?.m_eItemType != CommDefine.ItemType.IT_EXP) return false;
        if ((gameInfo?.GetCurSelectCharacterItemInfo()?.GetItemLevel() ?? 0) < ExpBlockLevel) return false;
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Title_UpdateTitle"),
            qirDataManager.ToLocalize("$strKey_NetworkError_Message_WNRS_GUARDIAN_MAX_LEVELUP"), string.Empty,
            qirDataManager.ToLocalize("$strKey_UI_YES"), string.Empty, PopUpManager.OnMessageBoxCancle);
        return true;
    }
}
