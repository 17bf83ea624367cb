namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The daily dungeon's form of a live monster row; it behaves as the hunt's.</summary>
public class UIDailyInGameMonsterListItem : UIPEInGameMonsterListItem
{
}
