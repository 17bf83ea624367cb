namespace Qirvane.Game.PlayerState.Records;

/// <summary>Whom a mail was sent to.</summary>
public enum MailUserType
{
    MUT_Personal = 0,
    MUT_All = 1,
}
