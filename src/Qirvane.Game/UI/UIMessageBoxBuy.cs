/*
 * Asks the player to confirm a spend, showing a title, text, warning, price and the paying item's
 * icon. Both SetInfo overloads end in the one that takes a table row, which fills the labels.
 * SetEvent stores the listener separately, so filling the box again keeps the earlier listener.
 */
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.UI;

/// <summary>The spend confirmation: the price with the currency's icon. OK runs the listener, then closes.</summary>
public sealed class UIMessageBoxBuy : UIPopUp
{
    public Label? m_textTitleName;
    public Label? m_textDescription;
    public Label? m_textWarning;
    public Label? m_textPayCount;
    public Image? m_imagePay;

    public Action? OnOKEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_MESSAGEBOX_BUY;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_UI_OK"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_UI_CANCEL"));
    }

    public void SetEvent(Action? onOK) => OnOKEvent = onOK;

    /// <summary>
    /// Resolves the item to its table row; a null item passes on a null row.
    /// </summary>
    public void SetInfo(string strTitle, string strText, string strWarning, int nPrice, ItemInfo? payItem, bool bPositional) =>
        SetInfo(strTitle, strText, strWarning, nPrice, payItem?.GetItemData(), bPositional);

    public void SetInfo(string strTitle, string strText, string strWarning, int nPrice, rtDataItem? payItem, bool bPositional)
    {
        IUITools.SetLabelText(m_textTitleName, strTitle);
        IUITools.SetLabelText(m_textDescription, strText);
        IUITools.SetLabelText(m_textWarning, strWarning);
        // Without the positional form, 1500 is written as plain 1500 whatever the device's
        // culture.
        IUITools.SetLabelText(m_textPayCount, bPositional ? QuorinFunction.PositionalNumber(nPrice) : nPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        IUITools.SetAtlasSprite(m_imagePay, payItem?.m_strIconName, false);
    }

    public void OnClickOK()
    {
        // The listener runs before this method closes the box; with no listener, OK only closes
        // it.
        OnOKEvent?.Invoke();
        Close();
    }
}
