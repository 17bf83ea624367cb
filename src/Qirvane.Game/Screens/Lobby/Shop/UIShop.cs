using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Shop;

/// <summary>
/// The shop: a currency bar, a row of tabs and one catalogue page per tab, and the purchase every page shares:
/// the info box's confirmation, the check of the payment item, the buy request and what follows its reply.
/// </summary>
public class UIShop : UIPopUp
{
    public const string PageSound = "Ui_SoundFX_Page";
    static readonly string[] s_labels =
    [
        "$strKey_Shop_Name", "$strKey_Shop_RoyalBox_Name", "$strKey_Shop_Package_Name", "$strKey_Shop_Dia_Name",
        "$strKey_Shop_Gold_Name", "$strKey_Shop_Expendable_Name", "$strKey_Shop_Hero_Name", "$strKey_Shop_ADS_Name",
        "$strKey_Shop_Event_Name", "$strKey_Shop_Hero_Buy", "$strKey_Shop_Hero_Buy_Done", "$strKey_Shop_Hero_Buy",
        "$strKey_Shop_Hero_Buy_Done", "$strKey_Shop_ADS_Show",
    ];
    const int TabNameCount = 8;

    public PlayerGameInfo? m_getPlayerGameInfo;
    public UICurrency? m_UICurrency;
    public SceneObject? m_objShopDescription;
    public Label? m_textShopDescription;
    public UIShopRoyalBoxList? m_UIRoyalBoxList;
    public UIShopPackageList? m_UIPackageList;
    public UIShopDiaList? m_UIShopDiaList;
    public UIShopGoldList? m_UIShopGoldList;
    public UIShopExpendableList? m_UIShopExpendableList;
    public UIShopADSList? m_UIShopADSList;
    public UIShopHero? m_UIShopHero;
    public UIShopTab?[] m_UITab = [];
    public UIShopTab? m_UISelectTab;
    public SceneObject?[] m_objPage = [];
    public readonly GDReawrdInfo m_RoyalBoxInfo = new();
    public Action<string>? OnShopBuyItemEvent;
    public Action? m_OnADsDoneEvent;
    public Action? OnExceptionCloseEvent;
    public ShopTabType m_eLastSelectShopCategory;
    public Camera? m_BackCamera;
    public Camera? m_ModelCamera;
    public SceneObject? m_BaseTransformCamera;
    public float m_fModelCameraDistance = UIModelFraming.CameraDistance;

    public override int GetPopUIID() => (int)UI_ID.UI_SHOP;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each tab shows the page of its own position.
        for (var i = 0; i < m_UITab.Length && i < m_objPage.Length; i++)
            if (m_UITab[i] is { } tab) tab.m_objWindow ??= m_objPage[i];
        m_UIRoyalBoxList?.SetEvent(OnShopBuyAsk);
        foreach (var list in new UIShopList?[] { m_UIPackageList, m_UIShopDiaList, m_UIShopGoldList, m_UIShopExpendableList })
            list?.SetEvent(OnShopBuyAsk);
        m_UIShopHero?.SetEvent(OnShopBuyAsk);
        m_UIShopHero?.SetModelActive(false);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        PlaceCamera();
        if (m_getPlayerGameInfo is not { } gameInfo) return;
        if (m_eLastSelectShopCategory == ShopTabType.STT_Hero) m_UIShopHero?.SetInfo(gameInfo);
        else ListOf(m_eLastSelectShopCategory)?.SetInfo(gameInfo);
    }

    // The hero page's models stand on the canvas: wherever the stack places the shop, its camera stays on the canvas.
    protected override bool HasCanvasModels => true;

    /// <summary>Places the screen as every screen, then its model camera one depth below its own and the backdrop below that.</summary>
    public override int SetPosAndDepth(Vector3 vPos, int nDepth)
    {
        base.SetPosAndDepth(vPos, nDepth);
        UIModelFraming.Frame(m_ModelCamera ?? m_PopupCamera, m_Canvas, m_fModelCameraDistance);
        if (m_ModelCamera is not null) m_ModelCamera.Depth = nDepth - 1;
        if (m_BackCamera is not null) m_BackCamera.Depth = nDepth - 2;
        return nDepth;
    }

    void PlaceCamera()
    {
        // The hero page's models are drawn by the screen's own camera, framed on the canvas.
        UIModelFraming.Frame(m_ModelCamera ?? m_PopupCamera, m_Canvas, m_fModelCameraDistance);
        if (m_BaseTransformCamera is not null && m_PopupCamera is not null) m_PopupCamera.Transform.Position = m_BaseTransformCamera.Transform.Position;
    }

    public override void SetLocalize()
    {
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_labels[i]));
        foreach (var tab in m_UITab)
        {
            if (tab is null || (int)tab.m_eShopTab + 1 > TabNameCount) continue;
            var text = qirDataManager.ToLocalize(s_labels[(int)tab.m_eShopTab + 1]);
            IUITools.SetLabelText(tab.m_textOn, text);
            IUITools.SetLabelText(tab.m_textOff, text);
        }
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public override void UpdateAndroidKey(AndroidKeyReult eKey)
    {
        if (eKey == AndroidKeyReult.AKR_Back) OnClose();
    }

    /// <summary>The two callbacks, and the currency bar's "+" buttons, which lead to the gold and diamond pages.</summary>
    public void SetEvent(Action<string>? shopBuyItemEvent, Action? adsDoneEvent)
    {
        OnShopBuyItemEvent = shopBuyItemEvent;
        m_OnADsDoneEvent = adsDoneEvent;
        m_UICurrency?.SetEvent(OnOpenGoldShop, OnOpenDiaShop);
    }

    public void SetCloseEvent(Action? closeEvent) => OnExceptionCloseEvent = closeEvent;

    /// <summary>Fills the currency bar and selects the asked tab, or the first one when no tab carries it.</summary>
    public void SetInfo(PlayerGameInfo gameInfo, ShopTabType eTab)
    {
        m_getPlayerGameInfo = gameInfo;
        m_eLastSelectShopCategory = eTab;
        OnUpdateUIInfo();
        if ((GetShopTab(eTab) ?? m_UITab.FirstOrDefault(t => t is not null)) is { } tab) OnClickTab(tab);
    }

    public void OnUpdateUIInfo()
    {
        if (m_getPlayerGameInfo is not { } gameInfo) return;
        m_UICurrency?.SetInfo(gameInfo);
        if (m_UISelectTab?.m_eShopTab == ShopTabType.STT_Hero) m_UIShopHero?.SetInfo(gameInfo);
    }

    public UIShopTab? GetShopTab(ShopTabType eTab) => m_UITab.FirstOrDefault(t => t is not null && t.m_eShopTab == eTab);

    /// <summary>
    /// The rows' own labels and what the chosen page filled in (its goods, its description) change language too: the
    /// page is shown anew.
    /// </summary>
    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        foreach (var list in new UIListBase?[] { m_UIRoyalBoxList, m_UIPackageList, m_UIShopDiaList, m_UIShopGoldList, m_UIShopExpendableList, m_UIShopADSList })
            list?.OnLanguageChange();
        if (m_UISelectTab is not { } tab) return;
        m_UISelectTab = null;
        OnClickTab(tab);
    }

    public void OnClickTab(int nIndex)
    {
        if (nIndex >= 0 && nIndex < m_UITab.Length && m_UITab[nIndex] is { } tab) OnClickTab(tab);
    }

    public void OnClickTab(UIShopTab tab)
    {
        if (tab == m_UISelectTab) return;
        m_UISelectTab = tab;
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
        IUITools.SetActive(m_objShopDescription, true);
        if (m_getPlayerGameInfo is not { } gameInfo) return;
        if (tab.m_eShopTab == ShopTabType.STT_Hero)
        {
            m_UIShopHero?.SetInfo(gameInfo);
            IUITools.SetActive(m_objShopDescription, false);
            return;
        }
        if (tab.m_eShopTab == ShopTabType.STT_ADS) m_UIShopADSList?.SetEvent(m_OnADsDoneEvent);
        if (ListOf(tab.m_eShopTab) is { } list)
        {
            list.SetInfo(gameInfo);
            IUITools.SetLabelText(m_textShopDescription, qirDataManager.ToLocalize(DescriptionKey(tab.m_eShopTab)));
        }
    }

    /// <summary>After a video reward: the video page reads the day's count and the next time again.</summary>
    public void UpdateADShop()
    {
        if (m_getPlayerGameInfo is not { } gameInfo || m_UIShopADSList is not { } ads) return;
        ads.SetEvent(m_OnADsDoneEvent);
        ads.SetInfo(gameInfo);
    }

    public void OnOpenDiaShop() => OpenTab(ShopTabType.STT_Dia);

    public void OnOpenGoldShop() => OpenTab(ShopTabType.STT_Gold);

    void OpenTab(ShopTabType eTab)
    {
        if (GetShopTab(eTab) is { } tab) OnClickTab(tab);
    }

    public void OnClose()
    {
        OnExceptionCloseEvent?.Invoke();
        Close();
    }

    /// <summary>Every page's buy button: the info box confirms the row first.</summary>
    public void OnShopBuyAsk(rtDataShop row)
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_SHOP_INFO) is not UIShopInfo info) return;
        info.SetEvent(OnShopBuy);
        info.SetInfo(row);
    }

    /// <summary>
    /// Buys a confirmed row. A cash row needs no balance (no real money is taken: the server grants it within its
    /// limit); any other price must be covered by the payment item owned, or a box offers the page that sells it.
    /// </summary>
    public void OnShopBuy(rtDataShop row, string strText)
    {
        if (m_getPlayerGameInfo is not { } gameInfo || row.linkPaymentItem is not { } payment) return;
        if (payment.m_eItemType == CommDefine.ItemType.IT_Ads) return;
        if (payment.m_eItemType != CommDefine.ItemType.IT_Cash && !CanPay(gameInfo, row))
        {
            var box = PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"),
                string.Format(System.Globalization.CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Shop_Buy_Error_GoBuy"),
                    qirDataManager.ToLocalize(payment.m_strViewName)),
                string.Empty, string.Empty, string.Empty, OnShopGemCategoryOpen, PopUpManager.OnMessageBoxCancle);
            if (box is not null && payment is rtDataCurrency currency)
                box.SetData((int)(currency.m_eCurrencyType == CommDefine.CurrencyType.CT_Dia ? ShopTabType.STT_Dia : ShopTabType.STT_Gold));
            return;
        }
        if (WebNetwork.Instance?.OnSendBuyShopItem(gameInfo.GetAccessToken(), string.Empty, row, ShopItemBuyProcess, PopUpManager.HideLoading) == true)
            PopUpManager.ShowLoading();
    }

    /// <summary>An equal count is enough; a price above the owned count, or an item never owned, is not.</summary>
    public static bool CanPay(PlayerGameInfo gameInfo, rtDataShop row)
    {
        if (row.linkPaymentItem is not { } payment) return false;
        ulong owned;
        if (payment is rtDataCurrency currency)
            owned = currency.m_eCurrencyType == CommDefine.CurrencyType.CT_Dia ? gameInfo.GetGemCount() : gameInfo.GetGoldCount();
        else if (gameInfo.GetItem(payment.Index) is { } item)
            owned = item.GetItemCount();
        else
            return false;
        return row.m_PaymentItemCount <= owned;
    }

    public void ShopItemBuyProcess(rtDataShop row, string strReply)
    {
        PopUpManager.HideLoading();
        OnShopBuyItemEvent?.Invoke(strReply);
        var bCash = row.linkPaymentItem?.m_eItemType == CommDefine.ItemType.IT_Cash;
        AttributionManager.Instance?.AttributionTracking_ShopBuy(row, row.m_PaymentItemCount, bCash);
        if (row.linkBuyItem?.m_eItemType == CommDefine.ItemType.IT_RandomBoxItem)
        {
            m_RoyalBoxInfo.StartJsonDecode(strReply);
            var popups = PopUpManager.Instance;
            var box = popups?.GetPopUpUI(UI_ID.UI_SHOP_ROYALBOX) is UIShopRoyalBox open && open.IsOpened()
                ? open
                : popups?.OpenPopUpUI(UI_ID.UI_SHOP_ROYALBOX) as UIShopRoyalBox;
            box?.SetEvent(OnShopBuy);
            box?.SetInfo(row, m_RoyalBoxInfo);
            StartRoutine(CSAlarmSystem.AlarmGetMessage(1f, strReply));
        }
        else
        {
            PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"), qirDataManager.ToLocalize("$strKey_Shop_Buy_Complete"),
                string.Empty, string.Empty, string.Empty, OnShopBuyItemDone)?.SetCancleEvent(OnShopBuyItemDone);
        }
        m_getPlayerGameInfo?.SetShopInfo(strReply);
        PlaceCamera();
        if (bCash && m_UISelectTab is { m_eShopTab: <= ShopTabType.STT_Expendable } tab && m_getPlayerGameInfo is { } gameInfo)
            ListOf(tab.m_eShopTab)?.OnRefreshInfo(gameInfo);
    }

    public void OnShopBuyItemDone(UIMessageBox box)
    {
        box.Close();
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_SHOP_INFO);
    }

    public void OnShopGemCategoryOpen(UIMessageBox box)
    {
        box.Close();
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_SHOP_INFO);
        if (box.GetData() > 0 && GetShopTab((ShopTabType)box.GetData()) is { } tab) OnClickTab(tab);
    }

    UIShopList? ListOf(ShopTabType eTab) => eTab switch
    {
        ShopTabType.STT_RoyalBox => m_UIRoyalBoxList,
        ShopTabType.STT_Package => m_UIPackageList,
        ShopTabType.STT_Dia => m_UIShopDiaList,
        ShopTabType.STT_Gold => m_UIShopGoldList,
        ShopTabType.STT_Expendable => m_UIShopExpendableList,
        ShopTabType.STT_ADS => m_UIShopADSList,
        _ => null,
    };

    static string DescriptionKey(ShopTabType eTab) => eTab switch
    {
        ShopTabType.STT_RoyalBox => "$strKey_Shop_RoyalBox_Description",
        ShopTabType.STT_Package => "$strKey_Shop_Package_Description",
        ShopTabType.STT_Dia => "$strKey_Shop_Dia_Description",
        ShopTabType.STT_Gold => "$strKey_Shop_Gold_Description",
        ShopTabType.STT_Expendable => "$strKey_Shop_Expendable_Description",
        ShopTabType.STT_ADS => "$strKey_Shop_ADS_Description",
        _ => string.Empty,
    };
}
