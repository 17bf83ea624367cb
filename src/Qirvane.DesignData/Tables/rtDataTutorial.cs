/*
 * Carries one tutorial step between memory and a coder: its order, conditions, process and
 * message. The row has no links, so everything it declares goes through EncodeDecode, and nothing
 * here acts on the values.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>One tutorial step; the tutorial engine interprets its fields.</summary>
[rtData(rtDataEnum.TABLE.Tutorial)]
public sealed class rtDataTutorial : rtData
{
    public int m_nOrder;
    public byte m_btCond_gamePhase;
    public byte m_btCond_stageType;
    public byte m_btCond_tutorialType;
    public int m_nCond_jobClass;
    public int m_nCondition_arg;
    public string m_strProcess = string.Empty;
    public int m_nProcess_arg;
    public byte m_btProcess_unlock;
    public float m_fProcess_delay;
    public string m_strException_message = string.Empty;

    public rtDataTutorial(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataTutorial(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // Fields are coded by position, so these calls must keep the same order and types as the
        // data being read.
        coder.EncodeDecode(eEncodeDecode, ref m_nOrder);
        coder.EncodeDecode(eEncodeDecode, ref m_btCond_gamePhase);
        coder.EncodeDecode(eEncodeDecode, ref m_btCond_stageType);
        coder.EncodeDecode(eEncodeDecode, ref m_btCond_tutorialType);
        coder.EncodeDecode(eEncodeDecode, ref m_nCond_jobClass);
        coder.EncodeDecode(eEncodeDecode, ref m_nCondition_arg);
        coder.EncodeDecode(eEncodeDecode, ref m_strProcess);
        coder.EncodeDecode(eEncodeDecode, ref m_nProcess_arg);
        coder.EncodeDecode(eEncodeDecode, ref m_btProcess_unlock);
        coder.EncodeDecode(eEncodeDecode, ref m_fProcess_delay);
        coder.EncodeDecode(eEncodeDecode, ref m_strException_message);
        // Errors are asked for once, after all eleven fields: if the first one fails without
        // throwing, the other ten calls still run and the failure shows only here.
        return !coder.HasError();
    }
}
