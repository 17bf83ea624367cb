/*
 * Puts the player's mailbox on screen by passing the state's mail list to UIPostList and the
 * player info to the currency display. SetInfo stores the player info and draws at once;
 * OnUpdateUIInfo can then be called again whenever the mails or currency change. The screen keeps
 * no mail list of its own, and claims are made by the rows, which report through the callback
 * given to SetEvent.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>The mail screen: the player state's mail list, each mail opened and claimed by itself.</summary>
public class UIPost : UIPopUp
{
    public const string PageSound = "Ui_SoundFX_Page";

    public PlayerGameInfo? m_getGameInfo;
    public UICurrency? m_UICurrency;
    public UIPostList? m_UIPostList;
    /// <summary>Shown in the list's place while the mailbox is empty.</summary>
    public Label? m_textEmpty;

    public override int GetPopUIID() => (int)UI_ID.UI_POST;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Post_Name", "$strKey_Post_Description"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
        IUITools.SetLabelText(m_textEmpty, qirDataManager.ToLocalize("$strKey_Post_Empty"));
        // The rows hold translated text as well, so the list is told to refresh its own.
        m_UIPostList?.OnLanguageChange();
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public void SetEvent(Action<string>? postRewardEvent) => m_UIPostList?.SetEvent(postRewardEvent);

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        OnUpdateUIInfo();
    }

    public void OnUpdateUIInfo()
    {
        // A refresh that comes before the first SetInfo has nothing to draw and is ignored.
        if (m_getGameInfo is null) return;
        m_UICurrency?.SetInfo(m_getGameInfo);
        m_UIPostList?.SetInfo(m_getGameInfo.GetPostInfo());
        IUITools.SetActive(m_textEmpty, m_getGameInfo.GetPostInfo().Count == 0);
    }
}
