namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The daily dungeon's step: the hunt's step item, shown as the final one.</summary>
public class UIDailyInGameStepInfoListItem : UIPEInGameStepInfoListItem
{
}
