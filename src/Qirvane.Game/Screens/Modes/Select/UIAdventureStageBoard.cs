/*
 * Sorts the adventure stages into named and boss groups by rank and lists the group picked by two
 * rows of tabs. SetInfo builds the groups, disables tabs above the player's rank and selects the
 * starting pair. Each tab click records its choice and refreshes the list once the other row has a
 * choice too. SetEvent passes the move callback to the list and keeps the shop callback for the
 * currency buttons.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// The stage board: the adventure stages that end in a named monster or a boss, by rank, each with a move for gems.
/// Every opening starts on the player's rank and the first boss kind.
/// </summary>
public class UIAdventureStageBoard : UIPopUp
{
    public const string PageSound = "Ui_SoundFX_Page";

    /// <summary>
    /// Matched to m_textLocalize by position, so the order must follow the screen's labels. A
    /// repeated key fills two separate labels.
    /// </summary>
    static readonly string[] s_labels =
    [
        "$strKey_Adventure_Stage_Board_Title", "$strKey_Adventure_Stage_Board_Description",
        "$strKey_PunitiveExpedition_RANK_1", "$strKey_PunitiveExpedition_RANK_1", "$strKey_PunitiveExpedition_RANK_2",
        "$strKey_PunitiveExpedition_RANK_2", "$strKey_PunitiveExpedition_RANK_3", "$strKey_PunitiveExpedition_RANK_3",
        "$strKey_Adventure_Stage_Board_Description2", "$strKey_UI_Stage_Named", "$strKey_UI_Stage_Named",
        "$strKey_UI_Stage_Boss", "$strKey_UI_Stage_Boss",
    ];

    public PlayerGameInfo? m_getGameInfo;
    public UICurrency? m_UICurrency;
    public UIAdventureStageBoardList? m_UIStageBoardList;
    public UIPunitiveExpeditionTab?[] m_UITab = [];
    public UIPunitiveExpeditionTab? m_UISelectTab;
    public UIAdventureStageBoardTab?[] m_UITab2 = [];
    public UIAdventureStageBoardTab? m_UISelectTab2;
    /// <summary>
    /// Null until SetStageData runs. A rank without named stages has no key, and each list keeps
    /// the order of the table.
    /// </summary>
    public Dictionary<CommDefine.StageRank, List<stAdventureStageInfo>>? m_dicNamed;
    public Dictionary<CommDefine.StageRank, List<stAdventureStageInfo>>? m_dicBoss;

    public Action<ShopTabType>? OnopenShopEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_ADVENTURE_STAGE_BOARD;

    public override void SetLocalize()
    {
        // Stops at the shorter array, so a screen with fewer labels is filled only as far as it
        // goes.
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++)
            IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(s_labels[i]));
    }

    /// <summary>The rows' own labels (their move button) change language with the screen.</summary>
    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        m_UIStageBoardList?.OnLanguageChange();
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public void SetEvent(Action<string>? stageMoveResultEvent, Action<ShopTabType>? openShopEvent)
    {
        m_UIStageBoardList?.SetEvent(stageMoveResultEvent);
        OnopenShopEvent = openShopEvent;
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        m_UIStageBoardList?.SetPlayerGameInfo(gameInfo);
        m_UICurrency?.SetEvent(OnOpenGoldShop, OnOpenDiaShop);
        m_UICurrency?.SetInfo(gameInfo);
        // Has to come before the tab clicks below, since UpdateAdventureStageList does nothing
        // while the groups are null.
        SetStageData();

        var cleared = GlobalFunction.GetAdventureStageDataByCount(gameInfo.GetClearAdventureStageCount());
        // The result is used as a position in m_UITab, so the tabs must stand in rank order. With
        // no cleared row, or with a rank not listed, the first tab is taken.
        var nDefault = cleared?.m_eStageRank switch
        {
            CommDefine.StageRank.SR_2 => 1,
            CommDefine.StageRank.SR_3 => 2,
            _ => 0,
        };
        // Locks the ranks above the player's: with nDefault 1, tabs 0 and 1 stay open and tab 2 is
        // disabled.
        for (var i = 0; i < m_UITab.Length; i++) m_UITab[i]?.SetDisable(i > nDefault);
        // On the first opening no kind is chosen yet, so this click only records the rank; the
        // kind click after it fills the list.
        if (nDefault < m_UITab.Length && m_UITab[nDefault] is { } rankTab) OnClickTab(rankTab);
        if (m_UITab2.Length > 0 && m_UITab2[0] is { } kindTab) OnClickTab2(kindTab);
    }

    public void OnUpdateUIInfo()
    {
        m_UICurrency?.OnUpdateItemCount();
        // Redraws the list for the current pair of tabs, and leaves it alone until both rows have
        // a selection.
        if (m_UISelectTab is not null && m_UISelectTab2 is not null)
            UpdateAdventureStageList(GetTabTypeStageRank(m_UISelectTab.m_eType), m_UISelectTab2.m_eType);
    }

    public void SetStageData()
    {
        // The groups are built once for each board and reused at later openings.
        if (m_dicNamed is not null && m_dicBoss is not null) return;
        m_dicNamed = [];
        m_dicBoss = [];
        var nCount = 0;
        foreach (var row in GlobalFunction.Rows(rtDataEnum.TABLE.AdventureStage))
        {
            // Counted before the filters, so the number given to stAdventureStageInfo is the row's
            // place in the whole table, from 1. If the first two rows are ordinary stages and the
            // third is a boss, the boss gets 3.
            nCount++;
            if (row is not rtDataAdventureStage stage) continue;
            var target = stage.m_eBossType switch
            {
                CommDefine.BossType.BT_Named => m_dicNamed,
                CommDefine.BossType.BT_Boss => m_dicBoss,
                _ => null,
            };
            if (target is null) continue;
            // The first stage of a rank creates the list and stores it in the group in the same
            // step.
            if (!target.TryGetValue(stage.m_eStageRank, out var list)) target[stage.m_eStageRank] = list = [];
            list.Add(new stAdventureStageInfo(nCount, stage));
        }
    }

    public void OnClickTab(UIPunitiveExpeditionTab tab)
    {
        // The choice is stored even when no kind is selected, so that OnClickTab2 can complete the
        // pair.
        m_UISelectTab = tab;
        foreach (var other in m_UITab) other?.SetSelect(other == tab);
        if (m_UISelectTab2 is not null) UpdateAdventureStageList(GetTabTypeStageRank(tab.m_eType), m_UISelectTab2.m_eType);
    }

    public void OnClickTab2(UIAdventureStageBoardTab tab)
    {
        m_UISelectTab2 = tab;
        foreach (var other in m_UITab2) other?.SetSelect(other == tab);
        if (m_UISelectTab is not null) UpdateAdventureStageList(GetTabTypeStageRank(m_UISelectTab.m_eType), tab.m_eType);
    }

    /// <summary>Tab handlers by position, for the buttons of the screen file.</summary>
    public void OnClickRankTab(int nPosition)
    {
        // A position outside the array, or one with an empty slot, is ignored.
        if (nPosition >= 0 && nPosition < m_UITab.Length && m_UITab[nPosition] is { } tab) OnClickTab(tab);
    }

    public void OnClickKindTab(int nPosition)
    {
        if (nPosition >= 0 && nPosition < m_UITab2.Length && m_UITab2[nPosition] is { } tab) OnClickTab2(tab);
    }

    public void UpdateAdventureStageList(CommDefine.StageRank eRank, CommDefine.BossType eKind)
    {
        var source = eKind switch
        {
            CommDefine.BossType.BT_Boss => m_dicBoss,
            CommDefine.BossType.BT_Named => m_dicNamed,
            _ => null,
        };
        // An unlisted kind, or groups not yet built, leaves the current rows as they are.
        if (source is null) return;
        // A rank with no stages of this kind passes null to the list.
        m_UIStageBoardList?.SetInfo(source.GetValueOrDefault(eRank));
    }

    /// <summary>
    /// Ranks other than SR_2 and SR_3 fall to the first tab, the same fallback SetInfo uses for its
    /// starting position.
    /// </summary>
    public static PunitiveExpeditionTabType GetStageRankTabType(CommDefine.StageRank eRank) => eRank switch
    {
        CommDefine.StageRank.SR_2 => PunitiveExpeditionTabType.PETT_Rank2,
        CommDefine.StageRank.SR_3 => PunitiveExpeditionTabType.PETT_Rank3,
        _ => PunitiveExpeditionTabType.PETT_Rank1,
    };

    /// <summary>
    /// Undoes GetStageRankTabType for the three listed ranks; an unlisted tab value gives SR_1. The
    /// rank comes from the tab's own m_eType, not from its position in m_UITab.
    /// </summary>
    public static CommDefine.StageRank GetTabTypeStageRank(PunitiveExpeditionTabType eType) => eType switch
    {
        PunitiveExpeditionTabType.PETT_Rank2 => CommDefine.StageRank.SR_2,
        PunitiveExpeditionTabType.PETT_Rank3 => CommDefine.StageRank.SR_3,
        _ => CommDefine.StageRank.SR_1,
    };

    /// <summary>
    /// Does nothing until SetEvent has supplied a shop callback.
    /// </summary>
    public void OnOpenGoldShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Gold);

    public void OnOpenDiaShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Dia);
}
