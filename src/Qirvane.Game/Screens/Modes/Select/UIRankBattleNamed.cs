/*
 * Supplies the named side of the shared rank battle detail; the base class loads the rows, fills
 * the screen and sends the entry.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>The named rank battle's detail: every NamedRankStage row.</summary>
public class UIRankBattleNamed : UIRankBattleInfo
{
    public override int GetPopUIID() => (int)UI_ID.UI_RANK_BATTLE_NAMED;

    protected override rtDataEnum.TABLE StageTable => rtDataEnum.TABLE.NamedRankStage;

    protected override string[] KindLabels =>
        ["$strKey_RankBattle_NamedMonster_Title", "$strKey_RankBattle_NamedMonster_Challenge_Description", "$strKey_RankBattle_GameRule_Named"];

    /// <summary>
    /// May be null, in which case the base leaves the clear count and time labels as they are.
    /// </summary>
    protected override GDRankBattleRecordInfo? OwnRecord(PlayerGameInfo gameInfo) => gameInfo.GetMyNamedRankBattleInfo();

    public override int GetPlayCount() => m_getGameInfo?.GetRankBattleInfo().m_nNamedPlayCount ?? 0;
}
