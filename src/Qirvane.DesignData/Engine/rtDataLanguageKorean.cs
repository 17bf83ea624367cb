/*
 * Ties table LanguageKorean to a concrete row class, since the rtDataLanguage it inherits from is
 * abstract.
 */
namespace Qirvane.DesignData.Engine;

[rtData(rtDataEnum.TABLE.LanguageKorean)]
public sealed class rtDataLanguageKorean(rtDataEnum.TABLE eTable, int nIndex) : rtDataLanguage(eTable, nIndex)
{
    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataLanguageKorean(eTable, nIndex);
}
