namespace Qirvane.Game.Online.Chat;

/// <summary>Room leave result (1022).</summary>
public sealed class PKTResRoomLeave
{
    public short Result;
}
