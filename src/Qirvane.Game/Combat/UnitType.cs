namespace Qirvane.Game.Combat;

/// <summary>Kinds of units; the game rules tell friend from foe by them.</summary>
public enum UnitType
{
    UT_None = 0,
    UT_Player = 1,
    UT_Monster = 2,
    UT_Guardian = 3,
    UT_Spawn = 4,
    UT_Enemy = 5,
    UT_PEMonster = 6,
    UT_Model = 99,
    UT_DropItem = 100,
}
