using Qirvane.DesignData.Tables;

namespace Qirvane.DesignData.Engine;

/// <summary>
/// The table registry: every design row loaded from table containers, found by table and index, by group and index,
/// or as a whole table in file order; the tuning constants by key; and the texts of the current language.
/// </summary>
public partial class rtDataMethod
{
    /// <summary>Creates an empty row of one table's class.</summary>
    public delegate rtData? rtDataAlloc(rtDataEnum.TABLE eTable, int nIndex);

    private const string LanguageUnsetSuffix = " : must call SetLanguage(only client)";

    private readonly string m_strSignature = "relation template data signature";
    private bool m_isLoaded;
    private bool m_isTornDown;
    private readonly Dictionary<rtDataEnum.TABLE, rtDataAlloc> m_dicAlloc = [];
    private readonly Dictionary<rtDataEnum.TABLE, OrderedDictionary<int, rtData>> m_dicTable = [];
    private readonly Dictionary<rtDataEnum.GROUP, Dictionary<int, rtData>> m_dicGroup = [];
    private readonly Dictionary<long, rtData> m_dicProto = [];
    private Dictionary<string, string> m_dicLanguageCurrent = new(StringComparer.Ordinal);
    private rtDataEnum.TABLE m_eCurrentLanguage = rtDataEnum.TABLE.None;
    private readonly Dictionary<string, rtDataKeyValue> m_dicKeyValueStore = new(StringComparer.Ordinal);

    /// <summary>True once a template file has been loaded completely.</summary>
    public bool IsLoaded => m_isLoaded;

    /// <summary>
    /// Registers the allocator of every row class, then runs <see cref="InitPatch"/>. A registry that was torn down
    /// comes back empty and usable, so handing the current registry to its holder again does not leave it dead.
    /// </summary>
    public virtual void Init()
    {
        m_isTornDown = false;
        AddAlloc(rtDataEnum.TABLE.LanguageEnglish, rtDataLanguageEnglish.Alloc);
        AddAlloc(rtDataEnum.TABLE.LanguageKorean, rtDataLanguageKorean.Alloc);
        AddAlloc(rtDataEnum.TABLE.LanguageJapanese, rtDataLanguageJapanese.Alloc);
        AddAlloc(rtDataEnum.TABLE.LanguageChineseSim, rtDataLanguageChineseSim.Alloc);
        AddAlloc(rtDataEnum.TABLE.KeyValue, rtDataKeyValue.Alloc);

        AddAlloc(rtDataEnum.TABLE.Gacha, rtDataGacha.Alloc);
        AddAlloc(rtDataEnum.TABLE.Skill, rtDataSkill.Alloc);
        AddAlloc(rtDataEnum.TABLE.CharExpLevel, rtDataCharExpLevel.Alloc);
        AddAlloc(rtDataEnum.TABLE.Buff, rtDataBuff.Alloc);
        AddAlloc(rtDataEnum.TABLE.EquipSubAbility, rtDataEquipSubAbility.Alloc);
        AddAlloc(rtDataEnum.TABLE.EquipEnchant, rtDataEquipEnchant.Alloc);
        AddAlloc(rtDataEnum.TABLE.EquipEnchantAbility, rtDataEquipEnchantAbility.Alloc);
        AddAlloc(rtDataEnum.TABLE.EquipEnchantPay, rtDataEquipEnchantPay.Alloc);
        AddAlloc(rtDataEnum.TABLE.EquipBreakPay, rtDataEquipBreakPay.Alloc);
        AddAlloc(rtDataEnum.TABLE.UnitLimitAbilityValue, rtDataUnitLimitAbilityValue.Alloc);
        AddAlloc(rtDataEnum.TABLE.PlayerSkillLevel, rtDataPlayerSkillLevel.Alloc);
        AddAlloc(rtDataEnum.TABLE.GuardianEvolution, rtDataGuardianEvolution.Alloc);
        AddAlloc(rtDataEnum.TABLE.GuardianSkillLevel, rtDataGuardianSkillLevel.Alloc);
        AddAlloc(rtDataEnum.TABLE.GuardianRevivalWaitTime, rtDataGuardianRevivalWaitTime.Alloc);
        AddAlloc(rtDataEnum.TABLE.SkillLevel, rtDataSkillLevel.Alloc);
        AddAlloc(rtDataEnum.TABLE.Quest, rtDataQuest.Alloc);
        AddAlloc(rtDataEnum.TABLE.Mission, rtDataMission.Alloc);
        AddAlloc(rtDataEnum.TABLE.DailyMission, rtDataDailyMission.Alloc);
        AddAlloc(rtDataEnum.TABLE.MissionList, rtDataMissionList.Alloc);
        AddAlloc(rtDataEnum.TABLE.DailyMissionAccumulateReward, rtDataDailyMissionAccumulateReward.Alloc);
        AddAlloc(rtDataEnum.TABLE.StageMode, rtDataStageMode.Alloc);
        AddAlloc(rtDataEnum.TABLE.Attendance, rtDataAttendance.Alloc);
        AddAlloc(rtDataEnum.TABLE.AttendanceNewUserEvent, rtDataAttendanceNewUserEvent.Alloc);
        AddAlloc(rtDataEnum.TABLE.UpgradeMission, rtDataUpgradeMission.Alloc);
        AddAlloc(rtDataEnum.TABLE.Tier, rtDataTier.Alloc);
        AddAlloc(rtDataEnum.TABLE.PVPReward, rtDataPVPReward.Alloc);
        AddAlloc(rtDataEnum.TABLE.PVPBuff, rtDataPVPBuff.Alloc);
        AddAlloc(rtDataEnum.TABLE.EquipEnchantWingPay, rtDataEquipEnchantWingPay.Alloc);
        AddAlloc(rtDataEnum.TABLE.Tutorial, rtDataTutorial.Alloc);
        AddAlloc(rtDataEnum.TABLE.TutorialSubStep, rtDataTutorialSubStep.Alloc);
        AddAlloc(rtDataEnum.TABLE.Attribution, rtDataAttribution.Alloc);
        AddAlloc(rtDataEnum.TABLE.AdsDiamondReward, rtDataAdsDiamondReward.Alloc);
        AddAlloc(rtDataEnum.TABLE.AdsShopReward, rtDataAdsShopReward.Alloc);
        AddAlloc(rtDataEnum.TABLE.PlayerSkillpassiveLevel, rtDataPlayerSkillPassiveLevel.Alloc);

        AddAlloc(rtDataEnum.TABLE.Unit, rtDataUnit.Alloc);
        AddAlloc(rtDataEnum.TABLE.Player, rtDataPlayer.Alloc);
        AddAlloc(rtDataEnum.TABLE.Guardian, rtDataGuardian.Alloc);
        AddAlloc(rtDataEnum.TABLE.Monster, rtDataMonster.Alloc);

        AddAlloc(rtDataEnum.TABLE.Item, rtDataItem.Alloc);
        AddAlloc(rtDataEnum.TABLE.Currency, rtDataCurrency.Alloc);
        AddAlloc(rtDataEnum.TABLE.Character, rtDataCharacter.Alloc);
        AddAlloc(rtDataEnum.TABLE.GameItem, rtDataGameItem.Alloc);
        AddAlloc(rtDataEnum.TABLE.GuardianItem, rtDataGuardianItem.Alloc);
        AddAlloc(rtDataEnum.TABLE.Equip, rtDataEquip.Alloc);
        AddAlloc(rtDataEnum.TABLE.RandomboxItem, rtDataRandomBoxItem.Alloc);
        AddAlloc(rtDataEnum.TABLE.PackageItem, rtDataPackageItem.Alloc);
        AddAlloc(rtDataEnum.TABLE.BuffItem, rtDataBuffItem.Alloc);

        AddAlloc(rtDataEnum.TABLE.Stage, rtDataStage.Alloc);
        AddAlloc(rtDataEnum.TABLE.AdventureStage, rtDataAdventureStage.Alloc);
        AddAlloc(rtDataEnum.TABLE.NamedStage, rtDataNamedStage.Alloc);
        AddAlloc(rtDataEnum.TABLE.BossStage, rtDataBossStage.Alloc);
        AddAlloc(rtDataEnum.TABLE.NamedRankStage, rtDataNamedRankStage.Alloc);
        AddAlloc(rtDataEnum.TABLE.BossRankStage, rtDataBossRankStage.Alloc);
        AddAlloc(rtDataEnum.TABLE.PVPStage, rtDataPvPStage.Alloc);
        AddAlloc(rtDataEnum.TABLE.DailyStage, rtDataDailyStage.Alloc);

        InitPatch();
    }

    /// <summary>A hook run at the end of <see cref="Init"/> for registries that add tables of their own.</summary>
    public virtual bool InitPatch() => true;

    /// <summary>Registers the allocator of a table; a second registration of the same id is ignored.</summary>
    public void AddAlloc(rtDataEnum.TABLE eTable, rtDataAlloc alloc) => m_dicAlloc.TryAdd(eTable, alloc);

    /// <summary>The tables that have an allocator, in registration order.</summary>
    public IReadOnlyCollection<rtDataEnum.TABLE> GetAllocTables() => m_dicAlloc.Keys;

    /// <summary>A new row of the table's class that the registry does not keep; null for a table without a class.</summary>
    public rtData? NewRow(rtDataEnum.TABLE eTable, int nIndex) =>
        m_dicAlloc.TryGetValue(eTable, out var alloc) ? alloc(eTable, nIndex) : null;

    /// <summary>Tears the registry down; it finds nothing and loads nothing afterwards.</summary>
    public virtual bool UnInit()
    {
        m_dicAlloc.Clear();
        foreach (var table in m_dicTable.Values) table.Clear();
        m_dicTable.Clear();
        m_dicGroup.Clear();
        m_dicProto.Clear();
        m_eCurrentLanguage = rtDataEnum.TABLE.None;
        m_dicLanguageCurrent = new Dictionary<string, string>(StringComparer.Ordinal);
        m_dicKeyValueStore.Clear();
        m_isLoaded = false;
        m_isTornDown = true;
        return true;
    }

    /// <summary>Creates a row of <paramref name="eTable"/> and enters it; the code tells why nothing was created.</summary>
    public rtData? Alloc(rtDataEnum.TABLE eTable, int nIndex, out rtDataEnum.Error error)
    {
        error = rtDataEnum.Error.Success;
        if (!m_dicAlloc.TryGetValue(eTable, out var alloc))
        {
            error = rtDataEnum.Error.TableNotFound;
            return null;
        }
        if (!m_dicTable.TryGetValue(eTable, out var table))
            m_dicTable[eTable] = table = [];

        var group = rtDataEnum.GroupOf(eTable);
        Dictionary<int, rtData>? groupRows = null;
        if (group != rtDataEnum.GROUP.None)
        {
            if (!m_dicGroup.TryGetValue(group, out groupRows))
                m_dicGroup[group] = groupRows = [];
            if (groupRows.ContainsKey(nIndex))
            {
                error = rtDataEnum.Error.DuplicatedIndex;
                return null;
            }
        }

        if (alloc(eTable, nIndex) is not { } row)
        {
            error = rtDataEnum.Error.AllocateDataFailed;
            return null;
        }

        // A repeated index of an ungrouped table replaces the row in the table's order, while lookups by key keep the first.
        table[nIndex] = row;
        if (groupRows is not null)
        {
            groupRows[nIndex] = row;
            m_dicProto.TryAdd(Macro.MakeLong((byte)group, nIndex), row);
        }
        m_dicProto.TryAdd(Macro.MakeLong((int)eTable, nIndex), row);
        return row;
    }

    public rtData? GetData(rtDataEnum.TABLE eTable, int nIndex) =>
        m_dicProto.GetValueOrDefault(Macro.MakeLong((int)eTable, nIndex));

    /// <summary>The row with that index in any table of the group.</summary>
    public rtData? GetData(rtDataEnum.GROUP eGroup, int nIndex) =>
        eGroup == rtDataEnum.GROUP.None ? null : m_dicProto.GetValueOrDefault(Macro.MakeLong((byte)eGroup, nIndex));

    /// <summary>The rows of one table in file order, or null when no row of it was loaded. Callers only read it.</summary>
    public IReadOnlyDictionary<int, rtData>? GetTable(rtDataEnum.TABLE eTable) => m_dicTable.GetValueOrDefault(eTable);

    /// <summary>The tuning constant of a key, or null.</summary>
    public rtDataKeyValue? GetKeyValue(string key) => m_dicKeyValueStore.GetValueOrDefault(key);

    public rtDataEnum.TABLE GetCurrentLanguage() => m_eCurrentLanguage;

    /// <summary>The text of a key in the current language; the key itself when the language lacks it.</summary>
    public string GetLanguageByKey(string key)
    {
        if (m_eCurrentLanguage == rtDataEnum.TABLE.None)
            return key + LanguageUnsetSuffix;
        return m_dicLanguageCurrent.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>Builds the map of tuning constants from the <c>KeyValue</c> table, when one is loaded.</summary>
    public bool PreProcessData(bool isLanguage)
    {
        if (isLanguage || !m_dicTable.TryGetValue(rtDataEnum.TABLE.KeyValue, out var rows))
            return true;
        m_dicKeyValueStore.Clear();
        foreach (var row in rows.Values)
        {
            if (row is not rtDataKeyValue keyValue)
                continue;
            if (!m_dicKeyValueStore.TryAdd(keyValue.m_strKey, keyValue))
                throw new TableLoadException($"PreProcessData, duplicated key({keyValue.m_strKey})");
        }
        return true;
    }

    /// <summary>
    /// Makes a loaded language table the current language and consumes it. The new texts replace the current ones
    /// only once the whole table has been taken, so a failed switch leaves the current language showing.
    /// </summary>
    public bool SetLanguage(rtDataEnum.TABLE language)
    {
        if (language == m_eCurrentLanguage)
            return true;
        string key = string.Empty, value = string.Empty;
        TableLoadException Fail(string message) => new($"message : {message}, Key : {key}, Value : {value}");

        if ((int)language < (int)rtDataEnum.TABLE.LanguageBegin)
            throw Fail("입력한 테이블이 언어가 아닙니다.");
        if (!m_dicTable.TryGetValue(language, out var rows))
            throw Fail("해당 언어파일을 먼저 로딩하세요");

        var texts = new Dictionary<string, string>(rows.Count, StringComparer.Ordinal);
        foreach (var row in rows.Values)
        {
            if (row is not rtDataLanguage text)
                throw Fail($"table({rtDataEnum.TableName(language)}) holds no language rows");
            key = text.m_strKey;
            value = text.m_strValue;
            if (!texts.TryAdd(key, value))
                throw Fail($"duplicated key({key})");
        }
        m_dicTable.Remove(language);
        m_dicLanguageCurrent = texts;
        m_eCurrentLanguage = language;
        return true;
    }
}
