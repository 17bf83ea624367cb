using Qirvane.DesignData.Tables;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The rank battle's stage panel: the rank of the latest spawn's row and the time to the next spawn.</summary>
public class UIRankBattleInGameStageInfo : UIPEInGameStageInfo
{
    public List<rtDataRankStage> m_listRankStage = [];

    /// <summary>The rank keeps its template text until the first spawn.</summary>
    public void SetInfo(List<rtDataRankStage> listStage)
    {
        m_listRankStage = listStage;
        IUITools.SetLabelText(m_textSpawnRemainTime, string.Empty);
    }

    public void OnUpdateStageRank(int nSpawnIndex)
    {
        if (nSpawnIndex < 1 || m_listRankStage.Count < nSpawnIndex) return;
        IUITools.SetLabelText(m_textRank, RankText(m_listRankStage[nSpawnIndex - 1].m_eStageRank));
    }
}
