using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;

namespace Qirvane.Editors.Level.Screens;

/// <summary>The new-level popup: a level name and the map scene to place it on.</summary>
public class UINewLevel : UIToolPopup
{
    public TextInput? m_InputLevelName;
    public Label? m_labelMapSceneName;
    public UIMapSceneList? m_UIMapSceneList;

    protected stFileItem m_FileData;
    protected bool m_bShowDataList;

    public Action<string, stFileItem>? OnCreateLevelEvent;

    public override int GetPopUIID() => (int)UI_Tool_ID.UI_NewLevel;

    public override void SetLocalize()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_UIMapSceneList?.SetEvent(OnSubmitMapSecneData);
    }

    public void SetEvent(Action<string, stFileItem>? createLevelEvent) => OnCreateLevelEvent = createLevelEvent;

    public void SetInfo(List<stFileItem> listMapFileName)
    {
        RUITools.SetInputValue(m_InputLevelName, string.Empty);
        RUITools.SetLabelText(m_labelMapSceneName, string.Empty);
        m_FileData = default;
        m_UIMapSceneList?.SetEvent(OnSubmitMapSecneData);
        m_UIMapSceneList?.SetInfo(listMapFileName);
        OnShowSecneDataList(false);
    }

    public void OnShowSecneDataList(bool bShow)
    {
        m_bShowDataList = bShow;
        RUITools.SetActive(m_UIMapSceneList, bShow);
        m_UIMapSceneList?.InitOverItem();
    }

    public void OnClickSecneDataList() => OnShowSecneDataList(!m_bShowDataList);

    public void OnSubmitMapSecneData(stFileItem fileItem)
    {
        m_FileData = fileItem;
        RUITools.SetLabelText(m_labelMapSceneName, fileItem.strFileName);
        OnShowSecneDataList(false);
    }

    /// <summary>With a name and a map the level is made; the popup closes either way.</summary>
    public void OnClickOK()
    {
        var name = m_InputLevelName?.Text ?? string.Empty;
        var map = m_labelMapSceneName?.Text ?? string.Empty;
        // Closed first, so that a refusal's message box opens over the editor rather than under this popup.
        Close();
        if (name.Length > 0 && map.Length > 0) OnCreateLevelEvent?.Invoke(name, m_FileData);
    }
}
