using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.Game.Content;

/// <summary>
/// The screen-template cache, with the table from screen id to the template of that screen. The table is made from the
/// head of each file; a screen's template is read in full the first time it is asked for.
/// </summary>
public sealed class UIGameResource(string pathName, string extension) : GameResource<Template>(pathName, extension, AssetKind.Template)
{
    /// <summary>The folder of the screens' templates, the first the table is given.</summary>
    public const string ScreenFolder = "UI/Popup";

    readonly Dictionary<int, Template> m_dicPopup = [];
    // Screens of the first folder not read yet: id to the template's path in the resource folders.
    readonly Dictionary<int, string> m_dicPopupPath = [];

    /// <summary>
    /// Registers, once, the templates already held and every template of the first folder that carries a screen, under
    /// that screen's id; the first of an id stays.
    /// </summary>
    public void Init()
    {
        if (m_dicPopup.Count > 0 || m_dicPopupPath.Count > 0) return;
        foreach (var (name, template) in m_Resource)
            if (template.GetComponent<IUIPopUpId>() is { } screen) Register(screen.GetPopUIID(), name, template, null);
        if (m_listPathName.Count == 0 || Library is not { } library) return;
        var folder = m_listPathName[0];
        // The start reads the heads beside the window; read here otherwise.
        var heads = World.HasCurrent && World.Current.TryGetService<ScreenHeads>() is { } read && read.Library == library && read.Folder == folder
            ? read
            : ScreenHeads.Read(library, folder);
        foreach (var file in heads.Files)
            if (!m_Resource.ContainsKey(file.Name) && ScreenId(file.RootComponents) is { } id) Register(id, file.Name, null, file.Path);
    }

    public Template? GetPopUpUI(int nUIID)
    {
        if (m_dicPopup.TryGetValue(nUIID, out var template)) return template;
        if (!m_dicPopupPath.TryGetValue(nUIID, out var path) || Library?.Load<Template>(AssetKind.Template, path) is not { } loaded) return null;
        m_dicPopupPath.Remove(nUIID);
        AddResource(NameOf(loaded), loaded);
        m_dicPopup[nUIID] = loaded;
        return loaded;
    }

    /// <summary>The ids registered so far: every screen the stacks can make, once <see cref="Init"/> has run.</summary>
    public IReadOnlyCollection<int> PopUpIds => [.. m_dicPopup.Keys, .. m_dicPopupPath.Keys];

    void Register(int id, string name, Template? template, string? path)
    {
        if (m_dicPopup.ContainsKey(id) || m_dicPopupPath.ContainsKey(id))
        {
            Log.Error($"UI Resource Same Key Already Exist : {name}({id})");
            return;
        }
        if (template is not null) m_dicPopup[id] = template;
        else m_dicPopupPath[id] = path!;
    }

    /// <summary>The id of the first of the root's components that is a screen, as <see cref="Template.GetComponent{T}"/> finds it.</summary>
    static int? ScreenId(List<string> rootComponents)
    {
        foreach (var typeName in rootComponents)
            if (TypeNames.Find(typeName) is { IsAbstract: false } type && typeof(IUIPopUpId).IsAssignableFrom(type))
                return ((IUIPopUpId)Activator.CreateInstance(type, nonPublic: true)!).GetPopUIID();
        return null;
    }
}
