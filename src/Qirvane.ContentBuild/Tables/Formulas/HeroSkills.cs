/*
 * Defines the active skills of the three hero classes as design rows, each paired with the four
 * ability types its upgrade raises. Of finds the class through Ids.ClassOf and returns that
 * class's seven pairs; each entry writes down only its shape, costs and texts. At then stamps on
 * what depends on the hero and the skill's place: index, state, element, opening level and the
 * promotion flag. CounterBolt stands outside that path, with a state, element and index of its
 * own, 1110, right after the magic knight's last active, 1109.
 */
using Qirvane.ContentBuild.Kit;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.ContentBuild.Tables.Formulas;

/// <summary>
/// The heroes' seven active skills each, in opening order, with the ability type each one's own upgrade raises beside
/// power, mana and cooldown. The states, elements and casting effects are the roster's.
/// </summary>
public static class HeroSkills
{
    /// <summary>Hero level at which each of the seven opens; the seventh also needs the promoted form.</summary>
    public static readonly int[] OpenLevels = [1, 5, 10, 20, 30, 45, 60];

    /// <summary>
    /// Completes a design for place n, 0 to 6. The copy made by the with expression replaces index,
    /// state and element whatever the design held, so values given for them in an entry have no
    /// effect. For the gladiator's last skill, class 2 and n 6, the index is 1000 + 3 + 6 = 1009,
    /// the level is 60 and NeedsPromotion is true; for n 0 to 5 it is false.
    /// </summary>
    static SkillDesign At(RosterUnit hero, int n, SkillDesign design)
    {
        // The roster's skill list must run in the same order as the entries in Of and hold at
        // least seven, since n indexes both. Reordering one alone would pair a skill with
        // another's state and element.
        var state = hero.Skills[n];
        return design with
        {
            Index = Ids.HeroActive(Ids.ClassOf(hero), n),
            State = state.State,
            Element = state.Element,
            ActiveLevel = OpenLevels[n],
            NeedsPromotion = n == 6,
        };
    }

    /// <summary>
    /// The starting point for entries that are not self-buffs. Its index, state and element are
    /// mere placeholders until At replaces them, so a design made from it must go through At before
    /// it is used. Whatever an entry doesn't set stays at SkillDesign's own default.
    /// </summary>
    static SkillDesign Blank => new() { Index = 0, State = "", Element = Element.Slash };

    static readonly SkillDetailType Melee = SkillDetailType.SDT_Melee;

    /// <summary>
    /// Builds a new list on each call, in opening order. The number given to At must match the
    /// entry's position, because that number decides the index and the opening level. To change
    /// when a skill opens, move the entry, its number and the roster's skill together. The hero
    /// should be of a family in Roster.Heroes: ClassOf counts from 1 and gives 0 for a family it
    /// doesn't find.
    /// </summary>
    public static IReadOnlyList<(SkillDesign Skill, SkillAbilityType[] Upgrades)> Of(RosterUnit hero)
    {
        // Three of the four upgrades are shared: attack power first, then mana and cooldown at the
        // end. The argument fills the second place, so Usual(range) gives attack power, range,
        // mana, cooldown. Blade Dash writes its list out by hand, because it has buff power where
        // the others have attack power.
        SkillAbilityType[] Usual(SkillAbilityType own) => [SkillAbilityType.SAT_AttackPower, own, SkillAbilityType.SAT_MPUse, SkillAbilityType.SAT_CoolTime];
        // Serves Shield Sweep alone, whose arc is 120. Judgement Slam has an arc too, of 90, but
        // upgrades its buff's time instead.
        var angle = SkillAbilityType.SAT_AttackAngle;
        // This is buff power, not attack power, which Usual already puts first. The three
        // projectile skills take it: Radiant Lance, Wind Cutter and Shadow Bolt.
        var power = SkillAbilityType.SAT_BuffPower;
        // Goes to each skill that carries a buff, whether through Buffs or through SelfBuff. A new
        // skill with a buff should follow suit to stay in line with the rest.
        var time = SkillAbilityType.SAT_BuffTime;
        // Goes to the area skills that carry no buff, such as Flame Whirl and Meteor Brand; Shield
        // Sweep is the one that takes the angle instead.
        var range = SkillAbilityType.SAT_AttackRange;
        // Class 1 is the warrior, 2 the gladiator, and the last arm serves the magic knight, class
        // 3. That arm also catches any other number, so a fourth class would need an arm of its
        // own, besides a base in Ids.ClassSkillBase. The elements passed to SelfBuff in these
        // lists are placeholders like Blank's; the roster's element wins in At.
        return Ids.ClassOf(hero) switch
        {
            1 =>
            [
                (At(hero, 0, Blank with { Detail = Melee, All = true, Range = 1.5f, Wide = 2.5f, Angle = 120, Power = 1.2f, CoolTime = 6, Mp = 10,
                    Name = new("Shield Sweep", "방패 휩쓸기", "シールドスイープ", "盾牌横扫"),
                    Description = new("Sweeps the shield through every foe in front.", "앞쪽의 모든 적을 방패로 휩쓴다.", "前方の敵すべてを盾でなぎ払う。", "用盾牌横扫前方所有敌人。") }), Usual(angle)),
                (At(hero, 1, Blank with { Detail = SkillDetailType.SDT_Projectile, Range = 7, Power = 1.5f, CoolTime = 8, Mp = 15, Projectiles = 1,
                    Name = new("Radiant Lance", "빛의 창", "光の槍", "光辉长枪"),
                    Description = new("Hurls a spear of light at a distant foe.", "멀리 있는 적에게 빛의 창을 던진다.", "遠くの敵へ光の槍を投げ放つ。", "向远处的敌人投出光之枪。") }), Usual(power)),
                (At(hero, 2, Blank with { Detail = SkillDetailType.SDT_WhirlWind, All = true, Range = 2, Wide = 2.5f, Power = 0.8f, CoolTime = 12, Mp = 20, ChainTime = 0.3f,
                    Name = new("Flame Whirl", "화염 회오리", "炎の旋風", "烈焰旋风"),
                    Description = new("Spins in a ring of fire, striking all around.", "불꽃의 고리로 회전하며 주변을 벤다.", "炎をまとって回転し、周囲を斬る。", "裹挟烈焰旋转，攻击四周。") }), Usual(range)),
                (At(hero, 3, SkillDesign.SelfBuff(0, "", Element.Blunt, 104) with { CoolTime = 20, Mp = 20,
                    Name = new("War Cry", "함성", "ウォークライ", "战吼"),
                    Description = new("A mighty shout that raises attack for a while.", "우렁찬 함성으로 잠시 공격력을 높인다.", "雄叫びでしばらく攻撃力を高める。", "发出怒吼，暂时提升攻击力。") }), Usual(time)),
                (At(hero, 4, Blank with { Detail = Melee, All = true, Range = 1.5f, Wide = 3, Angle = 90, Power = 1.8f, CoolTime = 10, Mp = 20, Buffs = [102],
                    Name = new("Judgement Slam", "심판의 일격", "裁きの一撃", "审判重击"),
                    Description = new("Slams the ground, stunning foes in front.", "땅을 내리쳐 앞쪽의 적을 기절시킨다.", "大地を打ち、前方の敵を気絶させる。", "重击地面，击晕前方敌人。") }), Usual(time)),
                (At(hero, 5, Blank with { Detail = SkillDetailType.SDT_Magic, All = true, Range = 7, Wide = 3, Power = 2.5f, CoolTime = 15, Mp = 30,
                    Name = new("Meteor Brand", "유성 낙인", "流星の烙印", "陨星烙印"),
                    Description = new("Calls burning stone down on a group of foes.", "불타는 돌을 적의 무리 위로 떨어뜨린다.", "燃える岩を敵の群れに降らせる。", "召唤燃烧的陨石砸向敌群。") }), Usual(range)),
                (At(hero, 6, Blank with { Detail = SkillDetailType.SDT_MagicTimeAttack, All = true, Range = 6, Wide = 4, Power = 0.6f, CoolTime = 25, Mp = 40, ChainTime = 0.5f,
                    Name = new("Sanctuary Storm", "성역의 폭풍", "聖域の嵐", "圣域风暴"),
                    Description = new("Holy light pours down on an area again and again.", "성스러운 빛이 한 곳에 거듭 쏟아진다.", "聖なる光が一帯に何度も降り注ぐ。", "圣光反复倾泻在一片区域。") }), Usual(range)),
            ],
            2 =>
            [
                (At(hero, 0, Blank with { Detail = SkillDetailType.SDT_Projectile, Range = 7, Power = 1.3f, CoolTime = 6, Mp = 10, Projectiles = 1, Pass = true,
                    Name = new("Wind Cutter", "바람 가르기", "ウィンドカッター", "风之刃"),
                    Description = new("Sends a blade of wind through a line of foes.", "바람의 칼날을 날려 늘어선 적을 꿰뚫는다.", "風の刃を放ち、並んだ敵を貫く。", "放出风刃，贯穿一排敌人。") }), Usual(power)),
                (At(hero, 1, Blank with { Detail = Melee, Power = 1.6f, CoolTime = 7, Mp = 12, Buffs = [101],
                    Name = new("Rending Cut", "찢어발기기", "裂傷斬り", "撕裂斩"),
                    Description = new("A deep cut that leaves the foe bleeding.", "깊이 베어 적에게 출혈을 남긴다.", "深く斬りつけ、敵を出血させる。", "深深一斩，使敌人流血。") }), Usual(time)),
                (At(hero, 2, Blank with { Detail = SkillDetailType.SDT_Slash, Range = 8, Targets = 3, Power = 1.2f, CoolTime = 10, Mp = 18, Buffs = [114],
                    Name = new("Blade Dash", "칼날 돌진", "ブレードダッシュ", "刃影突进"),
                    Description = new("Dashes from foe to foe, cutting each in turn.", "적에서 적으로 돌진하며 차례로 벤다.", "敵から敵へ駆け抜け、次々と斬る。", "在敌人之间突进，依次斩击。") }),
                    [SkillAbilityType.SAT_BuffPower, time, SkillAbilityType.SAT_MPUse, SkillAbilityType.SAT_CoolTime]),
                (At(hero, 3, SkillDesign.SelfBuff(0, "", Element.Pierce, 105) with { CoolTime = 18, Mp = 20,
                    Name = new("Frenzy", "광란", "狂乱", "狂乱"),
                    Description = new("Strikes far faster for a while.", "잠시 공격 속도가 크게 오른다.", "しばらく攻撃速度が大きく上がる。", "一段时间内攻击速度大幅提升。") }), Usual(time)),
                (At(hero, 4, Blank with { Detail = SkillDetailType.SDT_Magic, All = true, Range = 6, Wide = 2.5f, Power = 1.8f, CoolTime = 12, Mp = 25, Buffs = [113],
                    Name = new("Thunder Brand", "뇌전 낙인", "雷の烙印", "雷霆烙印"),
                    Description = new("Lightning strikes a group and stuns it.", "번개가 무리를 내리쳐 기절시킨다.", "雷が群れを打ち、気絶させる。", "雷电劈向敌群并将其击晕。") }), Usual(time)),
                (At(hero, 5, SkillDesign.SelfBuff(0, "", Element.Slash, 109) with { CoolTime = 30, Mp = 35,
                    Name = new("Mirror Blades", "거울 칼날", "鏡の刃", "镜影双刃"),
                    Description = new("Two shadows of the gladiator join the fight.", "글래디에이터의 그림자 둘이 싸움에 가세한다.", "グラディエーターの分身が二体、戦いに加わる。", "两个角斗士的分身加入战斗。") }), Usual(time)),
                (At(hero, 6, SkillDesign.SelfBuff(0, "", Element.Lightning, 106) with { CoolTime = 28, Mp = 40,
                    Name = new("Storm Ward", "폭풍 결계", "嵐の結界", "风暴结界"),
                    Description = new("A storm ring weakens and slows every foe inside.", "폭풍의 고리가 안쪽의 적을 약하게 하고 느리게 한다.", "嵐の輪が内側の敵を弱らせ、鈍らせる。", "风暴之环削弱并减速其中的敌人。") }), Usual(time)),
            ],
            _ =>
            [
                (At(hero, 0, Blank with { Detail = SkillDetailType.SDT_Projectile, Range = 7, Power = 1.4f, CoolTime = 5, Mp = 10, Projectiles = 1,
                    Name = new("Shadow Bolt", "그림자 화살", "シャドウボルト", "暗影箭"),
                    Description = new("Fires a bolt of shadow at a foe.", "적에게 그림자 화살을 쏜다.", "敵へ影の矢を放つ。", "向敌人发射暗影箭。") }), Usual(power)),
                (At(hero, 1, Blank with { Detail = Melee, All = true, Range = 1.5f, Wide = 3, Power = 1.0f, CoolTime = 9, Mp = 15,
                    Damage = AttackDamageType.ADT_NockBack, PushBack = 2, Buffs = [111],
                    Name = new("Dread Pulse", "공포의 파동", "恐怖の波動", "恐惧脉冲"),
                    Description = new("A pulse that knocks down and silences all around.", "파동으로 주변을 쓰러뜨리고 침묵시킨다.", "波動で周囲をなぎ倒し、沈黙させる。", "脉冲击倒并沉默周围敌人。") }), Usual(time)),
                (At(hero, 2, Blank with { Detail = SkillDetailType.SDT_Magic, All = true, Range = 7, Wide = 2.5f, Power = 2.0f, CoolTime = 10, Mp = 22,
                    Name = new("Flame Pillar", "화염 기둥", "炎の柱", "烈焰之柱"),
                    Description = new("A pillar of fire bursts under a group of foes.", "적의 무리 아래에서 불기둥이 솟는다.", "敵の群れの下から炎の柱が噴き上がる。", "火柱从敌群脚下喷涌而出。") }), Usual(range)),
                (At(hero, 3, SkillDesign.SelfBuff(0, "", Element.Dark, 110) with { CoolTime = 30, Mp = 30,
                    Name = new("Raise Wisps", "망령 소환", "ウィスプ召喚", "召唤幽火"),
                    Description = new("Calls two wisps that fight at your side.", "곁에서 싸우는 망령 둘을 불러낸다.", "共に戦うウィスプを二体呼び出す。", "召唤两只幽火并肩作战。") }), Usual(time)),
                (At(hero, 4, Blank with { Detail = SkillDetailType.SDT_Magic, All = true, Range = 6, Wide = 2, Power = 1.5f, CoolTime = 12, Mp = 25, Buffs = [103],
                    Name = new("Ice Prison", "얼음 감옥", "氷の牢獄", "寒冰牢笼"),
                    Description = new("Traps a group of foes in ice.", "적의 무리를 얼음 속에 가둔다.", "敵の群れを氷に閉じ込める。", "将敌群封入寒冰。") }), Usual(time)),
                (At(hero, 5, Blank with { Detail = SkillDetailType.SDT_MagicTimeAttack, All = true, Range = 7, Wide = 3.5f, Power = 0.5f, CoolTime = 20, Mp = 40, ChainTime = 0.4f,
                    Name = new("Thunder Field", "뇌운 지대", "雷雲の地", "雷云领域"),
                    Description = new("Lightning keeps striking an area.", "번개가 한 곳에 계속 내리친다.", "雷が一帯に落ち続ける。", "雷电持续轰击一片区域。") }), Usual(range)),
                (At(hero, 6, SkillDesign.SelfBuff(0, "", Element.Dark, 112) with { CoolTime = 25, Mp = 35,
                    Name = new("Void Mirror", "공허의 거울", "虚無の鏡", "虚空之镜"),
                    Description = new("Answers every blow taken with a burst of shadow.", "받은 공격마다 그림자 폭발로 되갚는다.", "受けた攻撃すべてに影の炸裂で応える。", "每次受击都以暗影爆发反击。") }), Usual(time)),
            ],
        };
    }

    /// <summary>The burst of the void mirror: a shot that hits everything near the magic knight.</summary>
    public static SkillDesign CounterBolt => new()
    {
        Index = Ids.CounterBolt,
        State = "Skill07",
        Element = Element.Dark,
        Detail = SkillDetailType.SDT_Projectile,
        Range = 5,
        Wide = 5,
        All = true,
        Power = 0.8f,
        Projectiles = 1,
        Name = new("Void Burst", "공허 폭발", "虚無の炸裂", "虚空爆裂"),
    };
}
