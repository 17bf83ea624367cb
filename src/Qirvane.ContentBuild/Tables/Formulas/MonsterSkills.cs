/*
 * Yields the skill rows of monsters, bosses and summons in one lazy pass over the roster's three
 * lists. Each unit gets a normal attack from Normal; a monster with roster skills gets one cast
 * skill chosen by its family, and a boss gets two from BossSkills. Indices come from a unit's
 * place in its list, the same place MonsterRows.Add looks up when it links skills to a monster's
 * row. The roster's order therefore ties the two tables together, and they must be built from the
 * same roster.
 */
using Qirvane.ContentBuild.Kit;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>The monsters', bosses' and summons' skills: one normal attack each, and the few skills they cast.</summary>
public static class MonsterSkills
{
    static readonly Words Attack = new("Attack", "공격", "攻撃", "攻击");

    /// <summary>
    /// Reads just the first entry of unit.Normal, which must exist, for the state and element. The
    /// caller supplies the index, since each kind of unit has a range of its own.
    /// </summary>
    static SkillDesign Normal(int index, RosterUnit unit)
    {
        // Shares IsRanged with the monster table, so a monster's far or near attack type there
        // agrees with the reach of its normal attack here. The wisp is added by name because
        // IsRanged covers only flying monsters and the imp.
        var ranged = MonsterRows.IsRanged(unit) || unit.Family == "Wisp";
        return new SkillDesign
        {
            Index = index,
            State = unit.Normal[0].State,
            Element = unit.Normal[0].Element,
            Type = SkillType.ST_Normal,
            Detail = ranged ? SkillDetailType.SDT_Projectile : SkillDetailType.SDT_Melee,
            Range = ranged ? 7 : 1.2f,
            Projectiles = ranged ? 1 : 0,
            Name = Attack,
        };
    }

    /// <summary>
    /// Nothing is built until the result is enumerated, and each enumeration builds the rows anew.
    /// </summary>
    public static IEnumerable<SkillDesign> All()
    {
        for (var m = 0; m < Roster.Monsters.Count; m++)
        {
            var unit = Roster.Monsters[m];
            yield return Normal(Ids.MonsterNormal(m), unit);
            // MonsterRows.Add leaves the active link empty under the same condition, so no row
            // points to a skill that is not yielded here. The two checks must change together.
            if (unit.Skills.Count == 0) continue;
            // One cast skill per monster is all the index scheme has room for: 3100 plus the
            // monster's place. Further roster skills would not be read.
            var state = unit.Skills[0];
            // The last arm takes each family not named above it, so a new monster with a roster
            // skill gets Silent Wail until it has an arm of its own.
            yield return unit.Family switch
            {
                "Goblin" => new SkillDesign
                {
                    Index = Ids.MonsterSkill(m),
                    State = state.State,
                    Element = state.Element,
                    Power = 1.5f,
                    CoolTime = 8,
                    Name = new("Reckless Chop", "막무가내 내려찍기", "無謀な叩き斬り", "鲁莽劈砍")
                },
                "Imp" => new SkillDesign
                {
                    Index = Ids.MonsterSkill(m),
                    State = state.State,
                    Element = state.Element,
                    Detail = SkillDetailType.SDT_Projectile,
                    Range = 7,
                    Projectiles = 1,
                    // Every imp of a wave throws it from afar at once, and it takes (1 + power) x attack less defence
                    // where a normal blow takes attack less defence: once a hero's defence nears the monsters' attack
                    // it was most of what beat him in the ember waste, so it stays below the goblin's chop, which must close in.
                    Power = 1.0f,
                    CoolTime = 9,
                    Name = new("Fireball", "화염구", "火球", "火球")
                },
                "Frost" => new SkillDesign
                {
                    Index = Ids.MonsterSkill(m),
                    State = state.State,
                    Element = state.Element,
                    All = true,
                    Range = 1.5f,
                    Wide = 2.5f,
                    Angle = 90,
                    Power = 0.8f,
                    CoolTime = 10,
                    Buffs = [128],
                    Name = new("Chill Breath", "냉기 숨결", "冷気の息", "寒冰吐息")
                },
                _ => new SkillDesign
                {
                    Index = Ids.MonsterSkill(m),
                    State = state.State,
                    Element = state.Element,
                    Detail = SkillDetailType.SDT_Magic,
                    All = true,
                    Range = 6,
                    Wide = 2,
                    Power = 0.8f,
                    CoolTime = 12,
                    Buffs = [111],
                    Name = new("Silent Wail", "침묵의 비명", "沈黙の叫び", "沉默哀嚎")
                },
            };
        }
        // Two indices are set aside per boss, 3300 + 2b and the next: the boss at place 3 has 3306
        // and 3307. Its normal attack is 3203.
        for (var b = 0; b < Roster.Bosses.Count; b++)
        {
            var boss = Roster.Bosses[b];
            yield return Normal(Ids.BossNormal(b), boss);
            foreach (var skill in BossSkills(boss, b)) yield return skill;
        }
        // Summons are numbered from 1 where monsters and bosses count from 0, hence n + 1: the
        // first in the list gets 3401.
        for (var n = 0; n < Roster.Summons.Count; n++) yield return Normal(Ids.SummonNormal(n + 1), Roster.Summons[n]);
    }

    /// <summary>
    /// Yields exactly two skills, first then second, for whichever family. MonsterRows.Add links
    /// both indices for each boss, so a case that left one out would leave a link without a skill.
    /// </summary>
    static IEnumerable<SkillDesign> BossSkills(RosterUnit boss, int b)
    {
        // Both roster skills must exist, as each lends its state and element to the matching
        // design below.
        var one = boss.Skills[0];
        var two = boss.Skills[1];
        // First and Second finish a design with its index, state and element. Each design has to
        // pass through one of them, or it would keep the placeholder index 0.
        SkillDesign First(SkillDesign s) => s with { Index = Ids.BossSkill(b, 0), State = one.State, Element = one.Element };
        // For a boss with HasSpawnSkill, MonsterRows.Add links this index as the spawn skill and
        // leaves it out of the actives, so the skill that calls helpers must be the second.
        SkillDesign Second(SkillDesign s) => s with { Index = Ids.BossSkill(b, 1), State = two.State, Element = two.Element };
        var blank = new SkillDesign { Index = 0, State = "", Element = Element.Slash };
        // The shared base of area skills. A case lists only what differs, so a change here reaches
        // each skill that starts from it, except in the values that skill sets itself.
        var area = blank with { Detail = SkillDetailType.SDT_Magic, All = true, Range = 7, Wide = 3, Power = 1.5f, CoolTime = 12 };
        // The close counterpart of area: range 1.8 against 7, a little weaker, and ready again
        // after 10 rather than 12. It sets no Detail, which stays at SkillDesign's default.
        var slam = blank with { All = true, Range = 1.8f, Wide = 3.5f, Power = 1.4f, CoolTime = 10 };
        switch (boss.Family)
        {
            case "Treant":
                yield return First(area with { Buffs = [129], Name = new("Root Crush", "뿌리 분쇄", "根の粉砕", "根须碾压") });
                // Starts from SelfBuff, not from a shared base, so the cooldown must be given
                // here. The element in the call is replaced by the roster's in Second.
                yield return Second(SkillDesign.SelfBuff(0, "", Element.Nature, 116) with { CoolTime = 25, Name = new("Seed Call", "씨앗 부르기", "種の呼び声", "唤种") });
                break;
            case "Warlord":
                yield return First(blank with
                {
                    Detail = SkillDetailType.SDT_WhirlWind,
                    All = true,
                    Range = 2,
                    Wide = 3,
                    Power = 0.7f,
                    CoolTime = 12,
                    ChainTime = 0.3f,
                    Name = new("Blade Storm", "칼날 폭풍", "刃の嵐", "刃之风暴")
                });
                // Keeps the slam's power of 1.4 and cooldown of 10, adding only the knock-back and
                // a name.
                yield return Second(slam with { Damage = AttackDamageType.ADT_NockBack, PushBack = 2, Name = new("Burning Charge", "불타는 돌격", "燃える突撃", "烈焰冲锋") });
                break;
            case "Salamander":
                yield return First(blank with
                {
                    Detail = SkillDetailType.SDT_Projectile,
                    Range = 7,
                    // One shot: every shot is a whole hit at the skill's power, so three in a volley took three times
                    // what the other bosses' skills take, and a hero far over his level still fell to it.
                    Projectiles = 1,
                    Power = 1.2f,
                    CoolTime = 9,
                    Name = new("Magma Spit", "용암 침", "溶岩吐き", "熔岩喷吐")
                });
                yield return Second(area with { Buffs = [115], Name = new("Scorching Coil", "작열의 똬리", "灼熱のとぐろ", "灼热盘绕") });
                break;
            case "Golem":
                yield return First(slam with { Buffs = [129], Name = new("Tremor", "진동", "地響き", "震地") });
                // The plain area skill with nothing but a name added: range 7, width 3, power 1.5,
                // cooldown 12.
                yield return Second(area with { Name = new("Furnace Core", "용광로 심장", "炉心", "熔炉之心") });
                break;
            case "Wyrm":
                yield return First(blank with
                {
                    All = true,
                    Range = 2,
                    Wide = 5,
                    Angle = 60,
                    Power = 1.3f,
                    CoolTime = 10,
                    Buffs = [128],
                    Name = new("Frost Breath", "서리 숨결", "霜の吐息", "霜之吐息")
                });
                // Changes the area's kind, and with it drops the power from 1.5 to 0.5; range,
                // width and cooldown still come from the base.
                yield return Second(area with
                {
                    Detail = SkillDetailType.SDT_MagicTimeAttack,
                    Power = 0.5f,
                    ChainTime = 0.5f,
                    Name = new("Storm Coil", "폭풍 똬리", "嵐のとぐろ", "风暴盘绕")
                });
                break;
            case "IceGiant":
                yield return First(blank with
                {
                    Detail = SkillDetailType.SDT_Projectile,
                    Range = 7,
                    Projectiles = 1,
                    Power = 1.6f,
                    CoolTime = 9,
                    Name = new("Glacier Hurl", "빙하 던지기", "氷河投げ", "投掷冰川")
                });
                // Has the same numbers as the warlord's Burning Charge; a change meant for both
                // must be made in both places.
                yield return Second(slam with { Damage = AttackDamageType.ADT_NockBack, PushBack = 2, Name = new("Avalanche Stomp", "눈사태 발구르기", "雪崩の踏みつけ", "雪崩践踏") });
                break;
            case "Lich":
                // Matches the wyrm's Storm Coil in its numbers but carries a buff as well.
                yield return First(area with
                {
                    Detail = SkillDetailType.SDT_MagicTimeAttack,
                    Power = 0.5f,
                    ChainTime = 0.5f,
                    Buffs = [111],
                    Name = new("Grave Chill", "무덤의 냉기", "墓所の冷気", "墓穴寒气")
                });
                yield return Second(SkillDesign.SelfBuff(0, "", Element.Ice, 117) with { CoolTime = 25, Name = new("Raise Bones", "해골 일으키기", "骸骨起こし", "唤起骸骨") });
                break;
            // Takes any boss family without a case above, so a new boss casts Hellrain and Dread
            // Aura until it gets its own.
            default:
                yield return First(area with
                {
                    Detail = SkillDetailType.SDT_MagicTimeAttack,
                    Power = 0.6f,
                    ChainTime = 0.5f,
                    Name = new("Hellrain", "지옥비", "地獄の雨", "地狱之雨")
                });
                yield return Second(SkillDesign.SelfBuff(0, "", Element.Dark, 118) with { CoolTime = 20, Name = new("Dread Aura", "공포의 기운", "恐怖のオーラ", "恐惧光环") });
                break;
        }
    }
}
