/*
 * Pins down the strings the user interface builds from numbers, enums and table rows: shortened
 * amounts, ability and buff values, coloured names, clock offsets, opening days, quest goals and
 * mail headings. The constructor installs a small set of texts, and the expected strings are
 * composed from those texts and from the formatting rules of UIFunction. A key without an
 * installed text comes back as the key itself, which some expectations rely on.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;
using Type = Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class UIFunctionTests
{
    /// <summary>
    /// The second list holds the suffixes for shortened amounts, separated by colons: K for
    /// thousands, M for millions, B for billions.
    /// </summary>
    public UIFunctionTests() => UITexts.Install(
        [
            ("$strKey_UI_Monday", "Mon"), ("$strKey_UI_Wednesday", "Wed"), ("$strKey_UI_Day2", " only"), ("$strKey_UI_ListSeparator", ", "), ("$strKey_UI_EveryDay", "every day"), ("$strKey_Mission_AnyHero", "any hero"),
            ("$strKey_UI_OpenHours", "Open {0} from {1} to {2} ({3})."), ("$strKey_Grade_High", "Fine"),
            ("$strKey_FunctionBuff_Attup", "Attack"), ("$strKey_Buff_Description_Attup", "Attack +{0}{1}"), ("$strKey_Class_Warrior", "Warrior"),
            ("$strKey_UI_Time_Second", "{0}s"), ("$strKey_Post_Mail_Type_BuyShop_Title", "Purchase"), ("LevelGoal", "{0} to level {1}"),
            ("$strKey_Ability_Attack", "Attack"), ("$strKey_Post_Mail_From", "From {0}"), ("$strKey_Post_Operator", "the team"),
        ],
        [("UIGoodsMeasureString", "K:M:B")]);

    /// <summary>
    /// Below 1000 the value is rounded, so 999.999 becomes 1000 without a suffix. From 1000 on it
    /// is divided and cut, so 123456 gives 123.45K, not 123.46K, and 1005000 gives 1M because 1.005
    /// loses its last digit and the zeros are dropped. B is the last suffix, so larger amounts keep
    /// growing in front of it.
    /// </summary>
    [Theory]
    [InlineData(999.456, "999.46")]
    [InlineData(999.999, "1000")]
    [InlineData(1234, "1.23K")]
    [InlineData(12000, "12K")]
    [InlineData(123456, "123.45K")]
    [InlineData(1234567, "1.23M")]
    [InlineData(1005000, "1M")]
    [InlineData(1234567890123, "1234.56B")]
    public void Large_numbers_are_cut_to_two_decimals_with_a_suffix(double value, string expected) =>
        Assert.Equal(expected, UIFunction.GetMeasureString(value));

    [Fact]
    public void Ability_buff_and_skill_values_carry_their_units()
    {
        // The rate type holds a fraction: 0.125 is shown as 12.5% and the mark is handed back
        // separately too. The flat type has no mark, and the flag decides whether 1234.5 gets a
        // thousands separator.
        var rate = UIFunction.GetAbilityStringAndValueString(new stAbilityInfo(Type.AbilityType.AT_AtkPower_P, 0.125f), true);
        Assert.Equal(("Attack", "12.5%", "%"), (rate.m_strName, rate.m_strValue, rate.m_strMark));
        var flat = UIFunction.GetAbilityStringAndValueString(new stAbilityInfo(Type.AbilityType.AT_AtkPower, 1234.5f), true);
        Assert.Equal(("1,234.5", ""), (flat.m_strValue, flat.m_strMark));
        Assert.Equal("1234.5", UIFunction.GetAbilityStringAndValueString(new stAbilityInfo(Type.AbilityType.AT_AtkPower, 1234.5f), false).m_strValue);
        Assert.Equal(string.Empty, UIFunction.GetAbilityString(Type.AbilityType.AT_None));

        // The buff text has two placeholders, the value and its mark, so 0.1 fills them with 10
        // and the percent sign.
        Assert.Equal("Attack +10%", UIFunction.GetBuffStringAndValueString2(Type.BuffType.BT_AtkPower_P, 0.1f, true));
        Assert.Equal(string.Empty, UIFunction.GetBuffString(Type.BuffType.BT_Stun));
        // The unit depends on the ability type: power is a fraction shown in percent, buff power
        // is cut to a whole number, so 3.7 gives 3, and cool time goes through the seconds text.
        Assert.Equal("15%", UIFunction.GetSkillAbilityValueString(Type.SkillAbilityType.SAT_AttackPower, 0.15f));
        Assert.Equal("3", UIFunction.GetSkillAbilityValueString(Type.SkillAbilityType.SAT_BuffPower, 3.7f));
        Assert.Equal("1.5s", UIFunction.GetSkillAbilityValueString(Type.SkillAbilityType.SAT_CoolTime, 1.5f));
        Assert.Equal("icon_skill_passive_03", UIFunction.GetSkillAbilityIconName(Type.SkillAbilityType.SAT_Passive, Type.BuffType.BT_BackMoveResist));
        Assert.Equal(string.Empty, UIFunction.GetSkillAbilityIconName(Type.SkillAbilityType.SAT_Max));
    }

    [Fact]
    public void Grades_and_names_come_in_their_colour_tags()
    {
        Assert.Equal(string.Empty, UIFunction.GetItemGradeName(Type.EquipGradeType.EGT_None));
        // Grade 9 is cast from a number and has no installed text, so the key built from it
        // appears inside the default grey tag.
        Assert.Equal("<color=#C1C1C1>$strKey_UI_ItemGrade_9</color>", UIFunction.GetItemGradeName((Type.EquipGradeType)9));
        // The space inside the tag, before the name, is part of the result.
        Assert.Equal("<color=#46931F> Fine</color>", UIFunction.GetEquipItemGrade_TextsName(Type.EquipGradeType.EGT_High));
        Assert.Equal(0xE6AA09, UIFunction.GetColorEquipGrade(Type.EquipGradeType.EGT_Mythology));
        Assert.Equal("img_panel_03", UIFunction.GetEquipItemGrade_BGName(Type.EquipGradeType.EGT_Mythology));
        // "Sword" is not an installed key either and is shown as it stands, while the class name
        // in brackets comes from the texts.
        var sword = new rtDataEquip(rtDataEnum.TABLE.Equip, 1) { m_strViewName = "Sword", m_eClassType = Type.ClassType.CT_Warrior };
        Assert.Equal("[Warrior] <color=#24739C>Sword</color>", UIFunction.GetEquipItemFullName(sword, Type.EquipGradeType.EGT_Magic));
    }

    /// <summary>The game clock keeps its offset within a day: past twelve hours it is a clock behind UTC.</summary>
    [Theory]
    [InlineData(9, 0, "UTC+9")]
    [InlineData(5, 30, "UTC+5:30")]
    [InlineData(19, 0, "UTC-5")]
    [InlineData(20, 30, "UTC-3:30")]
    [InlineData(0, 0, "UTC+0")]
    [InlineData(-8, 0, "UTC-8")]
    public void A_clock_is_named_by_its_distance_from_utc(int hours, int minutes, string expected) =>
        Assert.Equal(expected, UIFunction.GetUtcOffsetString(new TimeSpan(hours, hours < 0 ? -minutes : minutes, 0)));

    [Fact]
    public void Days_goals_and_mail_read_as_sentences()
    {
        // Days count from Monday as 1, and the closing word brings its own leading space, so none
        // is added between.
        Assert.Equal("Mon, Wed only", UIFunction.GetDayOfWeekString([1, 3]));
        Assert.Equal("Open Mon, Wed only from 00:00 to 12:00 (UTC+0).", UIFunction.GetOpenHoursString([1, 3], 12));
        // All seven days collapse into the text for every day, without the list and without its
        // closing word.
        Assert.Equal("Open every day from 00:00 to 23:00 (UTC+0).", UIFunction.GetOpenHoursString([0, 1, 2, 3, 4, 5, 6], 23));
        // The quest stores one less than the level it asks for: a count of 9 reads as level 10.
        // The first condition value names the class.
        var goal = new rtDataQuest(rtDataEnum.TABLE.Quest, 1)
        {
            m_strDescriptionName = "LevelGoal",
            m_eConditionType = Type.QuestConditionType.QCT_HeroLevelUp,
            m_ConditionValue_1 = 1,
            m_ConditionCount = 9,
        };
        Assert.Equal("Warrior to level 10", UIFunction.GetQuestDescription(goal));
        // A goal for every class names no class.
        goal.m_ConditionValue_1 = 0;
        Assert.Equal("any hero to level 10", UIFunction.GetQuestDescription(goal));
        // A condition type that has no sentence of its own gives an empty description, even though
        // the row names a text.
        goal.m_eConditionType = (Type.QuestConditionType)18;
        Assert.Equal(string.Empty, UIFunction.GetQuestDescription(goal));
        // The space after the closing tag belongs to the title.
        Assert.Equal("<color=#0076ef>Purchase</color> ", UIFunction.GetPostMailTitleString(Mail_Type.MT_BuyShop));
        Assert.Equal("From the team", UIFunction.GetPostMailFromString(MailFromType.MFT_Operator));
    }
}
