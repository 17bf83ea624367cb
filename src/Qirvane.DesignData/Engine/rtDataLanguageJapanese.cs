/*
 * Row class for LanguageJapanese; the inherited EncodeDecode reads key then text, and SetLanguage
 * later collects both.
 */
namespace Qirvane.DesignData.Engine;

[rtData(rtDataEnum.TABLE.LanguageJapanese)]
public sealed class rtDataLanguageJapanese(rtDataEnum.TABLE eTable, int nIndex) : rtDataLanguage(eTable, nIndex)
{
    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataLanguageJapanese(eTable, nIndex);
}
