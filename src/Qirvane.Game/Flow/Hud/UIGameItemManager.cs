/*
 * Joins the two potion buttons to the player's items, the options and the hero's gauges. SetInfo
 * gives each button its item and then its threshold; SetHP and SetMP pass in the hero's current
 * rate, which may use a potion at once.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;
using GameItemType = Qirvane.DesignData.Engine.CommDefine.GameItemType;

namespace Qirvane.Game.Flow.Hud;

/// <summary>The potion bar: the HP and MP potions, their thresholds from the options and the way to change them.</summary>
public class UIGameItemManager : Component
{
    public UIGameItemPotion? m_UIHPGameItem;
    public UIGameItemPotion? m_UIMPGameItem;

    public Action<OptionTabType>? OnOpenOptionEvent;

    public void SetEvent(Action<ItemInfoGame>? useItemEvent, Action<OptionTabType>? openOptionEvent)
    {
        m_UIHPGameItem?.SetEvent(useItemEvent);
        m_UIMPGameItem?.SetEvent(useItemEvent);
        OnOpenOptionEvent = openOptionEvent;
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_UIHPGameItem?.SetInfo(gameInfo.GetGameItem(GameItemType.GIT_HP_Posion));
        m_UIMPGameItem?.SetInfo(gameInfo.GetGameItem(GameItemType.GIT_MP_Posion));
        OnUpdatePotionAutoUseInfo();
    }

    public void OnUpdatePotionAutoUseInfo()
    {
        // The options hold whole percents and the button turns them into a rate: 30 becomes 0.3,
        // so SetHP with 0.25 triggers a use and with 0.5 does not.
        m_UIHPGameItem?.SetUsePercente(OptionManager.GetHPUseRate());
        m_UIMPGameItem?.SetUsePercente(OptionManager.GetMPUseRate());
    }

    /// <summary>
    /// Only the numbers change; cool times run on.
    /// </summary>
    public void OnUpdateItemCount()
    {
        m_UIHPGameItem?.OnUpdateItemCount();
        m_UIMPGameItem?.OnUpdateItemCount();
    }

    public void SetHP(float fRate) => m_UIHPGameItem?.OnAutoUse(fRate);

    public void SetMP(float fRate) => m_UIMPGameItem?.OnAutoUse(fRate);

    public void OnClickHPMPAutoUseItemOption() => OnOpenOptionEvent?.Invoke(OptionTabType.OTT_Convenience);
}
