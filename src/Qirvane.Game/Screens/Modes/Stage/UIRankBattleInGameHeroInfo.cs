using Qirvane.Game.Flow.Stage;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The rank battle's hero slots: who is in play and who has fallen, from the rank battle's record.</summary>
public class UIRankBattleInGameHeroInfo : UIPEInGameHeroInfo
{
    public UIRankBattleInGameHeroInfo() => m_run = new RankBattleRun();

    public override void CreateHeroEquip() =>
        HuntHeroCells.Create<UIRankBattleHeroEquipItem>(m_listHeroEquipItem, UIRankBattleHeroEquipItem.Template, Transform, CellX, OnHeroSelect);
}
