/*
 * Describes one daily dungeon, keyed by day and difficulty, on top of what rtDataStage holds. The
 * constructor binds the monster list to the row. EncodeDecode handles the stage part first, then
 * the counts, rewards, power range and battle time in a fixed order.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A daily dungeon of one day and difficulty.</summary>
[rtData(rtDataEnum.TABLE.DailyStage)]
public sealed class rtDataDailyStage : rtDataStage
{
    public CommDefine.WeekType m_eDayType;
    public CommDefine.DifficultType m_eDifficultType;
    public string m_strDescripton1 = string.Empty;
    public int m_StageNumber;
    public int m_ClearMonsterCount;
    /// <summary>
    /// Null until assigned or decoded.
    /// </summary>
    public int[]? m_arrayMonsterSpawnCount;
    public int m_DropRewardCount;
    public int m_GoldRewardCount;
    /// <summary>
    /// A plain number rather than an rtDataLinkOne, so the row offers no link object for the clear
    /// reward.
    /// </summary>
    public int m_ClearRewardItem;
    public int m_ClearRewardCount;
    public int m_ClearPowerMin;
    public int m_ClearPowerMax;
    public int m_BattleTime;

    public readonly rtDataLinkList<rtDataMonster> linkMonsterList;

    public rtDataDailyStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
        linkMonsterList = new(this, "linkMonsterList");
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataDailyStage(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // Must stay ahead of this class's fields, because the stage part opens the stream.
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eDayType);
        coder.EncodeDecodeEnum(eEncodeDecode, ref m_eDifficultType);
        coder.EncodeDecode(eEncodeDecode, ref m_strDescripton1);
        coder.EncodeDecode(eEncodeDecode, ref m_StageNumber);
        coder.EncodeDecode(eEncodeDecode, ref m_ClearMonsterCount);
        coder.EncodeDecode(eEncodeDecode, ref m_arrayMonsterSpawnCount);
        coder.EncodeDecode(eEncodeDecode, ref m_DropRewardCount);
        coder.EncodeDecode(eEncodeDecode, ref m_GoldRewardCount);
        coder.EncodeDecode(eEncodeDecode, ref m_ClearRewardItem);
        coder.EncodeDecode(eEncodeDecode, ref m_ClearRewardCount);
        // Minimum precedes maximum. Both are int, and nothing here checks that the first is the
        // smaller.
        coder.EncodeDecode(eEncodeDecode, ref m_ClearPowerMin);
        coder.EncodeDecode(eEncodeDecode, ref m_ClearPowerMax);
        coder.EncodeDecode(eEncodeDecode, ref m_BattleTime);
        return !coder.HasError();
    }
}
