namespace Qirvane.Engine.Platform;

/// <summary>The answers the publisher's services send back, each with one text.</summary>
public enum PublisherAnswer
{
    InitResult,
    LoginResult,
    LogOutResult,
    Withdraw,
    NightFlag,
}
