namespace Qirvane.DesignData.Engine;

/// <summary>
/// The enumerations shared by the design tables, the game server's records and the game code. Their numbers are part of
/// the table format and of the server protocol, so members keep their numbers and exact names.
/// </summary>
public static partial class CommDefine
{
    /// <summary>Word classes of a text filter.</summary>
    public enum StringFilter : byte
    {
        None = 0,
        SlangWord = 1,
        BanWord = 2,
        SpecialWord = 3,
    }

    /// <summary>Kinds of items and rewards.</summary>
    public enum ItemType : byte
    {
        IT_Cash = 1,
        IT_Ads = 2,
        IT_Currency = 3,
        IT_Character = 4,
        IT_GameItem = 5,
        IT_Pet = 6,
        IT_Guardian = 7,
        IT_Equip = 8,
        IT_Artifact = 9,
        IT_EXP = 10,
        IT_RandomBoxItem = 11,
        IT_Package = 12,
        IT_BuffItem = 13,
    }

    /// <summary>Currencies.</summary>
    public enum CurrencyType : byte
    {
        CT_Dia = 1,
        CT_Gold = 2,
    }

    /// <summary>Kinds of consumables and materials.</summary>
    public enum GameItemType : byte
    {
        GIT_None = 0,
        GIT_Material = 1,
        GIT_FireSeed = 2,
        GIT_HolySton = 3,
        GIT_HP_Posion = 4,
        GIT_MP_Posion = 5,
        GIT_Enchant_Ston = 6,
        GIT_Enchant_Bless = 7,
        GIT_Wing_Piece = 8,
    }

    /// <summary>Equipment slots (nine, and wings).</summary>
    public enum EquipType : byte
    {
        ET_Sword = 1,
        ET_Helmet = 2,
        ET_Armor = 3,
        ET_Pants = 4,
        ET_Gloves = 5,
        ET_Shoes = 6,
        ET_Ring = 7,
        ET_Necklace = 8,
        ET_Cape = 9,
        ET_Wing = 10,
    }

    /// <summary>Hero classes.</summary>
    public enum ClassType : byte
    {
        CT_Common = 0,
        CT_Warrior = 1,
        CT_Gladiator = 2,
        CT_MagicKnight = 3,
    }

    /// <summary>Equipment grades.</summary>
    public enum EquipGradeType : byte
    {
        EGT_None = 0,
        EGT_Normal = 1,
        EGT_High = 2,
        EGT_Magic = 3,
        EGT_Legend = 4,
        EGT_Hero = 5,
        EGT_Ancient = 6,
        EGT_Mythology = 7,
    }

    /// <summary>Life state of a guardian.</summary>
    public enum GuardianState : byte
    {
        GS_None = 0,
        GS_Wait = 1,
        GS_Revival = 2,
        GS_Dead = 3,
    }

    /// <summary>Evolution stars of a guardian.</summary>
    public enum GuardianEvolve : byte
    {
        GE_0Star = 0,
        GE_1Star = 1,
        GE_2Star = 2,
        GE_3Star = 3,
        GE_4Star = 4,
    }

    /// <summary>Monster grades.</summary>
    public enum MonsterGrade : byte
    {
        MG_Normal = 0,
        MG_Named = 1,
        MG_Boss = 2,
        MG_Raid = 3,
    }

    /// <summary>Attack reach of a monster.</summary>
    public enum MonsterAttackType : byte
    {
        MAT_NearAttack = 0,
        MAT_FarAttack = 1,
        MAT_BothAttack = 2,
    }

    /// <summary>First-attack behaviour of a monster.</summary>
    public enum FirstAttackType : byte
    {
        FAT_None = 0,
        FAT_Attack = 1,
    }

    /// <summary>Hit reaction of a unit.</summary>
    public enum HitMotionType : byte
    {
        HMT_Normal = 0,
        HMT_ConditionInvalid = 1,
    }

    /// <summary>Skill kinds.</summary>
    public enum SkillType : byte
    {
        ST_Normal = 1,
        ST_Active = 2,
        ST_Passive = 3,
    }

    /// <summary>Skill mechanics.</summary>
    public enum SkillDetailType : byte
    {
        SDT_Attack = 0,
        SDT_Melee = 1,
        SDT_Buff = 2,
        SDT_Projectile = 3,
        SDT_WhirlWind = 4,
        SDT_Slash = 5,
        SDT_Magic = 6,
        SDT_MagicTimeAttack = 7,
    }

    /// <summary>Condition that enables a skill.</summary>
    public enum SkillActiveCondition : byte
    {
        SAC_None = 0,
        SAC_Upgrade_Unit = 1,
    }

    /// <summary>Values raised by a skill level.</summary>
    public enum SkillAbilityType : byte
    {
        SAT_AttackPower = 1,
        SAT_AttackAngle = 2,
        SAT_BuffPower = 3,
        SAT_BuffTime = 4,
        SAT_AttackRange = 5,
        SAT_MPUse = 6,
        SAT_CoolTime = 7,
        SAT_Passive = 8,
        SAT_Max = 9,
    }

    /// <summary>Near or far attack.</summary>
    public enum AttackDistanceType : byte
    {
        ADT_Near = 1,
        ADT_Far = 2,
    }

    /// <summary>Side an attack aims at.</summary>
    public enum AttackTargetType : byte
    {
        ATT_Enemy = 0,
        ATT_Ally = 1,
        ATT_Mine = 2,
    }

    /// <summary>One target or all.</summary>
    public enum AttackTargetRangeType : byte
    {
        ATRT_Target = 0,
        ATRT_All = 1,
    }

    /// <summary>Effect of a hit.</summary>
    public enum AttackDamageType : byte
    {
        ADT_NoHit = 0,
        ADT_Hit = 1,
        ADT_NockBack = 2,
    }

    /// <summary>Whether a projectile passes through.</summary>
    public enum ProjectilePassType : byte
    {
        PPT_None = 0,
        PPT_Pass = 1,
    }

    /// <summary>Whether a projectile follows its target.</summary>
    public enum ProjectileFollowType : byte
    {
        PFT_Follow = 0,
        PFT_None = 1,
    }

    /// <summary>Unit abilities; their order is the order of the ability values.</summary>
    public enum AbilityType : byte
    {
        AT_None = 0,
        AT_AtkPower = 1,
        AT_DefPower = 2,
        AT_HP = 3,
        AT_MP = 4,
        AT_AtkPower_P = 5,
        AT_DefPower_P = 6,
        AT_HP_P = 7,
        AT_MP_P = 8,
        AT_SkillAtkPower = 9,
        AT_MPUseAmountDown = 10,
        AT_MPRegenPerMinute = 11,
        AT_HPRegenPerMinute = 12,
        AT_CriDmgUp = 13,
        AT_CriRateUp = 14,
        AT_CriHitDown = 15,
        AT_DeadlHPRegen = 16,
        AT_NearDmgDown = 17,
        AT_FarDmgDown = 18,
        AT_BleedingResist = 19,
        AT_FreezingResist = 20,
        AT_StunResist = 21,
        AT_KnockBackResist = 22,
        AT_BackMoveResist = 23,
        AT_SilenceResist = 24,
        AT_SkillCoolTimeDown = 25,
        AT_AtkSpeedUp = 26,
        AT_MoveSpeedUp = 27,
        AT_SkillAtkDmgDown = 28,
        AT_GoldGainUp = 29,
        AT_UnicqMobDmgDown = 30,
        AT_Lucky = 31,
        AT_DoubleHitRate = 32,
    }

    /// <summary>Buff effects.</summary>
    public enum BuffType : byte
    {
        BT_None = 0,
        BT_Bleed = 1,
        BT_Freez = 2,
        BT_Stun = 3,
        BT_AtkPower_P = 4,
        BT_DefPower_P = 5,
        BT_AtkSpeed = 6,
        BT_MoveSpeed = 7,
        BT_Aggro = 8,
        BT_Spawn = 9,
        BT_CloneSelf = 10,
        BT_Counter = 11,
        BT_Shield = 12,
        BT_Silence = 13,
        BT_WideAttackRate = 14,
        BT_SkillCoolTimeDown = 15,
        BT_RecoveryFromKill = 16,
        BT_RecoveryHPPerSecond = 17,
        BT_RecoveryMPPerSecond = 18,
        BT_AutoGetItem = 19,
        BT_EXP = 20,
        BT_PosionUp = 21,
        BT_HPUp = 22,
        BT_CriDmgUp = 23,
        BT_CriRateUp = 24,
        BT_Lucky = 25,
        BT_BleedResist = 26,
        BT_FreezResist = 27,
        BT_StunResist = 28,
        BT_KnockBackResist = 29,
        BT_BackMoveResist = 30,
        BT_SilenceResist = 31,
        BT_RangeAttResist = 32,
        BT_NearAttResist = 33,
    }

    /// <summary>Side a buff applies to.</summary>
    public enum BuffTargetType : byte
    {
        BTT_Enemy = 1,
        BTT_Ally = 2,
        BTT_Mine = 3,
    }

    /// <summary>Buff or debuff.</summary>
    public enum BuffKind : int
    {
        BK_Buff = 1,
        BK_Debuff = 2,
    }

    /// <summary>Stage kinds.</summary>
    public enum StageType : byte
    {
        ST_Adventure = 1,
        ST_NamedHunter = 2,
        ST_BossHunter = 3,
        ST_GoblinHunter = 4,
        ST_NamedRank = 5,
        ST_BossRank = 6,
        ST_PVP = 7,
        ST_Daily = 8,
    }

    /// <summary>Stage ranks.</summary>
    public enum StageRank : byte
    {
        SR_1 = 1,
        SR_2 = 2,
        SR_3 = 3,
    }

    /// <summary>Boss kind.</summary>
    public enum BossType : byte
    {
        BT_None = 0,
        BT_Named = 1,
        BT_Boss = 2,
    }

    /// <summary>Days of the daily dungeon.</summary>
    public enum WeekType : byte
    {
        WT_Monday = 1,
        WT_Tuesday = 2,
        WT_Wednesday = 3,
        WT_Thursday = 4,
        WT_Friday = 5,
        WT_Weekend = 6,
    }

    /// <summary>Daily-dungeon difficulty.</summary>
    public enum DifficultType : byte
    {
        DT_None = 0,
        DT_VeryEasy = 1,
        DT_Easy = 2,
        DT_Normal = 3,
        DT_Hard = 4,
        DT_VeryHard = 5,
    }

    /// <summary>Kinds of equipment upgrade.</summary>
    public enum EquipUpgradeType : byte
    {
        EUT_Base = 1,
        EUT_Option = 2,
        EUT_Unique = 3,
    }

    /// <summary>Failure outcome.</summary>
    public enum FailType : byte
    {
        FT_None = 0,
        FT_Break = 1,
    }

    /// <summary>Quest and mission conditions.</summary>
    public enum QuestConditionType : byte
    {
        QCT_StageClear = 1,
        QCT_MonsterKill = 2,
        QCT_NamedStage = 3,
        QCT_BossStage = 4,
        QCT_GuardianSummon = 5,
        QCT_GuardianEvolution = 6,
        QCT_GuardianRevival = 7,
        QCT_HeroLevelUp = 8,
        QCT_HeroEvolution = 9,
        QCT_EquipMake = 10,
        QCT_EquipBreak = 11,
        QCT_EquipEnchant = 12,
        QCT_EquipGet = 13,
        QCT_ItemUse = 14,
        QCT_ItemBuy = 15,
        QCT_ItemGet = 16,
        QCT_ADS = 17,
    }

    /// <summary>Play modes.</summary>
    public enum StageModeType : byte
    {
        SMT_Adventure = 0,
        SMT_Named = 1,
        SMT_Boss = 2,
        SMT_NamedRank = 3,
        SMT_BossRank = 4,
        SMT_PVP = 5,
        SMT_Daily = 6,
    }

    /// <summary>Duel tiers.</summary>
    public enum TierGradeType : byte
    {
        TGT_Copper = 1,
        TGT_Iron = 2,
        TGT_Silver = 3,
        TGT_Gold = 4,
        TGT_Mithril = 5,
        TGT_Champion = 6,
    }

    /// <summary>Shop categories.</summary>
    public enum ShopCategoryType : byte
    {
        SCT_RoyalBox = 1,
        SCT_Package = 2,
        SCT_Dia = 3,
        SCT_Gold = 4,
        SCT_Expendable = 5,
        SCT_Hero = 6,
        SCT_ADS = 7,
        SCT_Event = 8,
    }

    /// <summary>Kinds of royal box.</summary>
    public enum RoyalBoxType : byte
    {
        RBT_Nont = 0,
        RBT_Weapon = 1,
        RBT_Armor = 2,
        RBT_Accessory = 3,
    }

    /// <summary>Royal box grades.</summary>
    public enum RoyalBoxGradeType : byte
    {
        RBGT_None = 0,
        RGBT_High = 1,
    }

    /// <summary>Shop labels.</summary>
    public enum ShopTagType : byte
    {
        STT_None = 0,
        STT_Hot = 1,
        STT_New = 2,
    }

    /// <summary>Period of a purchase limit.</summary>
    public enum ShopLimitedRefresh : byte
    {
        SLR_None = 0,
        SLR_Daily = 1,
        SLR_Weekly = 2,
        SLR_Monthly = 3,
    }

    /// <summary>Store market of a shop entry.</summary>
    public enum ShopMarketID : int
    {
        SMI_All = 0,
        SMI_Aos = 1,
        SMI_Ios = 2,
        SMI_OneStore = 3,
    }
}
