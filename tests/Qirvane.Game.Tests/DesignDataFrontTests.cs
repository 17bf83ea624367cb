/*
 * Checks the static front of the design data, qirDataManager, and the language choice held by
 * LanguageCode. Both keep process-wide state, so the constructor resets the manager and plugs in
 * in-memory resources and preferences, a fixed device language and a listener; Dispose takes back
 * the resources, the store and the listener, then resets the manager again. The tests follow two
 * routes: local loading through LoadTemplateData, LoadLanguageData or LoadLocal, and the archive
 * pass, which calls UnInit, ResetTemplateData and ResetLanguageData in that order. Outcomes are
 * read from return codes, ToLocalize, GetMethod and the recorded log.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the tests change static members.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class DesignDataFrontTests : IDisposable
{
    const rtDataEnum.TABLE English = rtDataEnum.TABLE.LanguageEnglish;
    const rtDataEnum.TABLE Korean = rtDataEnum.TABLE.LanguageKorean;

    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the resources that were
    /// set before the constructor replaces them.
    /// </summary>
    readonly IPackagedResources m_savedResources = DesignDataSettings.Resources;
    readonly DesignDataResources m_resources = new();
    readonly MemoryClientPrefsStore m_preferences = new();
    readonly LogRecorder m_log = new();
    /// <summary>
    /// Collects the codes raised through SdkLanguageSet in order, so a test can check both their
    /// values and that none was raised.
    /// </summary>
    readonly List<string> m_sdk = [];

    public DesignDataFrontTests()
    {
        // The manager is static, so data loaded by an earlier test would otherwise make a first
        // load here answer "already loaded".
        qirDataManager.ResetForRestart();
        DesignDataSettings.Resources = m_resources;
        LanguageCode.Preferences = m_preferences;
        LanguageCode.DeviceLanguage = () => SystemLanguage.English;
        LanguageCode.SdkLanguageSet += m_sdk.Add;
        m_resources["TemplateData_LanguageEnglish"] = DesignDataContainers.Language(English, ("$strKey_UI_OK", "OK"));
        m_resources["TemplateData_LanguageKorean"] = DesignDataContainers.Language(Korean, ("$strKey_UI_OK", "확인"));
    }

    public void Dispose()
    {
        m_log.Dispose();
        // Two delegates made from the same method on the same list compare equal, so this removes
        // the handler added in the constructor although it is a new delegate object.
        LanguageCode.SdkLanguageSet -= m_sdk.Add;
        LanguageCode.Preferences = new DeviceClientPrefsStore();
        DesignDataSettings.Resources = m_savedResources;
        qirDataManager.ResetForRestart();
    }

    bool Logged(LogLevel level, string text) => m_log.Contains((level, text));

    [Fact]
    public void Texts_before_and_after_a_language_is_set()
    {
        // The answer for a key depends on how far loading has come: with nothing loaded the key
        // itself returns, with a template but no language it returns with a hint appended, and
        // with a language it becomes the text.
        Assert.Equal("$strKey_UI_OK", qirDataManager.ToLocalize("$strKey_UI_OK"));
        Assert.True(qirDataManager.LoadTemplateData(DesignDataContainers.Items(1)));
        Assert.Equal("$strKey_UI_OK : must call SetLanguage(only client)", qirDataManager.ToLocalize("$strKey_UI_OK"));

        Assert.Equal(LoadLanguageErrorCode.LL_ERR_SUCCESS, qirDataManager.LoadLanguageData(Korean));
        Assert.Equal("확인", qirDataManager.ToLocalize("$strKey_UI_OK"));
        // A key the loaded language lacks comes back unchanged, without the hint used when no
        // language is set.
        Assert.Equal("$strKey_Missing", qirDataManager.ToLocalize("$strKey_Missing"));
        Assert.Equal(Korean, qirDataManager.GetLanguage());
    }

    [Fact]
    public void Loading_the_current_language_again_reads_nothing()
    {
        Assert.Equal(LoadLanguageErrorCode.LL_ERR_SUCCESS, qirDataManager.LoadLanguageData(Korean));
        // Keeping the registry object lets the last assertion prove that the refused second load
        // did not replace it.
        var registry = qirDataManager.GetMethod();
        Assert.Equal(LoadLanguageErrorCode.LL_ERR_ALREADY_LOAD, qirDataManager.LoadLanguageData(Korean));
        Assert.True(Logged(LogLevel.Warning, "TemplateDataLanguage is already loaded."));
        Assert.Same(registry, qirDataManager.GetMethod());
    }

    [Fact]
    public void Missing_and_refused_language_files_are_reported()
    {
        // Storing null removes the entry, so the manager's read finds no file. This gives
        // DATA_IS_NULL, whereas bytes that are present but unreadable give MGR_LOAD_FAIL below.
        m_resources["TemplateData_LanguageKorean"] = null;
        Assert.Equal(LoadLanguageErrorCode.LL_ERR_DATA_IS_NULL, qirDataManager.LoadLanguageData(Korean));
        Assert.True(Logged(LogLevel.Warning, "File is null - Path :TemplateData_LanguageKorean"));
        Assert.True(Logged(LogLevel.Error, "TemplateDataLanguage is null"));

        // This overload takes the bytes directly, so the missing packaged file plays no part in
        // the result.
        Assert.Equal(LoadLanguageErrorCode.LL_ERR_MGR_LOAD_FAIL, qirDataManager.LoadLanguageData([1, 2, 3], Korean));
        Assert.True(Logged(LogLevel.Error, "TemplateData_Language Load Error"));
    }

    [Fact]
    public void A_language_that_cannot_be_made_current_is_a_failure()
    {
        // Id 7 reads the English file, which holds no table 7: the switch fails, and so does the load.
        Assert.Equal(LoadLanguageErrorCode.LL_ERR_MGR_LOAD_FAIL, qirDataManager.LoadLanguageData((rtDataEnum.TABLE)7));
        Assert.Contains(m_log, e => e.Level == LogLevel.Error);
        // The failed switch must not leave id 7 as the current language.
        Assert.Equal(rtDataEnum.TABLE.None, qirDataManager.GetLanguage());
    }

    [Fact]
    public void Template_loads_once()
    {
        // Null and unreadable bytes are refused with different log texts, and neither marks the
        // template as loaded; otherwise LoadLocal below would be refused.
        Assert.False(qirDataManager.LoadTemplateData(null));
        Assert.True(Logged(LogLevel.Error, "TemplateData is null"));
        Assert.False(qirDataManager.LoadTemplateData([9, 9, 9]));
        Assert.True(Logged(LogLevel.Error, "TemplateData.bytes Load Error"));
        Assert.False(qirDataManager.IsLoaded());

        m_resources["TemplateData"] = DesignDataContainers.Items(1, 2);
        Assert.True(qirDataManager.LoadLocal());
        Assert.True(qirDataManager.IsLoaded());
        // No language was loaded explicitly: LoadLocal brings one in as well. The preferences are
        // empty and the device language is English, so the English file supplies "OK".
        Assert.Equal("OK", qirDataManager.ToLocalize("$strKey_UI_OK"));
        Assert.False(qirDataManager.LoadLocal());
        Assert.False(qirDataManager.LoadTemplateData(DesignDataContainers.Items(3)));
        Assert.True(Logged(LogLevel.Warning, "TemplateData is already load."));
        // Row 3 exists just in the refused container, so its absence shows that the second load
        // was not merged into the first.
        Assert.Null(qirDataManager.GetMethod()!.GetData(rtDataEnum.TABLE.Item, 3));
    }

    [Fact]
    public void Archive_files_replace_the_packaged_data_once()
    {
        qirDataManager.LoadLanguageData(English);
        // UnInit drops the packaged language, hence None on the next line, and opens the way for
        // the archive data.
        qirDataManager.UnInit();
        Assert.Equal(rtDataEnum.TABLE.None, qirDataManager.GetLanguage());
        Assert.True(qirDataManager.ResetTemplateData(DesignDataContainers.Items(10)));
        qirDataManager.ResetLanguageData(DesignDataContainers.Language(English, ("$strKey_UI_OK", "Okay")));
        // The flag is checked after both halves of the pass, template first and language second,
        // have succeeded.
        Assert.True(qirDataManager.IsResetData);
        Assert.True(qirDataManager.IsLoaded());
        // The packaged English file says "OK", so "Okay" can come from the archive bytes alone.
        Assert.Equal("Okay", qirDataManager.ToLocalize("$strKey_UI_OK"));
        Assert.NotNull(qirDataManager.GetMethod()!.GetData(rtDataEnum.GROUP.Item, 10));

        // Once a pass has completed, a further one changes nothing, even after UnInit: the
        // registry stays the same object and row 11 never arrives.
        var registry = qirDataManager.GetMethod();
        qirDataManager.UnInit();
        qirDataManager.ResetTemplateData(DesignDataContainers.Items(11));
        qirDataManager.ResetLanguageData(null);
        Assert.Same(registry, qirDataManager.GetMethod());
        Assert.Null(registry!.GetData(rtDataEnum.GROUP.Item, 11));
    }

    [Fact]
    public void A_failed_archive_template_leaves_nothing_half_loaded_and_can_be_retried()
    {
        qirDataManager.UnInit();
        // The container breaks off after rows 1 and 2 have been written, so reading fails part way
        // rather than at the start.
        Assert.False(qirDataManager.ResetTemplateData(DesignDataContainers.CutAfterRows(1, 2)));
        // What went wrong is logged with its cause: the exception's kind and where it was thrown, not its message alone.
        Assert.Contains(m_log, e => e.Level == LogLevel.Error && e.Text.StartsWith("TemplateData.bytes cannot be read: ", StringComparison.Ordinal) &&
                                    e.Text.Contains("Exception: ", StringComparison.Ordinal) && e.Text.Contains("   at ", StringComparison.Ordinal));
        Assert.False(qirDataManager.IsLoaded());
        // The registry exists but must not hold row 1, although that row came before the cut.
        Assert.Null(qirDataManager.GetMethod()!.GetData(rtDataEnum.GROUP.Item, 1));
        // The language half still works after a failed template, but the pass does not count as
        // complete: IsResetData stays false, and that is what lets the next pass run.
        qirDataManager.ResetLanguageData(DesignDataContainers.Language(English, ("$strKey_UI_OK", "Okay")));
        Assert.Equal("Okay", qirDataManager.ToLocalize("$strKey_UI_OK"));
        Assert.False(qirDataManager.IsResetData);
        Assert.False(qirDataManager.IsLoaded());

        // The next pass starts clean and completes.
        qirDataManager.UnInit();
        Assert.True(qirDataManager.ResetTemplateData(DesignDataContainers.Items(1)));
        qirDataManager.ResetLanguageData(DesignDataContainers.Language(English, ("$strKey_UI_OK", "Okay")));
        Assert.True(qirDataManager.IsResetData);
        Assert.True(qirDataManager.IsLoaded());
        Assert.Equal("Okay", qirDataManager.ToLocalize("$strKey_UI_OK"));
    }

    [Fact]
    public void A_missing_archive_language_falls_back_to_the_packaged_file()
    {
        // The stored choice overrides the English device language, so the fallback has to pick the
        // Korean packaged file. The Korean text below tells the two apart.
        m_preferences.SetString("LanguageCode", "Korean");
        qirDataManager.UnInit();
        qirDataManager.ResetTemplateData(DesignDataContainers.Items(1));
        qirDataManager.ResetLanguageData(null);
        Assert.True(Logged(LogLevel.Error, "TemplateDataLanguage is null"));
        Assert.Equal("확인", qirDataManager.ToLocalize("$strKey_UI_OK"));
        // A missing archive language does not spoil the pass, because the packaged file fills the
        // gap.
        Assert.True(qirDataManager.IsResetData);
    }

    /// <summary>
    /// The rows cover a direct match (Korean), a language folded into another (Traditional into
    /// Simplified Chinese) and two that end at English: one without its own table here and the
    /// unknown value.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, "ChineseSimplified", rtDataEnum.TABLE.LanguageChineseSim)]
    [InlineData(SystemLanguage.Korean, "Korean", rtDataEnum.TABLE.LanguageKorean)]
    [InlineData(SystemLanguage.French, "English", rtDataEnum.TABLE.LanguageEnglish)]
    [InlineData(SystemLanguage.Unknown, "English", rtDataEnum.TABLE.LanguageEnglish)]
    public void First_start_stores_the_device_language_quietly(SystemLanguage device, string stored, rtDataEnum.TABLE table)
    {
        LanguageCode.DeviceLanguage = () => device;
        Assert.Equal(table, LanguageCode.GetToTable());
        // GetToTable also writes: with nothing stored it saves the name it settled on, so the next
        // start reads the preference.
        Assert.Equal(stored, m_preferences.GetString("LanguageCode", ""));
        // Storing the first choice must not raise the SDK event, unlike the Set calls in the next
        // test.
        Assert.Empty(m_sdk);
    }

    [Fact]
    public void Stored_names_map_to_tables_files_and_sdk_codes()
    {
        m_preferences.SetString("LanguageCode", "French");
        Assert.Equal(rtDataEnum.TABLE.LanguageEnglish, LanguageCode.GetToTable());
        // An unsupported stored name is kept as it is; the fall to English happens when it is
        // mapped to a table or file name.
        Assert.Equal("French", LanguageCode.Get());
        Assert.Equal("TemplateData_LanguageEnglish.bytes", LanguageCode.CodeToString());
        Assert.Equal(rtDataEnum.TABLE.LanguageChineseSim, LanguageCode.CodeToTable("ChineseTraditional"));
        // Names are matched by exact case: "korean" is not "Korean", so it ends at the English
        // default.
        Assert.Equal(rtDataEnum.TABLE.LanguageEnglish, LanguageCode.CodeToTable("korean"));

        LanguageCode.Set("ChineseTraditional");
        LanguageCode.Set(rtDataEnum.TABLE.LanguageEnglish);
        LanguageCode.Set(rtDataEnum.TABLE.LanguageJapanese);
        // One code per Set call, in order. "ChineseTraditional" gives "en" here, although
        // CodeToTable maps the same name to the Simplified Chinese table.
        Assert.Equal(["en", "en", "ja"], m_sdk);
        Assert.Equal("Japanese", m_preferences.GetString("LanguageCode", ""));
        Assert.Equal("TemplateData_LanguageJapanese.bytes", LanguageCode.CodeToString());
    }

    [Fact]
    public void Localised_dates_take_their_unit_words_from_the_language()
    {
        qirDataManager.LoadLanguageData(DesignDataContainers.Language(English,
            ("$strKey_UI_Year", "y"), ("$strKey_UI_Month", "m"), ("$strKey_UI_Day", "d")), English);
        // The unit words come from the three keys, while month and day are padded to two digits: 6
        // becomes "06" and 1 becomes "01".
        Assert.Equal("2020y 06m 01d", QuorinFunction.FormatDateTimeString(new DateTime(2020, 6, 1)));
    }

    [Fact]
    public void The_choice_lives_in_the_device_preferences_and_files_in_the_resource_library()
    {
        // A fresh GUID in the name keeps runs from sharing files, and the finally block removes
        // the folder even when an assertion fails.
        var folder = Path.Combine(Path.GetTempPath(), $"device-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(folder, "Info", "Level"));
        try
        {
            var world = new World();
            // DeviceServices.Current is used below to find the language, so the world carrying the
            // services is made current first.
            World.Current = world;
            var device = DeviceServices.Of(world);
            device.Preferences = new Preferences(Path.Combine(folder, "preferences.json"));
            device.Language = SystemLanguage.Japanese;
            // Swaps the in-memory store for the device-backed one, so the choice made by
            // GetToTable should land in the preferences of this world.
            LanguageCode.Preferences = new DeviceClientPrefsStore();
            LanguageCode.DeviceLanguage = () => DeviceServices.Current.Language;
            Assert.Equal(rtDataEnum.TABLE.LanguageJapanese, LanguageCode.GetToTable());
            Assert.Equal("Japanese", device.Preferences.GetString("LanguageCode"));

            File.WriteAllText(Path.Combine(folder, "Info", "Level", "Stage_1.bytes"), "{}");
            world.SetService(new Qirvane.Engine.Resources.ResourceLibrary(folder));
            // The wrapped in-memory resources have no entry of this name, so the bytes must come
            // from the library's folder. The name is given without ".bytes".
            var resources = new EngineResources(m_resources);
            Assert.Equal("{}"u8.ToArray(), resources.Load("Info/Level/Stage_1"));
            File.WriteAllText(Path.Combine(folder, "Info", "Level", "Stage_1.bytes"), "{ }");
            // The second read has to show the rewritten file, so an implementation that kept the
            // first bytes would fail here.
            Assert.Equal("{ }"u8.ToArray(), resources.Load("Info/Level/Stage_1"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
