namespace Qirvane.DesignData.Engine;

/// <summary>The registry's own enumerations: table ids, table groups and result codes.</summary>
public static class rtDataEnum
{
    /// <summary>
    /// Table ids. An id of 65536 or more carries its group in bits 16 to 23; <see cref="None"/>,
    /// <see cref="LanguageBegin"/>, <see cref="LanguageMax"/> and <see cref="ContentsBegin"/> only mark ranges.
    /// </summary>
    public enum TABLE
    {
        None = 0,

        LanguageBegin = 20,
        LanguageEnglish = 21,
        LanguageKorean = 22,
        LanguageJapanese = 23,
        LanguageChineseSim = 24,
        LanguageMax = 25,

        StringFilter = 98,
        KeyValue = 99,

        ContentsBegin = 100,
        Gacha = 101,
        Skill = 102,
        CharExpLevel = 103,
        Buff = 104,
        EquipSubAbility = 105,
        EquipEnchant = 106,
        EquipEnchantAbility = 107,
        EquipEnchantPay = 108,
        EquipBreakPay = 109,
        UnitLimitAbilityValue = 110,
        PlayerSkillLevel = 111,
        GuardianEvolution = 112,
        GuardianSkillLevel = 113,
        GuardianRevivalWaitTime = 114,
        SkillLevel = 115,
        Quest = 116,
        Mission = 117,
        DailyMission = 118,
        MissionList = 119,
        DailyMissionAccumulateReward = 120,
        StageMode = 121,
        Attendance = 122,
        AttendanceNewUserEvent = 123,
        UpgradeMission = 124,
        Tier = 125,
        PVPReward = 126,
        PVPBuff = 127,
        EquipEnchantWingPay = 128,
        Tutorial = 129,
        TutorialSubStep = 130,
        Attribution = 131,
        AdsDiamondReward = 132,
        AdsShopReward = 133,
        PlayerSkillpassiveLevel = 134,

        Unit = 0x10000,
        Player = 0x10001,
        Guardian = 0x10002,
        Monster = 0x10003,

        Item = 0x20000,
        Currency = 0x20001,
        Character = 0x20002,
        GameItem = 0x20003,
        Pet = 0x20004,
        GuardianItem = 0x20005,
        Equip = 0x20006,
        RandomboxItem = 0x20007,
        PackageItem = 0x20008,
        BuffItem = 0x20009,

        Stage = 0x40000,
        AdventureStage = 0x40001,
        NamedStage = 0x40002,
        BossStage = 0x40003,
        NamedRankStage = 0x40004,
        BossRankStage = 0x40005,
        GoblinStage = 0x40006,
        PVPStage = 0x40007,
        DailyStage = 0x40008,
    }

    /// <summary>Groups of tables whose rows share one index space. <see cref="Skill"/> has no table.</summary>
    public enum GROUP : byte
    {
        None = 0,
        Unit = 1,
        Item = 2,
        Skill = 3,
        Stage = 4,
    }

    /// <summary>Result codes of allocation and link operations.</summary>
    public enum Error : byte
    {
        Success = 0,
        LinkNameNotFound = 1,
        InputDataIsNull = 2,
        TableNotFound = 3,
        DuplicatedIndex = 4,
        AllocateDataFailed = 5,
        LinkOneIsOnlyOneLink = 6,
        LinkDictionaryDuplicatedIndex = 7,
        DuplicateFilterKey = 8,
    }

    /// <summary>The group a table belongs to (bits 16 to 23 of its id); <see cref="GROUP.None"/> for ungrouped tables.</summary>
    public static GROUP GroupOf(TABLE eTable) => (GROUP)(byte)Macro.HIWORD((int)eTable);

    /// <summary>A table id as its member name, or as its decimal number when no member has it.</summary>
    public static string TableName(TABLE eTable) =>
        Enum.IsDefined(eTable) ? eTable.ToString() : ((int)eTable).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
