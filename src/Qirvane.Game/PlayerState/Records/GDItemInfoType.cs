namespace Qirvane.Game.PlayerState.Records;

/// <summary>The "ItemType" tag of a server item record; it picks the record's class.</summary>
public enum GDItemInfoType : byte
{
    CIIT_Base = 0,
    CIIT_Character = 1,
    CIIT_Charge = 2,
    CIIT_Equip = 3,
    CIIT_Guardian = 4,
    CIIT_BuffItem = 5,
}
