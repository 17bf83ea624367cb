namespace Qirvane.Game.Online.Chat;

/// <summary>Someone entered the room (1018).</summary>
public sealed class PKTNtfRoomNewUser
{
    public string? UserID;
}
