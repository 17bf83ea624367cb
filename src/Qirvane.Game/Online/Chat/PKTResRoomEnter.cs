namespace Qirvane.Game.Online.Chat;

/// <summary>Room entry result (1016).</summary>
public sealed class PKTResRoomEnter
{
    public short Result;
}
