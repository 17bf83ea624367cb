namespace Qirvane.Game.Online.Chat;

/// <summary>An item alarm to the room (1028).</summary>
public sealed class PKTReqRoomItemAlarm
{
    public byte MessageType;
    public byte Job;
    public byte ItemGrade;
    public int ItemLevel;
    public int ItemIndex;
}
