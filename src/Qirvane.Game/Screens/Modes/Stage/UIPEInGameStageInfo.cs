/*
 * Writes the stage rank and the spawn countdown into two labels: SetInfo sets the rank and blanks
 * the countdown until OnUpdateSpawnRemainTime supplies a time.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The expedition's stage panel: its rank and the time to the next spawn.</summary>
public class UIPEInGameStageInfo : Component
{
    public Label? m_textRank;
    public Label? m_textSpawnRemainTime;

    public void SetInfo(rtDataStage? dataStage)
    {
        // A null stage, or a row of another table, leaves the rank label as it was.
        if (dataStage is rtDataPunitiveExpeditionStage row) IUITools.SetLabelText(m_textRank, RankText(row.m_eStageRank));
        IUITools.SetLabelText(m_textSpawnRemainTime, string.Empty);
    }

    protected static string RankText(Qirvane.DesignData.Engine.CommDefine.StageRank eRank) => "RANK " + (int)eRank;

    /// <summary>
    /// When bMax is set, fRemainTime is ignored.
    /// </summary>
    public void OnUpdateSpawnRemainTime(float fRemainTime, bool bMax) =>
        IUITools.SetLabelText(m_textSpawnRemainTime, bMax ? HuntTimeText.NoSpawn : HuntTimeText.MinutesSeconds(fRemainTime));
}
