namespace Qirvane.Game.Online.Chat;

/// <summary>Login request (1002): the access token decides who this is.</summary>
public sealed class PKTReqLogin
{
    public string? UserID;
    public string? UserNick;
    public string? AuthToken;
}
