namespace Qirvane.Server;

/// <summary>
/// What "status/statusServer" reports. Release and major must equal the game's own version: unless set, the version
/// is this build's, "release.major.minor", the version of every assembly that the game's build shares.
/// </summary>
public sealed class ServerStatusSettings
{
    static readonly Version s_build = typeof(ServerStatusSettings).Assembly.GetName().Version ?? new Version(0, 0, 0);

    public int Release { get; init; } = s_build.Major;
    public int Major { get; init; } = s_build.Minor;
    public int Minor { get; init; } = Math.Max(0, s_build.Build);

    /// <summary>0 open, 1 closed, 2 administrators only.</summary>
    public int Status { get; init; }

    /// <summary>Shown with a closed status: 0-4.</summary>
    public int BlockReason { get; init; }

    public DateTime? BlockStart { get; init; }
    public DateTime? BlockEnd { get; init; }
    public string BlockComment { get; init; } = "";
    public string BlockUrl { get; init; } = "";
}
