using System.Text.Json;

namespace Qirvane.Server.Transport;

/// <summary>
/// A request record that does not read as its type: the caller's fault, answered 0 and not logged. Any other JSON
/// that fails inside a rule is stored data of ours, and is a fault like any other.
/// </summary>
public sealed class MalformedRequestException(JsonException cause) : Exception(cause.Message, cause);
