/*
 * Runs the smith's pop-up: its offers, the currencies, the paid refresh and the countdown. SetInfo
 * takes the player's state, fills the list and works out the next renewal once, and OnFrame then
 * only redraws the time left. A paid refresh goes from gem check to question to server request,
 * and the reply goes straight to OnRefreshMakeInfoEvent. Crafting is reported by the offers
 * through the handler that SetEvent hands to the list, and shop openings go out through
 * OnOpenShopEvent.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Smith;

/// <summary>
/// The smith: six offers of equipment for fire seeds, renewed at set hours of the UTC day or at once for gems, with a
/// countdown to the next renewal.
/// </summary>
public class UISmith : UIPopUp, IClosingHandOver
{
    public PlayerGameInfo? m_getGameInfo;
    public UICurrency? m_UICurrency;
    public UICurrencyItem? m_UIFireSeedItem;
    public UISmithList? m_UISmithList;
    public Label? m_textRefreshPayCount;
    public Label? m_textRefreshTime;
    /// <summary>
    /// Set by SetInfo alone, in game UTC time; null when there is no renewal to count down to,
    /// which leaves the label empty.
    /// </summary>
    public DateTime? m_dateNextRefreshTime;

    public Action<string>? OnRefreshMakeInfoEvent;
    public Action? OnExceptionCloseEvent;
    public Action<ShopTabType>? OnOpenShopEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_SMITH;

    public void SetEvent(Action<string>? refreshMakeInfoEvent, Action<int>? makeEvent, Action<ShopTabType>? OpenShopEvent)
    {
        OnRefreshMakeInfoEvent = refreshMakeInfoEvent;
        OnOpenShopEvent = OpenShopEvent;
        m_UISmithList?.SetEvent(makeEvent);
        m_UICurrency?.SetEvent(OpenGoldShop, OpenDiaShop);
    }

    public void SetCloseEvent(Action? closeEvent) => OnExceptionCloseEvent = closeEvent;

    /// <summary>
    /// Taken from the first fire seed entry in the player's items; zero when there is none or
    /// before SetInfo has run.
    /// </summary>
    ulong FireSeeds() => m_getGameInfo?.GetGameItemList().Find(item => item.GetGameItemType() == CommDefine.GameItemType.GIT_FireSeed)?.GetItemCount() ?? 0;

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        m_UICurrency?.SetInfo(gameInfo);
        // The fire seed counter is made once and kept over later calls. If the player has no fire
        // seed entry yet, the next SetInfo tries again.
        if (m_UIFireSeedItem is null && m_UICurrency is not null &&
            gameInfo.GetGameItemList().Find(item => item.GetGameItemType() == CommDefine.GameItemType.GIT_FireSeed) is ItemInfo seeds)
            m_UIFireSeedItem = m_UICurrency.CreateCurrencyItem(seeds, false, null);
        m_UISmithList?.SetInfo(gameInfo.GetSmithInfo(), FireSeeds());
        IUITools.SetLabelText(m_textRefreshPayCount, QuorinFunction.PositionalNumber(gameInfo.GetMakeEquipRefreshPayCount()));
        // Worked out from the present moment, so SetInfo has to be called again after a renewal to
        // start the next countdown.
        m_dateNextRefreshTime = NextRefresh(TimeManager.GetGameUtcNow(), gameInfo.GetMakeEquipRefreshTimeGap());
        UpdateCountdown();
    }

    /// <summary>The next renewal after a moment: the next multiple of the gap from UTC midnight, and never past the next midnight.</summary>
    public static DateTime? NextRefresh(DateTime utcNow, int nGapHours)
    {
        // A gap of zero or less means no renewal, and would otherwise divide by zero below.
        if (nGapHours <= 0) return null;
        var midnight = utcNow.Date;
        // Whole-number division counts the gaps already begun today. With a gap of 5 at 13:20, 13
        // / 5 is 2, so the next is the third multiple, 15:00. At exactly 15:00 it is already
        // 20:00.
        var next = midnight.AddHours(nGapHours * (utcNow.Hour / nGapHours + 1));
        var tomorrow = midnight.AddDays(1);
        // A gap that does not divide 24 would run into the next day: with 5 at 21:00 the sum gives
        // 25 hours, which is cut back to midnight, where the count begins anew.
        return next > tomorrow ? tomorrow : next;
    }

    /// <summary>
    /// Redraws the counts and offers after a change such as a craft; the refresh price and the
    /// renewal time are left as SetInfo set them.
    /// </summary>
    public void OnUpdateUIInfo()
    {
        m_UICurrency?.OnUpdateItemCount();
        if (m_getGameInfo is { } info) m_UISmithList?.SetInfo(info.GetSmithInfo(), FireSeeds());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateCountdown();
    }

    void UpdateCountdown()
    {
        // No renewal time is treated as no time left, and both empty the label instead of showing
        // zero or a negative time.
        var remaining = m_dateNextRefreshTime is { } next ? next - TimeManager.GetGameUtcNow() : TimeSpan.Zero;
        IUITools.SetLabelText(m_textRefreshTime, remaining > TimeSpan.Zero
            ? QuorinFunction.FormatRemainTime(remaining, false, true, true, true, false, false, false, false, false, true, true, false)
            : string.Empty);
    }

    public void OnRefreshEffect()
    {
        m_UISmithList?.OnRefreshEffect();
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_SmithReset", false, false, false);
    }

    public void OnClickRefresh()
    {
        if (m_getGameInfo is not { } info) return;
        // Gems are unsigned, so a negative price is raised to zero before the cast. With 49 gems
        // and a price of 50 the player is offered the gem shop instead of the refresh.
        if (info.GetGemCount() < (ulong)Math.Max(0, info.GetMakeEquipRefreshPayCount()))
        {
            PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"),
                qirDataManager.ToLocalize("$strKey_NetworkError_Message_WNRS_CURRENCY_GEM_NOT_ENOUGH"), string.Empty,
                qirDataManager.ToLocalize("$strKey_UI_OK"), qirDataManager.ToLocalize("$strKey_UI_CANCEL"), OnOpenDia, box => box.Close());
            return;
        }
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Smith_Name"), qirDataManager.ToLocalize("$strKey_Smith_Refresh_Ask"), string.Empty,
            qirDataManager.ToLocalize("$strKey_UI_OK"), qirDataManager.ToLocalize("$strKey_UI_CANCEL"), OnRefreshMakeItem, box => box.Close());
    }

    public void OnRefreshMakeItem(UIMessageBox? uiMsg)
    {
        uiMsg?.Close();
        // Tracked once the player confirms, before the request is sent and whatever its outcome.
        AttributionManager.Instance?.AttributionTracking(CommDefine.ATTRIBUTIONEVENT.product_renewal);
        if (WebNetwork.Instance?.OnSendEquipMakeInfoRefresh(OnRefreshMakeInfoEvent, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnOpenDia(UIMessageBox? msgBox)
    {
        msgBox?.Close();
        OpenDiaShop();
    }

    public void OnClose()
    {
        // The listener is told while the pop-up is still open; Close comes after it.
        OnExceptionCloseEvent?.Invoke();
        Close();
    }

    public void OpenDiaShop() => OnOpenShopEvent?.Invoke(ShopTabType.STT_Dia);

    public void OpenGoldShop() => OnOpenShopEvent?.Invoke(ShopTabType.STT_Gold);

    public override void OpenSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay("Ui_SoundFX_Page", false, false, false);

    public override void SetLocalize()
    {
        var offset = TimeManager.Instance?.GetOffsetTime() ?? TimeSpan.Zero;
        var day = TimeSpan.TicksPerDay;
        // The remainder of a negative number is negative in C#, so a day is added and the
        // remainder taken again to land between 0 and 24 hours: an offset of -5 hours becomes
        // 19:00, and +9 stays 9:00.
        var local = TimeSpan.FromTicks((offset.Ticks % day + day) % day);
        var dayChange = QuorinFunction.FormatRemainTime(local, false, true, true, false, false, true, false, false, true, true, false, false);
        string[] texts =
        [
            qirDataManager.ToLocalize("$strKey_Smith_Name"),
            string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Smith_Description"), dayChange),
            qirDataManager.ToLocalize("$strKey_Smith_Description2"),
            qirDataManager.ToLocalize("$strKey_Smith_Refresh"),
            qirDataManager.ToLocalize("$strKey_Smith_Updateinfo"),
        ];
        // Texts and labels are paired by position, so their order must match that of the labels on
        // the pop-up; the shorter of the two ends the loop.
        for (var i = 0; i < texts.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], texts[i]);
        m_UISmithList?.SetLocalize();
    }
}
