/*
 * Carries one tutorial sub-step between memory and a coder, tied to its step by a plain integer,
 * not a link object.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tables;

/// <summary>A sub-step of a tutorial step, run by a handler the tutorial screen registers.</summary>
[rtData(rtDataEnum.TABLE.TutorialSubStep)]
public sealed class rtDataTutorialSubStep : rtData
{
    /// <summary>
    /// Nothing in this class checks that a step with this index exists.
    /// </summary>
    public int m_nTutorialIndex;
    public string m_strComment = string.Empty;
    public string m_strSubMethod = string.Empty;

    public rtDataTutorialSubStep(rtDataEnum.TABLE eTable, int nIndex) : base(eTable, nIndex)
    {
    }

    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataTutorialSubStep(eTable, nIndex);

    public override bool EncodeDecode(ENCODEDECODE eEncodeDecode, rtDataEncodeDecode coder)
    {
        // Both directions share this order, so reordering the calls changes the row's layout.
        coder.EncodeDecode(eEncodeDecode, ref m_nTutorialIndex);
        coder.EncodeDecode(eEncodeDecode, ref m_strComment);
        coder.EncodeDecode(eEncodeDecode, ref m_strSubMethod);
        return !coder.HasError();
    }
}
