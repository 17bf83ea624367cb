namespace Qirvane.Game.Online.Chat;

/// <summary>A room member's chat line (1027). UserID is the server's opaque name for the sender; only the nickname is shown.</summary>
public sealed class PKTNtfRoomChat
{
    public string? UserID;
    public string? UserNick;
    public string? ChatMessage;
}
