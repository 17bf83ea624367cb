/*
 * Holds one choice as its label's text, which GetInfo reads back as the value, or "" without a
 * label.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;

namespace Qirvane.Editors.Character;

/// <summary>One choice of a parameter row's drop-down.</summary>
public sealed class UIEditEventParamDataListItem : UIToolListItemBase
{
    public Label? m_labelDataName;

    public void SetInfo(string strText) => RUITools.SetLabelText(m_labelDataName, strText);

    public string GetInfo() => m_labelDataName?.Text ?? "";
}
