using Qirvane.Engine.Canvas;

namespace Qirvane.Game.UI;

/// <summary>A cell of a virtualised list: its slot number in the pool, its selected flag and the list's callbacks.</summary>
public class UIListItemBase : UIBase
{
    public int m_Index;
    public Label?[] m_textLocalize = [];
    public UIClickSound? m_UIClickSound;

    protected bool m_bSelected;

    public EventListenerUIListItemBase? OnClickEvent;
    public Action? OnDoubleClickEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetLocalize();
        if (m_UIClickSound is null) m_UIClickSound = GetComponent<UIClickSound>() ?? AddComponent<UIClickSound>();
    }

    public virtual void SetLocalize()
    {
    }

    public virtual void OnLanguageChange() => SetLocalize();

    public virtual void OnRefreshItem()
    {
    }

    public virtual void Selected() => OnClickEvent?.Invoke(m_Index);

    /// <summary>Shows the selected look from <see cref="m_bSelected"/>; cells override it.</summary>
    public virtual void SelectItem()
    {
    }

    public virtual void OnClick() => Selected();

    public void SetInfo(int nIndex, string strName, EventListenerUIListItemBase? onClick, Action? onDoubleClick)
    {
        m_Index = nIndex;
        OnClickEvent = onClick;
        OnDoubleClickEvent = onDoubleClick;
    }

    public void OnSelectItem(bool bSelect)
    {
        m_bSelected = bSelect;
        SelectItem();
    }

    public bool IsSelectItem() => m_bSelected;

    public void OnClickButtonSound() => m_UIClickSound?.OnClick();
}
