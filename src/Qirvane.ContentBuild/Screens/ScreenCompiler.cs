using System.Globalization;
using Qirvane.ContentBuild.Check;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.ContentBuild.Screens;

/// <summary>
/// Turns one screen source into a built template. The source is a tree of widgets; each widget is a map of:
/// <list type="bullet">
/// <item>placement: <c>anchor</c> (a name from <see cref="AnchorPresets"/>), <c>pivot</c>, <c>pos</c>, <c>size</c>,
/// <c>margin</c> (left, bottom, right, top on stretched sides); a parent with <c>layout: row | column | grid</c> and
/// <c>spacing</c>, <c>padding</c>, <c>cell</c>, <c>columns</c> places its children itself, from its top left;</item>
/// <item>looks: <c>style</c> (from the theme), <c>image</c>, <c>kind</c>, <c>colour</c>, <c>text</c>, <c>text-key</c>,
/// <c>text-size</c>, <c>align</c>, <c>bold</c>, <c>wrap</c>, <c>rich</c>, <c>hit</c>, <c>active</c>; <c>over: true</c> lays the
/// widget over the rest of its screen on purpose (see <see cref="Overlay"/>);</item>
/// <item>behaviour: <c>button</c>, <c>click: Handler</c> or <c>click: Handler(2)</c>, <c>on: {Widget.Event: Handler}</c>,
/// <c>add: [Component]</c>, <c>set: {Component.Field: value}</c> (a value tagged <c>!sound</c>, <c>!effect</c>,
/// <c>!sprite</c>, <c>!text</c>, <c>!bone</c> or <c>!state</c> is checked to exist);</item>
/// <item>bindings to the root's screen component: <c>field: m_btnClose</c>, <c>labels: m_textLocalize[3]</c> (or
/// <c>labels: m_textLocalize</c> for the next element);</item>
/// <item><c>include: parts/x.yaml</c> with <c>with: {name: value}</c> takes that file's widget, "${name}" replaced,
/// and the keys given here over it; <c>children</c>.</item>
/// </list>
/// The root may also give <c>screen</c> (its component's class), <c>name</c>, <c>folder</c> (Popup, Prefabs or GameMode; Tool/Popup or Tool/Prefabs for the editors),
/// <c>canvas</c> (false, or sort and reference), <c>empty</c> (fields left empty on purpose) and <c>least</c>
/// (least lengths of label arrays).
/// Problems that leave the file readable are reported and the build goes on; others throw <see cref="ScreenSourceException"/>.
/// </summary>
public sealed partial class ScreenCompiler
{
    const int MaxIncludeDepth = 8;

    static readonly HashSet<string> s_widgetKeys = new(StringComparer.Ordinal)
    {
        "name", "anchor", "pivot", "pos", "size", "margin", "layout", "spacing", "padding", "cell", "columns",
        "style", "image", "kind", "colour", "text", "text-key", "text-size", "align", "bold", "wrap", "rich", "hit", "active",
        "over", "button", "click", "on", "add", "set", "field", "labels", "include", "with", "children",
    };

    static readonly HashSet<string> s_rootKeys = new(StringComparer.Ordinal) { "screen", "folder", "canvas", "empty", "least" };

    readonly string m_screensDir;
    readonly Theme m_theme;
    readonly ContentIndex m_index;
    readonly ContentProblems m_problems;
    readonly List<ContentReference> m_references = [];
    readonly Dictionary<string, Dictionary<int, (string File, int Line)>> m_arrays = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Type>> m_types = new(StringComparer.Ordinal);
    readonly WidgetPlacement m_placement;
    BuiltScreen m_screen = null!;
    Type? m_screenType;

    public ScreenCompiler(string screensDir, Theme theme, ContentIndex index, ContentProblems problems)
    {
        m_screensDir = Path.GetFullPath(screensDir);
        m_theme = theme;
        m_index = index;
        m_problems = problems;
        m_placement = new WidgetPlacement(Report);
    }

    /// <summary>The names the last compiled screen used, to check against the index.</summary>
    public IReadOnlyList<ContentReference> References => m_references;

    public BuiltScreen Compile(string file)
    {
        m_references.Clear();
        m_arrays.Clear();
        var root = SourceNode.Load(file);
        Theme.Expect(root, SourceNodeKind.Map, "a screen is a map of widget keys");
        var name = root["name"]?.Text ?? Path.GetFileNameWithoutExtension(file);
        var folder = root["folder"]?.Text ?? "Popup";
        if (!BuiltScreen.Folders.Contains(folder))
            throw new ScreenSourceException(file, root["folder"]!.Line, "the folder is " + string.Join(", ", BuiltScreen.Folders));
        m_screen = new BuiltScreen(name, folder);
        m_screenType = null;
        if (root["screen"] is { } screen)
        {
            m_screenType = FindComponentType(screen);
            m_screen.ScreenClass = m_screenType?.FullName;
        }

        var rootObject = new BuiltObject(name, -1, file, root.Line);
        m_screen.Objects.Add(rootObject);
        if (root["canvas"] is not { Kind: SourceNodeKind.Scalar, Text: "false" })
        {
            var canvas = rootObject.Component(typeof(ScreenCanvas));
            if (root["canvas"] is { Kind: SourceNodeKind.Map } settings)
                foreach (var (key, value) in settings.Entries)
                {
                    switch (key)
                    {
                        case "sort": canvas.Set(nameof(ScreenCanvas.SortOrder), ((int)Theme.Number(value)).ToString(CultureInfo.InvariantCulture)); break;
                        case "reference": canvas.Set(nameof(ScreenCanvas.ReferenceSize), Text(WidgetPlacement.Pair(value))); break;
                        default: Report(value, $"the canvas has no setting '{key}'"); break;
                    }
                }
        }
        if (m_screenType is not null) rootObject.Component(m_screenType);
        Widget(root, rootObject, 0, null, isRoot: true, depth: 0);
        CheckScreen(root, file);
        m_index.Report(m_references, m_problems);
        return m_screen;
    }

    void Widget(SourceNode node, BuiltObject obj, int index, float[]? placed, bool isRoot, int depth)
    {
        foreach (var (key, value) in node.Entries)
            if (!s_widgetKeys.Contains(key) && !(isRoot && s_rootKeys.Contains(key)))
                Report(value, $"a widget has no key '{key}'");

        if (node["active"] is { } active) obj.Active = Flag(active);
        // A screen's root fills its canvas; a widget or row without a canvas of its own keeps the placement it gives,
        // and fills its parent when it gives none.
        var fills = isRoot && (node["canvas"] is not { Kind: SourceNodeKind.Scalar, Text: "false" }
            || node["size"] is null && node["anchor"] is null);
        obj.Rect = fills ? [0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f] : placed ?? m_placement.Place(node);
        Looks(node, obj);
        Behaviour(node, obj, index);
        ScrollArea(obj);

        if (node["children"] is not { } children) return;
        Theme.Expect(children, SourceNodeKind.List, "children are a list of widgets");
        var layout = node["layout"]?.Text;
        if (layout is not (null or "row" or "column" or "grid"))
            Report(node["layout"]!, $"'{layout}' is not row, column or grid");
        var cursor = 0f;
        var count = 0;
        foreach (var item in children.Items)
        {
            var child = Resolve(item, depth);
            var childName = child["name"]?.Text;
            if (string.IsNullOrEmpty(childName))
            {
                Report(child, "a widget has no name");
                childName = "unnamed";
            }
            var childObject = new BuiltObject(childName, index, child.File, child.Line);
            var childIndex = m_screen.Objects.Count;
            m_screen.Objects.Add(childObject);
            float[]? rect = null;
            if (layout is "row" or "column" or "grid") rect = m_placement.Arrange(node, layout, child, count, ref cursor);
            count++;
            Widget(child, childObject, childIndex, rect, isRoot: false, depth);
        }
    }

    /// <summary>Applies an include and a style: the include's widget under the keys given here, the style's keys under both.</summary>
    SourceNode Resolve(SourceNode node, int depth)
    {
        Theme.Expect(node, SourceNodeKind.Map, "a widget is a map of keys");
        var result = node;
        if (node["include"] is { } include)
        {
            if (depth >= MaxIncludeDepth) throw new ScreenSourceException(include.File, include.Line, "includes go too deep (does one include itself?)");
            var path = Path.GetFullPath(Path.Combine(m_screensDir, include.Text));
            if (!path.StartsWith(m_screensDir + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new ScreenSourceException(include.File, include.Line, $"'{include.Text}' is outside the screens folder");
            if (!File.Exists(path)) throw new ScreenSourceException(include.File, include.Line, $"'{include.Text}' does not exist");
            var parameters = new Dictionary<string, SourceNode>(StringComparer.Ordinal);
            if (node["with"] is { } with)
            {
                Theme.Expect(with, SourceNodeKind.Map, "'with' gives the include's parameters by name");
                foreach (var (key, value) in with.Entries) parameters[key] = value;
            }
            // The keys given here are laid over the included widget before any style is applied, so that a style
            // given here replaces the included widget's own rather than filling in under it.
            var included = SourceNode.Load(path).Copy(parameters);
            var merged = new SourceNode { Kind = SourceNodeKind.Map, File = node.File, Line = node.Line };
            foreach (var entry in included.Entries)
                if (node[entry.Key] is null) merged.Entries.Add(entry);
            foreach (var entry in node.Entries)
                if (entry.Key is not ("include" or "with")) merged.Entries.Add(entry);
            return Resolve(merged, depth + 1);
        }
        if (result["style"] is { } style)
        {
            if (!m_theme.Styles.TryGetValue(style.Text, out var keys))
            {
                Report(style, $"the theme has no style '{style.Text}'");
                return result;
            }
            var styled = new SourceNode { Kind = SourceNodeKind.Map, File = result.File, Line = result.Line };
            styled.Entries.AddRange(result.Entries);
            foreach (var entry in keys.Entries)
                if (result[entry.Key] is null) styled.Entries.Add(entry);
            result = styled;
        }
        // Children of an included widget resolve against the depth they were included at.
        if (depth > 0 && result["children"] is { } children)
            for (var i = 0; i < children.Items.Count; i++) children.Items[i] = Resolve(children.Items[i], depth);
        return result;
    }

    void Behaviour(SourceNode node, BuiltObject obj, int index)
    {
        if (node["add"] is { } add)
        {
            var types = add.Kind == SourceNodeKind.List ? add.Items : [add];
            foreach (var item in types)
                if (FindComponentType(item) is { } type) obj.Component(type);
        }
        if (node["button"] is { } button && Flag(button) || node["click"] is not null) obj.Component(typeof(Button));
        if (node["over"] is { } over && Flag(over)) obj.Component(typeof(Overlay));
        if (node["set"] is { } set)
        {
            Theme.Expect(set, SourceNodeKind.Map, "'set' gives Component.field: value");
            foreach (var (key, value) in set.Entries) SetValue(obj, key, value);
        }
        if (node["click"] is { } click) BindEvent(obj, index, typeof(Button), nameof(Button.OnClick), click);
        if (node["on"] is { } on)
        {
            Theme.Expect(on, SourceNodeKind.Map, "'on' gives Widget.Event: Handler");
            foreach (var (key, value) in on.Entries)
            {
                var dot = key.IndexOf('.');
                if (dot <= 0)
                {
                    Report(value, $"'{key}' is not Widget.Event");
                    continue;
                }
                if (FindComponentType(new SourceNode { Text = key[..dot], File = value.File, Line = value.Line }) is { } type)
                    BindEvent(obj, index, type, key[(dot + 1)..], value);
            }
        }
        foreach (var key in (ReadOnlySpan<string>)["field", "labels"])
        {
            if (node[key] is not { } binding) continue;
            var paths = binding.Kind == SourceNodeKind.List ? binding.Items : [binding];
            foreach (var path in paths) BindField(obj, index, path, key == "labels");
        }
    }

    void SetValue(BuiltObject obj, string key, SourceNode value)
    {
        var dot = key.IndexOf('.');
        if (dot <= 0)
        {
            Report(value, $"'{key}' is not Component.field");
            return;
        }
        if (FindComponentType(new SourceNode { Text = key[..dot], File = value.File, Line = value.Line }) is not { } type) return;
        var text = value.Kind switch
        {
            SourceNodeKind.Scalar => value.Text,
            SourceNodeKind.List => string.Join(",", value.Items.Select(static i => i.Text)),
            _ => null,
        };
        if (text is null)
        {
            Report(value, "a set value is a scalar or a list of numbers");
            return;
        }
        if (value.Tag.Length > 0)
        {
            if (Enum.TryParse<ReferenceKind>(value.Tag, ignoreCase: true, out var kind))
                m_references.Add(new ContentReference(kind, text, value.File, value.Line));
            else Report(value, $"'!{value.Tag}' is not a kind of name (text, sprite, sound, effect, bone, state)");
        }
        // Tried on a throwaway component now, so a wrong name or value is reported here with its line.
        try
        {
            var trial = Template.Create("trial", RectNode.Factory);
            var component = trial.Root.AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
            BuiltTemplateReader.SetValue(component, key[(dot + 1)..], text);
        }
        catch (AuthoringException e)
        {
            Report(value, e.Message);
            return;
        }
        obj.Component(type).Set(key[(dot + 1)..], text);
    }

    Type? FindComponentType(SourceNode node)
    {
        if (!m_types.TryGetValue(node.Text, out var matches))
            m_types[node.Text] = matches = TypeNames.Matching(node.Text).Where(static t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract).ToList();
        if (matches.Count == 1) return matches[0];
        Report(node, matches.Count == 0
            ? $"no component class '{node.Text}'"
            : $"'{node.Text}' could be {string.Join(" or ", matches.Select(static t => t.FullName))}; give the full name");
        return null;
    }

    void Report(SourceNode node, string message) => m_problems.Add(node.File, node.Line, message);
}
