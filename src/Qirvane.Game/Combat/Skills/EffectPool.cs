/*
 * Records an effect's name and position and whether it still plays; Stop only lowers the flag, and
 * EffectManager takes the handle off its list.
 */
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Combat.Skills;

/// <summary>The handle of one shown effect.</summary>
public sealed class EffectPool
{
    public EffectPool(string strName, Vector3 vPosition)
    {
        m_strName = strName;
        m_vPosition = vPosition;
    }

    public readonly string m_strName;
    public Vector3 m_vPosition;
    public bool m_bPlaying = true;

    public void Stop() => m_bPlaying = false;
}
