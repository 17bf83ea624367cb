/*
 * Shows a parameter row's choices as text items and reports the one picked. SetEvent supplies the
 * callback and SetInfo fills the items. OnSelectItem reads the text back from the selected item's
 * label, so the displayed text is itself the value passed on.
 */
using Qirvane.Editors.Common;

namespace Qirvane.Editors.Character;

/// <summary>A parameter row's drop-down of choices; a double click picks one.</summary>
public sealed class UIEditEventParamDataList : UIToolListBase
{
    Action<string>? OnSelectDataEvent;

    public void SetEvent(Action<string>? selectDataEvent) => OnSelectDataEvent = selectDataEvent;

    public void SetInfo(IEnumerable<string> texts) =>
        Fill(texts, static t => t, static (item, t) => (item as UIEditEventParamDataListItem)?.SetInfo(t));

    public override void OnSelectItem()
    {
        if (GetSelectedItem() is UIEditEventParamDataListItem item) OnSelectDataEvent?.Invoke(item.GetInfo());
    }

    public void InitOverItem()
    {
        foreach (var item in Items) item.OnInitHover();
    }

    /// <summary>Marks exactly the entries named in <paramref name="texts"/>.</summary>
    public void OnMultiSelectItem(IReadOnlyCollection<string> texts)
    {
        foreach (var item in Items)
        {
            // Clearing first drops marks left by an earlier call, so names no longer in the set
            // end up unmarked.
            item.NonSelectItem();
            if (item is UIEditEventParamDataListItem data && texts.Contains(data.GetInfo())) item.SelectItem();
        }
    }
}
