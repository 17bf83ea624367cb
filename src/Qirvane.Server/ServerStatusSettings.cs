namespace Qirvane.Server;

/// <summary>What "status/statusServer" reports. Release and major must equal the game's own version.</summary>
public sealed class ServerStatusSettings
{
    public int Release { get; init; } = 1;
    public int Major { get; init; }
    public int Minor { get; init; }

    /// <summary>0 open, 1 closed, 2 administrators only.</summary>
    public int Status { get; init; }

    /// <summary>Shown with a closed status: 0-4.</summary>
    public int BlockReason { get; init; }

    public DateTime? BlockStart { get; init; }
    public DateTime? BlockEnd { get; init; }
    public string BlockComment { get; init; } = "";
    public string BlockUrl { get; init; } = "";
}
