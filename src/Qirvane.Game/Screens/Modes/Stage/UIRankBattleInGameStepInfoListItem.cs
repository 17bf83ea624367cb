using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>A rank battle step: the hunt's step with a rank caption on the final one, "Final" for the top rank.</summary>
public class UIRankBattleInGameStepInfoListItem : UIPEInGameStepInfoListItem
{
    public Label? m_textRank;

    public override void SetInfo(int nIndex, rtDataStage? dataStage, bool bFinal)
    {
        base.SetInfo(nIndex, dataStage, bFinal);
        if (!bFinal || dataStage is not rtDataRankStage row) return;
        IUITools.SetLabelText(m_textRank, row.m_eStageRank == CommDefine.StageRank.SR_3
            ? "Final"
            : "Rank" + ((int)row.m_eStageRank + 1).ToString(CultureInfo.InvariantCulture));
    }
}
