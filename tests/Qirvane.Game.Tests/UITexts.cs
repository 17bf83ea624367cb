/*
 * Fills a new rtDataMethod handed to the shared theManagerData instance, in a fixed order:
 * language rows, SetLanguage, key-value rows, then PreProcessData once all rows are filled.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.Game.Tests;

/// <summary>Installs a design registry holding English texts and tuning values, made row by row.</summary>
static class UITexts
{
    public static rtDataMethod Install(params (string Key, string Value)[] texts) => Install(texts, []);

    public static rtDataMethod Install((string Key, string Value)[] texts, (string Key, string Value)[] keyValues)
    {
        var method = new rtDataMethod();
        theManagerData.Instance.Init(method);
        // Runs on across both tables: two texts take 1 and 2, so the first key-value row gets 3.
        var index = 1;
        foreach (var (key, value) in texts)
        {
            var row = (rtDataLanguage)method.Alloc(rtDataEnum.TABLE.LanguageEnglish, index++, out _)!;
            row.m_strKey = key;
            row.m_strValue = value;
        }
        // With no texts, one row without key or value is still allocated in the language table
        // before SetLanguage selects it.
        if (texts.Length == 0) method.Alloc(rtDataEnum.TABLE.LanguageEnglish, index, out _);
        method.SetLanguage(rtDataEnum.TABLE.LanguageEnglish);
        foreach (var (key, value) in keyValues)
        {
            var row = (rtDataKeyValue)method.Alloc(rtDataEnum.TABLE.KeyValue, index++, out _)!;
            row.m_strKey = key;
            row.m_strValue = value;
        }
        method.PreProcessData(false);
        return method;
    }
}
