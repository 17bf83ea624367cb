namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The daily dungeon's form of the live monster list; it behaves as the hunt's and makes the same rows.</summary>
public class UIDailyInGameMonsterList : UIPEInGameMonsterList
{
}
