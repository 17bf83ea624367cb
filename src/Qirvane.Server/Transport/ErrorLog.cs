using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Qirvane.Server.Transport;

/// <summary>
/// The error log file: reports posted by the game and the server's own failures. Anything shaped like a token is
/// blanked before it is written, since a reported body may be a reply that carried one.
/// </summary>
public sealed partial class ErrorLog(string path, TimeProvider time, TextWriter fallback)
{
    public const string FileName = "error.log";
    const int MaxEntryLength = 4000;
    const long MaxFileLength = 8 * 1024 * 1024;
    const int MaxCauses = 1000;

    readonly Lock m_lock = new();
    readonly HashSet<string> m_causes = new(StringComparer.Ordinal);
    string? m_unwritable;

    public string Path => path;

    /// <summary>
    /// Writes an entry for the first request that meets <paramref name="cause"/>; later ones of the same cause add
    /// nothing until <see cref="Cleared"/> says it has passed.
    /// </summary>
    public void WriteOnce(string cause, string source, string text)
    {
        lock (m_lock)
        {
            if (m_causes.Count >= MaxCauses || !m_causes.Add(cause)) return;
        }
        Write(source, text);
    }

    /// <summary>A cause has passed: the next request that meets it is written again.</summary>
    public void Cleared(string cause)
    {
        lock (m_lock) m_causes.Remove(cause);
    }

    public void Write(string source, string text)
    {
        var clean = Visible(Redact(text).ReplaceLineEndings(" | "));
        if (clean.Length > MaxEntryLength) clean = clean[..MaxEntryLength] + "...";
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{time.GetUtcNow():yyyy-MM-dd HH:mm:ss} [{Visible(Redact(source).ReplaceLineEndings(" | "))}] {clean}{Environment.NewLine}");
        lock (m_lock)
        {
            try
            {
                // One old file is kept, so the log never grows without bound.
                // A link put in the log's place later would take anyone's reports to wherever it leads.
                if (new FileInfo(path).LinkTarget is not null) throw new IOException("it is a link, not the log file");
                if (File.Exists(path) && new FileInfo(path).Length > MaxFileLength) File.Move(path, path + ".1", true);
                File.AppendAllText(path, line);
                m_unwritable = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must not fail the request that reports into it. Its entries go to the
                // console instead, each as its one line, and why the file refused them only once.
                if (m_unwritable != e.Message) fallback.WriteLine($"The error log {path} cannot be written ({e.Message}); entries follow here.");
                m_unwritable = e.Message;
                fallback.Write(line);
            }
        }
    }

    /// <summary>
    /// Control and direction characters written as "\u" and their code: a reported text is anyone's to send, and
    /// raw, such characters would drive the terminal the log is read in or turn its text around.
    /// </summary>
    public static string Visible(string text)
    {
        if (!text.Any(IsHidden)) return text;
        var visible = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            if (IsHidden(c)) visible.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else visible.Append(c);
        }
        return visible.ToString();
    }

    static bool IsHidden(char c) =>
        (char.IsControl(c) && c != '\t') || c is '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    public static string Redact(string text) =>
        TokenRun().Replace(NamedToken().Replace(text, "${name}${sep}\"[hidden]\""), "[hidden]");

    [GeneratedRegex("(?<name>\"?(?:token_key|access_token_key|sdk_token|AuthToken)\"?)(?<sep>\\s*[:=]\\s*)\"[^\"]*\"")]
    private static partial Regex NamedToken();

    // Our access tokens are 43 characters of base64url; nothing else we log is a run that long.
    [GeneratedRegex("[A-Za-z0-9_-]{40,}")]
    private static partial Regex TokenRun();
}
