using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;

namespace Qirvane.Editors.Character;

/// <summary>One template file of the model picker's list.</summary>
public sealed class UIModelLoadListItem : UIToolListItemBase
{
    public Label? m_labelModelName;

    public void SetInfo(string strName) => RUITools.SetLabelText(m_labelModelName, strName);

    public string GetModelName() => m_labelModelName?.Text ?? "";
}
