/*
 * Shows one hero offer and reports the click on it. SetInfo stores the row and redraws the item
 * from the player's records; a later click hands that stored row to the handler from SetEvent, so
 * nothing is bought here.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>One hero for sale: its price and class-up note, and the buy button or, once owned, the owned mark.</summary>
public class UIShopHeroItem : Component
{
    public rtDataShop? m_dataShop;
    public Label? m_textPayCount;
    public Label? m_textClassupSkill;
    public SceneObject? m_objBuy;
    public SceneObject? m_objDone;
    public Action<rtDataShop>? OnBuyCharacterEvent;

    public void SetEvent(Action<rtDataShop>? buyCharacterEvent) => OnBuyCharacterEvent = buyCharacterEvent;

    public void SetInfo(PlayerGameInfo gameInfo, rtDataShop row)
    {
        m_dataShop = row;
        // A hero counts as owned when the player has a record under the bought item's index. A row
        // that links no item counts as not owned and keeps its buy button.
        var owned = row.linkBuyItem is { } hero && gameInfo.GetCharacterItemInfo(hero.Index) is not null;
        IUITools.SetActive(m_objBuy, !owned);
        IUITools.SetActive(m_objDone, owned);
        IUITools.SetLabelText(m_textPayCount, QuorinFunction.PositionalNumber(row.m_PaymentItemCount));
        IUITools.SetLabelText(m_textClassupSkill, qirDataManager.ToLocalize("$strKey_Shop_Hero_Classup"));
    }

    public void OnClickBuy() => OnBuyCharacter();

    public void OnBuyCharacter()
    {
        // A click before the first SetInfo, or with no handler set, does nothing.
        if (m_dataShop is { } row) OnBuyCharacterEvent?.Invoke(row);
    }
}
