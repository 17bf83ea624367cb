using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;

namespace Qirvane.Game.Flow.Camera;

/// <summary>The boss's appearance shot: a short cut-scene that moves its camera about the boss's camera anchor.</summary>
public class CameraBossSpawn : Component
{
    public CutscenePlayer? m_PlayalbeDirector;
}
