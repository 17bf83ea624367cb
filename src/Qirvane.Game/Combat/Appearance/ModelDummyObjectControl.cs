/*
 * Finds an attachment point by its exact, case-sensitive name in array order, so the first of two
 * equal names wins and null means no match.
 */
using Qirvane.Engine.Core;

namespace Qirvane.Game.Combat.Appearance;

/// <summary>Lists a model's attachment points for equipment.</summary>
public sealed class ModelDummyObjectControl : Component
{
    public Transform[] m_tranDummyObject = [];

    public Transform? GetDummyObject(string strName)
    {
        foreach (var dummy in m_tranDummyObject)
            if (dummy.SceneObject.Name == strName) return dummy;
        return null;
    }
}
