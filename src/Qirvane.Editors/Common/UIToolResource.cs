using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;

namespace Qirvane.Editors.Common;

/// <summary>The editors' interface templates, with the table from popup id to the template of that popup.</summary>
public sealed class UIToolResource(string pathName) : GameResource<Template>(pathName, "", AssetKind.Template)
{
    readonly Dictionary<int, Template> m_dicPopup = [];

    /// <summary>Every template of all the cache's folders.</summary>
    public override Template[] ResourceLoadAll()
    {
        if (ResourceLibrary.Of(World.Current) is not { } library) return [];
        return [.. m_listPathName.SelectMany(folder => library.LoadAll<Template>(AssetKind.Template, folder))];
    }

    /// <summary>Registers, once, every template that carries a popup under that popup's id; the first of an id stays.</summary>
    public void Init()
    {
        if (m_dicPopup.Count > 0) return;
        AllResourceLoad();
        foreach (var (_, template) in m_Resource)
            if (template.GetComponent<UIToolPopup>() is { } popup) m_dicPopup.TryAdd(popup.GetPopUIID(), template);
    }

    public Template? GetPopUpUI(int nUIID) => m_dicPopup.GetValueOrDefault(nUIID);
}
