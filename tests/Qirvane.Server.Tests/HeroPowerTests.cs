/*
 * Calculates battle power directly on an account built in memory, without a server. The test sets
 * the stage tables' hero and equipment rows to known values, dresses the hero through Wear, and
 * compares HeroPower.Of with sums worked out by hand, first with a sword and ring and then without
 * the sword. Piece builds the bare equipment record, which Wear extends with options and puts into
 * a slot.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Accounts;
using Qirvane.Server.Design;
using Qirvane.Server.Features.Account;
using Qirvane.Server.Features.Heroes;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class HeroPowerTests
{
    [Fact]
    public void Battle_power_counts_trained_and_worn_attack_and_defence_with_their_percentages()
    {
        var method = StageTables.Build();
        var unit = (rtDataPlayer)method.GetData(rtDataEnum.TABLE.Player, 10001)!;
        (unit.m_AttackValue, unit.m_LevelUpAttackRate, unit.m_DefenceValue, unit.m_LevelUpDefenceRate) = (8, 1.5f, 5, 1.5f);
        ((rtDataEquip)method.GetData(rtDataEnum.TABLE.Equip, StageTables.SwordIndex)!).m_eAbilityType = CommDefine.AbilityType.AT_AtkPower;
        ((rtDataEquip)method.GetData(rtDataEnum.TABLE.Equip, StageTables.RingIndex)!).m_eAbilityType = CommDefine.AbilityType.AT_HP;
        // FirstItemUid starts the account's item numbering, from which Piece later draws its UIDs.
        var account = new Account(1, "u", "Tester", DateTime.UnixEpoch, default, Account.FirstItemUid, new AccountState(), [], new NoClaims());
        var hero = NewAccount.AddHero(account, 2000);
        Wear(account, hero, StageTables.SwordIndex, 1, 10, 0.25, (CommDefine.AbilityType.AT_DefPower, 2.5), (CommDefine.AbilityType.AT_AtkPower_P, 0.5));
        Wear(account, hero, StageTables.RingIndex, 7, 500, 0, (CommDefine.AbilityType.AT_DefPower_P, 0.2));
        // Lying in the bag, a piece adds nothing.
        account.AddItem(Piece(account, StageTables.SwordIndex, 900, 0), 1);

        // Attack: trained 12, the sword's 10 weighted to 12.5 and cut to 12, then half again: 36.
        // Defence: trained 7.5 and the sword's option 2.5, a fifth more: 12. The ring's HP is no battle power.
        Assert.Equal(48, HeroPower.Of(account, hero, new DesignTables(method)));

        // Taking the sword off leaves the trained attack and the ring's percentage on defence: 12 + 9.
        hero.Record.Node("EquipItemUID")[0] = 0L;
        // Attack is 8 x 1.5 = 12 with nothing added; defence is 5 x 1.5 = 7.5, raised by the
        // ring's 0.2 to 9.
        Assert.Equal(21, HeroPower.Of(account, hero, new DesignTables(method)));
    }

    /// <summary>
    /// Equipment type doubles as the slot number, counted from 1 while the UID array counts from 0:
    /// the ring of type 7 goes to index 6. The item must be added first, because the slot stores
    /// its UID.
    /// </summary>
    static void Wear(Account account, ItemRecord hero, int index, int equipType, int baseValue, double weight,
        params (CommDefine.AbilityType Type, double Value)[] options)
    {
        var record = Piece(account, index, baseValue, weight);
        record["listSubAbility"] = new JsonArray([.. options.Select(o => (JsonNode)new JsonObject
        {
            ["AbilityType"] = (int)o.Type,
            ["fValue"] = o.Value,
            ["nEnchantCount"] = 0,
        })]);
        var item = account.AddItem(record, equipType);
        hero.Record.Node("EquipItemUID")[equipType - 1] = item.Uid;
    }

    /// <summary>
    /// Without listSubAbility the record has no options; Wear adds that list for worn pieces only.
    /// </summary>
    static JsonObject Piece(Account account, int index, int baseValue, double weight) => new()
    {
        ["ItemType"] = (int)ItemType.Equipment,
        ["UID"] = account.IssueItemUid(),
        ["nDataIndex"] = index,
        ["BaseAbilityValue"] = baseValue,
        ["AddWeight"] = weight,
    };

    /// <summary>
    /// Grants each claim and remembers none, which satisfies the Account constructor without a
    /// database.
    /// </summary>
    sealed class NoClaims : IClaimLedger
    {
        public bool TryClaim(long accountId, string key) => true;
    }
}
