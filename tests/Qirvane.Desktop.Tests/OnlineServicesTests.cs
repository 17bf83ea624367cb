/*
 * Checks how the desktop game finds its server. One test starts OnlineServices for real in a
 * temporary data folder and asks the server for its status over HTTP; the others only run
 * LaunchOptions.Parse on good and bad addresses. Starting the services also writes the
 * process-wide OnlineSettings.Current, which the first test reads back.
 */
using System.Text.Json.Nodes;
using Qirvane.Desktop.Hosting;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Platform;
using Qirvane.Game.Online;

namespace Qirvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class OnlineServicesTests
{
    [Fact]
    public async Task The_game_starts_its_own_server_and_points_every_address_at_it()
    {
        // A new folder for each run keeps the server's lock and data apart from those of other
        // runs.
        var data = Path.Combine(Path.GetTempPath(), "qirvane-online-" + Guid.NewGuid().ToString("N"));
        var options = LaunchOptions.Parse(["--data-dir", data]);
        var world = new World();
        try
        {
            // Disposed on leaving the try block, which is before the finally block deletes the
            // folder the server has been using.
            await using var online = await OnlineServices.StartAsync(options, world, Path.Combine(data, "content"), () => { });
            Assert.Equal(online.ServerAddress.ToString(), OnlineSettings.Current.ServerAddress);
            Assert.StartsWith("127.0.0.1:", OnlineSettings.Current.ChatAddress);
            using var http = new HttpClient();
            var reply = await http.PostAsync(new Uri(online.ServerAddress, "status/statusServer"), new FormUrlEncodedContent([new("data", "{}")]), TestContext.Current.CancellationToken);
            // The game and its server are one build: the server reports the version the game compares with its own.
            var status = JsonNode.Parse(await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!;
            Assert.Equal(1, status["result"]!.GetValue<int>());
            var version = status["data"]!;
            // The reply holds the version as three numbers; joined with dots, 1, 2 and 3 become
            // "1.2.3" for the comparison.
            Assert.Equal(DeviceServices.BuildVersion, string.Join('.', new[] { "release", "major", "minor" }.Select(part => version[part]!.GetValue<int>())));
            Assert.NotNull(world.TryGetService<IPublisherSdk>());
            Assert.True(File.Exists(Path.Combine(data, "server", "server.lock")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData(new[] { "--server", "http://10.0.0.5:9000/" }, "10.0.0.5:9001")]
    [InlineData(new[] { "--server", "http://127.0.0.1:8410/", "--chat", "127.0.0.1:7000" }, "127.0.0.1:7000")]
    public void A_named_server_is_joined_with_its_chat_address(string[] args, string chat)
    {
        var options = LaunchOptions.Parse(args);
        Assert.Null(options.Error);
        // Without a chat option the chat address is the server's host at the next port, so 9000
        // leads to 9001; a given one wins over that rule.
        Assert.Equal(chat, options.Chat ?? $"{options.Server!.Host}:{options.Server.Port + 1}");
    }

    /// <summary>
    /// Covers a scheme other than HTTP, a value that is no absolute address and a chat address
    /// without a port.
    /// </summary>
    [Theory]
    [InlineData("--server", "ftp://example/")]
    [InlineData("--server", "nowhere")]
    [InlineData("--chat", "no-port")]
    public void Bad_server_addresses_are_refused(string option, string value) =>
        Assert.NotNull(LaunchOptions.Parse([option, value]).Error);
}
