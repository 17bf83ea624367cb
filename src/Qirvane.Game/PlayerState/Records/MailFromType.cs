namespace Qirvane.Game.PlayerState.Records;

/// <summary>Who sent a mail.</summary>
public enum MailFromType
{
    MFT_System = 0,
    MFT_Operator = 1,
}
