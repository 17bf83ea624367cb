/*
 * Binds the shared expedition detail screen to the boss hunt: the base class runs the whole flow
 * and reads the stage table, texts, analytics events and play count from these overrides.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>The boss hunt's detail screen.</summary>
public class UIPunitiveExpeditionBoss : UIPunitiveExpeditionInfo
{
    public override int GetPopUIID() => (int)UI_ID.UI_PUNITIVE_EXPEDITION_BOSS;

    protected override rtDataEnum.TABLE StageTable => rtDataEnum.TABLE.BossStage;

    protected override string RankInfoKey => "$strKey_PunitiveExpedition_Equip_Reward_Boss_Description";

    protected override string[] KindLabels => ["$strKey_PunitiveExpedition_BossMonster_Title_Name", "$strKey_PunitiveExpedition_BosMonster_Description2",
        "$strKey_PunitiveExpedition_GameRule_Boss"];

    protected override (E free, E paid) EntryEvents => (E.entrance_sup_boss_free, E.entrance_sup_boss_dia);

    /// <summary>
    /// Zero without game info, which makes the base screen turn its start button inactive.
    /// </summary>
    public override int GetPlayCount() => m_getGameInfo?.GetPunitiveExpeditionInfo().m_nBossPlayCount ?? 0;
}
