namespace Qirvane.Game.Flow.Tutorial;

/// <summary>The menus a tutorial keeps locked until it opens them.</summary>
public enum E_LockMenu : byte
{
    none = 0,
    skill = 1,
    board = 2,
    guardian = 3,
    pvp = 4,
    rankbattle = 5,
    multienchant = 6,
    wing = 7,
    heroupgrade = 8,
}
