namespace Qirvane.Engine.Json;

/// <summary>A text that is not the JSON asked for, with the character position where reading stopped.</summary>
public sealed class JsonFormatException(string message, int position) : FormatException($"{message} (at {position})")
{
    public int Position { get; } = position;
}
