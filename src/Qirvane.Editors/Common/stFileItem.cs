namespace Qirvane.Editors.Common;

/// <summary>A listed file: its name with extension, and the folder text it was found under.</summary>
public record struct stFileItem(string strFileName, string strFilePath);
