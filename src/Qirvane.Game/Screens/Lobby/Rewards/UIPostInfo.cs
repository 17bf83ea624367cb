using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>The mail reader: the mail's type and its body in a scrolling area.</summary>
public class UIPostInfo : UIPopUp
{
    /// <summary>Body text outside its own colour tags: RGB (161, 161, 161).</summary>
    public const int BodyColour = (161 << 16) + (161 << 8) + 161;

    public GDPostInfo? m_PostInfo;
    public Label? m_textTitleName;
    public Label? m_textBody;
    public UIPostInfoScroll? m_UIPostInfoScroll;

    public override int GetPopUIID() => (int)UI_ID.UI_POST_INFO;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_UI_OK", "$strKey_Post_Info_Description"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetInfo(GDPostInfo postInfo)
    {
        m_PostInfo = postInfo;
        IUITools.SetLabelText(m_textTitleName, UIFunction.GetPostMailTitleString(postInfo.m_eMailType));
        IUITools.SetLabelText(m_textBody, QuorinFunction.SettingTextStringDefaultColor(BodyText(postInfo), BodyColour));
        m_UIPostInfoScroll?.SetInfo(m_textBody);
    }

    /// <summary>Tutorial mail holds a text key; a shop delivery shows its catalogue row's description; others as sent.</summary>
    public static string BodyText(GDPostInfo post) => post.m_eMailType switch
    {
        Mail_Type.MT_Tutorial => qirDataManager.ToLocalize(post.m_strMailBody),
        Mail_Type.MT_BuyShop when qirDataManager.GetShopData(post.m_nShopIndex) is { } shop => qirDataManager.ToLocalize(shop.m_strPostItemDescription),
        _ => post.m_strMailBody,
    };
}
