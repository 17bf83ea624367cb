using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;

namespace Qirvane.Game.Content;

/// <summary>The screen-template cache, with the table from screen id to the template of that screen.</summary>
public sealed class UIGameResource(string pathName, string extension) : GameResource<Template>(pathName, extension, AssetKind.Template)
{
    readonly Dictionary<int, Template> m_dicPopup = [];

    /// <summary>Registers, once, every template of the first folder that carries a screen under that screen's id.</summary>
    public void Init()
    {
        if (m_dicPopup.Count > 0) return;
        AllResourceLoad();
        foreach (var (name, template) in m_Resource)
        {
            if (template.GetComponent<IUIPopUpId>() is not { } screen) continue;
            var id = screen.GetPopUIID();
            if (!m_dicPopup.TryAdd(id, template)) Log.Error($"UI Resource Same Key Already Exist : {name}({id})");
        }
    }

    public Template? GetPopUpUI(int nUIID) => m_dicPopup.GetValueOrDefault(nUIID);

    /// <summary>The ids registered so far: every screen the stacks can make, once <see cref="Init"/> has run.</summary>
    public IReadOnlyCollection<int> PopUpIds => m_dicPopup.Keys;
}
