namespace Qirvane.Game.Online.Chat;

/// <summary>What an item alarm announces.</summary>
public enum PD_ITEMALARM_MESSAGETYPE : byte
{
    NONE = 0,
    GET = 1,
    ENCHANT = 2,
}
