using Qirvane.Engine.Core;

namespace Qirvane.Editors.Common;

/// <summary>An editor panel that is not a popup; one that owns a drop-down list closes it in <see cref="OnCloseList"/>.</summary>
public class UIToolBase : Component
{
    public virtual void OnCloseList()
    {
    }
}
