/*
 * Translates levels, stages, equipment, hero stats, guardians, ranked battles, watched videos and
 * currency changes into analytics events. Most methods compute an event number from their
 * arguments, and GetAttributionCode turns it into the service's identifier; currency changes take
 * theirs from AttributionSettings instead. Both routes end in Track, which refills the one shared
 * event object and hands it to the analytics service. Values outside the reported ranges give no
 * event, and an event without an identifier is dropped in Track. The number formulas depend on the
 * numeric values of the event enum, so renumbering its members would silently misreport.
 */
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Platform;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Online.Analytics;

/// <summary>
/// Turns game facts into attribution-analytics events: each event's service identifier comes from the Attribution
/// table, and one reused event object is handed to the world's <see cref="IAnalytics"/> service.
/// </summary>
public sealed partial class AttributionManager : SceneSingleton<AttributionManager>
{
    public const string RevenueCurrency = "KRW";

    /// <summary>
    /// Refilled by each Track call, so its contents hold only until the next event.
    /// </summary>
    AnalyticsEvent? attributionEvent = new("");
    public readonly List<rtDataTier> m_rtDataPVPTierInfo = [];

    /// <summary>Does nothing: the service needs no set-up, and its notifications are not listened to.</summary>
    public void InitManager()
    {
    }

    /// <summary>
    /// Scans the table on each call and takes the first row for the event. A missing table or row
    /// gives an empty text, which Track treats as nothing to send.
    /// </summary>
    public static string GetAttributionCode(E eEvent)
    {
        if (qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.Attribution) is not { } table) return "";
        foreach (var row in table.Values)
            if (row is rtDataAttribution attribution && attribution.m_EventName == eEvent) return attribution.m_strGoogleCode;
        return "";
    }

    public void AttributionTracking(E eEvent) => Track(GetAttributionCode(eEvent), null, null, null);

    public void AttributionTracking(E eEvent, string key, string value) => Track(GetAttributionCode(eEvent), key, value, null);

    public void AttributionTracking(string strIdentifier, string key, string value) => Track(strIdentifier, key, value, null);

    /// <summary>
    /// The amount is passed on unconverted and labelled with RevenueCurrency, so callers must
    /// supply it in that currency.
    /// </summary>
    public void AttributionTrackingRevenue(E eEvent, double amount) => Track(GetAttributionCode(eEvent), null, null, amount);

    void Track(string identifier, string? key, string? value, double? revenue)
    {
        if (string.IsNullOrEmpty(identifier)) return;
        var analyticsEvent = attributionEvent ??= new AnalyticsEvent(identifier);
        analyticsEvent.Identifier = identifier;
        // Clearing has to come before the parameter and revenue are set, because the object was
        // already used for the previous event.
        analyticsEvent.Clear();
        if (key is not null) analyticsEvent.AddCallbackParameter(key, value ?? "");
        if (revenue is { } amount) analyticsEvent.SetRevenue(amount, RevenueCurrency);
        World.TryGetService<IAnalytics>()?.Track(analyticsEvent);
    }

    void TrackIf(E? eEvent)
    {
        if (eEvent is { } known) AttributionTracking(known);
    }

    /// <summary>
    /// A second route that bypasses the Attribution table: the name is logged even when the
    /// matching event has no identifier. Without an SDK instance nothing is logged.
    /// </summary>
    void LogNamed(string name) => MirqSDKManaer.Instance?.Mirq_AnalyticsEventLog(name);

    /// <summary>
    /// A hero's new level, reported under the hero's own class: the warrior (2000), the gladiator (2100, whose events
    /// the sword-master mapper sends) and the magic knight (2200, the bloodsucker mapper's).
    /// </summary>
    public void AttributionTracking_Levelup(int heroIndex, int level)
    {
        switch (heroIndex)
        {
            case 2000: AttributionTracking_Levelup_Warrior(level); break;
            case 2100: AttributionTracking_Levelup_SwordMaster(level); break;
            case 2200: AttributionTracking_Levelup_Bloodsucker(level); break;
        }
    }

    public void AttributionTracking_Levelup_Warrior(int level) => TrackIf(LevelEvent(level, E.level_warrior_002));

    public void AttributionTracking_Levelup_SwordMaster(int level) => TrackIf(LevelEvent(level, E.level_gladiator_002));

    /// <summary>
    /// Level 2 has a member of its own outside the run, so the run effectively starts at level 3,
    /// which gives 101 + 1 = 102; level 200 gives 140.
    /// </summary>
    public void AttributionTracking_Levelup_Bloodsucker(int level) =>
        TrackIf(level == 2 ? E.level_magicknight_002 : LevelEvent(level, (E)101));

    /// <summary>The nth of the 40 reported levels (level 2 is the 0th), counted on from the given member.</summary>
    static E? LevelEvent(int level, E first) => ReportedLevelPosition(level) is { } n ? first + n : null;

    /// <summary>
    /// Steps widen as levels rise: 20 is position 18, 25 is 19, 50 is 24, 60 is 25 and 200 is 39.
    /// Levels between steps, such as 22, give null.
    /// </summary>
    static int? ReportedLevelPosition(int level) => level switch
    {
        >= 2 and <= 20 => level - 2,
        >= 25 and <= 50 when level % 5 == 0 => 19 + (level - 25) / 5,
        >= 60 and <= 200 when level % 10 == 0 => 25 + (level - 60) / 10,
        _ => null,
    };

    public void AttributionTracking_StageClear(int stage)
    {
        // The three ranges join without a gap: stage 49 gives 229, 50 gives 229 + 1 + 0 = 230, 95
        // gives 229 + 1 + 9 = 239, 100 gives 240 and 480 gives 278.
        E? eEvent = stage switch
        {
            >= 1 and <= 49 => (E)(180 + stage),
            >= 50 and <= 99 when stage % 5 == 0 => (E)(229 + stage / 50 + stage / 5 % 10),
            >= 100 and <= 480 when stage % 10 == 0 => (E)(240 + (stage - 100) / 10),
            _ => null,
        };
        TrackIf(eEvent);
        if (stage is >= 10 and <= 100 && stage % 10 == 0) LogNamed("stage_" + stage.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Equipment types 1-8 in the order of the slot events: helmet, armor, pants, shoes, glove, weapon, necklace, ring.</summary>
    static int? SlotPosition(int equipType) => equipType switch
    {
        1 => 5,
        2 => 0,
        3 => 1,
        4 => 2,
        5 => 4,
        6 => 3,
        7 => 7,
        8 => 6,
        _ => null,
    };

    public void AttributionTracking_EnchantItem(int grade, int equipType)
    {
        if (grade is < 1 or > 7 || SlotPosition(equipType) is not { } slot) return;
        // Seven grades per slot: equipment type 1 is slot 5, so grade 3 gives 335 + 35 + 2 = 372.
        AttributionTracking((E)(335 + slot * 7 + grade - 1));
    }

    public void AttributionTracking_SmithItem(int grade, int equipType)
    {
        // Slot and grade are reported as two independent events, so an unknown value of one does
        // not hold back the other. Type 1 at grade 3 sends 491 and 496.
        if (SlotPosition(equipType) is { } slot) AttributionTracking((E)(486 + slot));
        if (grade is >= 1 and <= 7) AttributionTracking((E)(494 + grade - 1));
    }

    public void AttributionTracking_Hero_Stat(int heroIndex, int abilityType)
    {
        if (ClassPosition(heroIndex) is not { } hero || abilityType is < 1 or > 4) return;
        // Four stats per hero: hero 2100 with ability type 2 gives 501 + 8 + 1 = 510.
        AttributionTracking((E)(501 + hero * 4 + abilityType - 1));
    }

    /// <summary>Heroes in the order of the class events: warrior, magicknight, gladiator.</summary>
    static int? ClassPosition(int heroIndex) => heroIndex switch
    {
        2000 => 0,
        2200 => 1,
        2100 => 2,
        _ => null,
    };

    public void AttributionTracking_GuardianLevelup(int guardianIndex)
    {
        if (guardianIndex is >= 5000 and <= 5007) AttributionTracking(E.guard_up_berry + (guardianIndex - 5000));
    }

    public void AttributionTracking_RankBattle(int mapIndex, int clearCount)
    {
        // The two maps have adjoining runs: 40000 covers 287 to 322 and 50000 covers 323 to 334.
        // Counts beyond a map's run are not reported.
        if (mapIndex == 50000 && clearCount is >= 1 and <= 12) AttributionTracking((E)(322 + clearCount));
        else if (mapIndex == 40000 && clearCount is >= 1 and <= 36) AttributionTracking((E)(286 + clearCount));
    }

    public void AttributionTracking_ShowAds()
    {
        // Reports the count as it stands at the call, so the order relative to the reward's
        // counting decides which number is sent. No player info counts as 0 and sends nothing.
        var count = PlayerGameInfo.Instance?.GetAdsShopRewardCount() ?? 0;
        if (count is >= 1 and <= 8) AttributionTracking((E)(51 + count));
    }

    public void AttributionTracking_GoldDiaChange(int itemIndex, long change)
    {
        if (change == 0) return;
        var ids = AttributionSettings.Current;
        var gain = change > 0;
        (string Id, string Key)? target = itemIndex switch
        {
            1001 => (gain ? ids.DiaGain : ids.DiaLoss, "Dia"),
            1002 => (gain ? ids.GoldGain : ids.GoldLoss, "Gold"),
            3000 => (gain ? ids.MaterialGain : ids.MaterialLoss, "material"),
            3001 => (gain ? ids.FlameGain : ids.FlameLoss, "flame"),
            3002 => (gain ? ids.SoulGain : ids.SoulLoss, "soul"),
            _ => null,
        };
        // The value keeps its sign, so a loss of 500 Dia goes out under the loss identifier as
        // "-500".
        if (target is { } t) AttributionTracking(t.Id, t.Key, change.ToString(CultureInfo.InvariantCulture));
    }
}
