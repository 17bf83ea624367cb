using System.Net;
using System.Net.Sockets;
using Qirvane.Server.Chat;
using Qirvane.Server.Storage;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

/// <summary>A server whose folder and ports are taken before the rest of it starts, as the game's own process does.</summary>
public sealed class ReservationTests
{
    [Fact]
    public async Task Requests_sent_before_the_server_starts_wait_on_its_ports_and_are_answered_once_it_is_up()
    {
        using var folder = new TempFolder();
        var options = new ServerOptions { DataDirectory = folder.Path, Console = TextWriter.Null };
        var reserved = ServerReservation.Take(options);
        // The folder is held from the reservation on, with the refusal a second server meets.
        var second = Assert.Throws<ServerStartException>(() => ServerReservation.Take(options));
        Assert.Contains("already using the data folder", second.Message);

        using var client = new ApiClient(reserved.BaseAddress);
        var asked = client.Post("status/statusServer");
        using var chat = await ChatClient.Connect(reserved.ChatEndPoint);
        await chat.Send(ChatClient.Login(new Player("", "12345", "made-up", [])));
        await Task.Delay(200, TestContext.Current.CancellationToken);
        Assert.False(asked.IsCompleted, "a request was answered before any server ran");

        await using var server = await GameServer.StartAsync(reserved, TestContext.Current.CancellationToken);
        Assert.Equal(reserved.BaseAddress, server.BaseAddress);
        Assert.Equal(reserved.ChatEndPoint, server.ChatEndPoint);
        Assert.Equal(1, (await asked).Result);
        // The chat peer that connected early is served too: its login, with a token no one was given, is refused.
        var (id, fields) = await chat.Receive();
        Assert.Equal((PacketId.ResponseLogin, 1001L), (id, fields.Number("Result")));
    }

    [Fact]
    public async Task A_start_that_fails_after_the_reservation_lets_go_of_the_folder_and_both_ports()
    {
        using var folder = new TempFolder();
        await File.WriteAllBytesAsync(folder.File(Database.FileName), [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 31))],
            TestContext.Current.CancellationToken);
        var reserved = ServerReservation.Take(new ServerOptions { DataDirectory = folder.Path, Console = TextWriter.Null });
        var (http, chat) = (reserved.BaseAddress.Port, reserved.ChatEndPoint.Port);

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(reserved, TestContext.Current.CancellationToken));

        Assert.Contains("damaged", refused.Message);
        await using (new FileStream(folder.File(DataFolderLock.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
        foreach (var port in new[] { http, chat })
        {
            var again = new TcpListener(IPAddress.Loopback, port);
            again.Start();
            again.Stop();
        }
    }
}
