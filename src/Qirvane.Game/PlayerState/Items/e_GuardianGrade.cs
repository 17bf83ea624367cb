namespace Qirvane.Game.PlayerState.Items;

/// <summary>How good a guardian's rolls are.</summary>
public enum e_GuardianGrade : byte
{
    Common = 0,
    Uncommon = 1,
    Normal = 2,
    Rare = 3,
    Unique = 4,
}
