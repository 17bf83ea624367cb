/*
 * Gives the start-up one state at a time as a plain number, not flags to combine; the explicit
 * values let members be reordered without renumbering.
 */
namespace Qirvane.Game.Flow.Startup;

/// <summary>Where the start-up stands, as the title shows it.</summary>
public enum E_STATUS_PROCESS : byte
{
    /// <summary>
    /// Zero, so a field never assigned reads as this.
    /// </summary>
    Idle = 0,
    CheckServerStatus = 1,
    LoadServerStatus = 2,
    CheckBundleInfo = 3,
    VerificationBundleInfo = 4,
    LoadBundleInfo = 5,
    CheckVersion = 6,
    CheckPatchStatus = 7,
    ProcessMakeAccount = 8,
    ProgessLogin = 9,
    LoadGameSetting = 10,
    LoadPvpReward = 11,
    LoadPvpRank = 12,
    ProcessRestoreAccount = 13,
    CheckAccountStatus = 14,
    StatusServerBlock = 15,
    StatusRelease = 16,
    StatusReadyAsset = 17,
    StatusAccountBlock = 18,
    ManualDownload = 19,
    /// <summary>
    /// The largest value a byte holds; 20 to 254 are free.
    /// </summary>
    Error = 255,
}
