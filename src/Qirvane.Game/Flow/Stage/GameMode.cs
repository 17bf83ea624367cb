using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat;
using Qirvane.Game.Screens.Modes.Hub;

namespace Qirvane.Game.Flow.Stage;

/// <summary>The running stage's mode: what the tutorial and the in-stage interface ask of it.</summary>
public abstract partial class GameMode : Component
{
    public UIGameMode? m_UIGameMode;

    public UIGameMode? GetUIGameMode => m_UIGameMode;

    public abstract CommDefine.StageType GetStageType();

    public abstract void CreateUIGameMode();

    public InGamePhaseType CheckCurrentInGamePhase() => InGamePhaseType.IGPT_Ready;
}
