/*
 * Exercises preferences, device services, locale detection, the local page view and the profanity
 * filter, using real files and a headless host. xUnit builds a new instance for each test case, so
 * a case starts with its own temporary folder and an empty list of logged messages. The
 * constructor subscribes to the static log event, and Dispose unsubscribes before it deletes the
 * folder, so the two must stay paired. The preferences tests reopen the same path with a second
 * Preferences, which makes their final checks read the disk and not memory.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Filters;
using Qirvane.Engine.Hosting;

namespace Qirvane.Engine.Tests;

public sealed class DeviceTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("device").FullName;
    /// <summary>
    /// Takes messages of each level but Info, so an empty list means that nothing was complained
    /// of.
    /// </summary>
    readonly List<string> m_logged = [];

    public DeviceTests() => Log.Written += OnLog;

    void OnLog(LogLevel level, string message)
    {
        if (level != LogLevel.Info) m_logged.Add(message);
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and go on
        // collecting messages from later tests.
        Log.Written -= OnLog;
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void Preferences_keep_three_kinds_of_value_across_a_save()
    {
        // The "nested" folder does not exist yet, so the save has to create it. The missing file
        // itself must not be logged as a problem, which the last check of this test covers.
        var path = Path.Combine(m_folder, "nested", "prefs.json");
        var prefs = new Preferences(path);
        Assert.Equal("", prefs.GetString("LanguageCode"));
        Assert.Equal(7, prefs.GetInt("missing", 7));
        prefs.SetString("LanguageCode", "ko");
        prefs.SetInt("Account/Uid", 1234567);
        prefs.SetFloat("CameraView", 0.57f);
        // Quotes and line breaks in both key and value, with text outside ASCII, show that the
        // file format escapes what it stores.
        prefs.SetString("Quote \"\n", "줄\n바꿈");
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        Assert.True(prefs.IsDirty);
        Assert.True(prefs.Save());
        Assert.False(File.Exists(path + ".tmp"));

        var again = new Preferences(path);
        Assert.Equal("ko", again.GetString("LanguageCode"));
        Assert.Equal(1234567, again.GetInt("Account/Uid"));
        // Compared without a tolerance: the stored text has to give back exactly the same float.
        Assert.Equal(0.57f, again.GetFloat("CameraView"));
        Assert.Equal("줄\n바꿈", again.GetString("Quote \"\n"));
        Assert.False(again.HasKey("gone"));
        // A string entry read as an int gives the default of 0; it neither throws nor converts.
        Assert.Equal(0, again.GetInt("LanguageCode"));
        // The four are the language, the uid, the camera view and the quoted key. The deleted key
        // is not stored, and looking up an absent key adds no entry.
        Assert.Equal(4, again.Count);
        Assert.Empty(m_logged);
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_whole_and_says_so()
    {
        var path = Path.Combine(m_folder, "prefs.json");
        var prefs = new Preferences(path);
        prefs.SetInt("level", 3);
        Assert.True(prefs.Save());
        var saved = File.ReadAllText(path);

        // Something in the way of the temporary file: the save must fail without touching the real one.
        Directory.CreateDirectory(path + ".tmp");
        prefs.SetInt("level", 4);
        Assert.False(prefs.Save());
        // The change is still only in memory, so the preferences stay dirty and a later save can
        // try again.
        Assert.True(prefs.IsDirty);
        Assert.Equal(saved, File.ReadAllText(path));
        Assert.Contains(m_logged, m => m.Contains("could not be saved"));
        Assert.Equal(3, new Preferences(path).GetInt("level"));
    }

    /// <summary>
    /// The cases are empty text, cut text, an array as root, another version, a value that does not
    /// fit its type, an unknown type and missing entries. One bad entry is enough to reject the
    /// whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"version\": 9, \"entries\": []}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"a\", \"type\": \"int\", \"value\": \"x\"}]}")]
    [InlineData("{\"version\": 1, \"entries\": [{\"key\": \"a\", \"type\": \"colour\", \"value\": \"1\"}]}")]
    [InlineData("{\"version\": 1}")]
    public void A_broken_file_starts_empty_with_a_clear_message_and_is_kept_aside(string content)
    {
        var path = Path.Combine(m_folder, "prefs.json");
        File.WriteAllText(path, content);
        var prefs = new Preferences(path);
        Assert.Equal(0, prefs.Count);
        Assert.Contains(m_logged, m => m.Contains(path) && m.Contains("starting with none"));
        // The unreadable text is kept beside the file, so the save below can replace the file
        // without losing it.
        Assert.Equal(content, File.ReadAllText(path + ".broken"));
        prefs.SetString("fresh", "start");
        Assert.True(prefs.Save());
        Assert.Equal("start", new Preferences(path).GetString("fresh"));
    }

    [Fact]
    public void Device_services_check_what_they_are_given()
    {
        using var host = new HeadlessHost();
        var device = DeviceServices.Current;
        Assert.Equal(40, device.TargetFrameRate);
        Assert.Matches(@"^\d+\.\d+\.\d+$", device.Version);
        // A version needs three numeric parts, and "1.2" has two.
        Assert.Throws<ArgumentException>(() => device.Version = "1.2");

        var opened = new List<Uri>();
        // The handler records what gets through. Mail and https addresses reach it; the file
        // address and the shell text must return false without a call, which leaves two of the
        // four.
        device.OpenAddressHandler = opened.Add;
        Assert.True(device.OpenAddress("mailto:help@example.org"));
        Assert.True(device.OpenAddress("https://example.org/terms?lang=en"));
        Assert.False(device.OpenAddress("file:///etc/passwd"));
        Assert.False(device.OpenAddress("; rm -rf ~"));
        Assert.Equal(2, opened.Count);

        device.Clipboard = "coupon";
        Assert.Equal("coupon", device.Clipboard);

        var prefs = new Preferences(Path.Combine(m_folder, "p.json"));
        // Left unsaved on purpose, so that a clean state after Restart shows that Restart did the
        // saving.
        prefs.SetString("LanguageCode", "ja");
        device.Preferences = prefs;
        var restarted = false;
        device.RestartHandler = () => restarted = true;
        Assert.True(device.Restart());
        Assert.True(restarted);
        Assert.False(prefs.IsDirty);

        device.PersistentDataPath = m_folder;
        var own = device.OpenPreferences();
        own.SetInt("CameraView", 2);
        // No Save is called on these preferences: quitting the world has to write them, under the
        // persistent folder and the standard file name that the next line reads.
        host.World.Quit();
        Assert.Equal(2, new Preferences(Path.Combine(m_folder, DeviceServices.PreferencesFileName)).GetInt("CameraView"));
    }

    /// <summary>
    /// Names match by exact case, and a number is refused even though .NET's own enum parsing would
    /// accept "2" as a value.
    /// </summary>
    [Theory]
    [InlineData("Korean", SystemLanguage.Korean)]
    [InlineData("ChineseTraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("korean", SystemLanguage.Unknown)]
    [InlineData("2", SystemLanguage.Unknown)]
    [InlineData("Klingon", SystemLanguage.Unknown)]
    public void Languages_parse_by_exact_name(string name, SystemLanguage expected)
    {
        Assert.Equal(expected, DeviceServices.ParseLanguage(name));
        // Unknown must be zero, so that a language field nobody has set reads as Unknown.
        Assert.Equal(0, (int)SystemLanguage.Unknown);
    }

    /// <summary>
    /// The lookup answers only for LANG and gives null for other names, so the locale of the test
    /// machine has no say. For Chinese the region decides: TW is traditional, CN simplified.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN", SystemLanguage.ChineseSimplified)]
    [InlineData("ja_JP", SystemLanguage.Japanese)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    public void The_system_language_comes_from_the_locale(string lang, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceServices.DetectLanguage(name => name == "LANG" ? lang : null));

    [Fact]
    public void A_local_page_shows_inside_its_margins_and_is_gone_after_closing()
    {
        using var host = new HeadlessHost();
        var view = LocalPageView.Open("/pages/terms.html");
        Assert.Equal(100, view.MarginTop);
        Assert.Contains(view, LocalPageView.Showing);
        var closed = 0;
        view.Closed += _ => closed++;
        view.Close();
        // A second Close must do nothing, so Closed is still raised just once.
        view.Close();
        host.Step();
        Assert.Equal(1, closed);
        Assert.DoesNotContain(view, LocalPageView.Showing);
        Assert.False(view.SceneObject.IsAlive);
    }

    /// <summary>
    /// The mask has one asterisk for each character matched, and text around the match stays. A
    /// listed word is found inside a longer one, as in the Korean case, yet "classic" and "pass"
    /// must not trigger it.
    /// </summary>
    [Theory]
    [InlineData("what the fuck", true, "what the ****")]
    [InlineData("WHAT THE FUCK", true, "WHAT THE ****")]
    [InlineData("ｆｕｃｋ off", true, "**** off")]
    [InlineData("이 씨발놈아", true, "이 **놈아")]
    [InlineData("motherfucker!", true, "************!")]
    [InlineData("a classic pass", false, "a classic pass")]
    [InlineData("", false, "")]
    public void Profanity_is_found_and_masked_whatever_its_case_or_width(string text, bool found, string masked)
    {
        Assert.Equal(found, ProfanityFilter.Default.Contains(text));
        Assert.Equal(masked, ProfanityFilter.Default.ReplaceAll(text));
    }

    [Fact]
    public void A_supplied_word_list_replaces_the_default()
    {
        // Comment lines, blank lines and both styles of line ending are skipped, which leaves two
        // words.
        var filter = ProfanityFilter.FromList("# chat words\r\nGrumbo\r\n\r\n𝔁𝔂\n");
        Assert.Equal(2, filter.WordCount);
        Assert.Equal("you ******!", filter.ReplaceAll("you grumbo!"));
        // Each of these two letters takes two UTF-16 units, yet the mask has two asterisks and not
        // four: it counts whole characters.
        Assert.Equal("a**b", filter.ReplaceAll("a𝔁𝔂b"));
        Assert.False(filter.Contains("fuck"));
        Assert.Equal("Ой, ****!", ProfanityFilter.FromList("блин").ReplaceAll("Ой, БЛИН!"));
    }
}
