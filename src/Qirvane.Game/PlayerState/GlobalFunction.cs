using System.Text;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.PlayerState;

/// <summary>
/// Process-wide game rules: the unique id counter, the probability tests, the hero and guardian level formulas, the
/// summed ability caps and the look-ups over the stage tables.
/// </summary>
public static class GlobalFunction
{
    static int gCUID = 100;
    public static readonly StringBuilder strLocal = new(1024);
    public static bool g_bToolMode;
    public static bool g_bInitGlobalInfo;
    public static AbilityInfo g_LimitAbilityInfo;
    static string s_clipboard = "";

    /// <summary>A new unique id for a unit or a currency record: 101, 102, … for the life of the process.</summary>
    public static int GetCreateCUID() => Interlocked.Increment(ref gCUID);

    /// <summary>The system clipboard, which the host plugs into the device services; a plain text before a world runs.</summary>
    public static string Clipboard
    {
        get => World.HasCurrent ? DeviceServices.Current.Clipboard : s_clipboard;
        set
        {
            if (World.HasCurrent) DeviceServices.Current.Clipboard = value;
            else s_clipboard = value;
        }
    }

    public static void InitGlobalInfo()
    {
        if (g_bInitGlobalInfo) return;
        InitLimitAbilityInfo();
        g_bInitGlobalInfo = true;
    }

    /// <summary>Sums every row of the unit-limit table into the caps, rows of one type adding up.</summary>
    public static void InitLimitAbilityInfo()
    {
        g_LimitAbilityInfo.Init();
        foreach (var row in Rows(rtDataEnum.TABLE.UnitLimitAbilityValue))
            if (row is rtDataUnitLimitAbilityValue limit)
                g_LimitAbilityInfo.AddAbilityInfo(limit.m_eAbilityType, limit.m_AbilityValueLimit);
    }

    /// <summary>True when a uniform draw from [0, 100] is at most rate × 100.</summary>
    public static bool CheckProb(float fRate) => CheckProb(fRate, Draw());

    public static bool CheckProb(float fRate, float fDraw) => fDraw <= fRate * 100f;

    /// <summary>True when the effect is not resisted; a resistance of 1 or more always resists and draws nothing.</summary>
    public static bool CheckResist(float fResist) => 1f - fResist > 0f && CheckResist(fResist, Draw());

    public static bool CheckResist(float fResist, float fDraw)
    {
        var p = 1f - fResist;
        return p > 0f && fDraw <= p * 100f;
    }

    static float Draw() => RandomSource.Shared.Range(0f, 100f);

    public static float CalPlayerLevelAbilityValue(rtDataPlayer data, int nLevel, CommDefine.AbilityType eType) => eType switch
    {
        CommDefine.AbilityType.AT_AtkPower => data.m_LevelUpAttackRate * (nLevel * data.m_AttackValue),
        CommDefine.AbilityType.AT_DefPower => data.m_LevelUpDefenceRate * (nLevel * data.m_DefenceValue),
        CommDefine.AbilityType.AT_HP => data.m_LevelUpHpRate * (nLevel * data.m_HPValue),
        CommDefine.AbilityType.AT_MP => data.m_LevelUpMpRate * (nLevel * data.m_MPValue),
        _ => 0f,
    };

    public static float CalPlayerLevelUpAbilityCost(rtDataPlayer data, int nLevel, CommDefine.AbilityType eType) => eType switch
    {
        CommDefine.AbilityType.AT_AtkPower or CommDefine.AbilityType.AT_DefPower => data.m_ADLevelUpStartCost * nLevel * data.m_ADLevelUpCostRate,
        CommDefine.AbilityType.AT_HP or CommDefine.AbilityType.AT_MP => data.m_HMLevelUpStartCost * nLevel * data.m_HMLevelUpCostRate,
        _ => 0f,
    };

    public static float CalGuardianLevelAbilityValue(rtDataGuardian data, float fBaseValue, int nLevel, CommDefine.AbilityType eType) => eType switch
    {
        CommDefine.AbilityType.AT_AtkPower => nLevel * fBaseValue * data.m_LevelUpAttackRate,
        CommDefine.AbilityType.AT_DefPower => nLevel * fBaseValue * data.m_LevelUpDefenceRate,
        CommDefine.AbilityType.AT_HP => nLevel * fBaseValue * data.m_LevelUpHpRate,
        _ => 0f,
    };

    public static float CalGuardianLevelUpCost(rtDataGuardian data, int nLevel) => data.m_LevelUpStartCost * nLevel * data.m_LevelUpCostRate;

    public static bool IsEnemyUnit(UnitType eMine, UnitType eOther)
    {
        if (eMine == eOther && eMine is UnitType.UT_Player or UnitType.UT_Monster) return false;
        return eOther != UnitType.UT_Guardian;
    }

    public static bool IsAllyUnit(UnitType eMine, UnitType eOther) => eMine switch
    {
        UnitType.UT_Monster => eOther == UnitType.UT_Monster,
        UnitType.UT_Player => eOther is UnitType.UT_Player or UnitType.UT_Guardian,
        _ => false,
    };

    public static rtDataStageMode? GetStageMode(CommDefine.StageModeType eType)
    {
        foreach (var row in Rows(rtDataEnum.TABLE.StageMode))
            if (row is rtDataStageMode mode && mode.m_eStageModeType == eType) return mode;
        return null;
    }

    public static rtDataAdventureStage? GetAdventureStageDataByCount(int nCount)
    {
        var position = 0;
        foreach (var row in Rows(rtDataEnum.TABLE.AdventureStage))
            if (++position == nCount) return row as rtDataAdventureStage;
        return null;
    }

    public static int GetAdventureStageNumber(rtDataAdventureStage data)
    {
        foreach (var row in Rows(rtDataEnum.TABLE.AdventureStage))
            if (row.Index == data.Index && row is rtDataAdventureStage stage) return stage.m_StageNumber;
        return 0;
    }

    /// <summary>The 1-based position of the row in table order; the row count + 1 when it is not in the table.</summary>
    public static int GetAdventrueStageCount(rtDataAdventureStage data)
    {
        var position = 0;
        foreach (var row in Rows(rtDataEnum.TABLE.AdventureStage))
        {
            position++;
            if (row.Index == data.Index) return position;
        }
        return position + 1;
    }

    public static rtDataAdventureStage? GetFirstAdventureStageDataByRank(CommDefine.StageRank eRank)
    {
        foreach (var row in Rows(rtDataEnum.TABLE.AdventureStage))
            if (row is rtDataAdventureStage stage && stage.m_eStageRank == eRank) return stage;
        return null;
    }

    public static rtDataAdventureStage? GetAdventureStageDataByNumberAndRank(int nNumber, CommDefine.StageRank eRank)
    {
        foreach (var row in Rows(rtDataEnum.TABLE.AdventureStage))
            if (row is rtDataAdventureStage stage && stage.m_StageNumber == nNumber && stage.m_eStageRank == eRank) return stage;
        return null;
    }

    public static int GetAdventureStageDataFullCount() => theManagerData.Method?.GetTable(rtDataEnum.TABLE.AdventureStage)?.Count ?? 0;

    /// <summary>
    /// Re-binds every material under the object to the shader of its own name. Materials name their shader and the
    /// renderer resolves names when it draws, so assigning the name again is the whole re-binding here.
    /// </summary>
    public static void ResetShader(SceneObject? target)
    {
        if (target is null) return;
        var renderers = new List<MeshRenderer>();
        target.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            foreach (var material in renderer.Materials)
            {
                var shader = material.Shader;
                material.Shader = shader;
            }
        }
    }

    public static void ResetShader(Transform? target) => ResetShader(target?.SceneObject);

    /// <summary>The rows of one table in registry order; empty when the table or the registry is missing.</summary>
    internal static IEnumerable<rtData> Rows(rtDataEnum.TABLE eTable) =>
        theManagerData.Method?.GetTable(eTable)?.Values ?? [];
}
