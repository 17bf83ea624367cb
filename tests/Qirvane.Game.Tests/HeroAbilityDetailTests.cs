/*
 * Drives a category box with made-up AbilityInfo values and checks the text, position and identity
 * of its line objects, then checks the static helpers that turn buffs and passives into display
 * pairs and the headline labels. The constructor builds the line template and registers it with
 * the fixture before it creates the box, so fills have a template to make lines from. Layout tests
 * go through Fill, which runs SetInfo, and Shown, which drops the hidden lines. One box serves a
 * whole test, so a second Fill works on the lines the first one left behind.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Buffs;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.Screens.Hero.Ability;

namespace Qirvane.Game.Tests;

/// <summary>
/// The category boxes of the hero ability detail: which values become lines, where the lines and boxes stand, the
/// reuse of line objects between fills, how buffs and passives turn into display pairs, and how the headline values read.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class HeroAbilityDetailTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly UIHeroAbilityDetailInfoItem m_box;

    public HeroAbilityDetailTests()
    {
        // The two labels are bound by field name, so renaming m_textName or m_textValue in
        // UIHeroAbilityDetailInfoListItem means changing these strings too.
        var line = Template.Create(UIHeroAbilityDetailInfoItem.LineTemplate, RectNode.Factory);
        foreach (var field in new[] { "m_textName", "m_textValue" })
            TemplateAuthoring.SetField(line.Root, typeof(UIHeroAbilityDetailInfoListItem), field,
                AuthoredValue.FromReference(line.AddObject(field, line.Root).AddComponent<Label>()));
        m_f.Add(line);
        m_f.Register();
        m_box = new SceneObject("Box").AddComponent<UIHeroAbilityDetailInfoItem>();
        m_box.m_tranGrid = new SceneObject("Grid").Transform;
    }

    public void Dispose() => m_f.Dispose();

    static AbilityInfo Ability(params (CommDefine.AbilityType Type, float Value)[] values)
    {
        var ability = new AbilityInfo();
        foreach (var (type, value) in values) ability.AddAbilityInfo(type, value);
        return ability;
    }

    /// <summary>
    /// SetInfo moves nY past the box it has laid out. The helper takes nY by value and returns the
    /// moved one, so a test reads the place where the next box would start.
    /// </summary>
    int Fill(DetailInfoCategory eCategory, AbilityInfo ability, int nY = 0)
    {
        m_box.SetInfo(null, eCategory, ability, ref nY);
        return nY;
    }

    /// <summary>
    /// Lines that a fill does not need stay in m_listItem but are inactive, so the active flag
    /// decides what counts as shown.
    /// </summary>
    List<UIHeroAbilityDetailInfoListItem> Shown() => m_box.m_listItem.Where(l => l.SceneObject.ActiveSelf).ToList();

    [Fact]
    public void Only_non_zero_values_of_the_box_types_become_lines_two_to_a_row_and_the_box_grows_by_its_rows()
    {
        // Defence and the unboxed cooldown cut are not attack lines; a zero rate is skipped, a negative one shown.
        var ability = Ability((CommDefine.AbilityType.AT_AtkPower, 12f), (CommDefine.AbilityType.AT_AtkPower_P, 0.05f),
            (CommDefine.AbilityType.AT_CriRateUp, -0.02f), (CommDefine.AbilityType.AT_DoubleHitRate, 0f),
            (CommDefine.AbilityType.AT_DefPower, 7f), (CommDefine.AbilityType.AT_SkillCoolTimeDown, 0.1f));

        // Start 10, title 72, and three lines at two to a row make two rows of 24: 10 + 72 + 48 =
        // 130.
        Assert.Equal(10 + 72 + 2 * 24, Fill(DetailInfoCategory.DIC_Attack, ability, 10));
        // Offsets count downwards while local Y points up, so a start of 10 becomes -10.
        Assert.Equal(new Vector3(0f, -10f, 0f), m_box.GetTransform().LocalPosition);
        var lines = Shown();
        Assert.Equal(["12", "5 %", "-2 %"], lines.Select(l => l.m_textValue!.Text.TrimEnd()));
        // The second line sits in the right column at x 290. The third wraps to the left column
        // one row down, at y -24.
        Assert.Equal(new Vector3(290f, 0f, 0f), lines[1].GetTransform().LocalPosition);
        Assert.Equal(new Vector3(0f, -24f, 0f), lines[2].GetTransform().LocalPosition);

        // Nothing of the box's kind: only the title's height.
        Assert.Equal(72, Fill(DetailInfoCategory.DIC_Support, ability));
        Assert.Empty(Shown());
        Assert.Equal("$strKey_Inventory_Hero_Detail_Info_Support", UIHeroAbilityDetailInfoItem.TitleKey(m_box.m_eCategory));
    }

    [Fact]
    public void A_refill_hides_the_lines_it_no_longer_needs_and_reuses_them_before_making_more()
    {
        Fill(DetailInfoCategory.DIC_Defence, Ability((CommDefine.AbilityType.AT_DefPower, 5f), (CommDefine.AbilityType.AT_HP, 40f), (CommDefine.AbilityType.AT_Lucky, 0.01f)));
        var first = m_box.m_listItem.ToList();
        Assert.Equal(3, first.Count);

        Fill(DetailInfoCategory.DIC_Defence, Ability((CommDefine.AbilityType.AT_HP, 40f)));
        // The sequence comparison shows that the two spare lines are still held, in their old
        // order, after a fill that needs one.
        Assert.Equal(first, m_box.m_listItem);
        Assert.Equal([first[0]], Shown());

        Fill(DetailInfoCategory.DIC_Defence, Ability((CommDefine.AbilityType.AT_DefPower, 5f), (CommDefine.AbilityType.AT_HP, 40f),
            (CommDefine.AbilityType.AT_StunResist, 0.1f), (CommDefine.AbilityType.AT_Lucky, 0.01f)));
        // Three lines are reused and one is made, so the list grows from 3 to 4 and the old
        // objects keep the front places.
        Assert.Equal(4, m_box.m_listItem.Count);
        Assert.Equal(first, m_box.m_listItem.Take(3));
        Assert.Equal(4, Shown().Count);
    }

    /// <summary>
    /// Supplies a type and a value directly, so merging can be tested without a real buff being
    /// applied to anyone.
    /// </summary>
    sealed class FixedBuff : Buff
    {
        readonly CommDefine.BuffType m_eType;

        public FixedBuff(CommDefine.BuffType eType, float fValue)
        {
            m_eType = eType;
            m_BuffData = new rtDataBuff(rtDataEnum.TABLE.Buff, 1) { m_fBuffValue = fValue };
        }

        public override CommDefine.BuffType GetBuffType() => m_eType;
    }

    [Fact]
    public void Buffs_are_summed_by_type_in_the_order_met_and_only_valued_types_are_shown()
    {
        var pairs = UIHeroAbilityDetailInfoItem.MergeBuffs([
            new FixedBuff(CommDefine.BuffType.BT_Stun, 1f), new FixedBuff(CommDefine.BuffType.BT_AtkPower_P, 0.1f),
            new FixedBuff(CommDefine.BuffType.BT_Stun, 1f), new FixedBuff(CommDefine.BuffType.BT_AtkPower_P, 0.25f),
        ]);

        // Four buffs fold into two pairs, and the stun comes first because it was met first.
        // MergeBuffs keeps the stun although it is not displayed; leaving it out is the job of
        // IsShownBuff.
        Assert.Equal([CommDefine.BuffType.BT_Stun, CommDefine.BuffType.BT_AtkPower_P], pairs.Select(p => p.Bufftype));
        // 0.1 + 0.25 is summed in floats, hence the comparison to four decimals.
        Assert.Equal(0.35f, pairs[1].Val, 4);
        Assert.False(UIHeroAbilityDetailInfoItem.IsShownBuff(CommDefine.BuffType.BT_Stun));
        Assert.True(UIHeroAbilityDetailInfoItem.IsShownBuff(CommDefine.BuffType.BT_AtkPower_P));
    }

    [Fact]
    public void Passives_without_a_chosen_level_still_give_their_resistance_and_other_skills_give_none()
    {
        // Sets the table row and nothing else, so the skill carries no chosen level.
        SkillInfo Skill(int nIndex, CommDefine.SkillType eType)
        {
            var skill = new SkillInfo();
            skill.SetInfo(new rtDataSkill(rtDataEnum.TABLE.Skill, nIndex) { m_eSkillType = eType });
            return skill;
        }

        var pairs = UIHeroAbilityDetailInfoItem.PassivePairs([
            Skill(1502, CommDefine.SkillType.ST_Passive), Skill(1503, CommDefine.SkillType.ST_Active), Skill(1600, CommDefine.SkillType.ST_Passive),
        ]);

        // The active skill 1503 yields no pair at all. Passive 1600 does yield one, of type
        // BT_None, which IsShownBuff then turns away, so callers must filter the pairs before
        // showing them.
        Assert.Equal([CommDefine.BuffType.BT_BleedResist, CommDefine.BuffType.BT_None], pairs.Select(p => p.Bufftype));
        Assert.False(UIHeroAbilityDetailInfoItem.IsShownBuff(pairs[1].Bufftype));
    }

    // A wing's ten per cent on an attack of 31 makes the float 34.100002; the headline reads what the player expects.
    [Theory]
    [InlineData(31f, 1.1f, "34.1")]
    [InlineData(230f, 1f, "230")]
    [InlineData(0.15f, 100f, "15")]
    [InlineData(12345678f, 1f, "12345678")]
    public void The_headline_values_read_at_a_floats_own_precision(float fBase, float fRate, string strShown)
    {
        var labels = Enumerable.Range(0, 4).Select(i => new SceneObject("Value" + i).AddComponent<Label>()).ToArray();

        // The products are awkward on purpose: 0.15f * 100f lands just above 15 as a float yet
        // must read "15", while 12345678 needs all eight digits, which a cut to seven would lose.
        UIHeroAbilityInfo.SetHeadline(labels[0], labels[1], labels[2], labels[3], Ability((CommDefine.AbilityType.AT_AtkPower, fBase * fRate)));

        Assert.Equal(strShown, labels[0].Text);
        // The ability holds attack alone, so a value that was not added reads as "0" and not as
        // blank text.
        Assert.Equal("0", labels[1].Text);
    }
}
