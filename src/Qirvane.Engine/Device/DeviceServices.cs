using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Device;

/// <summary>
/// Facts about the device and the few things the game asks of it. The host fills in what it knows and hooks up
/// quitting, restarting, the clipboard and opening addresses; without a host they fall back to quiet defaults.
/// </summary>
public sealed partial class DeviceServices
{
    public const int DefaultFrameRate = 40;

    readonly World m_world;
    string m_version = BuildVersion;
    string m_clipboard = string.Empty;

    DeviceServices(World world)
    {
        m_world = world;
        Language = DetectLanguage(Environment.GetEnvironmentVariable);
        // Some values are set and never saved on purpose: whatever way the game ends, they reach the disk.
        world.Quitting += () =>
        {
            if (Preferences is { IsDirty: true } preferences) preferences.Save();
        };
    }

    public const string PreferencesFileName = "preferences.json";

    public static DeviceServices Of(World world)
    {
        if (world.TryGetService<DeviceServices>() is { } device) return device;
        device = new DeviceServices(world);
        world.SetService(device);
        return device;
    }

    public static DeviceServices Current => Of(World.Current);

    /// <summary>
    /// The game's version as this build was made, "a.b.c": the version of its assemblies, set once for all of them
    /// in the build's properties. The device reports it unless the host says otherwise.
    /// </summary>
    public static string BuildVersion { get; } = typeof(DeviceServices).Assembly.GetName().Version is { } v
        ? $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}"
        : "0.0.0";

    /// <summary>Three whole numbers with dots: "a.b.c".</summary>
    public string Version
    {
        get => m_version;
        set => m_version = VersionPattern().IsMatch(value ?? string.Empty)
            ? value!
            : throw new ArgumentException($"'{value}' is not a version of the form a.b.c.", nameof(value));
    }

    public string ProductName { get; set; } = "Qirvane";

    public string DeviceModel { get; set; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    public string SystemText { get; set; } = RuntimeInformation.OSDescription;

#if DEBUG
    public bool IsDebug { get; set; } = true;
#else
    public bool IsDebug { get; set; }
#endif

    /// <summary>Where the game keeps its files between runs.</summary>
    public string PersistentDataPath { get; set; } = DefaultDataPath();

    public int TargetFrameRate { get; set; } = DefaultFrameRate;

    public SystemLanguage Language { get; set; }

    /// <summary>Minutes before the screen may dim; a desktop does not dim for the game, so this is only kept.</summary>
    public int SleepTimeout { get; set; }

    /// <summary>Saved before quitting and before restarting, so that values set without a save are not lost.</summary>
    public Preferences? Preferences { get; set; }

    /// <summary>Reads the preferences file of the data folder and keeps it as <see cref="Preferences"/>.</summary>
    public Preferences OpenPreferences() => Preferences = new Preferences(Path.Combine(PersistentDataPath, PreferencesFileName));

    public Action? QuitHandler { get; set; }

    public Action? RestartHandler { get; set; }

    /// <summary>Opens a checked web or mail address outside the game. Hosts must not hand it to a shell.</summary>
    public Action<Uri>? OpenAddressHandler { get; set; }

    public Func<string>? ReadClipboard { get; set; }

    public Action<string>? WriteClipboard { get; set; }

    public string Clipboard
    {
        get => ReadClipboard?.Invoke() ?? m_clipboard;
        set
        {
            m_clipboard = value ?? string.Empty;
            WriteClipboard?.Invoke(m_clipboard);
        }
    }

    public void Quit()
    {
        Preferences?.Save();
        if (QuitHandler is { } quit) quit();
        else m_world.Quit();
    }

    /// <summary>Starts the game afresh through the host; false when the host cannot.</summary>
    public bool Restart()
    {
        Preferences?.Save();
        if (RestartHandler is not { } restart)
        {
            Log.Warning("This host cannot restart the game.");
            return false;
        }
        restart();
        return true;
    }

    /// <summary>Opens an http, https or mailto address; anything else is refused.</summary>
    public bool OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refusing to open '{address}': only web and mail addresses are opened.");
            return false;
        }
        if (OpenAddressHandler is not { } open)
        {
            Log.Warning($"This host cannot open '{address}'.");
            return false;
        }
        open(uri);
        return true;
    }

    /// <summary>A phone would buzz; a desktop has nothing to buzz with, so this does nothing.</summary>
    public void Vibrate()
    {
    }

    /// <summary>The language by its exact name; Unknown for any other text.</summary>
    public static SystemLanguage ParseLanguage(string? name) =>
        name is not null && Enum.GetNames<SystemLanguage>().Contains(name) ? Enum.Parse<SystemLanguage>(name) : SystemLanguage.Unknown;

    /// <summary>The language from the usual locale variables, such as "ko_KR.UTF-8" or "zh_TW".</summary>
    public static SystemLanguage DetectLanguage(Func<string, string?> environment)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            var value = environment(variable);
            if (string.IsNullOrWhiteSpace(value) || value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal)) continue;
            var code = value.Split('.', ':')[0].Replace('-', '_').ToLowerInvariant();
            var language = code.Split('_')[0];
            return language switch
            {
                "en" => SystemLanguage.English,
                "ko" => SystemLanguage.Korean,
                "ja" => SystemLanguage.Japanese,
                "zh" when code.Contains("tw") || code.Contains("hk") || code.Contains("mo") || code.Contains("hant") => SystemLanguage.ChineseTraditional,
                "zh" when code.Contains("cn") || code.Contains("sg") || code.Contains("hans") => SystemLanguage.ChineseSimplified,
                "zh" => SystemLanguage.Chinese,
                "fr" => SystemLanguage.French,
                "de" => SystemLanguage.German,
                "es" => SystemLanguage.Spanish,
                "pt" => SystemLanguage.Portuguese,
                "it" => SystemLanguage.Italian,
                "ru" => SystemLanguage.Russian,
                "tr" => SystemLanguage.Turkish,
                "ar" => SystemLanguage.Arabic,
                "th" => SystemLanguage.Thai,
                "vi" => SystemLanguage.Vietnamese,
                "id" => SystemLanguage.Indonesian,
                _ => SystemLanguage.Unknown,
            };
        }
        return SystemLanguage.Unknown;
    }

    static string DefaultDataPath()
    {
        var root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(root)) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath();
        return Path.Combine(root, "Qirvane");
    }

    [GeneratedRegex(@"^\d+\.\d+\.\d+$")]
    private static partial Regex VersionPattern();
}
