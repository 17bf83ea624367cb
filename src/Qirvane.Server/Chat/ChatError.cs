namespace Qirvane.Server.Chat;

/// <summary>The "Result" codes of chat responses.</summary>
public enum ChatError : short
{
    None = 0,
    LoginInvalidAuthToken = 1001,
    LoginFullUserCount = 1007,
    RoomEnterInvalidUser = 1022,
    RoomEnterInvalidRoomNumber = 1024,
}
