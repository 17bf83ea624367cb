using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Game.Online.Sdk;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.DesignData;

/// <summary>
/// The player's language choice: kept as a device-language name in the preference "LanguageCode", mapped to a language
/// table and to its archive file, and told to the publisher's SDK when the player picks one.
/// </summary>
public static class LanguageCode
{
    public const string PP_KEY = "LanguageCode";

    /// <summary>Where the choice is kept: the device's preference store.</summary>
    public static IClientPrefsStore Preferences { get; set; } = new DeviceClientPrefsStore();

    /// <summary>The device's system language.</summary>
    public static Func<SystemLanguage> DeviceLanguage { get; set; } = static () =>
        World.HasCurrent ? DeviceServices.Current.Language : DeviceServices.DetectLanguage(Environment.GetEnvironmentVariable);

    /// <summary>Hears the SDK's language code ("ko", "en", "zh_cn", "ja") whenever the choice is set, as the bridge is told.</summary>
    public static event Action<string>? SdkLanguageSet;

    /// <summary>The stored name; on first use the device's language is chosen and stored, without telling the SDK.</summary>
    public static string Get()
    {
        var stored = Preferences.GetString(PP_KEY, "");
        if (!string.IsNullOrEmpty(stored)) return stored;
        var chosen = DeviceLanguage() switch
        {
            SystemLanguage.Korean => "Korean",
            SystemLanguage.English => "English",
            SystemLanguage.ChineseSimplified or SystemLanguage.Chinese or SystemLanguage.ChineseTraditional => "ChineseSimplified",
            SystemLanguage.Japanese => "Japanese",
            _ => "English",
        };
        Preferences.SetString(PP_KEY, chosen);
        return chosen;
    }

    public static rtDataEnum.TABLE GetToTable() => CodeToTable(Get());

    public static rtDataEnum.TABLE CodeToTable(string? strCode)
    {
        return DeviceServices.ParseLanguage(strCode) switch
        {
            SystemLanguage.Korean => rtDataEnum.TABLE.LanguageKorean,
            SystemLanguage.Japanese => rtDataEnum.TABLE.LanguageJapanese,
            SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional or SystemLanguage.Chinese => rtDataEnum.TABLE.LanguageChineseSim,
            _ => rtDataEnum.TABLE.LanguageEnglish,
        };
    }

    /// <summary>Tells the publisher's SDK first, through its bridge, then stores the name.</summary>
    public static void Set(string strCode)
    {
        var code = SdkCode(strCode);
        MirqSDKManaer.Instance?.Mirq_SetLanguage(code);
        SdkLanguageSet?.Invoke(code);
        Preferences.SetString(PP_KEY, strCode);
    }

    /// <summary>The publisher's code for a stored language name ("Korean" "ko" and so on; "en" for any other).</summary>
    public static string SdkCode(string? strCode) => MirqSDKManaer.SdkLanguageCode(DeviceServices.ParseLanguage(strCode));

    public static void Set(rtDataEnum.TABLE eTable) => Set(eTable switch
    {
        rtDataEnum.TABLE.LanguageKorean => "Korean",
        rtDataEnum.TABLE.LanguageJapanese => "Japanese",
        rtDataEnum.TABLE.LanguageChineseSim => "ChineseSimplified",
        _ => "English",
    });

    /// <summary>The archive file name of the stored language.</summary>
    public static string CodeToString() => CodeToTable(Get()) switch
    {
        rtDataEnum.TABLE.LanguageEnglish => "TemplateData_LanguageEnglish.bytes",
        rtDataEnum.TABLE.LanguageJapanese => "TemplateData_LanguageJapanese.bytes",
        rtDataEnum.TABLE.LanguageChineseSim => "TemplateData_LanguageChineseSim.bytes",
        _ => "TemplateData_LanguageKorean.bytes",
    };
}
