using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;

namespace Qirvane.Editors.Character;

/// <summary>One event kind of the add popup, with a check mark shown while it is chosen.</summary>
public sealed class UIEventListItem : UIToolListItemBase
{
    public Label? m_labelEventName;
    public SceneObject? m_objCheck;

    public string EventName => m_labelEventName?.Text ?? "";

    public void SetInfo(string strName) => RUITools.SetLabelText(m_labelEventName, strName);

    public override void SetAtiveSelected(bool bActive)
    {
        base.SetAtiveSelected(bActive);
        RUITools.SetActive(m_objCheck, bActive);
    }
}
