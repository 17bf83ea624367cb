/*
 * Binds the shared expedition detail screen to the named hunt: the base class runs the whole flow
 * and takes the stage table, texts, analytics events and play count from these overrides.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>The named hunt's detail screen.</summary>
public class UIPunitiveExpeditionNamed : UIPunitiveExpeditionInfo
{
    public override int GetPopUIID() => (int)UI_ID.UI_PUNITIVE_EXPEDITION_NAMED;

    protected override rtDataEnum.TABLE StageTable => rtDataEnum.TABLE.NamedStage;

    protected override string RankInfoKey => "$strKey_PunitiveExpedition_Equip_Reward_Named_Description";

    /// <summary>
    /// The order is fixed: the base puts these into label slots 0, 1 and 10.
    /// </summary>
    protected override string[] KindLabels => ["$strKey_PunitiveExpedition_NamedMonster_Title_Name", "$strKey_PunitiveExpedition_NamedMonster_Description2",
        "$strKey_PunitiveExpedition_GameRule_Named"];

    protected override (E free, E paid) EntryEvents => (E.entrance_sup_elite_free, E.entrance_sup_elite_dia);

    public override int GetPlayCount() => m_getGameInfo?.GetPunitiveExpeditionInfo().m_nNamedPlayCount ?? 0;
}
