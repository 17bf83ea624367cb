namespace Qirvane.Server.Accounts;

/// <summary>
/// The scalar part of an account, stored as one JSON document beside its items.
/// A member added later reads as its default from older rows, so a new member needs no migration.
/// </summary>
public sealed class AccountState
{
    public long Gold { get; set; }
    public long Gem { get; set; }
    public int CharacterSelectId { get; set; }
    public int PvpCharacterSelectId { get; set; }
    public int SkillPoint { get; set; }
    public int VipLevel { get; set; }
    public int InventoryWeaponCount { get; set; }
    public int InventoryArmorCount { get; set; }
    public int InventoryAccessoryCount { get; set; }
    public DateTime? HeroEquipNextTime { get; set; }
    public int DoingAdventureStageNumber { get; set; } = 1;
    public int ClearAdventureStageNumber { get; set; }
    public int NamedPlayCount { get; set; }
    public int BossPlayCount { get; set; }
    public int NamedRankPlayCount { get; set; }
    public int BossRankPlayCount { get; set; }
    public int PvpPlayCount { get; set; }
    public DateTime? PvpTicketRefreshTime { get; set; }

    /// <summary>The UTC day that the hunt play counts above were last refilled for.</summary>
    public DateTime? HuntPlayDay { get; set; }

    /// <summary>The running expedition, until the next entry replaces it.</summary>
    public HuntRun? ExpeditionRun { get; set; }

    /// <summary>Item ids of every hero by design index, reserved at creation whether owned or not.</summary>
    public Dictionary<int, long> HeroUids { get; set; } = [];

    public SortedSet<int> Tutorials { get; set; } = [];

    /// <summary>The entered adventure stage's roll, until its result.</summary>
    public AdventureRun? AdventureRun { get; set; }

    public long LastRunId { get; set; }

    /// <summary>Boss records by adventure stage row index.</summary>
    public Dictionary<int, BossRecord> BossStageRecords { get; set; } = [];

    /// <summary>Days of the attendance calendar rewarded so far, and the UTC day of the last reward.</summary>
    public List<int> Attendance { get; set; } = [];
    public DateTime? AttendanceLastRewardDate { get; set; }

    /// <summary>Days of the new-player attendance event rewarded so far, and the UTC day of the last.</summary>
    public List<int> AttendanceEvent { get; set; } = [];
    public DateTime? AttendanceEventLastRewardDate { get; set; }

    /// <summary>Videos watched on <see cref="AdsDay"/>, and when the next of each kind is allowed.</summary>
    public int DiamondAdsCount { get; set; }
    public int ShopAdsCount { get; set; }
    public DateTime? DiamondAdsTime { get; set; }
    public DateTime? ShopAdsTime { get; set; }
    public DateTime? AdsDay { get; set; }

    /// <summary>The entered daily dungeon, until a clear or a failure settles it.</summary>
    public DailyRun? DailyRun { get; set; }

    /// <summary>The UTC day that <see cref="DailyPlayCount"/> counts.</summary>
    public DateTime? DailyDay { get; set; }

    public int DailyPlayCount { get; set; }

    /// <summary>The difficulty last played on each weekday (0 = Sunday).</summary>
    public Dictionary<int, int> DailyDifficulties { get; set; } = [];

    /// <summary>The current mission of each mission line, by the line's index.</summary>
    public Dictionary<int, QuestProgress> MissionLines { get; set; } = [];

    /// <summary>The day's daily missions, by their index, and the UTC day they were drawn for.</summary>
    public Dictionary<int, QuestProgress> DailyMissions { get; set; } = [];

    public DateTime? DailyMissionDay { get; set; }

    public int DailyAccumulateCount { get; set; }

    /// <summary>The daily milestones paid since the count last started again.</summary>
    public List<int> DailyAccumulateRewarded { get; set; } = [];

    /// <summary>Purchases per shop row in the running period.</summary>
    public Dictionary<int, int> ShopBuyCounts { get; set; } = [];

    /// <summary>The start of the period that each row's purchase count belongs to.</summary>
    public Dictionary<int, DateTime> ShopBuyPeriods { get; set; } = [];

    /// <summary>The smith's offers on show, and the start of the period they were drawn for.</summary>
    public List<SmithOffer> SmithOffers { get; set; } = [];
    public DateTime? SmithPeriod { get; set; }
}
