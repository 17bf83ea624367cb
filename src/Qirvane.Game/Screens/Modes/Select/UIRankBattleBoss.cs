/*
 * Supplies the boss side of the shared rank battle detail; the base class loads the rows, fills
 * the screen and sends the entry.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>The boss rank battle's detail: every BossRankStage row.</summary>
public class UIRankBattleBoss : UIRankBattleInfo
{
    public override int GetPopUIID() => (int)UI_ID.UI_RANK_BATTLE_BOSS;

    protected override rtDataEnum.TABLE StageTable => rtDataEnum.TABLE.BossRankStage;

    protected override string[] KindLabels =>
        ["$strKey_RankBattle_BossMonster_Title", "$strKey_RankBattle_BossMonster_Challenge_Description", "$strKey_RankBattle_GameRule_Boss"];

    /// <summary>
    /// May be null, in which case the base leaves the clear count and time labels as they are.
    /// </summary>
    protected override GDRankBattleRecordInfo? OwnRecord(PlayerGameInfo gameInfo) => gameInfo.GetMyBossRankBattleInfo();

    public override int GetPlayCount() => m_getGameInfo?.GetRankBattleInfo().m_nBossPlayCount ?? 0;
}
