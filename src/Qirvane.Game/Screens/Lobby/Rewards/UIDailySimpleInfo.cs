using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>
/// The main screen's daily-mission ticker: it slides in from the left with one mission not yet rewarded, shows it for
/// a while, slides out and goes on to the next. A tap claims the mission shown once it is complete.
/// </summary>
public class UIDailySimpleInfo : UIBase
{
    public const float HiddenX = -290f;
    public const float FirstWait = 5f;
    public const float ShowSeconds = 15f;
    public const float SlideSeconds = 1f;
    public const float HiddenSeconds = 1f;
    public const string NoticeEffect = "FX_UI_DailyMission_Notice";

    public List<GDDailyInfo>? m_listDailySimpleInfo;
    public readonly List<GDDailyInfo> m_listTempDailySimpleInfo = [];
    public int m_nListCount;
    public int m_nShowIndex;
    public bool m_bComplete;
    public SceneObject? m_objCompleteEffect;
    public Label? m_textTitleName;
    public Label? m_textDescription;
    public Image? m_imageDailyMissionBG;
    public Button? m_btnMission;
    public Vector3 m_vPos;
    public Fader m_faderMove = new();
    public DailyAniPhase m_eAniPhase = DailyAniPhase.DAP_Hide;
    public float m_fShowTime;
    public Action<WebNetworkResultType, string>? OnQuestRewardEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_vPos = GetLocalPosition();
        m_btnMission ??= GetComponent<Button>();
        m_objCompleteEffect = UIBridge.TakeEffect(NoticeEffect, Transform);
        IUITools.SetActive(m_objCompleteEffect, false);
        m_faderMove = new Fader();
    }

    public void SetEvent(Action<WebNetworkResultType, string>? questRewardEvent) => OnQuestRewardEvent = questRewardEvent;

    /// <summary>Parks the ticker out of view; the first mission slides in a few seconds later.</summary>
    public void SetInfo(List<GDDailyInfo>? listDailyInfo)
    {
        m_listDailySimpleInfo = listDailyInfo;
        MoveTo(HiddenX);
        m_faderMove.SetCurValue(HiddenX);
        RebuildList();
        m_eAniPhase = DailyAniPhase.DAP_Hide;
        m_nShowIndex = m_nListCount - 1;
        m_fShowTime = FirstWait;
    }

    protected override void OnFrame() => Step(Clock.DeltaTime);

    /// <summary>One frame of the cycle: a slide runs on its own; the phase clock runs only between slides.</summary>
    public void Step(float fDeltaTime)
    {
        if (m_nListCount <= 0) return;
        if (m_faderMove.IsDoing())
        {
            m_faderMove.Update(fDeltaTime);
            MoveTo(m_faderMove.GetCurValue());
            return;
        }
        if (m_nListCount <= 1 && m_eAniPhase == DailyAniPhase.DAP_Show) return;
        if (!Qirvane.Engine.Core.Clock.CountDown(ref m_fShowTime, fDeltaTime)) return;
        if (m_eAniPhase == DailyAniPhase.DAP_Show)
        {
            CloseDailySimpleInfo();
            return;
        }
        RebuildList();
        if (m_nListCount <= 0) return;
        m_nShowIndex = (m_nShowIndex + 1) % m_nListCount;
        SetChangeInfo(m_listTempDailySimpleInfo[m_nShowIndex]);
        m_fShowTime = ShowSeconds;
        m_faderMove.Start(GetLocalPosition().X, 0f, SlideSeconds, QuorinMath.EaseType.easeOutQuart);
        m_eAniPhase = DailyAniPhase.DAP_Show;
    }

    public void CloseDailySimpleInfo()
    {
        m_faderMove.Start(GetLocalPosition().X, HiddenX, SlideSeconds, QuorinMath.EaseType.easeInQuart);
        m_eAniPhase = DailyAniPhase.DAP_Hide;
        m_fShowTime = HiddenSeconds;
    }

    public void SetChangeInfo(GDDailyInfo record)
    {
        var row = qirDataManager.GetMethod()?.GetData(rtDataEnum.TABLE.DailyMission, record.m_nIndex) as rtDataDailyMission;
        IUITools.SetLabelText(m_textTitleName, row is null ? string.Empty : qirDataManager.ToLocalize(row.m_strViewName));
        IUITools.SetLabelText(m_textDescription, row is null ? string.Empty : UIDailyListItem.DescriptionOf(row, record));
        m_bComplete = record.m_bComplete && !record.m_bRewarded;
        IUITools.SetActive(m_objCompleteEffect, m_bComplete);
    }

    public void OnUpdateUIInfo()
    {
        if (m_nListCount > 0 && m_nShowIndex >= 0 && m_nShowIndex < m_listTempDailySimpleInfo.Count)
            SetChangeInfo(m_listTempDailySimpleInfo[m_nShowIndex]);
    }

    /// <summary>After a claim made on the quest screen: the ticker slides out and starts over with what is left.</summary>
    public void OnUpdateDailySimpleRewardInfo()
    {
        CloseDailySimpleInfo();
        Step(0f);
    }

    /// <summary>A tap claims the shown mission, without the wait screen, only once it is complete.</summary>
    public void OnClickReward()
    {
        if (!m_bComplete || m_nShowIndex < 0 || m_nShowIndex >= m_listTempDailySimpleInfo.Count) return;
        WebNetwork.Instance?.OnSendDailyMissionReward(m_listTempDailySimpleInfo[m_nShowIndex].m_nIndex, OnRewardSuccess, null);
    }

    public void OnRewardSuccess(WebNetworkResultType eResult, string strData)
    {
        OnQuestRewardEvent?.Invoke(eResult, strData);
        CloseDailySimpleInfo();
        Step(0f);
    }

    void RebuildList()
    {
        m_listTempDailySimpleInfo.Clear();
        if (m_listDailySimpleInfo is not null)
            foreach (var record in m_listDailySimpleInfo)
                if (!record.m_bRewarded) m_listTempDailySimpleInfo.Add(record);
        m_nListCount = m_listTempDailySimpleInfo.Count;
    }

    void MoveTo(float fX)
    {
        var pos = GetLocalPosition();
        SetLocalPosition(new Vector3(fX, pos.Y, pos.Z));
    }
}
