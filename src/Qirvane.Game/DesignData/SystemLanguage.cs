namespace Qirvane.Game.DesignData;

/// <summary>
/// Device languages by the names the language choice is stored under. The zero value is no language, so a name that
/// is none of these ends at English.
/// </summary>
public enum SystemLanguage
{
    Unknown = 0,
    English,
    Korean,
    Japanese,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    French,
    German,
    Spanish,
    Portuguese,
    Russian,
    Italian,
    Thai,
    Vietnamese,
    Indonesian,
}
