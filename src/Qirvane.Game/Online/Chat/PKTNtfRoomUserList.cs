namespace Qirvane.Game.Online.Chat;

/// <summary>Who is in the room (1017).</summary>
public sealed class PKTNtfRoomUserList
{
    public List<string> UserIDList = [];
}
