/*
 * Presents one mail and handles its two actions, reading and claiming. SetInfo keeps the mail and
 * fills the labels, and both click handlers work on that kept mail. The reward row is looked up
 * afresh for display and for claiming and is not stored. A claim first passes the experience
 * check, then goes to the server, with the answer sent to OnPostRewardEvent.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>One mail of the list: its reward, type, title, sender and days left; the body opens it, the button claims it.</summary>
public class UIPostListItem : UIListItemBase
{
    /// <summary>
    /// Refusal starts at this level itself: 199 may still claim experience, 200 may not.
    /// </summary>
    public const int MaxExpLevel = 200;

    public GDPostInfo? m_PostInfo;
    public UIItem? m_UIRewardItem;
    public Label? m_textMailType;
    public Label? m_textMailTitle;
    public Label? m_textMailFrom;
    public Label? m_textMailRemainDay;

    public Action<string>? OnPostRewardEvent;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Post_GetReward"));
    }

    public void SetEvent(Action<string>? postRewardEvent) => OnPostRewardEvent = postRewardEvent;

    /// <summary>
    /// Searches the whole item group, since a reward can come from different item tables; null when
    /// no item row matches.
    /// </summary>
    static rtDataItem? RewardRow(GDPostInfo post) =>
        qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, post.m_nRewardIndex) as rtDataItem;

    public void SetInfo(GDPostInfo postInfo)
    {
        m_PostInfo = postInfo;
        var item = RewardRow(postInfo);
        var shop = qirDataManager.GetShopData(postInfo.m_nShopIndex);
        // The count is capped before the cast, so 3,000,000,000 becomes 2,147,483,647 and does not
        // wrap to a negative number.
        var nCount = (int)Math.Min(postInfo.m_lRewardCount, int.MaxValue);
        // Coupon mail is tested first, so it shows the coupon box even if its reward index matches
        // an item. Mail with no item row falls back to the package box.
        if (postInfo.m_eMailType == Mail_Type.MT_Coupon) m_UIRewardItem?.SetItemImage("icon_coupon_box", nCount);
        else if (item is not null) m_UIRewardItem?.SetItemData(item, nCount);
        else m_UIRewardItem?.SetItemImage("icon_mail_package_box", nCount);
        IUITools.SetLabelText(m_textMailType, UIFunction.GetPostMailTitleString(postInfo.m_eMailType));
        IUITools.SetLabelText(m_textMailTitle, UIFunction.GetPostMailDescriptionString(postInfo.m_eMailType, item, shop, postInfo.m_strMailBody));
        IUITools.SetLabelText(m_textMailFrom, UIFunction.GetPostMailFromString(postInfo.m_eFromType));
        IUITools.SetLabelText(m_textMailRemainDay, RemainDayText(postInfo, TimeManager.GetGameUtcNow()));
    }

    /// <summary>Empty without expiry; else the whole days left, truncated, plus one.</summary>
    public static string RemainDayText(GDPostInfo post, DateTime now)
    {
        if (post.m_nExpireDay <= 0) return string.Empty;
        // With 2.5 days left, the cast gives 2 and the label shows 3, so the last partial day
        // still reads as 1.
        var span = post.m_dateCreated.AddDays(post.m_nExpireDay) - now;
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Post_RemainDay"), (int)span.TotalDays + 1);
    }

    public void OnClickPostInfo()
    {
        if (m_PostInfo is not { } post) return;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_POST_INFO) is UIPostInfo reader) reader.SetInfo(post);
        // Only personal mail is reported as read. The callback holds the mail itself and not the
        // field, so the right mail is marked even if this row has been bound to another by then.
        if (post.m_eUserType == MailUserType.MUT_Personal)
            WebNetwork.Instance?.OnSendPostRead(post.m_ID, _ => post.m_bRead = true, null);
    }

    /// <summary>Experience is refused while the hero stands at the level cap; coupon mail is always claimable.</summary>
    public static bool IsRefusedExp(GDPostInfo post, rtDataItem? item, int nHeroLevel) =>
        item is not null && post.m_eMailType != Mail_Type.MT_Coupon && item.m_eItemType == CommDefine.ItemType.IT_EXP && nHeroLevel >= MaxExpLevel;

    public void OnClickRewardItem()
    {
        if (m_PostInfo is not { } post) return;
        // With no player or selected hero the level counts as 0, so the cap does not stop the
        // claim here.
        var nLevel = PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo()?.GetItemLevel() ?? 0;
        if (IsRefusedExp(post, RewardRow(post), nLevel))
        {
            PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Title_UpdateTitle"),
                qirDataManager.ToLocalize("$strKey_NetworkError_Message_WNRS_GUARDIAN_MAX_LEVELUP"), string.Empty,
                qirDataManager.ToLocalize("$strKey_UI_YES"), string.Empty, PopUpManager.MessageBoxCancleEvent);
            return;
        }
        // Loading opens only for a request whose send call returned true.
        if (WebNetwork.Instance?.OnSendPostReward(post.m_ID, OnPostRewardEvent, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }
}
