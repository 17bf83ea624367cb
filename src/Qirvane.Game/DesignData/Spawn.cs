/*
 * Carries one spawn point between its JSON object and plain fields, with position and direction
 * flattened to one number per axis. SpawnGroup decodes each array element into a fresh instance,
 * so a member absent from the file stays zero.
 */
using Qirvane.Engine.Json;
using Qirvane.Engine.Maths;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.DesignData;

/// <summary>One spawn point of a level layout: which monster of the stage's list, where, facing where.</summary>
public sealed class Spawn : SerializerJson
{
    /// <summary>
    /// Counts from 0 into the stage's monster list: a highest number of 4 among the wave spawns
    /// means the level calls up 5 kinds.
    /// </summary>
    public int m_nIndex;
    public int m_nUnitIndex;
    public Vector3 m_vPos;
    /// <summary>
    /// LevelRules reports a direction whose X and Z are both near zero; Y does not count.
    /// </summary>
    public Vector3 m_vDir;
    public float m_fScale;

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("index", m_nIndex);
        m_JsonObject.Add("unitIndex", m_nUnitIndex);
        m_JsonObject.Add("posX", m_vPos.X);
        m_JsonObject.Add("posY", m_vPos.Y);
        m_JsonObject.Add("posZ", m_vPos.Z);
        m_JsonObject.Add("dirX", m_vDir.X);
        m_JsonObject.Add("dirY", m_vDir.Y);
        m_JsonObject.Add("dirZ", m_vDir.Z);
        m_JsonObject.Add("scale", m_fScale);
        return m_JsonObject;
    }

    public override void JsonDecode()
    {
        GetJsonObjectValue("index", ref m_nIndex);
        GetJsonObjectValue("unitIndex", ref m_nUnitIndex);
        GetJsonObjectValue("posX", ref m_vPos.X);
        GetJsonObjectValue("posY", ref m_vPos.Y);
        GetJsonObjectValue("posZ", ref m_vPos.Z);
        GetJsonObjectValue("dirX", ref m_vDir.X);
        GetJsonObjectValue("dirY", ref m_vDir.Y);
        GetJsonObjectValue("dirZ", ref m_vDir.Z);
        GetJsonObjectValue("scale", ref m_fScale);
    }
}
