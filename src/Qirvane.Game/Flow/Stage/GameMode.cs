using Qirvane.Engine.Core;
using Qirvane.Game.Combat;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The running stage's mode: what the tutorial and the in-stage interface ask of it.</summary>
public class GameMode : Component
{
    public UIGameMode? m_UIGameMode;

    public UIGameMode? GetUIGameMode => m_UIGameMode;

    public virtual InGamePhaseType CheckCurrentInGamePhase() => InGamePhaseType.IGPT_Ready;
}
