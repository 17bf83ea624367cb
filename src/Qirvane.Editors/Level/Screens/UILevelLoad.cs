/*
 * Passes the user's choice of a level to load, or of a name and map for a new one, to two
 * delegates; the loading and creating happen in their handlers. SetEvent stores the delegates and
 * SetInfo fills the level list and keeps the map files, which OnClickNewLevel hands to the popup.
 * Opening and closing go through ActiveLevelList, so m_bOpenList stays in step with the list.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Level.Screens;

/// <summary>The level-load panel: a search field showing the open level, a drop-down list of levels, and the new-level button.</summary>
public class UILevelLoad : UIToolBase
{
    public TextInput? m_inputSearch;
    public UILevelLoadList? m_UILevelLoadList;

    protected bool m_bOpenList;
    protected List<stFileItem> m_listMapFileName = [];

    public Action<string>? OnLevelLoadEvent;
    public Action<string, stFileItem>? OnCreateLevelEvent;

    public bool IsListOpen => m_bOpenList;

    protected override void OnCreate() => ActiveLevelList(false, string.Empty);

    public void SetEvent(Action<string>? levelLoadEvent, Action<string, stFileItem>? createLevelEvent)
    {
        OnLevelLoadEvent = levelLoadEvent;
        OnCreateLevelEvent = createLevelEvent;
    }

    public void SetInfo(LevelInfo? leveInfo, List<stFileItem> listLevelFileName, List<stFileItem> listMapFileName)
    {
        m_listMapFileName = listMapFileName;
        m_UILevelLoadList?.SetEvent(OnSelectLevelLoad);
        m_UILevelLoadList?.SetInfo(listLevelFileName);
        // Without an open level the field keeps its present text.
        if (leveInfo is not null) RUITools.SetInputValue(m_inputSearch, leveInfo.m_strLevelInfoName);
    }

    public void OnClickDropdown()
    {
        if (m_bOpenList) ActiveLevelList(false, string.Empty);
        else ActiveLevelList(true, string.Empty);
    }

    public void SearchLevel() => ActiveLevelList(true, m_inputSearch?.Text ?? string.Empty);

    public void ActiveLevelList(bool bActive, string strSearchFileName)
    {
        m_bOpenList = bActive;
        RUITools.SetActive(m_UILevelLoadList, bActive);
        if (bActive) m_UILevelLoadList?.OnOpenList(strSearchFileName);
    }

    public override void OnCloseList() => ActiveLevelList(false, string.Empty);

    public void OnSelectLevelLoad(string strLevelName)
    {
        // The handler runs first, while the list is still open and the field still shows the
        // earlier text.
        OnLevelLoadEvent?.Invoke(strLevelName);
        ActiveLevelList(false, string.Empty);
        RUITools.SetInputValue(m_inputSearch, strLevelName);
    }

    public void OnClickNewLevel()
    {
        if (ToolPopupManager.Instance?.OpenPopUpUI(UI_Tool_ID.UI_NewLevel) is not UINewLevel popup) return;
        // The popup receives the delegate as it stands now, so SetEvent must have run before the
        // click.
        popup.SetEvent(OnCreateLevelEvent);
        popup.SetInfo(m_listMapFileName);
    }
}
