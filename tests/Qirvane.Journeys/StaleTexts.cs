using System.Text.RegularExpressions;
using Qirvane.ContentBuild.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Text;

namespace Qirvane.Journeys;

/// <summary>
/// Finds the labels of a screen that still read their English text after a change of language: a text the screen
/// filled in and never filled again. A label counts when it reads, or holds as whole words, an English text of the
/// game whose translation in the new language differs.
/// </summary>
sealed partial class StaleTexts
{
    /// <summary>The text files' language columns after the key, English first.</summary>
    static readonly string[] s_columns = ["English", "Korean", "Japanese", "Chinese"];

    static readonly Lazy<StaleTexts> s_shared = new(static () => new StaleTexts(Path.Combine(JourneyContent.Repository, "content", "text")));

    // Each English text, with the languages (by column) whose translation of it differs.
    readonly Dictionary<string, HashSet<int>> m_translated = new(StringComparer.Ordinal);
    readonly List<(Regex Pattern, HashSet<int> Languages)> m_formats = [];
    readonly Dictionary<Label, string> m_english = [];

    StaleTexts(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.csv"))
            foreach (var record in CsvFile.Read(file).Records)
            {
                if (record.Fields.Count < 1 + s_columns.Length) continue;
                var english = record.Fields[1];
                if (english.Length == 0) continue;
                var differs = new HashSet<int>();
                for (var i = 1; i < s_columns.Length; i++)
                    if (record.Fields[1 + i] != english) differs.Add(i);
                if (Placeholder().IsMatch(english))
                {
                    if (differs.Count > 0) AddFormat(english, differs);
                }
                // One English text may stand for several keys: it is stale in a language only when no key of it
                // reads the same there ("HP" is its own translation for one key and not for another).
                else if (m_translated.TryGetValue(english, out var known)) known.IntersectWith(differs);
                else m_translated[english] = differs;
            }
    }

    public static StaleTexts Shared => s_shared.Value;

    /// <summary>Notes what every label under <paramref name="root"/> reads in English.</summary>
    public void Remember(Transform root)
    {
        m_english.Clear();
        foreach (var label in Labels(root)) m_english[label] = Shown(label);
    }

    /// <summary>The labels under <paramref name="root"/> that read now, in language <paramref name="name"/>, what they read in English.</summary>
    public IEnumerable<string> Of(Transform root, string name)
    {
        var language = Array.IndexOf(s_columns, name);
        foreach (var label in Labels(root))
        {
            var text = Shown(label);
            if (!m_english.TryGetValue(label, out var english) || english != text || !Stale(text, language)) continue;
            yield return $"{label.SceneObject.Name} still reads its English text '{text}' in {name}";
        }
    }

    /// <summary>The labels under <paramref name="root"/> that read now otherwise than they read in English.</summary>
    public IEnumerable<string> Unlike(Transform root)
    {
        foreach (var label in Labels(root))
            if (m_english.TryGetValue(label, out var english) && Shown(label) is var text && text != english)
                yield return $"{label.SceneObject.Name} reads '{text}' where it read '{english}'";
    }

    bool Stale(string text, int language)
    {
        if (Untranslated(text, language)) return true;
        foreach (var (pattern, languages) in m_formats)
            if (languages.Contains(language) && pattern.IsMatch(text)) return true;
        // A text built of others: any run of its words that is an English text of some length.
        var words = text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var from = 0; from < words.Length; from++)
            for (var to = from; to < words.Length && to < from + 8; to++)
            {
                var run = string.Join(' ', words[from..(to + 1)]).TrimEnd('.', ',', ':', '!', '?');
                if (run.Count(char.IsAsciiLetter) >= 4 && Untranslated(run, language)) return true;
            }
        return false;
    }

    bool Untranslated(string text, int language) => m_translated.TryGetValue(text, out var languages) && languages.Contains(language);

    void AddFormat(string english, HashSet<int> differs)
    {
        // Only a format whose own words say what it is: "{0}/{1}" alone matches any count.
        var literal = Placeholder().Replace(english, "");
        if (literal.Count(char.IsAsciiLetter) < 4) return;
        var pattern = "^" + string.Join(".+?", Placeholder().Split(english).Select(Regex.Escape)) + "$";
        m_formats.Add((new Regex(pattern, RegexOptions.Singleline | RegexOptions.CultureInvariant), differs));
    }

    static IEnumerable<Label> Labels(Transform root)
    {
        var labels = new List<Label>();
        root.SceneObject.GetComponentsInChildren(labels, false);
        return labels.Where(static l => Journey.IsVisible(l) && l.Text.Length > 0);
    }

    static string Shown(Label label) => label.RichText ? Markup.Parse(label.Text).Text : label.Text;

    [GeneratedRegex(@"\{\d+(?:[:,][^}]*)?\}")]
    private static partial Regex Placeholder();
}
