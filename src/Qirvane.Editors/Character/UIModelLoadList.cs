/*
 * Keeps its own copy of the template files and shows those that match a search. SetInfo stores the
 * files, and OnOpenList builds the items from them at each opening. The model name shown on an
 * item is also what OnSelectItem passes to the callback.
 */
using Qirvane.Editors.Common;

namespace Qirvane.Editors.Character;

/// <summary>The model picker's drop-down: the found template files, filtered by a case-sensitive part of the name.</summary>
public sealed class UIModelLoadList : UIToolListOptimize
{
    readonly List<stFileItem> m_listFileName = [];
    Action<string>? OnModelLoadEvent;

    public void SetEvent(Action<string>? modelLoadEvent) => OnModelLoadEvent = modelLoadEvent;

    public void SetInfo(List<stFileItem> files)
    {
        m_listFileName.Clear();
        m_listFileName.AddRange(files);
        SetScrollViewBounds(m_listFileName.Count);
    }

    public void OnOpenList(string strSearchFileName)
    {
        // An empty search shows all files. The match looks at the full file name, extension
        // included, although the items show the shortened one.
        var shown = m_listFileName.Where(f => strSearchFileName.Length == 0 || f.strFileName.Contains(strSearchFileName, StringComparison.Ordinal));
        Fill(shown, static f => ModelName(f.strFileName), static (item, f) => (item as UIModelLoadListItem)?.SetInfo(ModelName(f.strFileName)));
        SetScrollViewBounds(shown.Count());
        InitScrollView();
    }

    /// <summary>The file name cut before the template extension.</summary>
    public static string ModelName(string strFileName)
    {
        // Cuts at the first match; a name without the extension is returned whole.
        var at = strFileName.IndexOf("." + CharacterToolResources.TemplateExtension, StringComparison.Ordinal);
        return at >= 0 ? strFileName[..at] : strFileName;
    }

    public override void OnSelectItem()
    {
        if (GetSelectedItem() is UIModelLoadListItem item) OnModelLoadEvent?.Invoke(item.GetModelName());
    }
}
