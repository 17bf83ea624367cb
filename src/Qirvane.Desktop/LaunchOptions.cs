/*
 * Turns the command line into one object that Program branches on. Parse takes an optional mode
 * word from the first position, then walks the options from left to right, so a repeated option
 * keeps its last value. TryValue moves the shared index past each value, and Fail ends the walk
 * early. Callers must look at Error first, since a failed result keeps whatever was read before
 * the bad argument.
 */
namespace Qirvane.Desktop;

/// <summary>What the command line asked for. <see cref="Parse"/> never throws: a bad line comes back with <see cref="Error"/> set.</summary>
public sealed class LaunchOptions
{
    public const string Usage = """
        Usage: qirvane [mode] [options]

        Modes:
          (none)              play the game
          server [args...]    run the game server alone (--port N, --chat-port N, --content-dir DIR,
                              --tables FILE, --host ADDRESS; saves go to the data folder)
          level-editor        open the level editor
          character-editor    open the character editor

        Options:
          --data-dir DIR      where saves and settings live
                              (default: $XDG_DATA_HOME/qirvane or ~/.local/share/qirvane)
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG before quitting
          --server URL        join a running game server instead of starting one
          --chat HOST:PORT    that server's chat address (default: its host, the next port)
          --help              show this text
        """;

    public LaunchMode Mode { get; private set; } = LaunchMode.Game;

    /// <summary>
    /// Stays empty when Parse fails, as it is filled in last; an absolute path otherwise.
    /// </summary>
    public string DataDirectory { get; private set; } = string.Empty;

    /// <summary>Where the game server keeps its database within the data folder, whether it runs in the game or alone.</summary>
    public string ServerDataDirectory => Path.Combine(DataDirectory, "server");

    /// <summary>
    /// At least 1 when set. On null, Program.RunFrames sets no limit, or 40 frames if a screenshot
    /// was asked for.
    /// </summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public bool Help { get; private set; }

    /// <summary>A running game server to join; none starts one inside the game's process.</summary>
    public Uri? Server { get; private set; }

    /// <summary>The joined server's chat address (HOST:PORT); by default its host and the next port.</summary>
    public string? Chat { get; private set; }

    /// <summary>Arguments after the mode, for modes that take their own (the server).</summary>
    public IReadOnlyList<string> Rest { get; private set; } = [];

    public string? Error { get; private set; }

    public static LaunchOptions Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var options = new LaunchOptions();
        var rest = new List<string>();
        var i = 0;
        // A mode counts only in first place: in "--frames 5 server" the last word reaches the
        // default case and fails as unknown.
        if (args.Count > 0)
        {
            switch (args[0])
            {
                case "server":
                    options.Mode = LaunchMode.Server;
                    i = 1;
                    break;
                case "level-editor":
                    options.Mode = LaunchMode.LevelEditor;
                    i = 1;
                    break;
                case "character-editor":
                    options.Mode = LaunchMode.CharacterEditor;
                    i = 1;
                    break;
            }
        }
        string? dataDir = null;
        for (; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a later bad argument still sets Error, which
                    // Program reports ahead of the help text.
                    options.Help = true;
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out dataDir)) return options.Fail("--data-dir needs a folder.");
                    break;
                case "--frames":
                    // TryValue lets "-5" through because it has a single dash; the check against 1
                    // is what turns it down.
                    if (!TryValue(args, ref i, out var frames) || !int.TryParse(frames, out var n) || n < 1)
                        return options.Fail("--frames needs a whole number above 0.");
                    options.Frames = n;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var file)) return options.Fail("--screenshot needs a file name.");
                    options.Screenshot = Path.GetFullPath(file);
                    break;
                // In server mode the guard sends this option, and --chat below, to the default
                // case, which passes it on to the server.
                case "--server" when options.Mode != LaunchMode.Server:
                    // The scheme check is needed as well: "localhost:8410" parses as an absolute
                    // address whose scheme is "localhost".
                    if (!TryValue(args, ref i, out var url) || !Uri.TryCreate(url, UriKind.Absolute, out var server)
                        || server.Scheme is not ("http" or "https"))
                        return options.Fail("--server needs an http address, such as http://127.0.0.1:8410/.");
                    options.Server = server;
                    break;
                case "--chat" when options.Mode != LaunchMode.Server:
                    if (!TryValue(args, ref i, out var chat) || !chat.Contains(':')) return options.Fail("--chat needs HOST:PORT.");
                    options.Chat = chat;
                    break;
                default:
                    // "server --port 9000" leaves "--port" and "9000" here, in order. Options
                    // matched above, such as --data-dir, are taken out even in server mode;
                    // Program hands the server its own data folder.
                    if (options.Mode == LaunchMode.Server) rest.Add(arg);
                    else return options.Fail($"Unknown argument '{arg}'.");
                    break;
            }
        }
        options.Rest = rest;
        options.DataDirectory = Path.GetFullPath(dataDir ?? DefaultDataDirectory(environment));
        return options;
    }

    /// <summary>The user's standard data folder for the game.</summary>
    public static string DefaultDataDirectory(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored and HOME decides; "/srv/data" gives
        // "/srv/data/qirvane".
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "qirvane");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "qirvane");
    }

    static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        value = string.Empty;
        // A following option counts as a missing value, so "--data-dir --frames 5" fails rather
        // than naming a folder "--frames".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return false;
        // Leaves the index on the value, so that the loop's own step lands on the next option.
        value = args[++i];
        return true;
    }

    /// <summary>
    /// Returns the same object, letting Parse record the message and leave in one statement.
    /// </summary>
    LaunchOptions Fail(string message)
    {
        Error = message;
        return this;
    }
}
