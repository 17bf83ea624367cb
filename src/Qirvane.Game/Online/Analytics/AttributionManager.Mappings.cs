/*
 * Turns a skill upgrade, a duel score change or a shop purchase into an event number, using small
 * tables and index ranges, and sends it through AttributionTracking or AttributionTrackingRevenue.
 * Those look up the service identifier and send nothing when there is none; a skill or shop index
 * without a mapping sends nothing either. The duel path refills m_rtDataPVPTierInfo before GetTier
 * reads it. Package and dia purchases carry their price and are also logged by name through
 * LogNamed.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Online.Analytics;

/// <summary>The mappings with tables of their own: skill upgrades, duel tiers and shop purchases.</summary>
public sealed partial class AttributionManager
{
    // Skill index -> (position 1-7, the skill's own effect type, the ability type that counts as "ability").
    static readonly Dictionary<int, (int Position, int EffectType, int AbilityType)> s_warriorSkills = new()
    {
        [1053] = (1, 2, 1),
        [1054] = (2, 3, 1),
        [1055] = (3, 5, 1),
        [1056] = (4, 4, 1),
        [1057] = (5, 4, 1),
        [1058] = (6, 5, 1),
        [1059] = (7, 5, 1),
    };

    /// <summary>
    /// Skill 1005 counts ability type 3, not 1, as its "ability", so an upgrade of type 1 on it
    /// matches no kind and is not reported.
    /// </summary>
    static readonly Dictionary<int, (int Position, int EffectType, int AbilityType)> s_gladiatorSkills = new()
    {
        [1003] = (1, 3, 1),
        [1004] = (2, 4, 1),
        [1005] = (3, 4, 3),
        [1006] = (4, 4, 1),
        [1007] = (5, 4, 1),
        [1008] = (6, 4, 1),
        [1009] = (7, 4, 1),
    };

    /// <summary>
    /// Positions do not follow the skill indices here: 1106 is second and 1104 fourth, so they
    /// cannot be computed from the index.
    /// </summary>
    static readonly Dictionary<int, (int Position, int EffectType, int AbilityType)> s_magicknightSkills = new()
    {
        [1103] = (1, 3, 1),
        [1106] = (2, 4, 1),
        [1105] = (3, 5, 1),
        [1104] = (4, 4, 1),
        [1107] = (5, 4, 1),
        [1108] = (6, 5, 1),
        [1109] = (7, 4, 1),
    };

    /// <summary>
    /// The slot is the shop index minus 4001, and the order is not that of the names: 4002 sends
    /// buy_gold_03.
    /// </summary>
    static readonly E[] s_goldEvents = [E.buy_gold_01, E.buy_gold_03, E.buy_gold_05, E.buy_gold_02, E.buy_gold_04, E.buy_gold_06];

    static readonly E[] s_expendableEvents =
    [
        E.buy_buff_toggle, E.buy_buff_exp, E.buy_buff_normal, E.buy_buff_advanced, E.buy_buff_potion, E.buy_buff_speed,
        E.buy_buff_upgrade_dia, E.buy_mp_dia, E.buy_hp_gold, E.buy_hp_dia, E.buy_buff_upgrade_gold, E.buy_mp_gold,
    ];

    /// <summary>
    /// The slot is the offset from 3001 or 3101, not the number in the name: 3002 sends 556 and
    /// logs solvanes_dia_05. Sorting by name would report the wrong product.
    /// </summary>
    static readonly (E Event, string Name)[] s_diaEvents =
    [
        (E.solvanes_dia_01, "solvanes_dia_01"), ((E)556, "solvanes_dia_05"), ((E)555, "solvanes_dia_04"), ((E)554, "solvanes_dia_03"),
        ((E)553, "solvanes_dia_02"), ((E)557, "solvanes_dia_06"), ((E)582, "solvanes_dia_07"), ((E)583, "solvanes_dia_08"),
    ];

    public void AttributionTracking_SkillUpgrade(int abilityType, int heroIndex, int skillIndex)
    {
        var (skills, hero) = heroIndex switch
        {
            2000 => (s_warriorSkills, 0),
            2200 => (s_magicknightSkills, 1),
            2100 => (s_gladiatorSkills, 2),
            _ => (null, 0),
        };
        if (skills is null || !skills.TryGetValue(skillIndex, out var skill)) return;
        // The skill's own types are tested first, so they win over 6 and 7; a type matching none
        // of the four is dropped.
        int? kind = abilityType == skill.AbilityType ? 0
            : abilityType == skill.EffectType ? 1
            : abilityType == 6 ? 2
            : abilityType == 7 ? 3
            : null;
        // Each hero has 28 numbers: seven positions of four kinds. The magic knight's skill 1105
        // (position 3) with ability type 5 gives 401 + 28 + 8 + 1 = 438.
        if (kind is { } k) AttributionTracking((E)(401 + hero * 28 + (skill.Position - 1) * 4 + k));
    }

    public void AttributionTracking_PVPRank(int newScore, int curScore)
    {
        PvPTierLoad();
        if (GetTier(newScore) is not { } newTier) return;
        var info = PlayerGameInfo.Instance;
        var history = info?.GetPvPResultDic(info.GetPVPSelectedCharacterIndex()).Count ?? 0;
        // With at most one result on record, or no player info, the lowest copper event goes out
        // whatever the new tier is, and the comparison below is skipped.
        if (history <= 1)
        {
            AttributionTracking(E.arena_tier_copper_4);
            return;
        }
        // Only a change of grade or group is reported, upwards or downwards; a current score
        // without a tier counts as a change.
        if (GetTier(curScore) is { } current && current.m_eTierGrade == newTier.m_eTierGrade &&
            current.m_nTierGradeGroup == newTier.m_nTierGradeGroup)
            return;
        var grade = (int)newTier.m_eTierGrade;
        var group = newTier.m_nTierGradeGroup;
        if (group is < 1 or > 4) return;
        // Groups count down within a grade, so group 4 comes first: grade 3, group 2 gives 528 + 8
        // + 2 = 538. Grade 6 has one event for all its groups.
        if (grade is >= 1 and <= 5) AttributionTracking((E)(528 + 4 * (grade - 1) + (4 - group)));
        else if (grade == 6) AttributionTracking(E.arena_tier_legend_4);
    }

    /// <summary>
    /// Clears first, so repeated calls do not pile up rows. Without the table the list stays empty
    /// and GetTier finds nothing.
    /// </summary>
    public void PvPTierLoad()
    {
        m_rtDataPVPTierInfo.Clear();
        if (qirDataManager.GetMethod()?.GetTable(rtDataEnum.TABLE.Tier) is not { } table) return;
        foreach (var row in table.Values)
            if (row is rtDataTier tier) m_rtDataPVPTierInfo.Add(tier);
    }

    /// <summary>A score on a row's threshold belongs to the row below it, except at the top; none when no row fits.</summary>
    public rtDataTier? GetTier(int score)
    {
        var tiers = m_rtDataPVPTierInfo;
        if (tiers.Count == 0) return null;
        if (score == 0) return tiers[0];
        if (score >= tiers[^1].m_AccruePoint) return tiers[^1];
        rtDataTier? found = null;
        // Relies on rows in ascending order of threshold. With thresholds 0, 100 and 200, a score
        // of 100 gets the first row and 101 the second; 200 was already answered by the top row
        // above.
        for (var i = 0; i + 1 < tiers.Count; i++)
            if (tiers[i].m_AccruePoint < score && tiers[i + 1].m_AccruePoint >= score) found = tiers[i];
        return found;
    }

    public void AttributionTracking_ShopBuy(rtDataShop row, float price, bool bCash)
    {
        var index = row.Index;
        switch (row.m_eShopCategoryType)
        {
            case CommDefine.ShopCategoryType.SCT_RoyalBox:
                var box = (int)row.m_eRoyalBoxType;
                var high = (int)row.m_eRoyalBoxGradeType;
                if (box is >= 1 and <= 3 && high is 0 or 1) AttributionTracking((E)(42 + box + high * 3));
                break;
            case CommDefine.ShopCategoryType.SCT_Package:
                if (Position(index, 2001, 2201, 13) is not { } package) break;
                // The numbering breaks after the sixth package: index 2007 or 2207 is position 6,
                // which sends 564 and logs solvanes_package_07.
                AttributionTrackingRevenue(package <= 5 ? E.buy_package_01 + package : (E)(564 + package - 6), price);
                LogNamed($"solvanes_package_{package + 1:00}");
                break;
            case CommDefine.ShopCategoryType.SCT_Dia:
                if (Position(index, 3001, 3101, 8) is not { } dia) break;
                AttributionTrackingRevenue(s_diaEvents[dia].Event, price);
                LogNamed(s_diaEvents[dia].Name);
                break;
            case CommDefine.ShopCategoryType.SCT_Gold:
                if (index is >= 4001 and <= 4006) AttributionTracking(s_goldEvents[index - 4001]);
                break;
            case CommDefine.ShopCategoryType.SCT_Expendable:
                if (index is >= 5001 and <= 5012) AttributionTracking(s_expendableEvents[index - 5001]);
                break;
            case CommDefine.ShopCategoryType.SCT_Hero:
                if (index == 6001) AttributionTracking(E.buy_gladiator);
                else if (index == 6002) AttributionTracking(E.buy_magicknight);
                break;
        }
    }

    /// <summary>
    /// Zero-based place in either of two index ranges of equal length, so both ranges share one set
    /// of events; null outside them.
    /// </summary>
    static int? Position(int index, int first, int second, int count) =>
        index >= first && index < first + count ? index - first
        : index >= second && index < second + count ? index - second
        : null;
}
