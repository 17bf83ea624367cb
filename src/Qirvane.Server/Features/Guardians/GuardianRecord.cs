/*
 * Works directly on the JSON of a guardian's item record, so the member names used here are the
 * stored format. A guardian is made ready; a wait stores a state together with its end time, and
 * that pair is later read back to end the wait or to tell that a dead guardian is gone. Reviving
 * returns it to ready at full HP.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Transport;

namespace Qirvane.Server.Features.Guardians;

/// <summary>Reads and writes the members of a guardian record.</summary>
public static class GuardianRecord
{
    public const int Ready = 0;
    public const int Waiting = 1;
    public const int Dead = 2;

    // Abilities a guardian skill levels, by position: skill ability types 1 to 7.
    const int SkillAbilityCount = 7;

    public static JsonObject Make(long uid, rtDataGuardianItem row, Random dice)
    {
        // Next excludes its upper bound, so 1 is added to make both ends possible; bounds in the
        // wrong order are swapped, so 5 and 3 roll 3, 4 or 5.
        static int Roll(Random dice, int a, int b) => dice.Next(Math.Min(a, b), Math.Max(a, b) + 1);
        var skills = row.linkGuardian.GetData()?.linkSkillActive.ToList() ?? [];
        return new JsonObject
        {
            ["ItemType"] = (int)ItemType.Guardian,
            ["UID"] = uid,
            ["nDataIndex"] = row.Index,
            ["nLevel"] = 1,
            ["ulCount"] = 1UL,
            ["GuardianEvolve"] = 0,
            ["GuardianState"] = Ready,
            ["AttackAbilityValue"] = Roll(dice, row.m_AttackValueMin, row.m_AttackValueMax),
            ["DefenceAbilityValue"] = Roll(dice, row.m_DefenceValueMin, row.m_DefenceValueMax),
            ["HPAbilityValue"] = Roll(dice, row.m_HPValueMin, row.m_HPValueMax),
            ["HPRate"] = 1.0,
            ["Equiped"] = false,
            ["ActiveSkill"] = new JsonArray([.. skills.Select(s => (JsonNode)new JsonObject
            {
                // Entries follow the order of the linked skills, which GuardianSkills relies on
                // when it finds an entry by position.
                ["m_nSkillIndex"] = s.Index,
                ["AbilityLevel"] = new JsonArray([.. Enumerable.Range(0, SkillAbilityCount).Select(_ => (JsonNode)0)]),
            })]),
        };
    }

    public static int State(ItemRecord g) => g.Number<int>("GuardianState");

    public static int Evolve(ItemRecord g) => g.Number<int>("GuardianEvolve");

    public static float HpRate(ItemRecord g) => (float)g.Number<double>("HPRate");

    /// <summary>
    /// The floor keeps a stored rate above zero: 0 becomes 0.01, and 1.5 becomes 1.
    /// </summary>
    public static void SetHpRate(ItemRecord g, float rate) => g.Record["HPRate"] = (double)Math.Clamp(rate, 0.01f, 1f);

    /// <summary>
    /// Gives null when the time is absent, not a string or in another format; the text is read as
    /// UTC.
    /// </summary>
    public static DateTime? WaitUntil(ItemRecord g) =>
        g.Record["waitDateTime"] is JsonValue v && v.TryGetValue<string>(out var text) &&
        DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var at) ? at : null;

    /// <summary>
    /// State and end time are set together because Gone and Settle judge by both. It does not call
    /// Touch, unlike Settle.
    /// </summary>
    public static void Wait(ItemRecord g, int state, DateTime until)
    {
        g.Record["GuardianState"] = state;
        g.Record["waitDateTime"] = Wire.Date(until);
    }

    /// <summary>
    /// The old end time stays in the record, but Gone and Settle check the state first and so
    /// ignore it.
    /// </summary>
    public static void Revive(ItemRecord g)
    {
        g.Record["GuardianState"] = Ready;
        SetHpRate(g, 1f);
    }

    /// <summary>A dead guardian whose revival window has closed is gone for good.</summary>
    public static bool Gone(ItemRecord g, DateTime now) => State(g) == Dead && (WaitUntil(g) ?? DateTime.MinValue) <= now;

    /// <summary>The game ends waits by its own clock and tells nobody, so an ended wait is ended here when next seen.</summary>
    public static void Settle(Accounts.Account account, ItemRecord g, DateTime now)
    {
        // A waiting guardian with no readable time counts as long finished and becomes ready; one
        // ending exactly now is ready too.
        if (State(g) != Waiting || (WaitUntil(g) ?? DateTime.MinValue) > now) return;
        g.Record["GuardianState"] = Ready;
        account.Touch(g);
    }
}
