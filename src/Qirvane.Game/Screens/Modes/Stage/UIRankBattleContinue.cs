using Qirvane.Game.Flow.Stage;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The rank battle's hero change over its defeat: another living hero of this run plays on.</summary>
public class UIRankBattleContinue : UIPunitiveExpeditionContinue
{
    protected override IHuntRun Run { get; } = new RankBattleRun();

    public override int GetPopUIID() => (int)UI_ID.UI_RANK_BATTLE_CONTINUE;

    public override void CreateHeroEquip() =>
        HuntHeroCells.Create<UIRankBattleHeroEquipItem>(m_listHeroEquipItem, UIRankBattleHeroEquipItem.Template, m_tranHero ?? Transform, CellX, OnHeroSelect);
}
