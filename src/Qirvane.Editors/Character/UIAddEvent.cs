/*
 * Lets the user pick an event kind and a layer, then creates the event and hands it to a callback.
 * SetInfo resets the choices for each opening, the list and the tabs change them, and OnClickNext
 * turns them into an AniEventInfo. The chosen kind is kept nowhere but in the label's text, so
 * whatever the label shows is the name the event is created from.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Character;

/// <summary>The add popup: one of the eleven event kinds and a layer; the new event gets the time shown on the time line.</summary>
public sealed class UIAddEvent : UIToolPopup
{
    public UILayerTab?[] m_UITap = [];
    UILayerTab? m_SelectUITab;
    public Label? m_labelSelectedEvent;
    public UIEventList? m_UIEventList;
    float m_fEventTimeScale;
    LayerTab m_eSelectedLayer;
    Action<AniEventInfo>? OnAddEvent;

    public override int GetPopUIID() => (int)UI_Tool_ID.UI_AddEvent;

    public override void SetLocalize() { }

    public string SelectedName => m_labelSelectedEvent?.Text ?? "";

    protected override void OnCreate()
    {
        base.OnCreate();
        RUITools.SetLabelText(m_labelSelectedEvent, "");
        m_UIEventList?.SetEvent(OnSelectedEvent, OnSelectedAndNextEvent);
    }

    public void SetEvent(Action<AniEventInfo>? addEvent) => OnAddEvent = addEvent;

    public void SetInfo(float fEventTimeScale)
    {
        m_fEventTimeScale = fEventTimeScale;
        RUITools.SetLabelText(m_labelSelectedEvent, "");
        // Forgetting the old tab gets the first one past the same-tab check in OnClickTab, so it
        // is painted and its layer taken again.
        m_SelectUITab = null;
        if (m_UITap.Length > 0 && m_UITap[0] is { } first) OnClickTab(first);
        m_UIEventList?.SetInfo();
        m_UIEventList?.InitSelectItem();
    }

    public void OnClickTab(UILayerTab tab)
    {
        if (ReferenceEquals(tab, m_SelectUITab)) return;
        m_SelectUITab = tab;
        foreach (var each in m_UITap) each?.SetSelect(ReferenceEquals(each, tab));
        m_eSelectedLayer = tab.m_eLayer;
    }

    /// <summary>The tab bound by its index, as the template's buttons call it.</summary>
    public void OnClickTabAt(int nIndex)
    {
        if (nIndex >= 0 && nIndex < m_UITap.Length && m_UITap[nIndex] is { } tab) OnClickTab(tab);
    }

    public void OnSelectedEvent(string strName) => RUITools.SetLabelText(m_labelSelectedEvent, strName);

    public void OnSelectedAndNextEvent(string strName)
    {
        OnSelectedEvent(strName);
        OnClickNext();
    }

    public void OnClickNext()
    {
        var name = SelectedName;
        if (name.Length == 0 || OnAddEvent is null) return;
        // A name that yields no event leaves the popup open.
        if (AniInfo.CreateAniEventInfo(name) is not { } info) return;
        info.m_strEventName = name;
        info.m_fEventTimeScale = m_fEventTimeScale;
        info.m_nLayerNumberForTool = (int)m_eSelectedLayer;
        // Runs before Close: with UIAnimationEventControl.OnAddEventDone as the callback, the edit
        // popup is requested while this one is still open.
        OnAddEvent(info);
        Close();
    }

    public void OnClickCancle() => Close();
}
