using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Inventory;

/// <summary>A grade toggle of the break panel: ticked, it picks every piece of that grade.</summary>
public class UIBreakGradeSortListItem : UIBase
{
    public CommDefine.EquipGradeType m_eGradeType;
    public Image? m_imageGrade;
    public SceneObject? m_objCheck;
    public bool m_bSelect;
    public Label? m_textGrade;
    public Action? OnSelectGradeEvent;

    public void SetEvent(Action? selectGradeEvent) => OnSelectGradeEvent = selectGradeEvent;

    public void SetInfo(CommDefine.EquipGradeType eType)
    {
        m_eGradeType = eType;
        SetLocalize();
        SetSelect(false);
    }

    /// <summary>The grade's name in the language shown now; the tick stays as it is.</summary>
    public void SetLocalize() => IUITools.SetLabelText(m_textGrade, UIFunction.GetEquipItemGrade_TextsName(m_eGradeType));

    public void SetSelect(bool bSelect)
    {
        m_bSelect = bSelect;
        IUITools.SetActive(m_objCheck, bSelect);
    }

    public void OnClickSelect()
    {
        if (OnSelectGradeEvent is null) return;
        SetSelect(!m_bSelect);
        OnSelectGradeEvent();
    }

    public bool IsSelected() => m_bSelect;

    public CommDefine.EquipGradeType GetGradeType() => m_eGradeType;
}
