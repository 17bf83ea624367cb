/*
 * Splits text into records in one pass over its characters. The loop switches between quoted and
 * plain reading, while EndField and EndRecord move the shared buffers into the record list. The
 * first record kept becomes the header and the rest the data; an unclosed quote or a text without
 * records throws TableBuildException.
 */
using System.Text;

namespace Qirvane.ContentBuild.Tables;

/// <summary>
/// A comma-separated file: the first record is the header. Fields may be quoted with double quotes, which lets them
/// hold commas, line breaks and doubled quotes. Records that are entirely empty are skipped.
/// </summary>
public sealed class CsvFile
{
    private CsvFile(string path, IReadOnlyList<string> header, IReadOnlyList<CsvRecord> records)
    {
        Path = path;
        Header = header;
        Records = records;
    }

    public string Path { get; }

    public IReadOnlyList<string> Header { get; }

    public IReadOnlyList<CsvRecord> Records { get; }

    public static CsvFile Read(string path) => Parse(path, File.ReadAllText(path, Encoding.UTF8));

    public static CsvFile Parse(string path, string text)
    {
        var records = new List<CsvRecord>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var line = 1;
        // Kept apart from line because a quoted field can span lines and messages should point at
        // the record's start.
        var recordLine = 1;
        var quoted = false;
        // Skips a byte order mark, which would otherwise become part of the first header name.
        var i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;

        void EndField()
        {
            fields.Add(field.ToString());
            field.Clear();
        }

        void EndRecord()
        {
            EndField();
            // A blank line yields one empty field and is dropped; a line holding just a comma
            // yields two and is kept.
            if (fields.Count > 1 || fields[0].Length > 0)
                records.Add(new CsvRecord(recordLine, [.. fields]));
            fields.Clear();
            recordLine = line;
        }

        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // Looks ahead so that a doubled quote adds one quote and does not close the field:
                // "a""b" reads as a"b.
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else
                {
                    if (c == '\n') line++;
                    field.Append(c);
                }
                continue;
            }
            switch (c)
            {
                // A quote opens quoting only at the start of a field; later ones, as in 5", are
                // plain text.
                case '"' when field.Length == 0: quoted = true; break;
                case ',': EndField(); break;
                // Dropped outside quotes so that CRLF files read like LF ones; quoted fields keep
                // it.
                case '\r': break;
                // The line count goes up first, because EndRecord takes it as the next record's
                // start.
                case '\n': line++; EndRecord(); break;
                default: field.Append(c); break;
            }
        }
        if (quoted)
            throw new TableBuildException([new TableProblem(path, recordLine, "a quoted field is not closed")]);
        // Closes a last record that has no line break after it.
        if (field.Length > 0 || fields.Count > 0)
            EndRecord();

        if (records.Count == 0)
            throw new TableBuildException([new TableProblem(path, 1, "the file has no header")]);
        // Header names are trimmed; data fields keep their spaces.
        var header = records[0].Fields.Select(h => h.Trim()).ToArray();
        return new CsvFile(path, header, records.Skip(1).ToArray());
    }
}
