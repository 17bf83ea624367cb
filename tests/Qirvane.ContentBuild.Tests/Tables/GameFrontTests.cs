/*
 * Builds the repository's tables and texts in memory and reads them back through qirDataManager,
 * checking that links resolve, a tuning key is found and one stage name comes out right in four
 * languages. The tables load first, because the rows come from the method object fetched after
 * that; each language is then loaded and looked up before the next. The manager is static, so its
 * state is reset before and after the test.
 */
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.DesignData;

namespace Qirvane.ContentBuild.Tests.Tables;

/// <summary>The game's data front opens the built tables and texts as the game does at start-up.</summary>
public sealed class GameFrontTests : IDisposable
{
    public GameFrontTests() => qirDataManager.ResetForRestart();

    public void Dispose() => qirDataManager.ResetForRestart();

    [Fact]
    public void The_built_tables_and_every_language_load_in_the_game()
    {
        var content = GameTablesTests.RepositoryContent();
        var tables = new TableSet().AddCsvFolder(Path.Combine(content, "tables")).Build();
        // Ordinal order keeps the sequence of text files the same whatever order the folder
        // listing returns.
        var texts = TextTableBuilder.Build(Directory.GetFiles(Path.Combine(content, "text"), "*.csv").Order(StringComparer.Ordinal).Select(CsvFile.Read));

        Assert.True(qirDataManager.LoadTemplateData(tables.Bytes));
        var method = qirDataManager.GetMethod()!;
        Assert.Equal(480, method.GetTable(rtDataEnum.TABLE.AdventureStage)!.Count);
        var warrior = (rtDataPlayer)((rtDataCharacter)method.GetData(rtDataEnum.TABLE.Character, 2000)!).linkPlayerUnit.GetData()!;
        Assert.Equal(7, warrior.linkSkillActive.ToList().Count);
        Assert.Equal("Hero_Warrior_Up", warrior.linkUpgradeUnit.GetData()!.m_strPrefab);
        Assert.Equal("K:M:B:T", method.GetKeyValue("UIGoodsMeasureString")!.m_strValue);

        (rtDataEnum.TABLE Language, string Expected)[] worlds =
        [
            (rtDataEnum.TABLE.LanguageKorean, "푸른 골짜기"), (rtDataEnum.TABLE.LanguageJapanese, "翠緑の谷"),
            (rtDataEnum.TABLE.LanguageChineseSim, "翠绿山谷"), (rtDataEnum.TABLE.LanguageEnglish, "Verdant Vale"),
        ];
        foreach (var (language, expected) in worlds)
        {
            // Build's results follow the order of TextTableBuilder.Languages, so a language's
            // position there picks its file.
            var file = texts[TextTableBuilder.Languages.Select(l => l.Table).ToList().IndexOf(language)];
            Assert.Equal(LoadLanguageErrorCode.LL_ERR_SUCCESS, qirDataManager.LoadLanguageData(file.Bytes, language));
            Assert.Equal(expected, qirDataManager.ToLocalize(((rtDataAdventureStage)method.GetData(rtDataEnum.TABLE.AdventureStage, 1)!).m_strViewName));
        }
    }
}
