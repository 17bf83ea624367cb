using System.Globalization;
using System.Reflection;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.ContentBuild.Screens;

/// <summary>The screen compiler's bindings: handlers on widget events, fields of the screen, and the checks on both.</summary>
public sealed partial class ScreenCompiler
{
    void BindEvent(BuiltObject obj, int index, Type widgetType, string eventName, SourceNode handler)
    {
        var property = widgetType.GetProperty(eventName, BindingFlags.Instance | BindingFlags.Public);
        if (property is null || property.PropertyType.GetMethod("Bind", [typeof(Component), typeof(string), typeof(BindingArgument)]) is null)
        {
            Report(handler, $"{widgetType.Name} has no event '{eventName}'");
            return;
        }
        // "Widget.Handler" names a handler of that component on this object or the nearest object above it.
        var (ownerType, owner, source) = OwnerOf(handler, index);
        if (source is null) return;
        if (!ParseHandler(source, out var method, out var kind, out var text, out var argument)) return;
        var target = ownerType ?? m_screenType;
        if (target is null)
        {
            Report(handler, $"handler '{method}' is bound, but the root names no screen class");
            return;
        }
        var eventValue = property.PropertyType.IsGenericType ? property.PropertyType.GetGenericArguments()[0] : null;
        if (EventBinding.Find(target, method, argument, eventValue, out var error) is null)
        {
            Report(handler, error);
            return;
        }
        obj.Component(widgetType);
        m_screen.Events.Add(new BuiltEvent(index, widgetType.FullName!, eventName, method, kind, text, owner, ownerType?.FullName));
    }

    /// <summary>
    /// For a binding written "Component.rest": the component's class, the nearest object from <paramref name="index"/>
    /// up that carries it, and "rest"; for a plain binding, no owner and the text itself; null text on a problem.
    /// </summary>
    (Type? Type, int Owner, SourceNode? Binding) OwnerOf(SourceNode node, int index)
    {
        var text = node.Text.Trim();
        var open = text.IndexOfAny(['(', '[']);
        var dot = (open < 0 ? text : text[..open]).IndexOf('.');
        if (dot < 0) return (null, -1, node);
        var rest = new SourceNode { Kind = node.Kind, Text = text[(dot + 1)..], File = node.File, Line = node.Line };
        if (FindComponentType(new SourceNode { Text = text[..dot], File = node.File, Line = node.Line }) is not { } type) return (null, -1, null);
        for (var at = index; at >= 0; at = m_screen.Objects[at].Parent)
            if (m_screen.Objects[at].Has(type)) return (type, at, rest);
        Report(node, $"no object from '{m_screen.Objects[index].Name}' up carries a {type.Name}");
        return (null, -1, null);
    }

    bool ParseHandler(SourceNode node, out string method, out string kind, out string text, out BindingArgument argument)
    {
        var source = node.Text.Trim();
        kind = "None";
        text = string.Empty;
        argument = BindingArgument.None;
        var open = source.IndexOf('(');
        method = open < 0 ? source : source[..open].Trim();
        if (method.Length == 0 || !method.All(static c => char.IsLetterOrDigit(c) || c == '_'))
        {
            Report(node, $"'{source}' is not Handler or Handler(argument)");
            return false;
        }
        if (open < 0) return true;
        if (!source.EndsWith(')'))
        {
            Report(node, $"'{source}' does not close its argument");
            return false;
        }
        text = source[(open + 1)..^1].Trim();
        if (text.Length >= 2 && text[0] == '"' && text[^1] == '"')
        {
            text = text[1..^1];
            kind = "Text";
            argument = BindingArgument.Of(text);
        }
        else if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            kind = "Int";
            argument = BindingArgument.Of(whole);
        }
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
        {
            kind = "Float";
            argument = BindingArgument.Of(real);
        }
        else if (bool.TryParse(text, out var flag))
        {
            kind = "Flag";
            text = flag.ToString();
            argument = BindingArgument.Of(flag);
        }
        else
        {
            Report(node, $"'{text}' is not a number, true, false or a quoted text");
            return false;
        }
        return true;
    }

    void BindField(BuiltObject obj, int index, SourceNode path, bool isLabel)
    {
        var (ownerType, owner, rest) = OwnerOf(path, index);
        if (rest is null) return;
        if (ownerType is not null)
        {
            BindOwnedField(obj, index, rest, ownerType, owner);
            return;
        }
        if (m_screenType is null)
        {
            Report(path, $"field '{path.Text}' is bound, but the root names no screen class");
            return;
        }
        var text = path.Text;
        var open = text.IndexOf('[');
        var name = open < 0 ? text : text[..open];
        if (isLabel && open < 0)
        {
            // A label array named without an index takes the next element after those bound so far.
            var next = m_arrays.TryGetValue(name, out var taken) && taken.Count > 0 ? taken.Keys.Max() + 1 : 0;
            text = $"{name}[{next}]";
            open = name.Length;
        }
        var field = AuthoredFields.Find(m_screenType, name);
        if (field is null)
        {
            Report(path, $"{m_screenType.Name} has no field '{name}'");
            return;
        }
        var type = field.FieldType;
        if (open >= 0)
        {
            if (!text.EndsWith(']') || !int.TryParse(text.AsSpan(open + 1, text.Length - open - 2), NumberStyles.None,
                    CultureInfo.InvariantCulture, out var element))
            {
                Report(path, $"'{text}' is not field[index]");
                return;
            }
            type = type.IsArray ? type.GetElementType()! :
                type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : typeof(void);
            if (type == typeof(void))
            {
                Report(path, $"{m_screenType.Name}.{name} is not an array or a list");
                return;
            }
            if (!m_arrays.TryGetValue(name, out var elements)) m_arrays[name] = elements = [];
            if (!elements.TryAdd(element, (path.File, path.Line))) Report(path, $"{name}[{element}] is bound twice");
        }
        if (isLabel && !obj.Has(typeof(Label))) Report(path, $"'{obj.Name}' is bound as a label but shows no text");
        if (typeof(Component).IsAssignableFrom(type) && !obj.Has(type))
        {
            Report(path, $"{m_screenType.Name}.{name} takes a {type.Name}, which '{obj.Name}' has not");
            return;
        }
        if (!typeof(Component).IsAssignableFrom(type) && type != typeof(SceneObject) && !typeof(Transform).IsAssignableFrom(type))
        {
            Report(path, $"{m_screenType.Name}.{name} does not hold an object");
            return;
        }
        m_screen.Fields.Add(new(text, index));
    }

    /// <summary>A field of a widget's own component: "UIVirtualControl.m_tranJoystick" or "UISkillManager.m_arrayActiveSkill[2]".</summary>
    void BindOwnedField(BuiltObject obj, int index, SourceNode path, Type ownerType, int owner)
    {
        var text = path.Text;
        var open = text.IndexOf('[');
        var name = open < 0 ? text : text[..open];
        if (AuthoredFields.Find(ownerType, name) is not { } field)
        {
            Report(path, $"{ownerType.Name} has no field '{name}'");
            return;
        }
        var type = field.FieldType;
        if (open >= 0)
            type = type.IsArray ? type.GetElementType()! :
                type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : typeof(void);
        if (typeof(Component).IsAssignableFrom(type) && !obj.Has(type))
        {
            Report(path, $"{ownerType.Name}.{name} takes a {type.Name}, which '{obj.Name}' has not");
            return;
        }
        if (!typeof(Component).IsAssignableFrom(type) && type != typeof(SceneObject) && !typeof(Transform).IsAssignableFrom(type))
        {
            Report(path, $"{ownerType.Name}.{name} does not hold an object");
            return;
        }
        m_screen.OwnedFields.Add((text, index, owner, ownerType.FullName!));
    }

    /// <summary>Fields of the screen class that hold an object and are bound nowhere; label arrays too short or with holes.</summary>
    void CheckScreen(SourceNode root, string file)
    {
        if (m_screenType is null) return;
        var empty = new HashSet<string>(StringComparer.Ordinal);
        if (root["empty"] is { } allowed)
            foreach (var item in allowed.Kind == SourceNodeKind.List ? allowed.Items : [allowed])
            {
                if (AuthoredFields.Find(m_screenType, item.Text) is null) Report(item, $"{m_screenType.Name} has no field '{item.Text}'");
                empty.Add(item.Text);
            }
        var bound = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (path, _) in m_screen.Fields) bound.Add(path.Split('[')[0]);

        foreach (var field in AuthoredFields.Of(m_screenType))
        {
            if (field.DeclaringType == typeof(Component) || field.DeclaringType!.Assembly == typeof(Component).Assembly) continue;
            var name = field.Name;
            var holdsObject = typeof(Component).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(SceneObject) ||
                              typeof(Transform).IsAssignableFrom(field.FieldType);
            if (holdsObject && !bound.Contains(name) && !empty.Contains(name))
                m_problems.Add(file, root.Line, $"field '{name}' of {m_screenType.Name} is left empty (bind it, or list it under 'empty')");

            var least = field.GetCustomAttribute<LeastLengthAttribute>()?.Length ?? 0;
            if (root["least"]?[name] is { } declared) least = Math.Max(least, (int)Theme.Number(declared));
            m_arrays.TryGetValue(name, out var elements);
            if (least == 0 && elements is null) continue;
            var length = elements is null ? 0 : elements.Keys.Max() + 1;
            if (length < least)
                m_problems.Add(file, root["least"]?[name]?.Line ?? root.Line, $"{name} has {length} elements bound; {m_screenType.Name} needs {least}");
            for (var i = 0; i < length; i++)
                if (!elements!.ContainsKey(i)) m_problems.Add(file, root.Line, $"{name}[{i}] is not bound");
        }
        if (root["least"] is { } leastMap)
            foreach (var (name, value) in leastMap.Entries)
                if (AuthoredFields.Find(m_screenType, name) is null) Report(value, $"{m_screenType.Name} has no field '{name}'");
    }
}
