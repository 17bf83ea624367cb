namespace Qirvane.Game.Online.Chat;

/// <summary>A room member's item alarm (1029).</summary>
public sealed class PKTNtfRoomItemAlarm
{
    public string? UserID;
    public string? UserNick;
    public byte MessageType;
    public byte Job;
    public byte ItemGrade;
    public int ItemLevel;
    public int ItemIndex;
}
