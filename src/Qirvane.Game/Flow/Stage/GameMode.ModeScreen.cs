using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Flow.Stage;

public abstract partial class GameMode
{
    /// <summary>
    /// The mode screen from its template under the interface root's mode parent, or a bare object without one. The
    /// template's root is laid out as a whole-screen canvas of its own; under the mode parent it sits at the parent's
    /// origin, so its edge-anchored controls keep to the screen's edges.
    /// </summary>
    protected T CreateModeScreen<T>(string strTemplate) where T : Screens.Modes.Hub.UIGameMode, new()
    {
        var template = Content.GameResourceManager.Instance?.GetUIGameMode(strTemplate);
        var parent = m_getUIGameManager?.m_tranGameMode;
        var obj = template is not null ? QuorinFunction.CreateObject(template, parent) : QuorinFunction.CreateObject(parent);
        if (template is null) Log.Warning("No mode screen template: " + strTemplate);
        return obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }
}
