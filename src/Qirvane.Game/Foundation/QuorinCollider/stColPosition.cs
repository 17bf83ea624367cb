using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Game.Foundation.QuorinCollider;

/// <summary>A point given by a transform (often a bone) and an offset in that transform's rotation frame.</summary>
public struct stColPosition
{
    public Transform? m_tran;
    public Vector3 m_vOffset;

    public stColPosition(Transform? tran, Vector3 offset)
    {
        m_tran = tran;
        m_vOffset = offset;
    }

    /// <summary>The transform's position plus the rotated offset (scale does not apply); the origin with no transform.</summary>
    public readonly Vector3 WorldPoint => m_tran is null ? Vector3.Zero : m_tran.Position + m_tran.Rotation * m_vOffset;
}
