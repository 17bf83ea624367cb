/*
 * Row class of the LanguageEnglish table, created through Alloc, which rtDataMethod.Init registers
 * under that id.
 */
namespace Qirvane.DesignData.Engine;

[rtData(rtDataEnum.TABLE.LanguageEnglish)]
public sealed class rtDataLanguageEnglish(rtDataEnum.TABLE eTable, int nIndex) : rtDataLanguage(eTable, nIndex)
{
    public static rtData Alloc(rtDataEnum.TABLE eTable, int nIndex) => new rtDataLanguageEnglish(eTable, nIndex);
}
