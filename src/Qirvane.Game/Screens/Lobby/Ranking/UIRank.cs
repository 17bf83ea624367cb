/*
 * Runs the ranking popup as three pages behind one row of tabs. OnCreate pairs each tab with its
 * page, and SetInfo hands the player state to all three pages before it selects the wanted tab.
 * From then on a tab click only changes which page is shown. Both ways of clicking, by position
 * and by tab, end in the same method, which keeps m_UISelectTab as the current choice.
 */
using System.Globalization;
using Qirvane.Engine.Maths;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>The ranking screen: battle power by hero, the rank-battle hunts and the duels. It shows what the player state holds.</summary>
public class UIRank : UIPopUp
{
    public const string PageSound = "Ui_SoundFX_Page";
    /// <summary>The screen's labels by position; the battle page's first description names the daily settling time.</summary>
    static readonly string[] s_labels =
    [
        "$strKey_Rank_Name",
        "$strKey_Rank_BattleName", "$strKey_Rank_BattleName", "$strKey_Rank_BattleName",
        "$strKey_Rank_BossName", "$strKey_Rank_BossName", "$strKey_Rank_BossName",
        "$strKey_Rank_Battle_Description", "$strKey_Rank_Battle_Description2", "$strKey_Rank_Boss_Description",
        "$strKey_Rank_Boss_Description2", "$strKey_Rank_Boss_Reward", "$strKey_Rank_NamedMonster", "$strKey_Rank_BossMonster",
        "$strKey_Rank_MyRank", "$strKey_Rank_BattleValue", "$strKey_Rank_NamedMonster", "$strKey_Rank_BossMonster",
        "$strKey_Rank_MyRank", "$strKey_Rank_ClearCount", "$strKey_Rank_ClearTime", "$strKey_Rank_PvP",
        "$strKey_Rank_PvP_Description", "$strKey_Rank_PvP_Description2", "$strKey_Rank_PvP", "$strKey_Rank_PvP",
    ];
    /// <summary>
    /// Position of "$strKey_Rank_Battle_Description" in s_labels, counted from 0: one screen name,
    /// three battle names and three boss names come before it. Adding or removing a key ahead of it
    /// means changing this number too.
    /// </summary>
    public const int SettleTimeLabel = 7;

    public UIRankBattleRank? m_UIBattleRank;
    public UIRankBossRank? m_UIBossRank;
    public UIRankPvP? m_UIPvPRank;
    public UIRankTab?[] m_UITab = [];
    /// <summary>
    /// Null until the first selection, so the first tab chosen is always applied.
    /// </summary>
    public UIRankTab? m_UISelectTab;

    public override int GetPopUIID() => (int)UI_ID.UI_RANK;

    /// <summary>
    /// A window already set on a tab is kept. Any type other than the battle and boss ones falls to
    /// the duel page.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // Each tab shows the page of its type.
        foreach (var tab in m_UITab)
            if (tab is not null)
                tab.m_objWindow ??= tab.m_eType switch
                {
                    RankTabType.RTT_BattleRank => m_UIBattleRank?.SceneObject,
                    RankTabType.RTT_BossRank => m_UIBossRank?.SceneObject,
                    _ => m_UIPvPRank?.SceneObject,
                };
    }

    public override void SetLocalize()
    {
        // Keys and labels are matched by position and the shorter array ends the loop, so a layout
        // with fewer labels simply uses the first keys.
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++)
        {
            var text = qirDataManager.ToLocalize(s_labels[i]);
            // This text is a format string whose placeholder takes the daily reset time.
            if (i == SettleTimeLabel) text = string.Format(CultureInfo.CurrentCulture, text, AttendanceRows.ResetTimeText());
            IUITools.SetLabelText(m_textLocalize[i], text);
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (m_PopupCamera is not null) m_PopupCamera.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The reward-information button explains nothing more than the page's own descriptions.</summary>
    public void OnClickRewardInfo()
    {
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    /// <summary>
    /// The pages receive their data before the tab is chosen, so the page that appears already has
    /// it. When no tab has the wanted type, the selection stays as it was.
    /// </summary>
    public void SetInfo(PlayerGameInfo gameInfo, RankTabType eType)
    {
        m_UIBattleRank?.SetInfo(gameInfo);
        m_UIBossRank?.SetInfo(gameInfo);
        m_UIPvPRank?.SetInfo(gameInfo);
        if (GetTab(eType) is { } tab) OnClickTab(tab);
    }

    public UIRankTab? GetTab(RankTabType eType) => m_UITab.FirstOrDefault(t => t is not null && t.m_eType == eType);

    /// <summary>
    /// A position outside the array, or an empty slot, is ignored.
    /// </summary>
    public void OnClickTab(int nIndex)
    {
        if (nIndex >= 0 && nIndex < m_UITab.Length && m_UITab[nIndex] is { } tab) OnClickTab(tab);
    }

    /// <summary>Switching pages only shows them: nothing is asked or refilled.</summary>
    public void OnClickTab(UIRankTab tab)
    {
        if (tab == m_UISelectTab) return;
        m_UISelectTab = tab;
        // Every tab is told, not just the new one, so that the previous one is switched off in the
        // same pass.
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
    }
}
