/*
 * Turns the look keys of a widget into values on its Label or Image, written as the text forms a
 * built template holds. For each widget, Looks takes either the label path or the image path, and
 * ScrollArea follows once Behaviour has added its components. Sprite names and text keys gather in
 * m_references, which Compile checks against the index after the whole tree is walked. A wrong
 * enum name is reported and the build goes on, while a wrong flag throws and ends that screen.
 */
using System.Globalization;
using Qirvane.ContentBuild.Check;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Text;

namespace Qirvane.ContentBuild.Screens;

/// <summary>How a widget looks, its text or its image, and the forms its values take in the built file.</summary>
public sealed partial class ScreenCompiler
{
    void Looks(SourceNode node, BuiltObject obj)
    {
        var hasText = node["text"] is not null || node["text-key"] is not null;
        var hasImage = node["image"] is not null;
        // Reporting does not stop the method: the text branch below returns early, so with both
        // given the image is dropped.
        if (hasText && hasImage) Report(node, "a widget shows an image or a text; put the text on a child");
        if (hasText)
        {
            var label = obj.Component(typeof(Label));
            var text = node["text"]?.Text;
            if (node["text-key"] is { } key)
            {
                m_references.Add(new ContentReference(ReferenceKind.Text, key.Text, key.File, key.Line));
                // A literal text wins over the key, whose reference is recorded either way.
                // Without one, the English text is used, and a key that has none shows as itself.
                text ??= m_index.EnglishTexts.GetValueOrDefault(key.Text, key.Text);
            }
            label.Set(nameof(Label.Text), text ?? string.Empty);
            if (node["text-size"] is { } size)
            {
                if (Enum.TryParse<TextSize>(size.Text, ignoreCase: true, out var which))
                {
                    label.Set(nameof(Label.Size), which.ToString());
                    // The custom size is written only where the theme departs from the engine's
                    // own size for that name.
                    var themed = m_theme.TextSizes[which];
                    if (themed != TextTheme.SizeOf(which)) label.Set(nameof(Label.CustomSize), Number(themed));
                }
                else Report(size, $"'{size.Text}' is not small, normal or large");
            }
            if (node["align"] is { } align) label.Set(nameof(Label.Alignment), EnumText<TextAlign>(align));
            if (node["bold"] is { } bold) label.Set(nameof(Label.Bold), Flag(bold).ToString());
            if (node["wrap"] is { } wrap) label.Set(nameof(Label.Wrap), Flag(wrap).ToString());
            if (node["rich"] is { } rich) label.Set(nameof(Label.RichText), Flag(rich).ToString());
            // Without a colour key, the theme's text colour applies if it defines one. The node
            // made for it carries the widget's file and line, so a problem with the colour points
            // there.
            if (node["colour"] is { } colour) label.Set(nameof(Graphic.Colour), ColourText(colour));
            else if (m_theme.Colours.ContainsKey(Theme.TextColour))
                label.Set(nameof(Graphic.Colour), ColourText(new SourceNode { Text = Theme.TextColour, File = node.File, Line = node.Line }));
            if (node["hit"] is { } hit) label.Set(nameof(Graphic.HitTarget), Flag(hit).ToString());
            return;
        }
        // A colour alone is enough for an Image, which then has no sprite name.
        if (!hasImage && node["colour"] is null) return;
        var image = obj.Component(typeof(Image));
        if (node["image"] is { } sprite)
        {
            image.Set(nameof(Image.SpriteName), sprite.Text);
            m_references.Add(new ContentReference(ReferenceKind.Sprite, sprite.Text, sprite.File, sprite.Line));
        }
        if (node["kind"] is { } kind) image.Set(nameof(Image.Kind), EnumText<ImageKind>(kind));
        if (node["colour"] is { } tint) image.Set(nameof(Graphic.Colour), ColourText(tint));
        if (node["hit"] is { } hitImage) image.Set(nameof(Graphic.HitTarget), Flag(hitImage).ToString());
    }

    /// <summary>
    /// A scroll view takes drags and the wheel anywhere over its viewport, between and around its rows as well as on
    /// them: its node's own image takes the pointer, and a node with no look of its own gets a clear one.
    /// </summary>
    static void ScrollArea(BuiltObject obj)
    {
        if (!obj.Has(typeof(ScrollView))) return;
        if (obj.Has(typeof(Label)))
        {
            obj.Component(typeof(Label)).Set(nameof(Graphic.HitTarget), bool.TrueString);
            return;
        }
        // Read before the next line, because Component leaves an Image on the object and the test
        // would then always be true. An image the widget gave itself keeps its colour.
        var looked = obj.Has(typeof(Image));
        var image = obj.Component(typeof(Image));
        if (!looked) image.Set(nameof(Graphic.Colour), "0,0,0,0");
        image.Set(nameof(Graphic.HitTarget), bool.TrueString);
    }

    /// <summary>
    /// Case does not matter, but "yes" or "1" throws, as does a list or a map.
    /// </summary>
    static bool Flag(SourceNode node) =>
        node.Kind == SourceNodeKind.Scalar && bool.TryParse(node.Text, out var flag) ? flag
            : throw new ScreenSourceException(node.File, node.Line, $"'{node}' is not true or false");

    /// <summary>
    /// Gives the enum's own spelling whatever the case in the source. An unknown name is reported
    /// and the type's zero value stands in, so compiling can go on.
    /// </summary>
    string EnumText<T>(SourceNode node) where T : struct, Enum
    {
        if (Enum.TryParse<T>(node.Text, ignoreCase: true, out var value)) return value.ToString();
        Report(node, $"'{node.Text}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
        return default(T).ToString();
    }

    /// <summary>
    /// The order is red, green, blue, alpha; the clear colour in ScrollArea is written in the same
    /// form.
    /// </summary>
    string ColourText(SourceNode node)
    {
        var colour = m_theme.Colour(node);
        return $"{Number(colour.R)},{Number(colour.G)},{Number(colour.B)},{Number(colour.A)}";
    }

    static string Text(Vector2 value) => $"{Number(value.X)},{Number(value.Y)}";

    /// <summary>
    /// The invariant culture keeps the decimal point a full stop. Commas separate the numbers in
    /// these values, so a culture that writes 0.5 as "0,5" would turn one number into two.
    /// </summary>
    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
