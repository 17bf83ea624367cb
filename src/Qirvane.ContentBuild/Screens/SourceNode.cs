/*
 * Reads a YAML file into a tree of nodes and copies such trees with include parameters filled in.
 * Load parses the text and From converts it recursively, stamping each node with its file and line
 * so that later problems can name their place. When a widget includes another file, ScreenCompiler
 * loads it, calls Copy with the values under "with", and merges the resulting entries with the
 * widget's own. YAML that cannot be parsed, a repeated key or a missing parameter throws
 * ScreenSourceException.
 */
using YamlDotNet.RepresentationModel;

namespace Qirvane.ContentBuild.Screens;

/// <summary>
/// A YAML value as the screen sources use it, remembering its file and line: a scalar (with its tag, e.g. "!sound"),
/// a map whose keys keep their order, or a list. Includes copy and rewrite these, so they are plain and mutable.
/// </summary>
public sealed class SourceNode
{
    public SourceNodeKind Kind { get; init; }

    public string File { get; init; } = string.Empty;

    public int Line { get; init; }

    /// <summary>
    /// Holds the value of a scalar; nodes built by From for maps and lists leave it empty.
    /// </summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>The scalar's tag without its "!", or empty.</summary>
    public string Tag { get; init; } = string.Empty;

    /// <summary>
    /// Nothing here stops a key being added twice. From checks before it adds, and code that merges
    /// entries has to do the same.
    /// </summary>
    public List<KeyValuePair<string, SourceNode>> Entries { get; init; } = [];

    public List<SourceNode> Items { get; init; } = [];

    /// <summary>
    /// Gives null for an absent key, and also on a scalar or list, which has no entries. A key
    /// written with no value still gives a node, with empty text, so it counts as present. Keys
    /// match by exact case.
    /// </summary>
    public SourceNode? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
                if (entry.Key == key) return entry.Value;
            return null;
        }
    }

    /// <summary>
    /// Only the first document in the file is read.
    /// </summary>
    public static SourceNode Load(string file)
    {
        var stream = new YamlStream();
        try
        {
            using var reader = new StringReader(System.IO.File.ReadAllText(file));
            stream.Load(reader);
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            throw new ScreenSourceException(file, (int)e.Start.Line, e.InnerException?.Message ?? e.Message);
        }
        if (stream.Documents.Count == 0) throw new ScreenSourceException(file, 1, "the file is empty");
        return From(stream.Documents[0].RootNode, file);
    }

    static SourceNode From(YamlNode node, string file)
    {
        var line = (int)node.Start.Line;
        switch (node)
        {
            // A tag such as "!sound" is kept as "sound", the form ScreenCompiler parses into a
            // reference kind.
            case YamlScalarNode scalar:
                return new SourceNode
                {
                    Kind = SourceNodeKind.Scalar,
                    File = file,
                    Line = line,
                    Text = scalar.Value ?? string.Empty,
                    Tag = scalar.Tag.IsEmpty ? string.Empty : scalar.Tag.Value.TrimStart('!'),
                };
            case YamlMappingNode map:
                var result = new SourceNode { Kind = SourceNodeKind.Map, File = file, Line = line };
                foreach (var (key, value) in map.Children)
                {
                    var name = key is YamlScalarNode k ? k.Value ?? string.Empty
                        : throw new ScreenSourceException(file, (int)key.Start.Line, "a key is a plain name");
                    // The indexer returns the first match, so a second entry of the same name
                    // would be silently ignored if it were let through.
                    if (result[name] is not null) throw new ScreenSourceException(file, (int)key.Start.Line, $"'{name}' is given twice");
                    result.Entries.Add(new(name, From(value, file)));
                }
                return result;
            case YamlSequenceNode list:
                var items = new SourceNode { Kind = SourceNodeKind.List, File = file, Line = line };
                foreach (var item in list.Children) items.Items.Add(From(item, file));
                return items;
            default:
                throw new ScreenSourceException(file, line, "aliases are not used in screen sources");
        }
    }

    /// <summary>A deep copy, with "${name}" in scalars replaced from <paramref name="parameters"/>.</summary>
    public SourceNode Copy(IReadOnlyDictionary<string, SourceNode>? parameters = null)
    {
        if (Kind == SourceNodeKind.Scalar)
        {
            var text = Text;
            if (parameters is not null && text.Contains("${", StringComparison.Ordinal))
            {
                // A scalar that is one parameter whole takes the parameter's node (a list, a map or a tagged name).
                var whole = text.Length > 3 && text.StartsWith("${", StringComparison.Ordinal) && text.EndsWith('}') && text.IndexOf('}') == text.Length - 1;
                // Each use gets its own copy, because Resolve replaces list items in place and a
                // shared node would change everywhere it was used. Copying without parameters
                // leaves any "${" inside the value as it stands. The copy keeps the file and line
                // of the value given, not those of the placeholder.
                if (whole) return Parameter(text[2..^1], parameters).Copy();
                text = Substitute(text, parameters);
            }
            return new SourceNode { Kind = Kind, File = File, Line = Line, Text = text, Tag = Tag };
        }
        var copy = new SourceNode { Kind = Kind, File = File, Line = Line };
        // Parameters are replaced in values only; a key containing "${name}" is copied unchanged.
        foreach (var entry in Entries) copy.Entries.Add(new(entry.Key, entry.Value.Copy(parameters)));
        foreach (var item in Items) copy.Items.Add(item.Copy(parameters));
        return copy;
    }

    /// <summary>
    /// A missing parameter is reported at the scalar that asks for it, which lies in the included
    /// file.
    /// </summary>
    SourceNode Parameter(string name, IReadOnlyDictionary<string, SourceNode> parameters) =>
        parameters.TryGetValue(name, out var value) ? value
            : throw new ScreenSourceException(File, Line, $"the include is given no parameter '{name}'");

    /// <summary>
    /// Fills in parameters that are mixed with other text. With count given as 3, "Buy ${count}
    /// now" finds the opening at 4 and the brace at 11, appends "Buy " and "3", and goes on from
    /// 12, so the tail " now" makes "Buy 3 now".
    /// </summary>
    string Substitute(string text, IReadOnlyDictionary<string, SourceNode> parameters)
    {
        var result = new System.Text.StringBuilder();
        var at = 0;
        while (at < text.Length)
        {
            var open = text.IndexOf("${", at, StringComparison.Ordinal);
            if (open < 0) break;
            var close = text.IndexOf('}', open);
            if (close < 0) throw new ScreenSourceException(File, Line, $"'{text}' opens a parameter and does not close it");
            result.Append(text, at, open - at);
            var value = Parameter(text[(open + 2)..close], parameters);
            // A list or map has no single text to put in the middle of a string; it can only be
            // passed where the placeholder is the entire scalar.
            if (value.Kind != SourceNodeKind.Scalar)
                throw new ScreenSourceException(File, Line, $"parameter '{text[(open + 2)..close]}' is not a plain value inside a text");
            result.Append(value.Text);
            // The search moves on in the source text, so a "${" brought in by a value is not
            // expanded again.
            at = close + 1;
        }
        result.Append(text, at, text.Length - at);
        return result.ToString();
    }

    /// <summary>
    /// Lets messages quote a node of any kind: where Flag is given a list, the error shows the
    /// kind's name in place of a value.
    /// </summary>
    public override string ToString() => Kind == SourceNodeKind.Scalar ? Text : Kind.ToString();
}
