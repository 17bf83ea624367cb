using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The rank battle's step panel: a kill counter over the rows of the battle, as in 3/12. It makes no step items.</summary>
public class UIRankBattleInGameStepInfo : Component
{
    public CommDefine.StageType m_eStageType;
    public CommDefine.StageRank m_eRank;
    public List<rtDataRankStage> m_listStage = [];
    public Label? m_textKillCount;
    public SceneObject? m_objTemplate;

    public void SetInfo(List<rtDataRankStage> listStage, CommDefine.StageType eStageType)
    {
        m_listStage = listStage;
        m_eStageType = eStageType;
        OnRewardMonsterCount(0);
    }

    public void OnRewardMonsterCount(int nRewardIndex) =>
        IUITools.SetLabelText(m_textKillCount, nRewardIndex.ToString(CultureInfo.InvariantCulture) + "/" + m_listStage.Count.ToString(CultureInfo.InvariantCulture));

    public void OnSpawnMonsterCount(int nSpawnIndex)
    {
    }
}
