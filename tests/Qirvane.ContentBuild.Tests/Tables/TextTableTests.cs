/*
 * Covers TextTableBuilder with small CSV sources: one container per language, problems for
 * repeated keys and missing texts, and the files written to disk. The containers are checked by
 * loading them back into an rtDataMethod and looking keys up, so the results, Languages and the
 * expected texts must share one order.
 */
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;

namespace Qirvane.ContentBuild.Tests.Tables;

public sealed class TextTableTests
{
    /// <summary>
    /// The quoted row proves that quotes are stripped and that the comma in "Quit, now" does not
    /// split the cell.
    /// </summary>
    private static readonly CsvFile Menu = CsvFile.Parse("menu.csv",
        "key,English,Korean,Japanese,ChineseSim\n$strKey_UI_OK,OK,확인,はい,确定\n\"$strKey_UI_Quit\",\"Quit, now\",종료,終了,退出\n");

    [Fact]
    public void EachLanguageGetsAContainerOfItsOwnTable()
    {
        var results = TextTableBuilder.Build([Menu, CsvFile.Parse("shop.csv", "key,en,ko,ja,zh\n$strKey_Shop,Shop,상점,ショップ,商店\n")]);
        string[][] expected = [["OK", "Quit, now", "Shop"], ["확인", "종료", "상점"], ["はい", "終了", "ショップ"], ["确定", "退出", "商店"]];
        for (var i = 0; i < 4; i++)
        {
            // A fresh method per language, so a text left from the one before cannot answer a
            // lookup.
            var method = new rtDataMethod();
            method.Init();
            var bytes = results[i].Bytes;
            Assert.True(method.LoadFromBinary(bytes, bytes.Length, isLanguage: true));
            method.SetLanguage(TextTableBuilder.Languages[i].Table);
            Assert.Equal(expected[i], new[] { "$strKey_UI_OK", "$strKey_UI_Quit", "$strKey_Shop" }.Select(method.GetLanguageByKey));
        }
    }

    [Fact]
    public void AKeyGivenTwiceIsAProblem()
    {
        var again = CsvFile.Parse("again.csv", "key,en,ko,ja,zh\n\n$strKey_UI_OK,Fine,좋아,良い,好\n");
        var error = Assert.Throws<TableBuildException>(() => TextTableBuilder.Build([Menu, again]));
        Assert.Contains("again.csv:3: key '$strKey_UI_OK' is already given (menu.csv:2)", error.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void ATextMissingInALanguageIsAProblemOnItsLine()
    {
        // Two kinds of gap: a cell holding only a space, and a row that ends before its last
        // column.
        var gaps = CsvFile.Parse("gaps.csv", "key,en,ko,ja,zh\n$strKey_A,Fine,좋아,良い,好\n$strKey_B,Back, ,戻る,返回\n$strKey_C,Close,닫기,閉じる\n");
        var error = Assert.Throws<TableBuildException>(() => TextTableBuilder.Build([gaps]));
        Assert.Equal(["gaps.csv:3: '$strKey_B' has no Korean text", "gaps.csv:4: '$strKey_C' has no Simplified Chinese text"],
            error.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void TheFourFilesAreWrittenUnderTheirNames()
    {
        var source = Directory.CreateTempSubdirectory("texts").FullName;
        try
        {
            File.WriteAllText(Path.Combine(source, "menu.csv"), "key,English,Korean,Japanese,ChineseSim\n$strKey_UI_OK,OK,확인,はい,确定\n");
            // The test does not create this folder, so Build has to.
            var output = Path.Combine(source, "built");
            TextTableBuilder.Build(source, output);
            Assert.Equal(TextTableBuilder.Languages.Select(l => l.FileName).Order(),
                Directory.GetFiles(output).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(source, recursive: true);
        }
    }
}
