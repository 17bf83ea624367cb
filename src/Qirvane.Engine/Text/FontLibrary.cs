using SkiaSharp;

namespace Qirvane.Engine.Text;

/// <summary>
/// The faces text is drawn with: a main face for Latin text, and for any other character the installed face that has
/// it (Korean, Japanese, Chinese, symbols and whatever script a nickname uses). Characters no face has are recorded,
/// so that checks can fail on them. Safe to use from several threads (the content build measures in parallel).
/// </summary>
public static class FontLibrary
{
    /// <summary>Guards the shared caches of faces, measurements and glyph images.</summary>
    internal static readonly Lock Sync = new();

    static readonly List<FontFace> s_faces = [];
    static readonly Dictionary<(int Codepoint, bool Bold), FontFace?> s_byCharacter = [];
    static readonly Dictionary<string, FontFace> s_byFamily = new(StringComparer.Ordinal);
    static readonly HashSet<int> s_missing = [];
    static FontFace? s_main;
    static FontFace? s_mainBold;
    // Language tags that steer the choice of face for shared Chinese characters, most wanted first.
    static readonly string[] s_languages = ["ko", "ja", "zh-Hans"];

    /// <summary>The family tried first for every character.</summary>
    public static string MainFamily { get; set; } = "DejaVu Sans";

    public static FontFace Main(bool bold = false)
    {
        lock (Sync)
        {
            if (bold) return s_mainBold ??= Load(MainFamily, SKFontStyle.Bold);
            return s_main ??= Load(MainFamily, SKFontStyle.Normal);
        }
    }

    /// <summary>The face that draws <paramref name="codepoint"/>, or null when no installed face has it.</summary>
    public static FontFace? FaceFor(int codepoint, bool bold = false)
    {
        var main = Main(bold);
        if (main.HasGlyph(codepoint)) return main;
        lock (Sync)
        {
            if (s_byCharacter.TryGetValue((codepoint, bold), out var known)) return known;
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            using var typeface = SKFontManager.Default.MatchCharacter(MainFamily, style, s_languages, codepoint);
            FontFace? face = null;
            if (typeface is not null && typeface.ContainsGlyph(codepoint)) face = Load(typeface.FamilyName, style);
            if (face is not null && !face.HasGlyph(codepoint)) face = null;
            if (face is null) s_missing.Add(codepoint);
            s_byCharacter[(codepoint, bold)] = face;
            return face;
        }
    }

    /// <summary>Characters asked for that no face has, since start.</summary>
    public static IReadOnlyCollection<int> MissingCharacters
    {
        get
        {
            lock (Sync) return [.. s_missing];
        }
    }

    /// <summary>Line breaks, tabs and other controls take no glyph.</summary>
    public static bool IsInvisible(int codepoint) => codepoint < 0x20 || codepoint is 0x7F or 0x200B or 0xFEFF;

    static FontFace Load(string family, SKFontStyle style)
    {
        var key = $"{family}|{style.Weight}";
        if (s_byFamily.TryGetValue(key, out var face)) return face;
        var typeface = SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default;
        face = new FontFace(s_faces.Count + 1, typeface);
        s_faces.Add(face);
        s_byFamily[key] = face;
        return face;
    }
}
