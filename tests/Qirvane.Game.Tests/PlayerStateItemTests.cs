/*
 * Builds item and skill objects straight from design rows and hand-filled records, without a
 * player login, and checks the values they derive. Each test constructs PlayerStateTables first,
 * because Bind finds its rows through the static theManagerData; a test that needs further rows
 * adds them to that instance. Bind turns a row index and a record into a typed item. The tests
 * then change the record or call an update method on the item and read the result again, which
 * also pins down that the item keeps working on the record it was given.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.PlayerState.Records;
using static Qirvane.Game.Tests.PlayerStateTables;

namespace Qirvane.Game.Tests;

/// <summary>Skill levels and cooldowns, equipment, guardians and the simple item kinds, each over the shared tables.</summary>
[Collection(FoundationCollection.Name)]
public sealed class PlayerStateItemTests
{
    /// <summary>
    /// Assert.IsType demands the exact class, so a subclass of T fails as well; that is what lets
    /// Bind&lt;ItemInfo&gt; prove that a row gets no specialised item. The index has to exist in
    /// the Item group, since the null-forgiving mark merely quiets the compiler.
    /// </summary>
    static T Bind<T>(int index, GDItemInfo record) where T : ItemInfo =>
        Assert.IsType<T>(PlayerGameInfo.CreateItemInfo((rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, index)!, record));

    /// <summary>
    /// Ten rows exist, worth 0.1 to 1.0. Level 10 reaches the last row and 1.0, but level 11 lands
    /// on 9 and 0.9, not on 10. Level 0 reaches no row and is worth 0.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1.0f)]
    [InlineData(11, 9, 0.9f)]
    [InlineData(0, 0, 0f)]
    [InlineData(4, 4, 0.4f)]
    public void A_level_above_the_rows_reaches_one_below_the_last(int serverLevel, int reached, float value)
    {
        var tables = new PlayerStateTables();
        var skill = tables.Add<rtDataSkill>(rtDataEnum.TABLE.Skill, 800, r => r.m_SkillAttackPower = 1f);
        for (var level = 1; level <= 10; level++)
        {
            // Declared inside the loop body so that the lambda below captures a value of its own;
            // the loop variable itself is shared between the rounds.
            var v = level * 0.1f;
            // The callback writes no level into the row. A row's level shows just in its index,
            // 5000 + level, and in the order of adding, so keep the loop ascending.
            tables.Add<rtDataPlayerSkillLevel>(rtDataEnum.TABLE.PlayerSkillLevel, 5000 + level, r =>
            {
                r.m_eSkillAbilityType = CommDefine.SkillAbilityType.SAT_AttackPower;
                r.m_SkillAbilityValue = v;
            }).AppendLinkData("linkSkill", skill);
        }
        var info = new PlayerSkillInfo();
        info.SetInfo(skill);
        // The position in the array picks the ability type, and position 0 is attack power. The 5s
        // fall on types without rows, so they must leave no entry behind.
        info.SetAbilityLevelInfo([serverLevel, 5, 5, 5, 5, 5, 5, 5, 5]);

        var entry = info.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_AttackPower);
        Assert.Equal(reached, entry.m_nLevel);
        // Level 0 still yields an entry, but one whose data row is null, so callers have to check
        // m_dataSkillLevel before using it.
        Assert.Same(reached == 0 ? null : info.GetSkillLevelData(CommDefine.SkillAbilityType.SAT_AttackPower, reached), entry.m_dataSkillLevel);
        Assert.Equal(value, info.GetSkillLevelAbilityValue(CommDefine.SkillAbilityType.SAT_AttackPower), 5);
        // Types without rows get no entry; a second set-up changes nothing, an update does.
        Assert.Single(info.GetSkillLevelInfo());
        info.SetAbilityLevelInfo([1]);
        Assert.Equal(reached, info.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_AttackPower).m_nLevel);
        info.OnUpdateAbilityLevelInfo([3]);
        Assert.Equal(3, info.GetSkillLevelInfo(CommDefine.SkillAbilityType.SAT_AttackPower).m_nLevel);
        // A direct lookup does not pull the level back into range as the set-up does: 11 is past
        // the ten rows and gives null.
        Assert.Null(info.GetSkillLevelData(CommDefine.SkillAbilityType.SAT_AttackPower, 11));
        Assert.Equal(0, info.GetPlayerSkillLevelMaxCount(CommDefine.SkillAbilityType.SAT_BuffTime));
    }

    [Fact]
    public void Cooldown_shortens_by_its_level_and_the_users_reduction_and_runs_down_to_zero()
    {
        var tables = new PlayerStateTables();
        var info = new PlayerSkillInfo();
        info.SetInfo(tables.Active);
        // Attack power level 3, cool time level 2 (value 2), MP use level 1 (value 4.7).
        info.SetAbilityLevelInfo([3, 0, 0, 0, 0, 1, 2]);
        info.UsedSkill(0.2f);
        // The level row's seconds come off first, then the user's share: (10 - 2) x (1 - 0.2) =
        // 6.4.
        Assert.Equal(6.4f, info.GetCurCoolTime(), 4);
        Assert.False(info.IsUsable());
        // The first step leaves 0.4 seconds and the second overshoots by 0.6, so the remainder has
        // to stop at zero for the exact comparison below to hold.
        info.OnUpdate(6f);
        info.OnUpdate(1f);
        Assert.Equal(0f, info.GetCurCoolTime());
        Assert.True(info.IsUsable());
        // The same reduction is seen twice: as a whole-number cost of 26 here, and as the
        // unrounded 30 - 4.7 = 25.3 on the next line.
        Assert.Equal(26, info.GetUseMP());
        Assert.Equal(30f - 4.7f, info.GetPlayerSkillAbilityTotalValue(CommDefine.SkillAbilityType.SAT_MPUse, info.GetSkillLevelData(CommDefine.SkillAbilityType.SAT_MPUse, 1)), 4);
        // Reset cost: 100 per reached level, levels 3 + 1 + 2.
        Assert.Equal(600, info.GetPlayerSkillInitUpgradePayCount(100));

        // The base class accepts the level array but does not apply it: attack power stays at the
        // design value 1.5, where a PlayerSkillInfo at level 3 gives 1.8, and the MP cost stays at
        // 30.
        var plain = new SkillInfo();
        plain.SetInfo(tables.Active);
        plain.SetAbilityLevelInfo([3]);
        Assert.Equal((1.5f, 30), (plain.GetAttackPower(), plain.GetUseMP()));
    }

    /// <summary>
    /// The weight is a share added to the base: 100 x 1.155 = 115.5, cut to 115. A negative weight
    /// lowers the value, 100 x 0.5 = 50.
    /// </summary>
    [Theory]
    [InlineData(100, 0.155f, 115)]
    [InlineData(100, -0.5f, 50)]
    [InlineData(40, 0.25f, 50)]
    public void Equipment_base_value_is_weighted_and_truncated(int baseValue, float weight, int expected)
    {
        // The instance is discarded because just the constructor's effect is needed: afterwards
        // theManagerData can find the rows.
        _ = new PlayerStateTables();
        var sword = Bind<ItemInfoEquip>(Sword, new GDEquipItemInfo { m_nDataIndex = Sword, m_nBaseAbilityValue = baseValue, m_fAddWeight = weight });
        Assert.Equal(expected, sword.GetBaseAbilityValue());
        // The record's equipped flag is not set, and the item reports no attack of its own
        // although its base value is not zero. Read GetBaseAbilityValue for the bare figure.
        Assert.Equal(0f, sword.GetAbilityInfo().AtkPower);
    }

    /// <summary>
    /// The cape reports the accessory tab here, whereas its new mark after a reply appears under
    /// IT_Armor, so the two questions are answered by different rules.
    /// </summary>
    [Theory]
    [InlineData(Sword, Inventory_Type.IT_Weapon)]
    [InlineData(Necklace, Inventory_Type.IT_Accessory)]
    [InlineData(Cape, Inventory_Type.IT_Accessory)]
    public void Equipment_tabs(int index, Inventory_Type tab)
    {
        _ = new PlayerStateTables();
        Assert.Equal(tab, Bind<ItemInfoEquip>(index, new GDEquipItemInfo()).GetInventoryType());
    }

    /// <summary>
    /// Taking the first two cases as the ends, 120/60/1200 lies 0.2 of the way up, 150/75/1500 lies
    /// 0.5, and 179/90/1780 averages 0.79 from 0.79, 0.8 and 0.78. Normal therefore ranks above
    /// Uncommon and below Rare.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 1000, e_GuardianGrade.Common, "$strKey_UI_Grade_VeryLow")]
    [InlineData(200, 100, 2000, e_GuardianGrade.Unique, "$strKey_UI_Grade_VeryHigh")]
    [InlineData(179, 90, 1780, e_GuardianGrade.Rare, "$strKey_UI_Grade_High")]
    [InlineData(120, 60, 1200, e_GuardianGrade.Uncommon, "$strKey_UI_Grade_Low")]
    [InlineData(150, 75, 1500, e_GuardianGrade.Normal, "$strKey_UI_Grade_Middle")]
    public void Guardian_grade_follows_the_average_position_of_the_rolls(int attack, int defence, int hp, e_GuardianGrade grade, string key)
    {
        _ = new PlayerStateTables();
        var guardian = Bind<ItemInfoGuardian>(GuardianItem, new GDGuardianItemInfo
        {
            m_nDataIndex = GuardianItem,
            m_nLevel = 1,
            m_nBaseAttackAbilityValue = attack,
            m_nBaseDefenceAbilityValue = defence,
            m_nBaseHPAbilityValue = hp,
        });
        Assert.Equal(grade, guardian.GetGuardianGradeInfo().nGradeValue);
        Assert.Equal(key, guardian.GetGuardianGradeInfo().GetGradeTextKey());
    }

    [Fact]
    public void Guardian_hp_skills_rows_and_visibility()
    {
        _ = new PlayerStateTables();
        // An HP rate of 1.5 is deliberately out of range: after the update HP must equal the
        // maximum. The rate of -0.2 further down tests the lower end, which stops at 0.
        var record = new GDGuardianItemInfo { m_nDataIndex = GuardianItem, m_nLevel = 9, m_nBaseAttackAbilityValue = 120, m_nBaseHPAbilityValue = 10, m_fHPRate = 1.5f };
        record.m_listActiveSkill.Add(new GDSkillInfo { m_nSkillIndex = GuardianSkillA });
        var guardian = Bind<ItemInfoGuardian>(GuardianItem, record);

        guardian.OnUpdateHpInfo();
        Assert.Equal(guardian.GetHpMax(), guardian.GetHP());
        guardian.SetHpRate(-0.2f);
        guardian.OnUpdateHpInfo();
        Assert.Equal(0f, guardian.GetHP());
        // The preview multiplies by the next level, 10, while the guardian itself stays at 9: 10 x
        // 120 x 1.1 = 1320.
        Assert.Equal(10 * 120 * 1.1f, guardian.GetNextGuardianAbilityValue(CommDefine.AbilityType.AT_AtkPower), 2);
        Assert.Equal(0f, guardian.GetNextGuardianAbilityValue(CommDefine.AbilityType.AT_MP));
        Assert.Equal(0f, guardian.GetAbilityInfo().MP);
        // No stars: one skill opens; the revival row of stage 0; level 9 sits under the first evolution row.
        Assert.Single(guardian.GetActiveSkillInfo());
        Assert.Equal(60, guardian.GetGuardianRevivalWaitTimeData()!.m_nRevivalWaitTime);
        Assert.Equal(1, guardian.GetCurGuardianEvolutionData()!.Index);
        Assert.Null(guardian.GetGuardianEvolutionData(21));

        var now = new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        record.m_dateWaitDateTime = now.AddSeconds(-1);
        // In these three states the guardian shows although its wait time passed a second ago; the
        // time counts in GS_Revival.
        foreach (var state in new[] { CommDefine.GuardianState.GS_Wait, CommDefine.GuardianState.GS_Dead, CommDefine.GuardianState.GS_None })
        {
            guardian.SetGuardianState(state);
            Assert.True(guardian.IsShowGuardianItem(now));
        }
        guardian.SetGuardianState(CommDefine.GuardianState.GS_Revival);
        Assert.False(guardian.IsShowGuardianItem(now));
        // Two seconds earlier the wait time still lies one second ahead, so a reviving guardian
        // shows until that moment and is hidden after it.
        Assert.True(guardian.IsShowGuardianItem(now.AddSeconds(-2)));
    }

    [Fact]
    public void Hero_levels_tiers_slots_copies_and_the_upgrade_alarm()
    {
        _ = new PlayerStateTables();
        var record = new GDCharacterItemInfo { m_nDataIndex = Hero, m_ulExp = 300, m_nTierScore = 100, m_nSkillUpgradeCount = 1 };
        record.m_listActiveSkill.Add(new GDSkillInfo { m_nSkillIndex = ActiveSkill });
        record.m_EquipItemUID[0] = 7;
        record.m_EquipItemUID[1] = 8;
        var hero = Bind<ItemInfoCharacter>(Hero, record);

        // Experience equal to a row's accrued total belongs to the next row; a score equal to a tier's points reaches it.
        Assert.Equal(3, hero.GetNextLevelData()!.m_CharLevel);
        Assert.Equal("tier_silver", hero.GetTierIconName());
        record.m_nTierScore = 5000;
        Assert.Equal("tier_gold", hero.GetTierIconName());
        // Experience far beyond the accrued totals still yields the level 3 row instead of null.
        record.m_ulExp = 10_000;
        hero.OnUpdateLevelUpData();
        Assert.Equal(3, hero.GetNextLevelData()!.m_CharLevel);

        var first = Bind<ItemInfoEquip>(Sword, new GDEquipItemInfo { m_UID = 7, m_nDataIndex = Sword, m_nBaseAbilityValue = 10 });
        var second = Bind<ItemInfoEquip>(Sword, new GDEquipItemInfo { m_UID = 8, m_nDataIndex = Sword, m_nBaseAbilityValue = 20 });
        // Both slots hold swords, and equipped items are keyed by equip type, so one entry remains
        // and the second sword wins. Slot order and list order agree here, so the test does not
        // tell which of them decides.
        hero.OnUpdateEquipedItem([first, second]);
        Assert.Same(second, Assert.Single(hero.GetEquipedItemInfo()).Value);

        Assert.True(hero.IsUpgradeAble(5));
        Assert.False(hero.IsUpgradeAble(4));
        // Without a remaining upgrade count even 1000 does not raise the alarm; with a count of 1,
        // the threshold was 5.
        record.m_nSkillUpgradeCount = 0;
        Assert.False(hero.IsUpgradeAble(1000));

        Assert.Equal("Hero_Knight", hero.GetPrefabName());
        record.m_bUpgradeUnit = true;
        Assert.Equal("Hero_Knight_Up", hero.GetPrefabName());

        // The copy takes over the experience but has its own HP and its own skill objects, so a
        // fight on the copy leaves the hero untouched. Equipped items are not carried over and
        // must be set again.
        var copy = hero.OnCopyItemInfoCharacter();
        copy.SetHP(55f);
        Assert.Equal(0f, hero.GetHP());
        Assert.Equal(hero.GetExp(), copy.GetExp());
        Assert.NotSame(hero.m_listActiveSkill[0], copy.m_listActiveSkill[0]);
        Assert.Empty(copy.GetEquipedItemInfo());
    }

    [Fact]
    public void Simple_kinds_and_the_new_mark()
    {
        _ = new PlayerStateTables();
        var package = Bind<ItemInfo>(Package, new GDItemInfo { m_nDataIndex = Package, m_bAddCount = true });
        Assert.Equal(typeof(ItemInfo), package.GetType());
        // The record's m_bAddCount is true, yet the plain ItemInfo answers false; the potion below
        // shows ItemInfoGame following SetNew instead.
        Assert.False(package.IsAddCount());
        Assert.Equal((CommDefine.ClassType.CT_Common, CommDefine.GameItemType.GIT_None, CommDefine.EquipGradeType.EGT_None, false),
            (package.GetItemClassType(), package.GetGameItemType(), package.GetEquipGradeType(), package.IsEquiped()));

        var record = new GDItemInfo { m_nDataIndex = Potion, m_ulCount = 2 };
        var potion = Bind<ItemInfoGame>(Potion, record);
        Assert.Equal(CommDefine.GameItemType.GIT_HP_Posion, potion.GetGameItemType());
        // The record is decoded again after binding, and the potion shows the new count and level
        // at once, because it reads the record and keeps no figures of its own.
        Assert.True(record.StartJsonDecode("""{ "ulCount": 4, "nLevel": 2 }"""));
        Assert.Equal((4UL, 2), (potion.GetItemCount(), potion.GetItemLevel()));
        potion.SetNew(true);
        Assert.True(potion.IsAddCount());
        potion.SetNew(false);
        Assert.False(potion.IsAddCount());

        // A record whose class does not fit the row's kind is refused rather than half-bound.
        var row = (rtDataItem)theManagerData.Method!.GetData(rtDataEnum.GROUP.Item, Sword)!;
        Assert.Null(PlayerGameInfo.CreateItemInfo(row, new GDItemInfo()));
    }
}
