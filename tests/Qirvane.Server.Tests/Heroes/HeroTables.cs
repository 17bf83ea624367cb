/*
 * Extends the stage tables with the rows that hero, equipment and guardian tests need, and offers
 * helpers to act on a running server. A test starts its server with the tables from Build and with
 * Coupons, then calls Redeem to give its player items, and reads answers through Items and Hero.
 * Relogin fetches the player's state anew, to see what the server kept. The tests hard-code
 * results that follow from these prices, rates and limits, so a changed number here has to be
 * followed up there.
 */
using System.Text.Json.Nodes;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests.Heroes;

/// <summary>
/// The stage tables plus what the hero and equipment rules read: training prices, a promotion goal, a second hero
/// of another class, a helmet only that class may wear, and coupons that hand a test player whatever it needs.
/// </summary>
public static class HeroTables
{
    public const int SecondHero = 2100;
    public const int HelmetIndex = 30201;
    public const int GladiatorHelmetIndex = 30202;
    public const int HpPotion = 4001;
    public const int FireSeedIndex = 3001;
    public const int ScrollIndex = 3006;
    public const int HolyStoneIndex = 3003;
    public const int MaterialIndex = 3004;
    public const int GuardianIndex = 20001;
    /// <summary>
    /// The next index, 12002, is taken too: Build adds it as the guardian's second skill.
    /// </summary>
    public const int GuardianSkill = 12001;
    public const int FirstSkill = 13001;
    public const int HighSkill = 13002;
    public const int PromotedSkill = 13003;
    public const int PassiveSkill = 13101;
    public const int WingIndex = 30301;
    public const int WingPieceIndex = 3008;

    /// <summary>
    /// Each code hands out one kind of item in a fixed amount. Guardian tests redeem STONES and
    /// later STONES2 for the same player, 30 stones each time.
    /// </summary>
    public static readonly CouponSettings[] Coupons =
    [
        new() { Code = "HERO", RewardItemIndex = SecondHero },
        new() { Code = "SWORDS", RewardItemIndex = StageTables.SwordIndex, RewardCount = 3 },
        new() { Code = "HELMETS", RewardItemIndex = HelmetIndex, RewardCount = 2 },
        new() { Code = "GLADIATOR", RewardItemIndex = GladiatorHelmetIndex },
        new() { Code = "GOLD", RewardItemIndex = 1002, RewardCount = 100_000 },
        new() { Code = "EXP", RewardItemIndex = 1100, RewardCount = 150 },
        new() { Code = "SCROLLS", RewardItemIndex = ScrollIndex, RewardCount = 2 },
        new() { Code = "SEEDS", RewardItemIndex = FireSeedIndex, RewardCount = 1000 },
        new() { Code = "STONES", RewardItemIndex = HolyStoneIndex, RewardCount = 30 },
        new() { Code = "STONES2", RewardItemIndex = HolyStoneIndex, RewardCount = 30 },
        new() { Code = "PIECES", RewardItemIndex = WingPieceIndex, RewardCount = 15 },
        new() { Code = "MATERIAL", RewardItemIndex = MaterialIndex, RewardCount = 10 },
        new() { Code = "RINGS", RewardItemIndex = StageTables.RingIndex, RewardCount = 1 },
    ];

    /// <summary>
    /// Rows are added to the tables that StageTables built, so indexes must not collide with those
    /// already there. Rows refer to each other by named links, and a row has to be allocated before
    /// another can link to it.
    /// </summary>
    public static rtDataMethod Build()
    {
        var m = StageTables.Build();
        // Allocates a row and returns it as its concrete type. A failed allocation throws with the
        // table's error code at once, instead of leaving a test to fail later on a missing row.
        T Add<T>(rtDataEnum.TABLE table, int index) where T : rtData =>
            (T)(m.Alloc(table, index, out var error) ?? throw new InvalidOperationException(error.ToString()));

        // The starting hero's unit already exists, so it is changed in place rather than
        // allocated.
        var warrior = (rtDataPlayer)m.GetData(rtDataEnum.TABLE.Player, 10001)!;
        (warrior.m_ADLevelUpStartCost, warrior.m_ADLevelUpCostRate) = (10.5f, 1.3f);
        (warrior.m_HMLevelUpStartCost, warrior.m_HMLevelUpCostRate) = (7f, 2f);
        warrior.m_eClassType = CommDefine.ClassType.CT_Warrior;
        // Promotion asks for a single hero level-up, which a test can meet with one request.
        var goal = Add<rtDataUpgradeMission>(rtDataEnum.TABLE.UpgradeMission, 9001);
        (goal.m_eConditionType, goal.m_ConditionCount) = (CommDefine.QuestConditionType.QCT_HeroLevelUp, 1);
        warrior.AppendLinkData("linkUpgradeMission", goal);

        // A level limit of 3 lets a test reach the top level of this hero in a few steps.
        var gladiator = Add<rtDataPlayer>(rtDataEnum.TABLE.Player, 10002);
        (gladiator.m_LimiteLevel, gladiator.m_eClassType) = (3, CommDefine.ClassType.CT_Gladiator);
        Add<rtDataCharacter>(rtDataEnum.TABLE.Character, SecondHero).AppendLinkData("linkPlayerUnit", gladiator);

        var helmet = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, HelmetIndex);
        (helmet.m_eEquipType, helmet.m_BaseAbilityMin, helmet.m_BaseAbilityMax) = (CommDefine.EquipType.ET_Helmet, 3, 3);
        // The class is what sets this helmet apart; the other one names none, and its equal
        // minimum and maximum make the base ability always 3.
        var gladiatorHelmet = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, GladiatorHelmetIndex);
        (gladiatorHelmet.m_eEquipType, gladiatorHelmet.m_eClassType) = (CommDefine.EquipType.ET_Helmet, CommDefine.ClassType.CT_Gladiator);

        // Swords and helmets always take levels 1-5; a sword's sixth level always fails and breaks it into
        // three fire seeds, a helmet's always succeeds. A ring's first level always fails and keeps the ring.
        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, ScrollIndex).m_eGameItemType = CommDefine.GameItemType.GIT_Enchant_Ston;
        var seeds = m.GetData(rtDataEnum.TABLE.GameItem, FireSeedIndex)!;
        var sword = m.GetData(rtDataEnum.TABLE.Equip, StageTables.SwordIndex)!;
        var ring = m.GetData(rtDataEnum.TABLE.Equip, StageTables.RingIndex)!;
        // Step raises the number before use, so enchant rows run from 601 to 613, clear of the pay
        // rows that start at 651.
        var index = 600;
        // Adds the rule for reaching one level of one piece. The rate is out of 10000, so 10000 is
        // certain and 0 impossible, which keeps chance out of the tests. Every row carries the
        // link to the seeds and the count 3, but only a row with FT_Break makes the piece break
        // into them.
        void Step(rtData equip, int level, int rate, CommDefine.FailType fail = CommDefine.FailType.FT_None)
        {
            var row = Add<rtDataEquipEnchant>(rtDataEnum.TABLE.EquipEnchant, ++index);
            (row.m_byEnchantCount, row.m_nEnchantRate, row.m_eUpgradeType, row.m_fEnchantAbilityRateValue, row.m_eFailType, row.m_nFailRewardItemCount) =
                ((byte)level, rate, CommDefine.EquipUpgradeType.EUT_Base, 0.25f, fail, 3);
            row.AppendLinkData("linkEnchantEquip", equip);
            row.AppendLinkData("linkFailRewardItem", seeds);
        }
        for (var level = 1; level <= 5; level++)
        {
            Step(sword, level, 10000);
            Step(helmet, level, 10000);
        }
        Step(sword, 6, 0, CommDefine.FailType.FT_Break);
        Step(helmet, 6, 10000);
        // The fail type is left at FT_None, so the ring survives the failed attempt.
        Step(ring, 1, 0);
        // All seven grades get the same prices, so a test need not care which grade a piece was
        // rolled with.
        for (var grade = 1; grade <= 7; grade++)
        {
            var pay = Add<rtDataEquipEnchantPay>(rtDataEnum.TABLE.EquipEnchantPay, 650 + grade);
            (pay.m_eGradeType, pay.m_nStartFixedPayCount, pay.m_fPayRate) = ((CommDefine.EquipGradeType)grade, 100, 0.15f);
            var breakPay = Add<rtDataEquipBreakPay>(rtDataEnum.TABLE.EquipBreakPay, 670 + grade);
            (breakPay.m_eGradeType, breakPay.m_nBreakPayCount) = ((CommDefine.EquipGradeType)grade, 50);
        }

        // One guardian: level 3 before its first evolution, 5 after; one skill open at first, two after.
        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, HolyStoneIndex).m_eGameItemType = CommDefine.GameItemType.GIT_HolySton;
        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, MaterialIndex).m_eGameItemType = CommDefine.GameItemType.GIT_Material;
        // The guardian itself, with skills and level prices, is one row; the item a player summons
        // is another that links to it and holds the ranges for the rolled values.
        var guardian = Add<rtDataGuardian>(rtDataEnum.TABLE.Guardian, 11001);
        (guardian.m_LevelUpStartCost, guardian.m_LevelUpCostRate) = (10f, 1.5f);
        var skills = new[] { Add<rtDataSkill>(rtDataEnum.TABLE.Skill, GuardianSkill), Add<rtDataSkill>(rtDataEnum.TABLE.Skill, GuardianSkill + 1) };
        foreach (var skill in skills) guardian.AppendLinkData("linkSkillActive", skill);
        var summonable = Add<rtDataGuardianItem>(rtDataEnum.TABLE.GuardianItem, GuardianIndex);
        (summonable.m_AttackValueMin, summonable.m_AttackValueMax, summonable.m_HPValueMin, summonable.m_HPValueMax) = (10, 20, 100, 100);
        summonable.AppendLinkData("linkGuardian", guardian);
        // Two steps, for evolution 0 and 1. Each rests 600 seconds after a free cure, takes 5
        // stones to evolve and 2 to revive. No row exists for evolution 2, so a guardian can
        // evolve only once.
        foreach (var (evolve, limit, open) in new[] { (0, 3, 1), (1, 5, 2) })
        {
            var step = Add<rtDataGuardianEvolution>(rtDataEnum.TABLE.GuardianEvolution, 1100 + evolve);
            (step.m_EvolutionCount, step.m_LimiteLevel, step.m_SkillOpenIndex, step.m_ReUseTime, step.m_EvolutionPayCount, step.m_RevivalPayCount) =
                ((byte)evolve, limit, (byte)open, 600, 5, 2);
            step.AppendLinkData("linkGuardian", guardian);
            // Revival is possible for 3600 seconds. A cure costs 4 gems for each 30 percent step,
            // and release costs 100 gold; items 1 and 2 are those two currencies.
            var wait = Add<rtDataGuardianRevivalWaitTime>(rtDataEnum.TABLE.GuardianRevivalWaitTime, 1200 + evolve);
            (wait.m_EvolutionCount, wait.m_nRevivalWaitTime, wait.m_CureUseItem, wait.m_CureHpRate, wait.m_CureUseCount,
                wait.m_RemoveUseItem, wait.m_RemoveUseCount) = ((byte)evolve, 3600, 1, 30, 4, 2, 100);
        }
        // Only the first skill gets level rows, for 5 and then 7 materials. The second stays
        // without any, so its upgrade is refused even when it is open.
        foreach (var (row, cost) in new[] { (1301, 5), (1302, 7) })
        {
            var level = Add<rtDataGuardianSkillLevel>(rtDataEnum.TABLE.GuardianSkillLevel, row);
            (level.m_eSkillAbilityType, level.m_LevelUpCost) = (CommDefine.SkillAbilityType.SAT_AttackPower, cost);
            level.AppendLinkData("linkSkill", skills[0]);
        }

        // A wing of attack worth 1.5 a level: summoned for 5 pieces, level 2 for 8 pieces, level 3 for 10 gold.
        Add<rtDataGameItem>(rtDataEnum.TABLE.GameItem, WingPieceIndex).m_eGameItemType = CommDefine.GameItemType.GIT_Wing_Piece;
        var wing = Add<rtDataEquip>(rtDataEnum.TABLE.Equip, WingIndex);
        (wing.m_eEquipType, wing.m_eAbilityType, wing.m_BaseAbilityMin) = (CommDefine.EquipType.ET_Wing, CommDefine.AbilityType.AT_AtkPower, 150);
        // Level 1 is the price of the summon itself. The PIECES coupon gives 15, so the summon and
        // level 2 take 5 + 8 = 13 and leave 2, while level 3 is paid in item 1002, the one the
        // GOLD coupon gives.
        foreach (var (level, item, count) in new[] { (1, WingPieceIndex, 5), (2, WingPieceIndex, 8), (3, 1002, 10) })
        {
            var pay = Add<rtDataEquipEnchantWingPay>(rtDataEnum.TABLE.EquipEnchantWingPay, 1400 + level);
            (pay.m_btLevel, pay.m_nUseItem, pay.m_sPayCount) = ((byte)level, item, (short)count);
        }

        // The starting hero's skills: one from level 1, one from level 3, one for promoted heroes, one passive.
        foreach (var (skillIndex, level, condition) in new[]
                 {
                     (FirstSkill, 1, CommDefine.SkillActiveCondition.SAC_None), (HighSkill, 3, CommDefine.SkillActiveCondition.SAC_None),
                     (PromotedSkill, 1, CommDefine.SkillActiveCondition.SAC_Upgrade_Unit),
                 })
        {
            var skill = Add<rtDataSkill>(rtDataEnum.TABLE.Skill, skillIndex);
            (skill.m_ActiveLevel, skill.m_eSkillActiveCondition) = (level, condition);
            warrior.AppendLinkData("linkSkillActive", skill);
        }
        var passiveSkill = Add<rtDataSkill>(rtDataEnum.TABLE.Skill, PassiveSkill);
        warrior.AppendLinkData("linkSkillPassive", passiveSkill);
        // Of the active skills just the first can be trained, for 2 and then 3; the other two have
        // no level rows.
        foreach (var (row, cost) in new[] { (1501, 2), (1502, 3) })
        {
            var level = Add<rtDataPlayerSkillLevel>(rtDataEnum.TABLE.PlayerSkillLevel, row);
            (level.m_eSkillAbilityType, level.m_LevelUpCost) = (CommDefine.SkillAbilityType.SAT_AttackPower, cost);
            level.AppendLinkData("linkSkill", m.GetData(rtDataEnum.TABLE.Skill, FirstSkill));
        }
        // Rows of this table have the type rtDataSkillLevel, not the rtDataPlayerSkillLevel used
        // for active skills; Add casts to the type it is given.
        var passiveLevel = Add<rtDataSkillLevel>(rtDataEnum.TABLE.PlayerSkillpassiveLevel, 1601);
        passiveLevel.m_LevelUpCost = 4;
        passiveLevel.AppendLinkData("linkSkill", passiveSkill);
        return m;
    }

    /// <summary>Enters a coupon and claims its mail; the answer is the claim's update.</summary>
    public static async Task<Answer> Redeem(TestServer server, string token, string code)
    {
        var used = await server.Client.Post("coupon/used", new { coupon = code }, token);
        Assert.Equal(1, used.Result);
        // Takes the last mail in the list as the coupon's own, so older unclaimed mails do not get
        // in the way.
        var id = used.Data.Array("posts").Last().Get<long>("id");
        var claimed = await server.Client.Post("post/rewardPost", new { post_index = id }, token);
        Assert.Equal(1, claimed.Result);
        return claimed;
    }

    /// <summary>
    /// Filters lazily by item type, where 1 is a hero and 4 a guardian. Answers also carry
    /// currencies and materials in the same list.
    /// </summary>
    public static IEnumerable<JsonObject> Items(Answer answer, int itemType) =>
        answer.Data.Array("item").Select(i => i!.AsObject()).Where(i => i.Get<int>("ItemType") == itemType);

    /// <summary>
    /// Fails unless the answer lists exactly one hero, so it does not suit answers that report two.
    /// </summary>
    public static JsonObject Hero(Answer answer) => Assert.Single(Items(answer, 1));

    /// <summary>
    /// The SDK token is posted before the login, as a client would do. Neither result code is
    /// checked here, so a refused login shows up only when the caller reads the data.
    /// </summary>
    public static async Task<JsonObject> Relogin(TestServer server, Player player)
    {
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        return (await server.Client.Post("auth/login", Player.Login(player.Uid))).Data;
    }
}
