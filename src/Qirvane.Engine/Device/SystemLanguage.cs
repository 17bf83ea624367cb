namespace Qirvane.Engine.Device;

/// <summary>The language the system runs in. Unknown is zero, so a name that parses to nothing falls back to English.</summary>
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
    Italian,
    Russian,
    Turkish,
    Arabic,
    Thai,
    Vietnamese,
    Indonesian,
}
