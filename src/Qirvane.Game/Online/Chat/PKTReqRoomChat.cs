namespace Qirvane.Game.Online.Chat;

/// <summary>A chat line to the room (1026).</summary>
public sealed class PKTReqRoomChat
{
    public string? ChatMessage;
}
