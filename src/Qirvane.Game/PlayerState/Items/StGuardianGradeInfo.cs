namespace Qirvane.Game.PlayerState.Items;

/// <summary>Where each rolled base value of a guardian lies in its range (0 at the minimum, 1 at the maximum), and the grade.</summary>
public struct StGuardianGradeInfo
{
    public float nGradeAttack;
    public float nGradeDefence;
    public float nGradeHp;
    public e_GuardianGrade nGradeValue;

    /// <summary>The localisation key under which the guardian screens show the grade.</summary>
    public readonly string GetGradeTextKey() => GetGradeTextKey(nGradeValue);

    public static string GetGradeTextKey(e_GuardianGrade eGrade) => eGrade switch
    {
        e_GuardianGrade.Uncommon => "$strKey_UI_Grade_Low",
        e_GuardianGrade.Normal => "$strKey_UI_Grade_Middle",
        e_GuardianGrade.Rare => "$strKey_UI_Grade_High",
        e_GuardianGrade.Unique => "$strKey_UI_Grade_VeryHigh",
        _ => "$strKey_UI_Grade_VeryLow",
    };
}
