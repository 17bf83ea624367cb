using Qirvane.Engine.Core;

namespace Qirvane.Game.Flow.Startup;

/// <summary>Marks its object to outlive every later scene load, from its first frame on.</summary>
public sealed class DonDestoryObject : Component
{
    protected override void OnFirstFrame() => SceneObject.SurviveLoads();
}
