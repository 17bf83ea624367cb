/*
 * Describes one adventure stage by adding ranks, texts, counts, times and monster links to what
 * rtDataStage holds. The constructor binds the three links to the row, and Alloc returns the
 * finished object as a plain rtData. EncodeDecode runs the base part first and then this class's
 * own fields, with one sequence serving both directions.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A stage of the adventure.</summary>
[rtData(rtDataEnum.TABLE.AdventureStage)]
public sealed class rtDataAdventureStage : rtDataStage
{
    public CommDefine.StageRank m_eStageRank;
    public CommDefine.BossType m_eBossType;
    public string m_strDescripton1 = string.Empty;
    public string m_strDescripton2 = string.Empty;
    public int m_StageNumber;
    /// <summary>
    /// Null until a value is assigned or decoded, so code that reads a freshly allocated row must
    /// allow for that.
    /// </summary>
    public int[]? m_arrayMonsterSpawnCount;
    public int m_StageThema;
    public int m_LimitLevel;
    public int m_ClearMonsterCount;
    public int m_DropRewardCount;
    public int m_BossRewardCount;
    public int m_BossRegenTime;
    public int m_GoldRewardCount;
    public long m_ExpRewardCount;

    public readonly rtDataLinkList<rtDataMonster> linkMonsterList;
    public readonly rtDataLinkOne<rtDataMonster> linkBossMonster;
    public readonly rtDataLinkList<rtDataMonster> linkBossTroopMonsterList;

    public rtDataAdventureStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        // Each link receives this row and its own field name as a literal, so renaming a field
        // leaves the string as it was.
        linkMonsterList = new(this, "linkMonsterList");
        linkBossMonster = new(this, "linkBossMonster");
        linkBossTroopMonsterList = new(this, "linkBossTroopMonsterList");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataAdventureStage(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // The inherited fields lead the stream, so this call must stay first. Its return value is
        // dropped; success is judged once, from the coder's error state at the end.
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eStageRank);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eBossType);
        coder.EncodeDecode(eEncodeDecode, ref m_strDescripton1);
        coder.EncodeDecode(eEncodeDecode, ref m_strDescripton2);
        coder.EncodeDecode(eEncodeDecode, ref m_StageNumber);
        // The array sits between the stage number and the theme here, whereas rtDataDailyStage
        // codes its own after the clear count.
        coder.EncodeDecode(eEncodeDecode, ref m_arrayMonsterSpawnCount);
        coder.EncodeDecode(eEncodeDecode, ref m_StageThema);
        coder.EncodeDecode(eEncodeDecode, ref m_LimitLevel);
        coder.EncodeDecode(eEncodeDecode, ref m_ClearMonsterCount);
        coder.EncodeDecode(eEncodeDecode, ref m_DropRewardCount);
        coder.EncodeDecode(eEncodeDecode, ref m_BossRewardCount);
        coder.EncodeDecode(eEncodeDecode, ref m_BossRegenTime);
        coder.EncodeDecode(eEncodeDecode, ref m_GoldRewardCount);
        coder.EncodeDecode(eEncodeDecode, ref m_ExpRewardCount);
        return !coder.HasError();
    }
}
