namespace Qirvane.Server.Accounts;

/// <summary>The "ItemType" of an item record.</summary>
public enum ItemType
{
    Plain = 0,
    Hero = 1,
    Equipment = 3,
    Guardian = 4,
    Buff = 5,
}
