/*
 * Shows the world map by rank and lets the player warp to another rank. SetInfo stores the current
 * and the furthest cleared stage, writes the world's texts, and selects the current rank's tab;
 * tab taps then redraw the map from those stored stages. RankWarp works out the matching stage in
 * another rank, checks progress and level, and keeps the target until OnStartRankWarp reports it
 * on confirmation. SetEvent must come first, because a warp without the level callback stops
 * silently.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// The world map: the current world's name and story, three rank tabs over a map of four worlds each, and the level
/// each rank asks for. Tapping an open world, or a rank button, offers a warp; the stage panel sends it.
/// </summary>
public class UIWorldInfo : UIPopUp
{
    static readonly string[] s_labels =
    [
        "$strKey_WorldInfo_Name", "$strKey_WorldInfo_Difficulty", "$strKey_WorldInfo_Difficulty_Description",
        "$strKey_WorldInfo_WorldThema", "$strKey_WorldInfo_WorldThema_Description",
    ];

    static readonly string[] s_rankSuffix = [" I", " II", " III"];

    static readonly string[] s_levelLimits =
        ["$strKey_WorldInfo_Rank1_Level_Limit", "$strKey_WorldInfo_Rank2_Level_Limit", "$strKey_WorldInfo_Rank3_Level_Limit"];

    public rtDataAdventureStage? m_dataCurStage;
    public rtDataAdventureStage? m_dataClearStage;
    /// <summary>
    /// The target waiting for the player's confirmation; SetInfo clears it and RankWarp sets it.
    /// </summary>
    public rtDataAdventureStage? m_dataWarpStage;
    public Label? m_textThemaName;
    public Label? m_textThemaDescription;
    public Func<int>? OnGetCharacterLevelEvent;
    public Action<int>? OnStageWarpEvent;
    public UIWorldMapInfo? m_worldMapInfo;
    public UIWorldRankTab?[] m_UITab = [];
    public UIWorldRankTab? m_UISelectTab;

    public override int GetPopUIID() => (int)UI_ID.UI_WORLD_INFO;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var tab in m_UITab) tab?.OnWindowActive(true);
    }

    public override void SetLocalize()
    {
        // Label slots: 0 to 4 are these texts, 5 to 7 and 8 to 10 the rank names twice, 11 to 13
        // and 14 to 16 the level limits twice. SetInfo hides limits by these numbers, so a shift
        // here must be followed there.
        for (var i = 0; i < s_labels.Length; i++) Set(i, qirDataManager.ToLocalize(s_labels[i]));
        var rank = qirDataManager.ToLocalize("$strKey_WorldInfo_Rank");
        for (var i = 0; i < 3; i++)
        {
            Set(5 + i, rank + s_rankSuffix[i]);
            Set(8 + i, rank + s_rankSuffix[i]);
            Set(11 + i, qirDataManager.ToLocalize(s_levelLimits[i]));
            Set(14 + i, qirDataManager.ToLocalize(s_levelLimits[i]));
        }
    }

    void Set(int nIndex, string text)
    {
        // Slots beyond the layout's labels are skipped.
        if (nIndex < m_textLocalize.Length) IUITools.SetLabelText(m_textLocalize[nIndex], text);
    }

    void Hide(params int[] indexes)
    {
        foreach (var index in indexes)
            if (index < m_textLocalize.Length) IUITools.SetActive(m_textLocalize[index], false);
    }

    public void SetEvent(Func<int>? getCharacterLevelEvent, Action<int>? stageWarpEvent)
    {
        OnGetCharacterLevelEvent = getCharacterLevelEvent;
        OnStageWarpEvent = stageWarpEvent;
        // The map gets the same warp callback, so a warp from the map and one from RankWarp end in
        // the same handler.
        m_worldMapInfo?.SetEvent(stageWarpEvent);
    }

    public void SetInfo(rtDataAdventureStage? dataStage, rtDataAdventureStage? dataClearStage)
    {
        // Both stages are stored before the tab is selected, since OnClickTab draws the map from
        // these fields.
        m_dataCurStage = dataStage;
        m_dataClearStage = dataClearStage;
        m_dataWarpStage = null;
        IUITools.SetLabelText(m_textThemaName, string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_WorldInfo_Cur_WorldInfo"),
            dataStage is null ? string.Empty : qirDataManager.ToLocalize(dataStage.m_strViewName)));
        IUITools.SetLabelText(m_textThemaDescription, string.Format(CultureInfo.CurrentCulture,
            qirDataManager.ToLocalize("$strKey_WorldInfo_Cur_WorldInfo_Description"),
            dataStage is null ? string.Empty : qirDataManager.ToLocalize(dataStage.m_strDescripton1),
            dataStage is null ? string.Empty : qirDataManager.ToLocalize(dataStage.m_strDescripton2)));

        // With no current stage, stage number 1 decides the rank.
        var eRank = UIWorldMapInfo.RankOfNumber(dataStage?.m_StageNumber ?? 1);
        if (TabOf(eRank) is { } tab) OnClickTab(tab);
        // Needed besides the tab click: OnClickTab returns early if that tab was already selected,
        // and the map would then keep the old stages.
        m_worldMapInfo?.SetInfo(dataStage, dataClearStage, eRank);

        if (dataClearStage is null) return;
        var nLevel = PlayerGameInfo.Instance?.GetCurSelectCharacterItemInfo()?.GetCharacterLevel() ?? 0;
        // Hides limits that no longer matter: 12 and 15 belong to the second rank, 13 and 16 to
        // the third. A clear in SR_2 at level 111 hides all four, at 110 none; a clear in SR_1 at
        // level 56 hides the second rank's pair.
        if (dataClearStage.m_eStageRank >= CommDefine.StageRank.SR_2 && nLevel > 110) Hide(12, 13, 15, 16);
        else if (dataClearStage.m_eStageRank == CommDefine.StageRank.SR_1 && nLevel >= 56) Hide(12, 15);
    }

    UIWorldRankTab? TabOf(CommDefine.StageRank eRank)
    {
        foreach (var tab in m_UITab)
            if (tab is not null && tab.m_eRank == eRank) return tab;
        return null;
    }

    public void OnClickTab(UIWorldRankTab tab)
    {
        // The selected tab does not redraw the map again.
        if (tab == m_UISelectTab) return;
        m_UISelectTab = tab;
        foreach (var other in m_UITab) other?.SetSelect(other == tab);
        m_worldMapInfo?.SetInfo(m_dataCurStage, m_dataClearStage, tab.m_eRank);
    }

    public void OnClickRankTab(int nRank)
    {
        if (TabOf((CommDefine.StageRank)nRank) is { } tab) OnClickTab(tab);
    }

    /// <summary>
    /// These three redraw the map directly and leave the selected tab and its highlight unchanged.
    /// </summary>
    public void OnClickRank1() => m_worldMapInfo?.SetInfo(m_dataCurStage, m_dataClearStage, CommDefine.StageRank.SR_1);

    public void OnClickRank2() => m_worldMapInfo?.SetInfo(m_dataCurStage, m_dataClearStage, CommDefine.StageRank.SR_2);

    public void OnClickRank3() => m_worldMapInfo?.SetInfo(m_dataCurStage, m_dataClearStage, CommDefine.StageRank.SR_3);

    public void RankWarp(CommDefine.StageRank eRank)
    {
        // A rank above that of the furthest cleared stage is refused with its condition; so is any
        // rank when nothing is cleared.
        if (m_dataClearStage is null || m_dataClearStage.m_eStageRank < eRank)
        {
            UIWorldMapInfo.ShowRankCondition(eRank);
            return;
        }
        var nCur = m_dataCurStage?.m_StageNumber ?? 0;
        // Keeps the position within the rank: one rank up adds StagesPerRank, one down subtracts
        // it, and the current rank gives the current number.
        var nTarget = nCur + ((int)eRank - (int)UIWorldMapInfo.RankOfNumber(nCur)) * UIWorldMapInfo.StagesPerRank;
        if (nTarget < 0) return;
        // The stage found is passed through ClampToCleared with the furthest cleared one; a null
        // result ends the warp.
        var target = UIWorldMapInfo.ClampToCleared(GlobalFunction.GetAdventureStageDataByNumberAndRank(nTarget, eRank), m_dataClearStage, eRank);
        if (target is null || OnGetCharacterLevelEvent is null) return;
        if (OnGetCharacterLevelEvent() < target.m_LimitLevel)
        {
            SystemPopUpManager.OnLineBigMessageBox(qirDataManager.ToLocalize("$strKey_Result_Next_Stage_Limit_Level_Description"), null);
            return;
        }
        // Must be set before the box opens, as its confirmation handler takes the target from this
        // field.
        m_dataWarpStage = target;
        UIWorldMapInfo.ShowWarpBox(eRank, target, OnStartRankWarp);
    }

    public void OnStartRankWarp(UIMessageBox box)
    {
        box.Close();
        // The callback expects the stage's running count rather than its stage number, hence the
        // conversion.
        if (m_dataWarpStage is not null) OnStageWarpEvent?.Invoke(GlobalFunction.GetAdventrueStageCount(m_dataWarpStage));
    }
}
