/*
 * Checks how the desktop program turns its command line into a LaunchOptions: the mode, the data
 * folders, the words left over for the server, and the frame and screenshot settings. Each test
 * hands Parse the words and a lookup for environment variables, so the folders come from the fake
 * home in Env and not from the machine. A bad line is reported as text in Error, not as an
 * exception.
 */
namespace Qirvane.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>
    /// Every name but HOME gives null, as an unset variable would, so the defaults are what Parse
    /// falls back to.
    /// </summary>
    static string? Env(string name) => name switch
    {
        "HOME" => "/home/ana",
        _ => null,
    };

    [Theory]
    [InlineData(new string[0], LaunchMode.Game)]
    [InlineData(new[] { "server", "--port", "5000" }, LaunchMode.Server)]
    [InlineData(new[] { "level-editor" }, LaunchMode.LevelEditor)]
    [InlineData(new[] { "character-editor", "--data-dir", "/tmp/q" }, LaunchMode.CharacterEditor)]
    public void Modes_are_read_from_the_first_word(string[] args, LaunchMode mode)
    {
        var options = LaunchOptions.Parse(args, Env);
        Assert.Null(options.Error);
        Assert.Equal(mode, options.Mode);
    }

    [Fact]
    public void The_server_gets_the_arguments_it_does_not_share()
    {
        var options = LaunchOptions.Parse(["server", "--port", "5000", "--data-dir", "/srv/q"], Env);
        Assert.Equal(["--port", "5000"], options.Rest);
        Assert.Equal("/srv/q", options.DataDirectory);
        // The server alone serves the same save as the game's own: the database under the data folder's server/.
        Assert.Equal("/srv/q/server", options.ServerDataDirectory);
    }

    [Fact]
    public void Saves_default_to_the_users_data_folder()
    {
        Assert.Equal("/home/ana/.local/share/qirvane", LaunchOptions.Parse([], Env).DataDirectory);
        // Overrides one name and passes the rest on, so HOME is still set and XDG_DATA_HOME is
        // seen to win over it.
        var xdg = LaunchOptions.Parse([], name => name == "XDG_DATA_HOME" ? "/data" : Env(name));
        Assert.Equal("/data/qirvane", xdg.DataDirectory);
        // A relative XDG_DATA_HOME is invalid by its own rules and is ignored.
        var relative = LaunchOptions.Parse([], name => name == "XDG_DATA_HOME" ? "data" : Env(name));
        Assert.Equal("/home/ana/.local/share/qirvane", relative.DataDirectory);
    }

    /// <summary>
    /// In the last case --data-dir is followed by another option, which must not be swallowed as
    /// the folder's name.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot")]
    [InlineData("--fly")]
    [InlineData("level-editor", "--data-dir", "--frames", "3")]
    public void Bad_lines_are_refused_with_a_reason(params string[] args)
    {
        var options = LaunchOptions.Parse(args, Env);
        Assert.False(string.IsNullOrEmpty(options.Error));
    }

    [Fact]
    public void Frames_screenshot_and_help_are_read()
    {
        var options = LaunchOptions.Parse(["--frames", "12", "--screenshot", "shot.png", "--help"], Env);
        Assert.Null(options.Error);
        Assert.Equal(12, options.Frames);
        // A relative picture path comes back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("shot.png"), options.Screenshot);
        Assert.True(options.Help);
    }
}
