/*
 * Shows one event's parameters for editing and reports the outcome through two callbacks. SetEvent
 * supplies the callbacks and SetInfo the event, whose values the parameter list writes back only
 * when OK is clicked. OK runs the done callback and then Close, so the close callback follows it;
 * the other ways of closing run the close callback alone.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Editors.Character;

/// <summary>
/// The edit popup: the event's parameters as rows, written into the record when confirmed. Every way of closing hands
/// the event back to the time-line panel; only the confirm saves.
/// </summary>
public sealed class UIEditEvent : UIToolPopup
{
    public UIEditEventParamList? m_UIEventParamList;
    public Label? m_labelEventName;
    AniEventInfo? m_AniEventInfo;
    Action<AniEventInfo>? OnEditEventDoneEvent;
    Action<AniEventInfo>? OnEditEventCloseEvent;
    Func<Unit?>? OnGetUnitEvent;

    public override int GetPopUIID() => (int)UI_Tool_ID.UI_EditEvent;

    public override void SetLocalize() { }

    public AniEventInfo? EditedEvent => m_AniEventInfo;

    public string Header => m_labelEventName?.Text ?? "";

    public void SetEvent(Action<AniEventInfo>? editEventDoneEvent, Action<AniEventInfo>? closeEvent, Func<List<Transform>>? actorTransformListEvent,
        Func<Unit?>? getUnitEvent)
    {
        OnEditEventDoneEvent = editEventDoneEvent;
        OnEditEventCloseEvent = closeEvent;
        OnGetUnitEvent = getUnitEvent;
        m_UIEventParamList?.SetEvent(actorTransformListEvent);
    }

    public void SetInfo(AniEventInfo info, float fAniFullTime)
    {
        m_AniEventInfo = info;
        // The event's time is a fraction of the state's length: 0.25 of a 2-second state is shown
        // as 0.5 seconds.
        RUITools.SetLabelText(m_labelEventName, info.m_strEventName + "(" + UIAnimationEventControl.TimeText(info.m_fEventTimeScale * fAniFullTime) + ")");
        m_UIEventParamList?.SetInfo(info);
    }

    public override int SetPosAndDepth(Vector3 vPos, int nDepth)
    {
        var depth = base.SetPosAndDepth(vPos, nDepth);
        // Comes after the base call so that the list receives the popup's new position.
        m_UIEventParamList?.SetUIPosition(Transform.Position);
        return depth;
    }

    public void OnClickEditOK()
    {
        if (m_AniEventInfo is not null)
        {
            // The rows must be written into the event before the done callback, because
            // UIAnimationEventControl.OnEditEventDone saves the file.
            m_UIEventParamList?.OnAniEventSave(m_AniEventInfo);
            OnEditEventDoneEvent?.Invoke(m_AniEventInfo);
        }
        Close();
    }

    public override void Close()
    {
        // Read before base.Close starts the closing, so a repeated Close does not hand the event
        // back twice.
        var closing = IsClosing();
        base.Close();
        if (!closing && m_AniEventInfo is not null) OnEditEventCloseEvent?.Invoke(m_AniEventInfo);
    }
}
