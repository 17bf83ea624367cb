namespace Qirvane.ContentBuild.Kit;

/// <summary>
/// One attack or skill state of a unit: its animation state name, the element of its hit and whether it casts an
/// effect of its own ("FX_" + the unit's family + "_" + state, as <see cref="Roster.CastEffect"/> spells it).
/// </summary>
public sealed record SkillState(string State, Element Element, bool CastEffect = false);
