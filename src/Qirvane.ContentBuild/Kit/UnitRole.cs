/*
 * Sorts units into kinds, with Hero as the default value zero.
 */
namespace Qirvane.ContentBuild.Kit;

public enum UnitRole
{
    Hero,
    PromotedHero,
    Guardian,
    Monster,
    Boss,
    Summon,
    Chest,
}
