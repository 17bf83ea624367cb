/*
 * Gives the LanguageChineseSim table its own row class; fields and their stored order come from
 * rtDataLanguage.
 */
namespace Qirvane.DesignData.Engine;

[rtData(rtDataEnum.TABLE.LanguageChineseSim)]
public sealed class rtDataLanguageChineseSim(rtDataEnum.TABLE eTable, int nIndex) : rtDataLanguage(eTable, nIndex)
{
    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataLanguageChineseSim(eTable, nIndex);
}
