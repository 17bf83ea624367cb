namespace Qirvane.Game.Online.Chat;

/// <summary>Someone left the room (1023).</summary>
public sealed class PKTNtfRoomLeaveUser
{
    public string? UserID;
}
