/*
 * Runs the opening of a bought box from face-down cards to the offer to buy again. SetInfo resets
 * the buttons, hides the exit and deals the reward to the card list. OnFrame then watches the
 * cards, and both the last single turn and the open-all button end in OnClickAllOpen, which brings
 * up the exit and the buy-again button. OnClickReStart asks for confirmation before OnBuyShopItem
 * passes the same row to the buy handler.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>
/// The box-opening screen: the bought box's contents as face-down cards, turned one by one or all at once, then a
/// way to buy the same box again. The exit shows only once every card is turned.
/// </summary>
public class UIShopRoyalBox : UIPopUp
{
    static readonly string[] s_labels = ["$strKey_Shop_RoyalBox_Bonus", "$strKey_Shop_RoyalBox_ReStart", "$strKey_Shop_RoyalBox_AllOpen"];

    public rtDataShop? m_dataShop;
    public Label? m_textReStartPayCount;
    public Label? m_textTitle;
    public Label? m_textDescription;
    public UIShopRoyalBoxItemList? m_UIRoyalBoxItemList;
    public SceneObject? m_objAllOpen;
    public SceneObject? m_objReStart;
    public Action<rtDataShop, string>? OnBuyShopEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_SHOP_ROYALBOX;

    public override void SetLocalize()
    {
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_labels[i]));
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Puts the popup camera back at its parent's origin each time the screen is activated.
        if (m_PopupCamera is not null) m_PopupCamera.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The active open-all button marks a box still being opened. OnClickAllOpen hides it, so
        // this fires once per fill. A reward with no cards counts as all opened and goes straight
        // to the end state.
        if (m_objAllOpen is { ActiveSelf: true } && m_UIRoyalBoxItemList is { } cards && cards.IsAllOpened()) OnClickAllOpen();
    }

    public void SetEvent(Action<rtDataShop, string>? buyEvent) => OnBuyShopEvent = buyEvent;

    public void SetInfo(rtDataShop row, GDReawrdInfo reward)
    {
        m_dataShop = row;
        SetExitActive(false);
        IUITools.SetActive(m_objAllOpen, true);
        IUITools.SetActive(m_objReStart, false);
        // The hint to turn the cards stays only while some card is face down.
        if (m_textLocalize.Length > 0) IUITools.SetActive(m_textLocalize[0], true);
        IUITools.SetLabelText(m_textReStartPayCount, QuorinFunction.PositionalNumber(row.m_PaymentItemCount));
        var kind = UIFunction.GetRoyalBoxType(row.m_eRoyalBoxType);
        IUITools.SetLabelText(m_textTitle, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Shop_RoyalBox_Title"), kind));
        IUITools.SetLabelText(m_textDescription, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Shop_RoyalBox_Description2"), kind));
        m_UIRoyalBoxItemList?.SetInfo(reward);
    }

    public void OnClickAllOpen()
    {
        // Cards already turned are skipped, so this turns nothing when the call comes from
        // OnFrame.
        m_UIRoyalBoxItemList?.OnAllOpen();
        IUITools.SetActive(m_objAllOpen, false);
        IUITools.SetActive(m_objReStart, true);
        if (m_textLocalize.Length > 0) IUITools.SetActive(m_textLocalize[0], false);
        // Cards count as turned from their first touch, so the exit can appear while they are
        // still playing their opening.
        SetExitActive(true);
    }

    public void OnClickReStart()
    {
        if (m_dataShop is not { } row || PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX_BUY) is not UIMessageBoxBuy box) return;
        var name = qirDataManager.ToLocalize(row.m_strViewName);
        // The purchase waits for the confirmation box to call back; this click alone buys nothing.
        box.SetEvent(OnBuyShopItem);
        box.SetInfo(name, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Shop_Buy_Ask"), name), string.Empty,
            (int)row.m_PaymentItemCount, row.linkPaymentItem, true);
    }

    public void OnBuyShopItem()
    {
        // Leaves the screen open and its cards as they are; a new SetInfo call deals the next
        // reward.
        if (m_dataShop is { } row) OnBuyShopEvent?.Invoke(row, string.Empty);
    }
}
