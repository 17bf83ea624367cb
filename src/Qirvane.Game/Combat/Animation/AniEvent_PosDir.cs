/*
 * Gives an event a position offset and a direction, kept both as six floats and as two vectors.
 * JSON holds the floats; the vectors are built from them on reading.
 */
using Qirvane.Engine.Json;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Combat.Animation;

public class AniEvent_PosDir : AniEventInfo
{
    public float m_vOffsetPosX, m_vOffsetPosY, m_vOffsetPosZ, m_vOffsetDirX, m_vOffsetDirY, m_vOffsetDirZ;
    /// <summary>
    /// Filled only by DecodeKind. EncodeKind writes the separate floats, so a change made to this
    /// vector alone is not saved.
    /// </summary>
    public Vector3 m_vOffsetPos;
    public Vector3 m_vOffsetDir;

    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_PosDir;

    protected override void EncodeKind(JsonObject obj)
    {
        obj.Add("offsetPosX", m_vOffsetPosX);
        obj.Add("offsetPosY", m_vOffsetPosY);
        obj.Add("offsetPosZ", m_vOffsetPosZ);
        obj.Add("offsetDirX", m_vOffsetDirX);
        obj.Add("offsetDirY", m_vOffsetDirY);
        obj.Add("offsetDirZ", m_vOffsetDirZ);
    }

    protected override void DecodeKind()
    {
        GetJsonObjectValue("offsetPosX", ref m_vOffsetPosX);
        GetJsonObjectValue("offsetPosY", ref m_vOffsetPosY);
        GetJsonObjectValue("offsetPosZ", ref m_vOffsetPosZ);
        GetJsonObjectValue("offsetDirX", ref m_vOffsetDirX);
        GetJsonObjectValue("offsetDirY", ref m_vOffsetDirY);
        GetJsonObjectValue("offsetDirZ", ref m_vOffsetDirZ);
        // Comes after all six reads, so a float whose key is missing enters the vector with its
        // earlier value.
        m_vOffsetPos = new Vector3(m_vOffsetPosX, m_vOffsetPosY, m_vOffsetPosZ);
        m_vOffsetDir = new Vector3(m_vOffsetDirX, m_vOffsetDirY, m_vOffsetDirZ);
    }
}
