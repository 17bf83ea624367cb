namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>One state of a unit: its name, the motion its clip comes from, its part, and for attacks and skills their place.</summary>
public sealed record UnitState(string Name, MotionKind Motion, StateRole Role, int Index = 0, SkillState? Skill = null)
{
    public bool Loops => Role == StateRole.Loop;
}
