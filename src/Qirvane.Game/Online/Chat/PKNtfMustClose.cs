namespace Qirvane.Game.Online.Chat;

/// <summary>The server is about to close the connection (1005).</summary>
public sealed class PKNtfMustClose
{
    public short Result;
}
