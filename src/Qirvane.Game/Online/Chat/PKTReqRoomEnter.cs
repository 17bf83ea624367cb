namespace Qirvane.Game.Online.Chat;

/// <summary>Room entry request (1015).</summary>
public sealed class PKTReqRoomEnter
{
    public int RoomNumber;
}
