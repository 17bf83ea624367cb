/*
 * Checks how a registry turns text keys into texts. LanguageFile builds the bytes of one language
 * table, LoadLanguage loads them, and SetLanguage then makes that table the current language for
 * GetLanguageByKey. Loading alone changes no shown text, so a test has to load first and switch
 * second. A switch either succeeds and uses up the table, or throws and leaves the former language
 * in place.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tests;

public sealed class LocalisationTests
{
    /// <summary>
    /// Rows are numbered from 1 in the order given, so two texts may repeat a key and still be
    /// separate rows. A table without its own case gets English rows.
    /// </summary>
    private static byte[] LanguageFile(rtDataEnum.TABLE table, params (string Key, string Value)[] texts)
    {
        var container = new ContainerFixture();
        var index = 1;
        foreach (var (key, value) in texts)
        {
            rtDataLanguage row = table switch
            {
                rtDataEnum.TABLE.LanguageKorean => new rtDataLanguageKorean(table, index++),
                rtDataEnum.TABLE.LanguageJapanese => new rtDataLanguageJapanese(table, index++),
                rtDataEnum.TABLE.LanguageChineseSim => new rtDataLanguageChineseSim(table, index++),
                _ => new rtDataLanguageEnglish(table, index++),
            };
            row.m_strKey = key;
            row.m_strValue = value;
            container.Row(row);
        }
        return container.Bytes();
    }

    private static void LoadLanguage(rtDataMethod method, byte[] file) => Assert.True(method.LoadFromBinary(file, file.Length, true));

    [Fact]
    public void KeysShowTheirTextsOnceALanguageIsSet()
    {
        var method = ContainerFixture.NewRegistry();
        // Before a language is set, the key comes back with a reminder attached, not as an error.
        Assert.Equal("$strKey_Ability_HP : must call SetLanguage(only client)", method.GetLanguageByKey("$strKey_Ability_HP"));

        // The two keys differ in case alone and keep separate texts, so lookup is case-sensitive.
        LoadLanguage(method, LanguageFile(rtDataEnum.TABLE.LanguageKorean, ("$strKey_UI_OK", "확인"), ("$strkey_ui_ok", "작은")));
        Assert.True(method.SetLanguage(rtDataEnum.TABLE.LanguageKorean));
        Assert.Equal(rtDataEnum.TABLE.LanguageKorean, method.GetCurrentLanguage());
        Assert.Equal("확인", method.GetLanguageByKey("$strKey_UI_OK"));
        Assert.Equal("작은", method.GetLanguageByKey("$strkey_ui_ok"));
        // Once a language is set, an unknown key comes back unchanged.
        Assert.Equal("$strKey_Ability_HP", method.GetLanguageByKey("$strKey_Ability_HP"));
        // The switch consumes the table; its rows stay reachable by index.
        Assert.Null(method.GetTable(rtDataEnum.TABLE.LanguageKorean));
        Assert.NotNull(method.GetData(rtDataEnum.TABLE.LanguageKorean, 1));
        // Switching to the current language again succeeds even though its table is gone.
        Assert.True(method.SetLanguage(rtDataEnum.TABLE.LanguageKorean));
    }

    /// <summary>
    /// The first message says the given table is not a language, the second asks for that language
    /// file to be loaded first.
    /// </summary>
    [Theory]
    [InlineData(19, "입력한 테이블이 언어가 아닙니다.")]
    [InlineData(21, "해당 언어파일을 먼저 로딩하세요")]
    [InlineData(99, "holds no language rows")]
    public void AFailedSwitchKeepsTheCurrentTexts(int target, string message)
    {
        var method = ContainerFixture.NewRegistry();
        LoadLanguage(method, LanguageFile(rtDataEnum.TABLE.LanguageKorean, ("$strKey_UI_OK", "확인")));
        method.SetLanguage(rtDataEnum.TABLE.LanguageKorean);
        var constants = new ContainerFixture().Row(new rtDataKeyValue(rtDataEnum.TABLE.KeyValue, 1) { m_strKey = "k" }).Bytes();
        // The constants load although the length passed is 0.
        Assert.True(method.LoadFromBinary(constants, 0, false));

        var error = Assert.Throws<TableLoadException>(() => method.SetLanguage((rtDataEnum.TABLE)target));
        Assert.StartsWith("message : ", error.Message);
        Assert.Contains(message, error.Message);
        Assert.Equal(rtDataEnum.TABLE.LanguageKorean, method.GetCurrentLanguage());
        Assert.Equal("확인", method.GetLanguageByKey("$strKey_UI_OK"));

        // A failed switch does not block a later one: English loads and replaces the Korean texts.
        LoadLanguage(method, LanguageFile(rtDataEnum.TABLE.LanguageEnglish, ("$strKey_UI_OK", "OK")));
        Assert.True(method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish));
        Assert.Equal("OK", method.GetLanguageByKey("$strKey_UI_OK"));
    }

    [Fact]
    public void ARepeatedTextKeyFailsTheSwitchNamingTheKey()
    {
        var method = ContainerFixture.NewRegistry();
        // Loading accepts the repeated key, because the rows have indexes 1 and 2. The clash shows
        // up when SetLanguage runs.
        LoadLanguage(method, LanguageFile(rtDataEnum.TABLE.LanguageJapanese, ("$strKey_A", "一"), ("$strKey_A", "二")));
        var error = Assert.Throws<TableLoadException>(() => method.SetLanguage(rtDataEnum.TABLE.LanguageJapanese));
        // The message carries the value of the second row, the one that was refused.
        Assert.Equal("message : duplicated key($strKey_A), Key : $strKey_A, Value : 二", error.Message);
        Assert.Equal(rtDataEnum.TABLE.None, method.GetCurrentLanguage());
        // Unlike a successful switch, the failed one leaves the table where it was.
        Assert.NotNull(method.GetTable(rtDataEnum.TABLE.LanguageJapanese));
    }
}
