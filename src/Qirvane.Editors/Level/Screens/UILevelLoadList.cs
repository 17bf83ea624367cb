using Qirvane.Editors.Common;

namespace Qirvane.Editors.Level.Screens;

/// <summary>The drop-down list of level files, filtered by a search text; a double click opens the level.</summary>
public class UILevelLoadList : UIToolListOptimize
{
    protected List<stFileItem> m_listFileName = [];

    public Action<string>? OnModelLoadEvent;

    public void SetEvent(Action<string>? modelLoadEvent) => OnModelLoadEvent = modelLoadEvent;

    public void SetInfo(List<stFileItem> listFileName)
    {
        m_listFileName = listFileName;
        SetScrollViewBounds(listFileName.Count);
    }

    /// <summary>Every level whose name contains the search text (all of them for an empty text), by name without extension.</summary>
    public void OnOpenList(string strSearchFileName)
    {
        var shown = m_listFileName.Select(f => LevelName(f.strFileName))
            .Where(n => string.IsNullOrEmpty(strSearchFileName) || n.Contains(strSearchFileName, StringComparison.OrdinalIgnoreCase))
            .ToList();
        InitSelectItem();
        Fill(shown, n => n, (item, name) => (item as UILevelLoadListItem)?.SetInfo(name));
        SetScrollViewBounds(shown.Count);
        InitScrollView();
    }

    public override void OnSelectItem()
    {
        if (GetSelectedItem() is UILevelLoadListItem item) OnModelLoadEvent?.Invoke(item.GetModelName());
    }

    /// <summary>A listed file's level name: its name up to the extension.</summary>
    public static string LevelName(string fileName) => Path.GetFileNameWithoutExtension(fileName);
}
