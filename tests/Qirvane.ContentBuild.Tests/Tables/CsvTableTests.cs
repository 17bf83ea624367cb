/*
 * Checks the table builder from csv sources to a container and back, and the problems it reports
 * on the way. A folder of small tables is built, loaded through rtDataMethod and compared value by
 * value; then single faulty tables, and rows made directly in code, must each give a named
 * problem. The csv tests write into one temporary folder per test, which is also where the
 * container goes.
 */
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;

namespace Qirvane.ContentBuild.Tests.Tables;

public sealed class CsvTableTests : IDisposable
{
    /// <summary>
    /// The sources and the container share this folder, made anew for each test and deleted with
    /// all it holds.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("tables").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(m_folder, name), text);

    /// <summary>
    /// Small tables that between them use the cell forms the builder reads: quoted text with a
    /// comma in it, arrays split by semicolons, empty cells, enum values by name or number, and
    /// links with or without a table name.
    /// </summary>
    private void WriteFixture()
    {
        // The kind is given as the number 2 and comes back as BK_Debuff. The last cell is quoted
        // because it holds a comma.
        Write("Buff.csv", "Index,m_strViewName,m_fBuffTime,m_eBuffType,m_eBuffKind,m_strBuffValue\n301,$strKey_Buff_Stun,1.5,BT_Stun,2,\"[301:302], twice\"\n");
        // sdt_melee differs in case from the enum's SDT_Melee, and linkBuff names the Buff row
        // 301.
        Write("Skill.csv", "Index,m_strViewName,m_CoolTime,m_eSkillType,m_eSkillDetailType,linkBuff\n1000,$strKey_Skill_Slash,2.5,ST_Active,sdt_melee,301\n");
        // The goblin has two ability types but three values, so the arrays need not match in
        // length. The ogre's empty cells must load as null.
        Write("Monster.csv", "Index,m_strName,m_HPValue,m_arrayAbilityType,m_arrayAbilityValue,linkSkillNormal\n"
            + "7,$strKey_Goblin,120,AT_HP;AT_Lucky,1;0.5;2,1000\n8,$strKey_Ogre,900,,,1000\n");
        // The reward is 2 to the power of 40, too large for 32 bits. The list 8;7 is out of index
        // order on purpose of the check below, and Monster:8 names its table.
        Write("AdventureStage.csv", "Index,m_StageNumber,m_eStageRank,m_arrayMonsterSpawnCount,m_ExpRewardCount,linkMonsterList,linkBossMonster\n"
            + "1,1,SR_1,5;1,1099511627776,8;7,Monster:8\n");
        Write("Currency.csv", "Index,m_strViewName,m_eItemType,m_eCurrencyType,m_ChargeItem\n1001,$strKey_Dia,IT_Currency,CT_Dia,true\n");
        Write("Equip.csv", "Index,m_eEquipType,m_arrEquipDummyName,m_ModelName\n3000,ET_Sword,hand_r;back,\"sword, long\"\n");
        Write("Gacha.csv", "Index,m_GetRate,linkGachaItem\n1,50,1001\n");
        Write("KeyValue.csv", "Index,m_strKey,m_dValue,m_strValue\n1,DropItemLifeTime,10,\n2,UIGoodsMeasureString,,K:M:B:T\n");
        Write("RandomBoxItem.csv", "Index\n3001\n");
    }

    [Fact]
    public void AFolderOfTablesBuildsAContainerThatLoads()
    {
        WriteFixture();
        // The out folder does not exist yet, so the build has to create it.
        var output = Path.Combine(m_folder, "out", "TemplateData.bytes");
        TableBuilder.Build(m_folder, output);

        var method = new rtDataMethod();
        // Init comes before the load, as in the other round trip of the tables.
        method.Init();
        var bytes = File.ReadAllBytes(output);
        Assert.True(method.LoadFromBinary(bytes, bytes.Length, false));

        var buff = (rtDataBuff)method.GetData(rtDataEnum.TABLE.Buff, 301)!;
        Assert.Equal((1.5f, CommDefine.BuffType.BT_Stun, CommDefine.BuffKind.BK_Debuff, "[301:302], twice"),
            (buff.m_fBuffTime, buff.m_eBuffType, buff.m_eBuffKind, buff.m_strBuffValue));
        var skill = (rtDataSkill)method.GetData(rtDataEnum.TABLE.Skill, 1000)!;
        Assert.Equal(CommDefine.SkillDetailType.SDT_Melee, skill.m_eSkillDetailType);
        // The link must lead to the very object the lookup gives, not to an equal copy.
        Assert.Same(buff, skill.linkBuff.GetFirst());

        var goblin = (rtDataMonster)method.GetData(rtDataEnum.GROUP.Unit, 7)!;
        Assert.Equal([CommDefine.AbilityType.AT_HP, CommDefine.AbilityType.AT_Lucky], goblin.m_arrayAbilityType);
        Assert.Equal([1f, 0.5f, 2f], goblin.m_arrayAbilityValue!);
        // The fixture has no m_Scale column, so the row keeps the value its class starts with.
        Assert.Equal(1f, goblin.m_Scale);
        Assert.Null(((rtDataMonster)method.GetData(rtDataEnum.GROUP.Unit, 8)!).m_arrayAbilityType);

        var stage = (rtDataAdventureStage)method.GetData(rtDataEnum.GROUP.Stage, 1)!;
        Assert.Equal(1L << 40, stage.m_ExpRewardCount);
        // The links keep the order of the cell, 8 before 7, instead of being sorted by index.
        Assert.Equal([8, 7], stage.linkMonsterList.ToList().Select(m => m.Index));
        Assert.Equal(8, stage.linkBossMonster.GetDataIndex());

        Assert.True(((rtDataCurrency)method.GetData(rtDataEnum.GROUP.Item, 1001)!).m_ChargeItem);
        Assert.Equal(["hand_r", "back"], ((rtDataEquip)method.GetData(rtDataEnum.GROUP.Item, 3000)!).m_arrEquipDummyName!);
        // The cell holds a bare 1001, and the link finds it in the Currency table, one of several
        // tables whose rows share the Item group.
        Assert.IsType<rtDataCurrency>(((rtDataGacha)method.GetData(rtDataEnum.TABLE.Gacha, 1)!).linkGachaItem.GetData());
        Assert.Equal("K:M:B:T", method.GetKeyValue("UIGoodsMeasureString")!.m_strValue);
        Assert.IsType<rtDataRandomBoxItem>(method.GetData(rtDataEnum.GROUP.Item, 3001));
    }

    [Theory]
    [InlineData("Skil.csv", "Index\n1\n", "Skil.csv:1: no table is named 'Skil'")]
    [InlineData("Pet.csv", "Index\n1\n", "Pet.csv:1: no table is named 'Pet'")]
    [InlineData("Skill.csv", "Index,linkBuf\n1,301\n", "Skill.csv:1: rtDataSkill has no field or link named 'linkBuf'")]
    [InlineData("Skill.csv", "m_CoolTime\n1\n", "Skill.csv:1: the header has no 'Index' column")]
    [InlineData("Skill.csv", "Index,m_CoolTime\n1,fast\n", "Skill.csv:2: m_CoolTime:")]
    [InlineData("Skill.csv", "Index,m_eSkillType\n1,ST_Big\n", "Skill.csv:2: m_eSkillType: 'ST_Big' is no value of SkillType")]
    [InlineData("Skill.csv", "Index,linkBuff\n1,\n1,\n", "Skill.csv:3: index 1 is already a row of Skill (")]
    [InlineData("RandomBoxItem.csv", "Index\n3000\n", "RandomBoxItem.csv:2: index 3000 is already used in the Item group (")]
    [InlineData("Skill.csv", "Index,linkBuff\n1,999\n", "Skill.csv:2: linkBuff: no rtDataBuff row '999'")]
    [InlineData("Skill.csv", "Index,linkBuff\n1,Monster:7\n", "Skill.csv:2: linkBuff: Monster(7) is no rtDataBuff")]
    [InlineData("Gacha.csv", "Index,linkGachaItem\n1,3000;3001\n", "Gacha.csv:2: linkGachaItem holds one row; '3001' is a second")]
    [InlineData("Skill.csv", "Index,m_strViewName\n1,\"unclosed\n", "Skill.csv:2: a quoted field is not closed")]
    [InlineData("KeyValue.csv", "Index,m_strKey\n1,A\n2,A\n", "KeyValue.csv:3: key 'A' is already given (")]
    public void SourceProblemsNameTheirFileAndLine(string file, string text, string problem)
    {
        // These rows give the faulty tables something to meet: 3000 and 3001 for the clash and for
        // the link with two rows, and monster 7 for the link to a wrong class.
        Write("Equip.csv", "Index\n3000\n3001\n");
        Write("Monster.csv", "Index\n7\n");
        Write(file, text);
        var error = Assert.ThrowsAny<TableBuildException>(() => TableBuilder.Build(m_folder, Path.Combine(m_folder, "TemplateData.bytes")));
        // One matching problem is enough; the build may report others beside it.
        Assert.Contains(error.Problems, p => p.ToString().Contains(problem, StringComparison.Ordinal));
        // A build that fails must not leave a container behind.
        Assert.False(File.Exists(Path.Combine(m_folder, "TemplateData.bytes")));
    }

    [Fact]
    public void RowsMadeInCodeAreCheckedToo()
    {
        // The text is exactly 2000 bytes of plain letters, the first length that is refused.
        var longText = new rtDataBuff(rtDataEnum.TABLE.Buff, 1) { m_strViewName = new string('x', 2000) };
        // A buff row that claims to belong to the Skill table, so its class and its table
        // disagree.
        var wrongClass = new rtDataBuff(rtDataEnum.TABLE.Skill, 2);
        var skill = new rtDataSkill(rtDataEnum.TABLE.Skill, 3);
        // The linked buff 9 is a valid object but is not passed to Build, so the link would point
        // outside the set.
        skill.linkBuff.AppendLinkData(9, new rtDataBuff(rtDataEnum.TABLE.Buff, 9));
        var mixed = new rtDataLanguageEnglish(rtDataEnum.TABLE.LanguageEnglish, 4);

        // The four faults go into one call, so the builder has to collect its problems and not
        // stop at the first.
        var error = Assert.Throws<TableBuildException>(() => TableBuilder.Build([longText, wrongClass, skill, mixed]));
        Assert.Contains(error.Problems, p => p.ToString().StartsWith("Buff(1): a text of 2000 bytes or more", StringComparison.Ordinal));
        Assert.Contains(error.Problems, p => p.ToString().StartsWith("Skill(2): a rtDataBuff cannot be stored as a row of Skill", StringComparison.Ordinal));
        Assert.Contains(error.Problems, p => p.ToString() == "Skill(3): linkBuff links Buff(9), which is not in the set");
        Assert.Contains(error.Problems, p => p.ToString() == "text rows and design rows cannot share one container");
    }
}
