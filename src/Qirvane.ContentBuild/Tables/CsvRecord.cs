namespace Qirvane.ContentBuild.Tables;

/// <summary>One record of a CSV file and the line it starts on, for messages that point at it.</summary>
public sealed record CsvRecord(int Line, IReadOnlyList<string> Fields);
