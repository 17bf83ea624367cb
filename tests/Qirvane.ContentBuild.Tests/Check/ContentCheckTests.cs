/*
 * Feeds small faulty screens, tables, texts and animation data to the content checks and compares
 * the problems they report, down to file and line. The screen cases go through Check, which breaks
 * one line of a sound screen and runs ScreensStep. The other tests write their own files into a
 * SampleContent and run ContentCheckStep or EffectLoopCheck on its context. Line numbers are part
 * of what is tested, so adding or moving a line in the sample data changes the expected results.
 */
using Qirvane.ContentBuild.Check;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.ContentBuild.Screens;
using Qirvane.ContentBuild.Tests.Screens;

namespace Qirvane.ContentBuild.Tests.Check;

/// <summary>
/// xUnit does not run test classes of the same collection at the same time.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class ContentCheckTests
{
    // A screen that passes the check; each case below breaks one line of it.
    static readonly string[] s_screen =
    [
        "screen: SampleScreen",                                                                    // 1
        "empty: [m_textTitle]",                                                                    // 2
        "children:",                                                                               // 3
        "  - { name: close, image: ui_button, size: [40, 40], click: Close, field: m_btnClose }",  // 4
        "  - { name: a, text-key: UI_OK, size: [10, 10], labels: \"m_textLocalize[0]\" }",         // 5
        "  - { name: b, text: B, size: [10, 10], labels: \"m_textLocalize[1]\" }",                 // 6
        "  - { name: c, size: [10, 10], colour: panel }",                                          // 7
    ];

    /// <summary>
    /// Writes the sample screen with one line replaced, builds the screens and returns the problems
    /// found. The line counts from 1, as in the reports; with a null replacement the screen stays
    /// whole and the line is not used.
    /// </summary>
    static IReadOnlyList<ContentProblem> Check(SampleContent content, int line, string? replacement)
    {
        // The copy keeps the shared s_screen intact for the cases that follow.
        var lines = s_screen.ToArray();
        if (replacement is not null) lines[line - 1] = replacement;
        content.Write("screens/broken.yaml", string.Join("\n", lines) + "\n");
        content.Write("text/ui.csv", "key,English,Korean,Japanese,ChineseSim\nUI_OK,OK,확인,OK,好\n");
        var context = content.Context();
        new ScreensStep().Run(context);
        return context.Problems.All;
    }

    [Fact]
    public void A_screen_without_faults_has_no_findings()
    {
        using var content = new SampleContent();
        Assert.Empty(Check(content, 1, null));
    }

    [Theory]
    [InlineData(4, "  - { name: close, image: ui_button, size: [40, 40], click: Shut, field: m_btnClose }", 4, "has no handler 'Shut'")]
    [InlineData(4, "  - { name: close, image: ui_button, size: [40, 40], click: OnClickTab(\"x\"), field: m_btnClose }", 4, "OnClickTab")]
    [InlineData(4, "  - { name: close, image: ui_button, size: [40, 40], click: Close }", 1, "field 'm_btnClose' of SampleScreen is left empty")]
    [InlineData(4, "  - { name: close, image: ui_button, size: [40, 40], click: Close, field: m_btnShut }", 4, "SampleScreen has no field 'm_btnShut'")]
    [InlineData(4, "  - { name: close, image: ui_button, size: [40, 40], field: m_btnClose }", 4, "takes a Button, which 'close' has not")]
    [InlineData(6, "  - { name: b, text: B, size: [10, 10] }", 1, "m_textLocalize has 1 elements bound; SampleScreen needs 2")]
    [InlineData(6, "  - { name: b, text: B, size: [10, 10], labels: \"m_textLocalize[2]\" }", 1, "m_textLocalize[1] is not bound")]
    [InlineData(6, "  - { name: b, colour: panel, size: [10, 10], labels: \"m_textLocalize[1]\" }", 6, "is bound as a label but shows no text")]
    [InlineData(5, "  - { name: a, text-key: UI_NOPE, size: [10, 10], labels: \"m_textLocalize[0]\" }", 5, "text key 'UI_NOPE' does not exist")]
    [InlineData(4, "  - { name: close, image: icon_gone, size: [40, 40], click: Close, field: m_btnClose }", 4, "sprite 'icon_gone' does not exist")]
    [InlineData(7, "  - { name: c, size: [10, 10], set: { SampleScreen.m_strClickSound: !sound sfx_gone } }", 7, "sound 'sfx_gone' does not exist")]
    [InlineData(7, "  - { name: c, size: [10, 10], set: { SampleScreen.m_strClickSound: !effect FX_gone } }", 7, "effect 'FX_gone' does not exist")]
    [InlineData(7, "  - { name: c, size: [10, 10], set: { SampleScreen.m_strClickSound: !bone hero/Spine } }", 7, "bone 'hero/Spine' does not exist")]
    [InlineData(7, "  - { name: c, size: [10, 10], set: { SampleScreen.m_strClickSound: !state hero/Attack01 } }", 7, "animation state 'hero/Attack01' does not exist")]
    [InlineData(7, "  - { name: c, size: [10, 10], set: { SampleScreen.m_nLastTab: many } }", 7, "\"many\" is not a number")]
    [InlineData(7, "  - { name: c, size: [10, 10], colour: purple }", 7, "'purple' is not a theme colour")]
    [InlineData(7, "  - { name: c, size: [10, 10], anchor: middle }", 7, "'middle' is not an anchor")]
    [InlineData(7, "  - { name: c, size: [10, 10], colour: panel, tint: 3 }", 7, "a widget has no key 'tint'")]
    [InlineData(7, "  - { name: c, anchor: top }", 7, "needs a size")]
    [InlineData(7, "  - { name: c, size: [10, 10], style: fancy }", 7, "the theme has no style 'fancy'")]
    [InlineData(7, "  - { include: ../../outside.yaml }", 7, "is outside the screens folder")]
    [InlineData(7, "  - { include: parts/title_bar.yaml, with: { title: T } }", 0, "the include is given no parameter 'close'")]
    [InlineData(7, "  - { name: c, size: [10, 10]", 8, "")]
    public void Each_finding_names_its_file_and_line(int line, string replacement, int expectedLine, string expected)
    {
        using var content = new SampleContent();
        var problems = Check(content, line, replacement);
        // Exactly one problem may hold the expected text, but others may stand beside it: binding
        // the button to m_btnShut, for instance, also leaves m_btnClose without a widget. The
        // empty text of the last case fits any message, so there the problem must be the only one.
        var problem = Assert.Single(problems, p => p.Message.Contains(expected, StringComparison.Ordinal));
        var file = expectedLine == 0 ? "content/screens/parts/title_bar.yaml" : "content/screens/broken.yaml";
        Assert.Equal(file, problem.File);
        if (expectedLine > 0) Assert.Equal(expectedLine, problem.Line);
    }

    [Fact]
    public void Format_arguments_that_differ_between_languages_are_reported_by_line()
    {
        using var content = new SampleContent(withSamples: false);
        content.Write("text/menu.csv",
            "key,English,Korean,Japanese,ChineseSim\n" +
            "UI_GOLD,{0} of {1} gold,{1}/{0} 골드,{0}/{1},{0:N0}/{1}\n" +
            "UI_LEVEL,Lv. {0},레벨,Lv. {0},\n" +
            "UI_BRACE,{{0}} is literal,{{0}},{{0}},{{0}}\n");
        var context = content.Context();
        new ContentCheckStep().Run(context);
        var problem = Assert.Single(context.Problems.All);
        Assert.Equal("content/text/menu.csv:3: 'UI_LEVEL' has format arguments {0} in English but none in Korean", problem.ToString());
    }

    [Fact]
    public void Effects_and_sounds_a_table_or_screen_names_must_be_made_by_the_kits()
    {
        using var content = new SampleContent(withSamples: false);
        content.Write("tables/Skill.csv",
            "Index,m_strHitEffectName,m_strProjectileEffectName,m_strHitSoundName,m_strName\n" +
            "1001,FX_Hit_Fire,FX_Proj_Fire,SFX_Hit_Fire,FX_Not_An_Effect\n" +
            "1002,FX_Hit_Frie,,SFX_Hit_Ice,\n" +
            "1003,FX_Hit_Ice,FX_Proj_Ice,SFX_Hit_Fyre,\n");
        content.Write("tables/Stage.csv", "Index,m_BGMName,m_EnvironmentEffectName\n1,BGM_Verdant,FX_Env_Verdant\n2,BGM_Nowhere,\n");
        var context = content.Context();
        new ContentCheckStep().Run(context);
        // The problems are sorted before comparing, so the order in which the check visits tables
        // and columns does not matter.
        Assert.Equal(
        [
            "content/tables/Skill.csv:3: effect 'FX_Hit_Frie' does not exist",
            "content/tables/Skill.csv:4: sound 'SFX_Hit_Fyre' does not exist",
            "content/tables/Stage.csv:3: sound 'BGM_Nowhere' does not exist",
        ], context.Problems.All.Select(static p => p.ToString()).Order(StringComparer.Ordinal));

        using var screens = new SampleContent();
        // The counterpart of the sfx_gone case above: a sound that exists passes in the same
        // place.
        Assert.Empty(Check(screens, 7, "  - { name: c, size: [10, 10], set: { SampleScreen.m_strClickSound: !sound Ui_SoundFX_buttonClick } }"));
    }

    [Fact]
    public void Effects_and_sounds_an_animation_event_names_must_be_made_by_the_kits()
    {
        using var content = new SampleContent(withSamples: false);
        var model = new Game.Combat.Animation.CharacterModelInfo();
        model.Init("Mon_Test");
        // Idle has no events, Attack01 has a good effect with an unknown sound, and Skill01 has an
        // unknown effect with a good sound, so a correct check gives one finding for each of the
        // last two.
        foreach (var (state, effect, sound) in (ValueTuple<string, string, string>[])[("Idle", "", ""), ("Attack01", "FX_Hit_Fire", "SFX_Swing_09"), ("Skill01", "FX_Mon_Test_Skill01", "SFX_Swing_01")])
        {
            var record = new Game.Combat.Animation.AniInfo { m_strAniName = state, m_strAniPlayName = state };
            if (effect.Length > 0) record.m_listAniEvent.Add(new Game.Combat.Animation.AniEvent_ShowEffect { m_strEventName = "OnEvent_ShowEffect", m_strEffectName = effect });
            if (sound.Length > 0) record.m_listAniEvent.Add(new Game.Combat.Animation.AniEvent_SoundPlay { m_strEventName = "OnEvent_SoundPlay", m_strValue = sound });
            model.m_listAniInfo.Add(record);
        }
        var context = content.Context();
        // The model is written to the output folder, not to the content sources, and the findings
        // name it by this path in place of a content/ one.
        var file = context.Output("Info", "Character", "mf_Mon_Test.bytes");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Game.DesignData.SerializerLib.GetBinaryDataJson(model, true));

        new ContentCheckStep().Run(context);
        // The number after the file is the record's place in m_listAniInfo counted from 1:
        // Attack01 is 2 and Skill01 is 3.
        Assert.Equal([$"{file}:2: sound 'SFX_Swing_09' does not exist", $"{file}:3: effect 'FX_Mon_Test_Skill01' does not exist"],
            context.Problems.All.Select(static p => p.ToString()).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_effect_that_loops_where_its_use_needs_it_to_end_or_the_other_way_round_is_reported_by_line()
    {
        using var content = new SampleContent(withSamples: false);
        content.Write("tables/Skill.csv",
            "Index,m_eSkillDetailType,m_strProjectileEffectName,m_strHitEffectName\n" +
            "1,SDT_Magic,FX_Area_Fire,FX_Hit_Fire\n" +
            "2,SDT_Magic,FX_Proj_Fire,FX_Hit_Fire\n" +
            "3,7,FX_Proj_Ice,\n" +
            "4,SDT_Projectile,FX_Area_Ice,FX_Proj_Ice\n" +
            "5,SDT_Projectile,FX_Proj_Ice,FX_Hit_Ice\n");
        content.Write("tables/Buff.csv",
            "Index,m_fBuffTime,m_strEffectName,m_eBuffType\n" +
            "1,2,FX_Buff_BT_Stun,BT_Stun\n" +
            "2,0,FX_Buff_BT_Stun,BT_Stun\n" +
            "3,,FX_Buff_BT_RecoveryHPPerSecond,BT_RecoveryHPPerSecond\n");
        var context = content.Context();
        // The loop check is run by itself, so the expected list holds no findings of other checks.
        new EffectLoopCheck().Run(context);
        Assert.Equal(
        [
            "content/tables/Buff.csv:3: effect 'FX_Buff_BT_Stun' loops, but a buff without a time must end by itself",
            "content/tables/Skill.csv:3: effect 'FX_Proj_Fire' loops, but a magic skill's area must end by itself",
            "content/tables/Skill.csv:4: effect 'FX_Proj_Ice' loops, but a magic skill's area must end by itself",
            "content/tables/Skill.csv:5: effect 'FX_Area_Ice' ends by itself, but a shot must loop",
            "content/tables/Skill.csv:5: effect 'FX_Proj_Ice' loops, but a hit must end by itself",
        ], context.Problems.All.Select(static p => p.ToString()).Order(StringComparer.Ordinal));
    }
}
