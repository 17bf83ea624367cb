namespace Qirvane.Game.Online.Chat;

/// <summary>Room leave request (1021): no fields. The game never sends it.</summary>
public sealed class PKTReqRoomLeave
{
}
