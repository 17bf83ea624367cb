/*
 * Shows the current stage and turns arrow taps into warp requests. SetInfo stores the counts and
 * sets each arrow's opacity, which the click handlers test before calling StageWarp. That checks
 * the level limit and asks for confirmation, and OnStartStageWarp then passes the remembered
 * target to OnStageWarp, which sends it. The world map calls OnStageWarp directly, without this
 * confirmation. SetEvent has to run before an arrow can warp, because StageWarp gives up without a
 * level callback.
 */
using System.Globalization;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Select;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>
/// The stage panel of the adventure screen: rank, stage number and kills toward the clear, the world map, and four
/// arrows that warp one or ten stages back or forward. An arrow at full opacity is the only record that it may act.
/// </summary>
public class UIStageInfo : Component
{
    public const float ActiveAlpha = 1f;
    public const float InactiveAlpha = 0.2f;

    public rtDataAdventureStage? m_getDataAdventureStage;
    public rtDataAdventureStage? m_getDataAdventureClearStage;
    public Label? m_textRank;
    public Label? m_textStageNumber;
    public Label? m_textStageTarget;
    public SceneObject? m_objStageTarget;
    public int m_nDoingStageCount;
    public int m_nClearStageCount;
    public int m_nStageNumber;
    public int m_nStageTargetCount;
    /// <summary>
    /// Target of the warp awaiting confirmation, kept here because the message box callback
    /// receives only the box.
    /// </summary>
    public int m_nStageWarpCount;
    public OpacityGroup? m_cgLeftOne;
    public OpacityGroup? m_cgLeftTen;
    public OpacityGroup? m_cgRightOne;
    public OpacityGroup? m_cgRightTen;

    public Func<int>? OnGetCharacterLevelEvent;
    public Action<string>? OnStageWarpResultEvent;

    public void SetEvent(Func<int>? getCharacterLevelEvent, Action<string>? stageWarpResultEvent)
    {
        OnGetCharacterLevelEvent = getCharacterLevelEvent;
        OnStageWarpResultEvent = stageWarpResultEvent;
    }

    public void SetInfo(rtDataAdventureStage? row, int nDoing, int nClear)
    {
        m_getDataAdventureStage = row;
        m_nDoingStageCount = nDoing;
        m_nClearStageCount = nClear;
        m_getDataAdventureClearStage = GlobalFunction.GetAdventureStageDataByCount(nClear);
        // Without a row the panel shows rank 0, stage 0 and a target of 0.
        IUITools.SetLabelText(m_textRank, "RANK " + (int)(row?.m_eStageRank ?? 0));
        m_nStageNumber = row is null ? 0 : GlobalFunction.GetAdventureStageNumber(row);
        IUITools.SetLabelText(m_textStageNumber, m_nStageNumber);
        m_nStageTargetCount = row?.m_ClearMonsterCount ?? 0;
        // Must follow the assignment of m_nStageTargetCount, which is printed after the slash: a
        // target of 30 gives "0/30".
        SetStageTargetCount(0);
        IUITools.SetActive(m_objStageTarget, true);

        var nFull = GlobalFunction.GetAdventureStageDataFullCount();
        // Going back must not pass stage 1: one step needs at least stage 2, ten steps at least
        // stage 11.
        SetAlpha(m_cgLeftOne, nDoing >= 2);
        SetAlpha(m_cgLeftTen, nDoing > 10);
        // One step may enter the stage just after the last cleared one: with nDoing 5 and nClear
        // 5, stage 6 is allowed if it exists.
        SetAlpha(m_cgRightOne, nFull - nDoing > 0 && nClear - nDoing >= 0);
        // Ten steps must land on a cleared stage: from stage 5, nClear has to be 15 or more. More
        // than ten stages must also remain in the table.
        SetAlpha(m_cgRightTen, nFull - nDoing > 10 && nClear - nDoing >= 10);
    }

    static void SetAlpha(OpacityGroup? group, bool bActive)
    {
        if (group is not null) group.Alpha = bActive ? ActiveAlpha : InactiveAlpha;
    }

    /// <summary>
    /// The exact comparison works because SetAlpha assigns this same constant. Any other opacity,
    /// or a missing group, counts as inactive, so changing an arrow's alpha elsewhere also disables
    /// its tap.
    /// </summary>
    static bool IsActive(OpacityGroup? group) => group is not null && group.Alpha == ActiveAlpha;

    public void SetStageTargetCount(int nCount) =>
        IUITools.SetLabelText(m_textStageTarget, nCount.ToString(CultureInfo.InvariantCulture) + "/" + m_nStageTargetCount.ToString(CultureInfo.InvariantCulture));

    public void SetStageTargetCountActive(bool bActive) => IUITools.SetActive(m_objStageTarget, bActive);

    public void OnClickMoreInfo()
    {
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_WORLD_INFO) is not UIWorldInfo world) return;
        world.SetEvent(OnGetCharacterLevelEvent, OnStageWarp);
        world.SetInfo(m_getDataAdventureStage, m_getDataAdventureClearStage);
    }

    public void OnClickLeftOne()
    {
        if (IsActive(m_cgLeftOne)) StageWarp(-1);
    }

    public void OnClickLeftTen()
    {
        if (IsActive(m_cgLeftTen)) StageWarp(-10);
    }

    public void OnClickRightOne()
    {
        if (IsActive(m_cgRightOne)) StageWarp(1);
    }

    public void OnClickRightTen()
    {
        if (IsActive(m_cgRightTen)) StageWarp(10);
    }

    public void StageWarp(int nStep)
    {
        m_nStageWarpCount = m_nDoingStageCount + nStep;
        var target = GlobalFunction.GetAdventureStageDataByCount(m_nStageWarpCount);
        if (OnGetCharacterLevelEvent is null) return;
        // A level equal to the limit passes; only a lower one is refused.
        if (target is not null && OnGetCharacterLevelEvent() < target.m_LimitLevel)
        {
            SystemPopUpManager.OnLineBigMessageBox(qirDataManager.ToLocalize("$strKey_Result_Next_Stage_Limit_Level_Description"), null);
            return;
        }
        // The direction is carried by the choice of text, so the number is shown without its sign:
        // -10 reads as 10.
        var text = nStep >= 1
            ? string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Stage_Front_Warp_Description"), nStep)
            : string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Stage_Back_Warp_Description"), Math.Abs(nStep));
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_Stage_Warp_Name"), text,
            qirDataManager.ToLocalize("$strKey_Stage_Warp_Warning_Description"), string.Empty, string.Empty, OnStartStageWarp);
    }

    public void OnStartStageWarp(UIMessageBox box)
    {
        box.Close();
        OnStageWarp(m_nStageWarpCount);
    }

    public void OnStageWarp(int nStageCount)
    {
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_WORLD_INFO);
        if (WebNetwork.Instance is not { } net) return;
        // The loading cover goes up only when the send reports true, and HideLoading is handed
        // over as a callback to take it down.
        if (net.OnSendStageWarp(nStageCount, OnStageWarpResultEvent, OnStageWarpFail, PopUpManager.HideLoading)) PopUpManager.ShowLoading();
    }

    public void OnStageWarpFail(WebNetworkResultType eResult)
    {
        // A level refusal from the network shows the same message as the check in StageWarp; other
        // results go to the general network error message.
        if (eResult == WebNetworkResultType.WNRS_STAGE_WARP_LIMIT_LEVEL_ERROR)
            SystemPopUpManager.OnLineBigMessageBox(qirDataManager.ToLocalize("$strKey_Result_Next_Stage_Limit_Level_Description"), null);
        else
            WebNetwork.OnNetworkErrorMessage((int)eResult, null, null, string.Empty);
    }
}
