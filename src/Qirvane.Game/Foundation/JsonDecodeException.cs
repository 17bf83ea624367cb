namespace Qirvane.Game.Foundation;

/// <summary>A present member whose value does not convert to its field; it ends the decode that met it.</summary>
public sealed class JsonDecodeException(string member, string expected)
    : Exception($"Member \"{member}\" is not {expected}.")
{
    public string Member { get; } = member;
}
