using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;

namespace Qirvane.Game.DesignData;

/// <summary>
/// The game's single door to the design data: loads the design tables and one language into the registry, hands the
/// registry out, turns text keys into shown texts, and keeps the shop and event-package catalogues.
/// </summary>
public static partial class qirDataManager
{
    static bool s_bLoaded;
    static bool s_bResetData;
    static bool s_bLoadTemplate;
    static bool s_bLoadLanguage;

    public static rtDataMethod? GetMethod() => theManagerData.Method;

    /// <summary>The shown text of a key in the current language; the key itself when there is no registry or no text.</summary>
    public static string ToLocalize(string strKey) => GetMethod() is { } method ? method.GetLanguageByKey(strKey) : strKey;

    public static bool IsLoaded() => s_bLoaded;

    /// <summary>True once the archive's design tables and language have replaced the packaged data in this run.</summary>
    public static bool IsResetData => s_bLoadTemplate && s_bLoadLanguage;

    public static rtDataEnum.TABLE GetLanguage() => GetMethod()?.GetCurrentLanguage() ?? rtDataEnum.TABLE.None;

    public static void SetLanguage(rtDataEnum.TABLE eTable) => TrySetLanguage(eTable);

    static bool TrySetLanguage(rtDataEnum.TABLE eTable)
    {
        if (GetMethod() is not { } method) return false;
        try
        {
            return method.SetLanguage(eTable);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, $"The language {eTable} cannot be made current");
            return false;
        }
    }

    public static bool LoadTemplateData() => LoadTemplateData(SerializerLib.Load(theManagerData.DefaultFileName));

    public static bool LoadTemplateData(byte[]? templateData)
    {
        if (IsLoaded())
        {
            Log.Warning("TemplateData is already load.");
            return false;
        }
        if (templateData is null)
        {
            Log.Error("TemplateData is null");
            return false;
        }
        EnsureRegistry();
        if (!LoadTemplateBytes(templateData)) return false;
        s_bLoaded = true;
        return true;
    }

    public static LoadLanguageErrorCode LoadLanguageData(rtDataEnum.TABLE eLanguage) =>
        LoadLanguageData(SerializerLib.Load(PackagedLanguageName(eLanguage)), eLanguage);

    /// <summary>
    /// Loads a language file and makes it current. A file that loads but cannot be made current is a failure too, so
    /// the caller's fallback to the packaged file runs.
    /// </summary>
    public static LoadLanguageErrorCode LoadLanguageData(byte[]? cubeDataLanguage, rtDataEnum.TABLE eLanguage)
    {
        if (eLanguage == GetLanguage())
        {
            Log.Warning("TemplateDataLanguage is already loaded.");
            return LoadLanguageErrorCode.LL_ERR_ALREADY_LOAD;
        }
        if (cubeDataLanguage is null)
        {
            Log.Error("TemplateDataLanguage is null");
            return LoadLanguageErrorCode.LL_ERR_DATA_IS_NULL;
        }
        EnsureRegistry();
        bool loaded;
        try
        {
            loaded = theManagerData.Instance.Load(cubeDataLanguage, cubeDataLanguage.Length, isLanguage: true);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, $"The language file {eLanguage} cannot be read");
            loaded = false;
        }
        if (!loaded)
        {
            Log.Error("TemplateData_Language Load Error");
            return LoadLanguageErrorCode.LL_ERR_MGR_LOAD_FAIL;
        }
        return TrySetLanguage(eLanguage) ? LoadLanguageErrorCode.LL_ERR_SUCCESS : LoadLanguageErrorCode.LL_ERR_MGR_LOAD_FAIL;
    }

    /// <summary>The packaged design tables and the stored language; false when tables are already loaded.</summary>
    public static bool LoadLocal()
    {
        if (IsLoaded()) return false;
        LoadTemplateData();
        LoadLanguageData(LanguageCode.GetToTable());
        return true;
    }

    /// <summary>Drops the packaged data's registry for an empty one, once per run, before the archive's files load.</summary>
    public static void UnInit()
    {
        if (s_bResetData) return;
        s_bResetData = true;
        theManagerData.Instance.UnInit();
        theManagerData.Instance.Init(new rtDataMethod());
    }

    /// <summary>
    /// Loads the archive's design tables, once per run. Only a complete load marks the tables loaded. A failed one
    /// leaves an empty registry in place of the half-filled one and clears the once-per-run marks, so the caller can
    /// report it and the next attempt starts clean.
    /// </summary>
    public static bool ResetTemplateData(byte[]? templateData)
    {
        if (s_bLoadTemplate) return s_bLoaded;
        s_bLoadTemplate = true;
        s_bLoaded = false;
        EnsureRegistry();
        var loaded = false;
        if (templateData is null) Log.Error("TemplateData is null");
        else loaded = LoadTemplateBytes(templateData);
        if (loaded)
        {
            s_bLoaded = true;
            return true;
        }
        theManagerData.Instance.Init(new rtDataMethod());
        s_bLoadTemplate = false;
        s_bResetData = false;
        return false;
    }

    /// <summary>
    /// Loads the archive's language file for the stored language, falling back to the packaged file. After a failed
    /// template load the language still loads, so the failure can be shown, but the run is not marked as replaced.
    /// </summary>
    public static void ResetLanguageData(byte[]? templateData)
    {
        if (s_bLoadLanguage) return;
        s_bLoaded = false;
        var language = LanguageCode.GetToTable();
        if (LoadLanguageData(templateData, language) != LoadLanguageErrorCode.LL_ERR_SUCCESS) LoadLanguageData(language);
        s_bLoadLanguage = s_bLoadTemplate;
        s_bLoaded = GetMethod()?.IsLoaded ?? false;
    }

    static void EnsureRegistry()
    {
        if (GetMethod() is null) theManagerData.Instance.Init(new rtDataMethod());
    }

    static bool LoadTemplateBytes(byte[] templateData)
    {
        try
        {
            if (theManagerData.Instance.Load(templateData, templateData.Length, isLanguage: false)) return true;
            Log.Error("TemplateData.bytes Load Error");
            return false;
        }
        catch (Exception failure)
        {
            Log.Exception(failure, "TemplateData.bytes cannot be read");
            return false;
        }
    }

    public static string PackagedLanguageName(rtDataEnum.TABLE eLanguage) => eLanguage switch
    {
        rtDataEnum.TABLE.LanguageKorean => "TemplateData_LanguageKorean",
        rtDataEnum.TABLE.LanguageJapanese => "TemplateData_LanguageJapanese",
        rtDataEnum.TABLE.LanguageChineseSim => "TemplateData_LanguageChineseSim",
        _ => "TemplateData_LanguageEnglish",
    };

    /// <summary>Returns every flag and catalogue to the state of a fresh start, for a restart inside one process.</summary>
    public static void ResetForRestart()
    {
        s_bLoaded = false;
        s_bResetData = false;
        s_bLoadTemplate = false;
        s_bLoadLanguage = false;
        m_dicShop.Clear();
        m_dicPackage.Clear();
        theManagerData.Instance.UnInit();
    }

    static rtDataPackageItem NewPackageRow(int index) => new(rtDataEnum.TABLE.PackageItem, index);
}
