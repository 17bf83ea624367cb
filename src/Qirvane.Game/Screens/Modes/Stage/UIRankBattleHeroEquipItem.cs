using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>A hero cell of the rank battle, marked dead from the rank battle's record of the hero.</summary>
public class UIRankBattleHeroEquipItem : UIPEHeroEquipItem
{
    public const string Template = "UI_RankBattleHeroEquipItem";

    public void SetInfo(ItemInfoCharacter? itemInfo, GDRankBattleCharacterInfo? info, bool bEquip) => SetInfo(itemInfo, info?.m_bDead, bEquip);
}
