/*
 * Adds a battle time to the stage row.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>The duel stage.</summary>
[rtData(rtDataEnum.TABLE.PVPStage)]
public sealed class rtDataPvPStage : rtDataStage
{
    public int m_BattleTime;

    public rtDataPvPStage(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static new rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataPvPStage(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // The five rtDataStage fields are coded first, which makes m_BattleTime the sixth value;
        // moving this call would change the layout of the row.
        base.EncodeDecode(eEncodeDecode, coder);
        coder.EncodeDecode(eEncodeDecode, ref m_BattleTime);
        return !coder.HasError();
    }
}
