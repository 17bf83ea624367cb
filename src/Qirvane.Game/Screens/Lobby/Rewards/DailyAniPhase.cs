namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>Where the daily-mission ticker is in its cycle: parked out of view, or showing a mission.</summary>
public enum DailyAniPhase
{
    DAP_Hide = 0,
    DAP_Show = 1,
}
