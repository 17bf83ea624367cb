namespace Qirvane.ContentBuild.Kit;

/// <summary>
/// One unit template the content makes. <see cref="Prefab"/> is the template name that unit rows put in
/// <c>m_strPrefab</c>; <see cref="Family"/> is the name shared by a hero and its promoted form, used in effect names.
/// <see cref="World"/> is 1 to 4 for monsters and bosses (0 elsewhere).
/// </summary>
public sealed record RosterUnit(
    string Prefab,
    string Family,
    UnitRole Role,
    BodyPlan Plan,
    int World,
    Element Element,
    IReadOnlyList<SkillState> Normal,
    IReadOnlyList<SkillState> Skills,
    bool HasSpawnSkill = false,
    bool Slash = false);
