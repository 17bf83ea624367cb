namespace Qirvane.Game.UI;

/// <summary>The menu entries that carry a badge.</summary>
public enum UIMenuItemType
{
    UMIT_Make = 0,
    UMIT_Quest = 1,
    UMIT_PunitiveExpedition = 2,
    UMIT_Attendance = 3,
    UMIT_Post = 4,
    UMIT_RankBattle = 5,
    UMIT_PVP = 6,
}
