namespace Qirvane.Game.Online.Chat;

/// <summary>Login result (1003).</summary>
public sealed class PKTResLogin
{
    public short Result;
}
