using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;

namespace Qirvane.Editors.Character;

/// <summary>The model picker: a search field with a drop-down list of the unit template files; picking one loads it.</summary>
public sealed class UIModelLoad : UIToolBase
{
    readonly FileTool m_CharacterFileList = new();
    public TextInput? m_inputSearch;
    public UIModelLoadList? m_UIModelList;
    bool m_bOpenList;
    Action<string>? OnModelLoadEvent;
    bool m_bListed;

    public bool IsListOpen => m_bOpenList;

    public void SetEvent(Action<string>? modelLoadEvent) => OnModelLoadEvent = modelLoadEvent;

    /// <summary>The creation step, run once its parts are in place: the drop-down starts hidden.</summary>
    public void Wire() => RUITools.SetActive(m_UIModelList, false);

    protected override void OnFirstFrame() => CollectFiles();

    /// <summary>The unit template files are collected once, on the first frame.</summary>
    public void CollectFiles()
    {
        if (m_bListed) return;
        m_bListed = true;
        if (CharacterToolResources.Current is { } resources)
            m_CharacterFileList.StartAddFileList(resources.UnitTemplateFolder, CharacterToolResources.TemplateExtension, "", false);
        var files = m_CharacterFileList.GetList();
        // Equipment models have no animation file and nothing to edit; only units are offered.
        files.RemoveAll(static f => CharacterToolResources.Current is { } r && !r.HasAnimationFile(f.strFileName));
        files.Sort(static (a, b) => string.CompareOrdinal(a.strFileName, b.strFileName));
        if (m_UIModelList is null) return;
        m_UIModelList.SetEvent(OnSelectModelLoad);
        m_UIModelList.SetInfo(files);
    }

    public void OnClickDropdown() => ActiveModelList(!m_bOpenList, "");

    public void SearchModel() => ActiveModelList(true, m_inputSearch?.Text ?? "");

    public void ActiveModelList(bool bActive, string strSearchFileName)
    {
        m_bOpenList = bActive;
        RUITools.SetActive(m_UIModelList, bActive);
        if (bActive) m_UIModelList?.OnOpenList(strSearchFileName);
    }

    public override void OnCloseList() => ActiveModelList(false, "");

    public void OnSelectModelLoad(string strModelName)
    {
        OnModelLoadEvent?.Invoke(strModelName);
        OnCloseList();
        if (m_inputSearch is not null) m_inputSearch.Text = strModelName;
    }
}
