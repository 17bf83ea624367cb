using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>A hero cell of the daily dungeon: a run there has no fallen heroes, so the dead mark never shows.</summary>
public class UIDailyHeroEquipItem : UIPEHeroEquipItem
{
    public const string Template = "UI_DailyHeroEquipItem";

    public override void SetInfo(ItemInfoCharacter? itemInfo, bool bEquip)
    {
        base.SetInfo(itemInfo, bEquip);
        IUITools.SetActive(m_objDie, false);
    }
}
