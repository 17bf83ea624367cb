/*
 * Reads the theme source into lookup tables and gives the screen code its shared node readers.
 * Load walks the top-level keys once, turning hex texts into colours and numbers into text sizes,
 * while styles stay as unread source nodes. Colour then resolves a widget's colour against the
 * loaded names, falling back to hex. Anything malformed stops the load with a
 * ScreenSourceException that carries the file and line of the offending node.
 */
using System.Globalization;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Text;

namespace Qirvane.ContentBuild.Screens;

/// <summary>
/// The one theme file: named colours, the three text sizes and named styles. A style is a set of widget keys that a
/// widget saying <c>style: name</c> takes unless it gives them itself. Texts without a colour take the colour "text".
/// </summary>
public sealed class Theme
{
    public const string FileName = "theme.yaml";

    /// <summary>The colour a text takes when it names none.</summary>
    public const string TextColour = "text";

    /// <summary>
    /// Names compare ordinally, so "Gold" and "gold" are two colours.
    /// </summary>
    public Dictionary<string, Colour> Colours { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts with the engine's own sizes, so a theme needs to list only those it changes.
    /// </summary>
    public Dictionary<TextSize, float> TextSizes { get; } = new()
    {
        [TextSize.Small] = TextTheme.SizeOf(TextSize.Small),
        [TextSize.Normal] = TextTheme.SizeOf(TextSize.Normal),
        [TextSize.Large] = TextTheme.SizeOf(TextSize.Large),
    };

    public Dictionary<string, SourceNode> Styles { get; } = new(StringComparer.Ordinal);

    public static Theme Load(string file)
    {
        var theme = new Theme();
        // A missing file is no error: the caller gets no colours or styles and the default text
        // sizes.
        if (!File.Exists(file)) return theme;
        var root = SourceNode.Load(file);
        Expect(root, SourceNodeKind.Map, "the theme is a map of colours, text-sizes and styles");
        foreach (var (key, value) in root.Entries)
        {
            switch (key)
            {
                case "colours":
                    Expect(value, SourceNodeKind.Map, "colours are names with RRGGBB or RRGGBBAA values");
                    // Values go straight to ParseHex rather than Colour, so one theme colour
                    // cannot refer to another by name.
                    foreach (var (name, colour) in value.Entries) theme.Colours[name] = ParseHex(colour);
                    break;
                case "text-sizes":
                    Expect(value, SourceNodeKind.Map, "text-sizes give small, normal and large");
                    foreach (var (name, size) in value.Entries)
                    {
                        if (!Enum.TryParse<TextSize>(name, ignoreCase: true, out var which))
                            throw new ScreenSourceException(size.File, size.Line, $"'{name}' is not small, normal or large");
                        theme.TextSizes[which] = Number(size);
                    }
                    break;
                case "styles":
                    Expect(value, SourceNodeKind.Map, "styles are names with widget keys");
                    foreach (var (name, style) in value.Entries)
                    {
                        Expect(style, SourceNodeKind.Map, $"style '{name}' is a map of widget keys");
                        // Both keys belong to a single widget; a style is shared by several, so it
                        // may not carry them.
                        if (style["children"] is not null || style["name"] is not null)
                            throw new ScreenSourceException(style.File, style.Line, $"style '{name}' gives looks only, not names or children");
                        theme.Styles[name] = style;
                    }
                    break;
                default:
                    throw new ScreenSourceException(value.File, value.Line, $"the theme has no '{key}'");
            }
        }
        return theme;
    }

    /// <summary>A theme colour by name, or a colour written RRGGBB / RRGGBBAA (with or without '#').</summary>
    public Colour Colour(SourceNode node)
    {
        Expect(node, SourceNodeKind.Scalar, "a colour is a theme name or RRGGBB");
        // Names are tried first, so a theme colour whose name also reads as hex wins over the hex
        // value.
        return Colours.TryGetValue(node.Text, out var named) ? named : ParseHex(node);
    }

    static Colour ParseHex(SourceNode node)
    {
        // The length is checked without the '#', and at most eight hex digits always fit a uint.
        var text = node.Text.TrimStart('#');
        if ((text.Length != 6 && text.Length != 8) || !uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new ScreenSourceException(node.File, node.Line, $"'{node.Text}' is not a theme colour or RRGGBB");
        // Six digits have no alpha, so they move up one byte and get full opacity: FF8000 becomes
        // FF8000FF, which splits into 1, 0.502, 0 and 1.
        if (text.Length == 6) value = (value << 8) | 0xFF;
        return new Colour((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    /// <summary>
    /// Parses with the invariant culture, so "1.5" means the same on every build machine.
    /// </summary>
    public static float Number(SourceNode node)
    {
        if (node.Kind == SourceNodeKind.Scalar &&
            float.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return number;
        throw new ScreenSourceException(node.File, node.Line, $"'{node}' is not a number");
    }

    /// <summary>
    /// Call this before reading a node's entries or text; the message says what was expected there,
    /// not what was found.
    /// </summary>
    public static void Expect(SourceNode node, SourceNodeKind kind, string what)
    {
        if (node.Kind != kind) throw new ScreenSourceException(node.File, node.Line, what);
    }
}
