/*
 * Drives the detail screen that the boss and named hunts share; a subclass supplies the stage
 * table, texts, analytics events and play count. SetInfo groups the table's rows by rank, stores
 * the player and mode, disables the tabs above the player's rank and selects the highest open one.
 * Selecting a tab fills the reward text and the monster list from that rank's rows. OnClickStart
 * checks the gems, sends the entry request and leaves the answer to OnEnterPEResult, which hands
 * the server's data to the subscriber. SetEvent has to run before a start or a shop tap for those
 * callbacks to reach anyone.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// An expedition hunt's detail: three rank tabs (those past the player's progress disabled), the rank's monsters
/// and rewards, the equipment grades it drops, the free, daily and paid plays, and the start. The server's
/// acceptance goes to the adventure's callback; a paid start without enough gems does nothing.
/// </summary>
public abstract class UIPunitiveExpeditionInfo : UIPopUp
{
    public PlayerGameInfo? m_getGameInfo;
    public rtDataStageMode? m_dataStageMode;
    /// <summary>
    /// Filled by the first SetInfo that finds rows and reused afterwards; the rows of a rank stay
    /// in Index order, which GetRewardEquipGradeString and GetPEStageData rely on when they take
    /// the first.
    /// </summary>
    public readonly Dictionary<CommDefine.StageRank, List<rtDataPunitiveExpeditionStage>> m_dicStageData = [];
    public UICurrency? m_UICurrency;
    public UIPunitiveExpeditionList? m_UIMonsterList;
    public Label? m_textInfo;
    public Label? m_textEquipRewardDescription;
    public Label? m_textFreeCount;
    public Label? m_textDayCount;
    public Label? m_textPayCount;
    public UIButtonEffect? m_btnStart;
    /// <summary>
    /// Must be laid out in rank order, lowest first: SetInfo compares the array index with the
    /// player's rank to disable tabs, while the rank a tab shows comes from its own m_eType.
    /// </summary>
    public UIPunitiveExpeditionTab?[] m_UITab = [];
    public UIPunitiveExpeditionTab? m_UISelectTab;
    public SceneObject? m_objFree;
    public SceneObject? m_objPay;
    public SceneObject? m_objRankDescription;
    public Action<string>? OnPEModeResultEvent;
    public Action<ShopTabType>? OnopenShopEvent;

    protected abstract rtDataEnum.TABLE StageTable { get; }

    /// <summary>The equipment-grade text of a rank; each kind names its own.</summary>
    protected virtual string RankInfoKey => "$strKey_PunitiveExpedition_Equip_Reward_Description";

    /// <summary>
    /// Needs at least three entries, in the order title, description, rules; SetLocalize reads them
    /// by index.
    /// </summary>
    protected abstract string[] KindLabels { get; }

    protected abstract (CommDefine.ATTRIBUTIONEVENT free, CommDefine.ATTRIBUTIONEVENT paid) EntryEvents { get; }

    /// <summary>
    /// Plays left today, not plays used: UpdatePunitiveExpeditionInfo enables the start while this
    /// is above zero and derives the free plays from it.
    /// </summary>
    public virtual int GetPlayCount() => 0;

    public override void SetLocalize()
    {
        // The position in this array is the index in m_textLocalize, so an inserted key shifts
        // every later label and also the slots 0, 1 and 10 that are overwritten below.
        string[] keys = ["", "", "$strKey_PunitiveExpedition_RANK_1", "$strKey_PunitiveExpedition_RANK_1", "$strKey_PunitiveExpedition_RANK_2",
            "$strKey_PunitiveExpedition_RANK_2", "$strKey_PunitiveExpedition_RANK_3", "$strKey_PunitiveExpedition_RANK_3",
            "$strKey_PunitiveExpedition_EnterName", "$strKey_PunitiveExpedition_EnterName", "$strKey_PunitiveExpedition_GameRule", "$strKey_PunitiveExpedition_DropReward",
            "$strKey_PunitiveExpedition_MonsterKillReward"];
        // Each kind puts its own title, description and rules over the shared ones.
        keys[0] = KindLabels[0];
        keys[1] = KindLabels[1];
        keys[10] = KindLabels[2];
        // The shorter of the two arrays ends the loop, so a layout with fewer labels is accepted.
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
        var offset = TimeManager.Instance?.GetOffsetTime() ?? TimeSpan.Zero;
        IUITools.SetLabelText(m_textInfo, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PunitiveExpedition_NamedMonster_Info"),
            QuorinFunction.FormatRemainTime(offset, false, true, true, false, false, true, false, false, true, true, false, false)));
    }

    /// <summary>
    /// The chosen rank's drops and monsters and the entry counts were filled in the language of then; opened again, the
    /// rank already chosen is not filled anew, so a change of language fills them here.
    /// </summary>
    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        m_UIMonsterList?.OnLanguageChange();
        // No tab chosen means SetInfo has not filled the screen yet, so there is nothing to
        // translate again.
        if (m_UISelectTab is null) return;
        UpdatePunitiveExpeditionInfo();
        UpdatePunitiveExpeditionRankInfo();
        UpdateRankStageList(SelectedRank);
    }

    public void SetEvent(Action<string>? peModeResultEvent, Action<ShopTabType>? openShopEvent)
    {
        OnPEModeResultEvent = peModeResultEvent;
        OnopenShopEvent = openShopEvent;
    }

    /// <summary>
    /// The fields are stored before anything is drawn, because the play count and the tab handlers
    /// read them. Without game info the play count is zero, the currency bar is left alone and just
    /// the first tab stays enabled.
    /// </summary>
    public virtual void SetInfo(PlayerGameInfo? gameInfo, rtDataStageMode? dataStageMode)
    {
        if (m_dicStageData.Count == 0)
            foreach (var row in (theManagerData.Method?.GetTable(StageTable)?.Values ?? []).OfType<rtDataPunitiveExpeditionStage>().OrderBy(r => r.Index))
            {
                if (!m_dicStageData.TryGetValue(row.m_eStageRank, out var list)) m_dicStageData[row.m_eStageRank] = list = [];
                list.Add(row);
            }
        m_getGameInfo = gameInfo;
        m_dataStageMode = dataStageMode;
        if (gameInfo is not null)
        {
            m_UICurrency?.SetEvent(OnOpenGoldShop, OnOpenDiaShop);
            m_UICurrency?.SetInfo(gameInfo);
        }
        IUITools.SetActive(m_objRankDescription, false);
        UpdatePunitiveExpeditionInfo();
        // The player's rank is that of the adventure stage matching the number of stages cleared;
        // no stage, or any rank but SR_2 and SR_3, falls back to the first tab.
        var rank = gameInfo is null ? null : GlobalFunction.GetAdventureStageDataByCount(gameInfo.GetClearAdventureStageCount())?.m_eStageRank;
        var nDefault = rank switch
        {
            CommDefine.StageRank.SR_2 => 1,
            CommDefine.StageRank.SR_3 => 2,
            _ => 0,
        };
        // For a player in SR_2 nDefault is 1, so tabs 0 and 1 are enabled and tab 2 is disabled.
        for (var i = 0; i < m_UITab.Length; i++) m_UITab[i]?.SetDisable(i > nDefault);
        // When the screen is opened again with the same tab still selected, this call returns
        // early and the list keeps its rows.
        if (nDefault < m_UITab.Length) OnClickTab(m_UITab[nDefault]);
    }

    public void OnUpdateUIInfo()
    {
        if (m_getGameInfo is { } info) m_UICurrency?.SetInfo(info);
    }

    public void UpdatePunitiveExpeditionInfo()
    {
        var p = GetPlayCount();
        // Free plays are used up first, so the free ones left are the plays left minus the paid
        // part of the day. With 5 plays a day, 2 of them free: 5 left gives 2 free, 4 left gives
        // 1, 3 left gives 0 and the price appears. Below that the value turns negative, hence the
        // Math.Max for the label.
        var f = p + (m_dataStageMode?.m_FreeCount ?? 0) - (m_dataStageMode?.m_DayPlayCount ?? 0);
        IUITools.SetActive(m_objFree, f > 0);
        IUITools.SetActive(m_objPay, f <= 0);
        IUITools.SetLabelText(m_textFreeCount, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PunitiveExpedition_FreeCount"),
            Math.Max(f, 0), m_dataStageMode?.m_FreeCount ?? 0));
        IUITools.SetLabelText(m_textDayCount, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_PunitiveExpedition_DayCount"),
            p, m_dataStageMode?.m_DayPlayCount ?? 0));
        IUITools.SetLabelText(m_textPayCount, (m_dataStageMode?.m_PayCount ?? 0).ToString(CultureInfo.InvariantCulture));
        m_btnStart?.OnActiveButton(p > 0, 0.4f);
    }

    /// <summary>
    /// Every tab type other than the second and third rank counts as SR_1.
    /// </summary>
    public static CommDefine.StageRank GetTabTypeStageRank(PunitiveExpeditionTabType eType) => eType switch
    {
        PunitiveExpeditionTabType.PETT_Rank2 => CommDefine.StageRank.SR_2,
        PunitiveExpeditionTabType.PETT_Rank3 => CommDefine.StageRank.SR_3,
        _ => CommDefine.StageRank.SR_1,
    };

    /// <summary>
    /// Entry by index, which ignores an index out of range, an empty slot and a disabled tab; the
    /// overload taking a tab does not look at m_bDisable.
    /// </summary>
    public void OnClickTab(int nIndex)
    {
        if (nIndex < 0 || nIndex >= m_UITab.Length || m_UITab[nIndex] is not { m_bDisable: false } tab) return;
        OnClickTab(tab);
    }

    public void OnClickTab(UIPunitiveExpeditionTab? tab)
    {
        // A second tap on the selected tab does nothing, which spares a rebuild of the list.
        if (tab is null || tab == m_UISelectTab) return;
        // Has to be set before the reward text is refreshed, since that text takes its rank from
        // SelectedRank.
        m_UISelectTab = tab;
        foreach (var other in m_UITab) other?.SetSelect(other == tab);
        UpdatePunitiveExpeditionRankInfo();
        UpdateRankStageList(GetTabTypeStageRank(tab.m_eType));
    }

    CommDefine.StageRank SelectedRank => m_UISelectTab is { } tab ? GetTabTypeStageRank(tab.m_eType) : CommDefine.StageRank.SR_1;

    /// <summary>
    /// A rank without rows passes null to the list.
    /// </summary>
    public void UpdateRankStageList(CommDefine.StageRank eRank) => m_UIMonsterList?.SetInfo(m_dicStageData.GetValueOrDefault(eRank));

    public string GetRewardEquipGradeString(CommDefine.StageRank eRank)
    {
        // The first row speaks for the whole rank: its grades are the ones shown. No rows or no
        // grade array gives an empty string.
        if (!m_dicStageData.TryGetValue(eRank, out var list) || list.Count == 0 || list[0].m_arrayRewardEquipGrade is not { } grades) return string.Empty;
        // Every grade becomes its name inside a hexadecimal colour tag, and the pieces are joined
        // by commas.
        return string.Join(", ", grades.Select(g => string.Format(CultureInfo.InvariantCulture, "<color=#{0:X}>", UIFunction.GetColorEquipGrade(g)) +
            UIFunction.GetEquipGradeString(g) + "</color>"));
    }

    public virtual void UpdatePunitiveExpeditionRankInfo() => IUITools.SetLabelText(m_textEquipRewardDescription,
        string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize(RankInfoKey), GetRewardEquipGradeString(SelectedRank)));

    public rtDataPunitiveExpeditionStage? GetPEStageData() => m_dicStageData.GetValueOrDefault(SelectedRank)?.FirstOrDefault();

    public virtual void OnClickStart()
    {
        if (m_dataStageMode is not { } mode) return;
        // Same sum as in UpdatePunitiveExpeditionInfo; the two must agree, or the button would
        // show one price and the check use another.
        var f = mode.m_FreeCount + GetPlayCount() - mode.m_DayPlayCount;
        // Gems matter just when no free play is left. Math.Max keeps a negative price from turning
        // into a huge number in the cast to ulong.
        if (f <= 0 && (m_getGameInfo?.GetGemCount() ?? 0) < (ulong)Math.Max(0, mode.m_PayCount)) return;
        AttributionManager.Instance?.AttributionTracking(f > 0 ? EntryEvents.free : EntryEvents.paid);
        // The loading cover goes up when the request was really sent; HideLoading is handed along
        // with the request to take it down again.
        if (WebNetwork.Instance?.OnSendPEEnter(mode.m_eStageModeType, SelectedRank, OnEnterPEResult, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnEnterPEResult(WebNetworkResultType eResult, string strData)
    {
        // Too few gems ends quietly here, while other failures show the network error message.
        if (eResult == WebNetworkResultType.WNRS_CURRENCY_GEM_NOT_ENOUGH) return;
        if (eResult != WebNetworkResultType.WNRS_SUCCESS)
        {
            WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
            return;
        }
        OnPEModeResultEvent?.Invoke(strData);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_BossBattleStart", false, false, true);
    }

    public void OnOpenGoldShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Gold);

    public void OnOpenDiaShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Dia);
}
