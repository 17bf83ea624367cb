namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>The two pages of the quest screen.</summary>
public enum Quest_Type
{
    QT_Daily = 0,
    QT_Mission = 1,
}
