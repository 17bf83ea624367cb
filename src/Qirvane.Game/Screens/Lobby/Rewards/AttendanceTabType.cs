namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>The two pages of the attendance screen.</summary>
public enum AttendanceTabType
{
    ATT_EventContinue = 0,
    ATT_Daily = 1,
}
