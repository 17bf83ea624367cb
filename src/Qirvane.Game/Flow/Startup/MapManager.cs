using Qirvane.Engine.Core;

namespace Qirvane.Game.Flow.Startup;

/// <summary>The one manager of a map scene: it names the parents whose capsule-shaped children turn see-through.</summary>
public class MapManager : Component
{
    public Transform[] m_TransTransparentObjectParent = [];
}
