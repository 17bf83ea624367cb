/*
 * Turns the player's current stage and last cleared stage into the state of one rank's world
 * items, and turns a tap on an item into a warp request. SetInfo stores both stages and the rank,
 * numbers the items, then has OpenWorldMap lock or open them and CurMapSelect highlight one. A tap
 * comes back through OnClickGoStage, which picks a target stage, keeps it in m_dataWarpStage and
 * asks in a message box. OnStartRankWarp then passes that stage's count to OnStageWarpEvent.
 * SetEvent has to run after the item list is filled, since it hands the tap handler only to items
 * already there.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>
/// The map of one rank: four worlds of forty stages. A world opens once the stage before its first is cleared; a tap
/// on an open world offers a warp to its first stage, or to the last cleared one when that comes first.
/// </summary>
public class UIWorldMapInfo : UIBase
{
    public const int StagesPerRank = 160;
    public const int StagesPerWorld = 40;

    public List<UIWorldMapInfoItem> worldMapItemList = [];
    public rtDataAdventureStage? m_curStageData;
    public rtDataAdventureStage? m_ClearStageData;
    public rtDataAdventureStage? m_dataWarpStage;
    public CommDefine.StageRank m_eRank = CommDefine.StageRank.SR_1;
    public Action<int>? OnStageWarpEvent;

    Action<int>? m_onClickWorld;

    /// <summary>
    /// Stage numbers run on from rank to rank, so this is the number just before a rank's first
    /// stage: a rank of value 2 gives 160 and starts at stage 161.
    /// </summary>
    public static int RankBase(CommDefine.StageRank eRank) => ((int)eRank - 1) * StagesPerRank;

    /// <summary>The rank a global stage number falls in.</summary>
    public static CommDefine.StageRank RankOfNumber(int nNumber) => nNumber > 2 * StagesPerRank ? CommDefine.StageRank.SR_3
        : nNumber <= StagesPerRank ? CommDefine.StageRank.SR_1 : CommDefine.StageRank.SR_2;

    public void SetEvent(Action<int>? stageWarpEvent)
    {
        OnStageWarpEvent = stageWarpEvent;
        foreach (var item in worldMapItemList) item.SetEvent(m_onClickWorld ??= OnClickGoStage);
    }

    public void SetInfo(rtDataAdventureStage? cur, rtDataAdventureStage? cleared, CommDefine.StageRank eRank)
    {
        m_curStageData = cur;
        m_ClearStageData = cleared;
        m_eRank = eRank;
        // The index given here is what the item sends back on a tap, so it must match the item's
        // place in the list.
        for (var i = 0; i < worldMapItemList.Count; i++) worldMapItemList[i].SetInfo(i);
        OpenWorldMap();
        CurMapSelect();
    }

    public void OpenWorldMap()
    {
        if (m_ClearStageData is null)
        {
            foreach (var item in worldMapItemList) item.SetEnable(false);
            return;
        }
        var nCleared = m_ClearStageData.m_StageNumber;
        if (nCleared >= (int)m_eRank * StagesPerRank)
        {
            foreach (var item in worldMapItemList) item.SetEnable(true);
            return;
        }
        // Counts the worlds cleared in full, and the one after them is open too. With a base of 0,
        // clearing stage 39 gives 0 and opens only the first world; clearing stage 40 gives 1 and
        // opens two.
        var n = (nCleared - RankBase(m_eRank)) / StagesPerWorld;
        if (n > worldMapItemList.Count) return;
        for (var i = 0; i < worldMapItemList.Count; i++) worldMapItemList[i].SetEnable(i <= n);
    }

    public void CurMapSelect()
    {
        var nCur = m_curStageData?.m_StageNumber ?? 0;
        var nBase = RankBase(m_eRank);
        // The extra 1 keeps a world's last stage in its own world: with a base of 0, stage 40
        // gives 39 / 40 = 0 and stage 41 gives 1. A current stage outside this rank gives -1,
        // which matches no item and clears the highlight.
        var nWorld = nCur > nBase && nCur <= (int)m_eRank * StagesPerRank ? (nCur - nBase - 1) / StagesPerWorld : -1;
        for (var i = 0; i < worldMapItemList.Count; i++) worldMapItemList[i].SetSelect(i == nWorld);
    }

    public void OnClickGoStage(int nWorld)
    {
        if (m_ClearStageData is null || m_ClearStageData.m_eStageRank < m_eRank)
        {
            ShowRankCondition(m_eRank);
            return;
        }
        // World 2 of a rank with base 160 aims at stage 160 + 1 + 80 = 241, before the clamp.
        var target = ClampToCleared(GlobalFunction.GetAdventureStageDataByNumberAndRank(RankBase(m_eRank) + 1 + StagesPerWorld * nWorld, m_eRank),
            m_ClearStageData, m_eRank);
        if (nWorld < 0 || nWorld >= worldMapItemList.Count || !worldMapItemList[nWorld].CanWarp())
        {
            SystemPopUpManager.OnLineBigMessageBox(qirDataManager.ToLocalize("$strKey_Result_Next_Stage_Limit_Level_Description"), null);
            return;
        }
        if (target is null) return;
        // Stored before the box opens, because the OK callback receives only the box and reads the
        // stage from this field.
        m_dataWarpStage = target;
        ShowWarpBox(m_eRank, target, OnStartRankWarp);
    }

    public void OnStartRankWarp(UIMessageBox box)
    {
        box.Close();
        if (m_dataWarpStage is not null) OnStageWarpEvent?.Invoke(GlobalFunction.GetAdventrueStageCount(m_dataWarpStage));
    }

    /// <summary>A target past the last cleared stage of the cleared stage's rank becomes that stage.</summary>
    public static rtDataAdventureStage? ClampToCleared(rtDataAdventureStage? target, rtDataAdventureStage cleared, CommDefine.StageRank eRank)
    {
        if (target is null) return null;
        // Clearing stage 40 opens the second world, whose first stage, 41, lies past it, so the
        // warp goes to 40 instead.
        if (target.m_eStageRank == cleared.m_eStageRank && target.m_StageNumber > cleared.m_StageNumber)
            return GlobalFunction.GetAdventureStageDataByNumberAndRank(cleared.m_StageNumber, eRank);
        return target;
    }

    public static void ShowRankCondition(CommDefine.StageRank eRank)
    {
        var nLevel = GlobalFunction.GetFirstAdventureStageDataByRank(eRank)?.m_LimitLevel ?? 0;
        SystemPopUpManager.OnLineMessageBox(string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_WorldInfo_Warp_Rank_Condition"), nLevel));
    }

    public static void ShowWarpBox(CommDefine.StageRank eRank, rtDataAdventureStage target, Action<UIMessageBox> onOK) =>
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Stage_Warp_Name"),
            string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_WorldInfo_Warp_Description"), (int)eRank, target.m_StageNumber),
            qirDataManager.ToLocalize("$strKey_Stage_Warp_Warning_Description"), string.Empty, string.Empty, onOK);
}
