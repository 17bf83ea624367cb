using Qirvane.DesignData.Tables;

namespace Qirvane.Game.Screens.Modes.Select;

/// <summary>A stage of the board: its 1-based position in the adventure table (the server's stage count) and its row.</summary>
public readonly record struct stAdventureStageInfo(int nStageCount, rtDataAdventureStage dataAdventureStage);
