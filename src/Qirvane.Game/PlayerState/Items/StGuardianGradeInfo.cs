namespace Qirvane.Game.PlayerState.Items;

/// <summary>Where each rolled base value of a guardian lies in its range (0 at the minimum, 1 at the maximum), and the grade.</summary>
public struct StGuardianGradeInfo
{
    public float nGradeAttack;
    public float nGradeDefence;
    public float nGradeHp;
    public e_GuardianGrade nGradeValue;
}
