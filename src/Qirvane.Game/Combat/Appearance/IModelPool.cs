using Qirvane.Engine.Core;
using Qirvane.Game.Content;

namespace Qirvane.Game.Combat.Appearance;

/// <summary>The model pool as equipment appearance uses it: pooled instances, fresh copies, and giving back.</summary>
public interface IModelPool
{
    ResourcePool? AddResource(string? name);
    ResourcePool? CopyResource(string? name);
    void SubResource(SceneObject? obj);
}
