using System.Text.Json.Nodes;

namespace Qirvane.Server.Tests.Support;

/// <summary>A reply envelope: the result code and the payload.</summary>
public sealed record Answer(int Result, JsonObject Data);
