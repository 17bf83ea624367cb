/*
 * Checks the server's HTTP surface from the outside: malformed requests, routing, the error log,
 * and limits on slow, idle or unwanted connections. Each test starts its own TestServer, so no
 * accounts or log files carry over between them. Most requests go through the server's ApiClient
 * and are judged by the Result number in the answer, while the connection tests use bare TCP
 * sockets. Several tests also look for error.log in the data folder: its absence shows that a
 * refusal was handled and not caught as a failure.
 */
using System.Net;
using System.Text;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class TransportTests
{
    /// <summary>
    /// Each row holds a description for the failure message, the raw form body and the expected
    /// result. A body that cannot be read as a record of the right shape gives 0; a readable one
    /// without a usable token gives 100, and so does an empty body. A token of the wrong type
    /// counts as no token (100), whereas a wrongly typed tutorial_id beside a real token gives 0.
    /// TOKEN is a marker which the test swaps for the player's own token.
    /// </summary>
    public static TheoryData<string, string, int> BadRequests => new()
    {
        { "not JSON", "data=%7Bnope", 0 },
        { "an array", "data=%5B1%2C2%5D", 0 },
        { "two data fields", "data=%7B%7D&data=%7B%7D", 0 },
        { "a member of the wrong type", "data=" + Uri.EscapeDataString("{\"token_key\":\"TOKEN\",\"tutorial_id\":\"three\"}"), 0 },
        { "a null member", "data=" + Uri.EscapeDataString("{\"token_key\":\"TOKEN\",\"tutorial_id\":null}"), 0 },
        { "no token", "data=" + Uri.EscapeDataString("{\"tutorial_id\":3}"), 100 },
        { "a token of the wrong type", "data=" + Uri.EscapeDataString("{\"token_key\":7,\"tutorial_id\":3}"), 100 },
        { "an unknown token", "data=" + Uri.EscapeDataString("{\"token_key\":\"made-up\",\"tutorial_id\":3}"), 100 },
        { "no body at all", "", 100 },
        { "an oversized body", "data=" + new string('x', 200_000), 0 },
    };

    /// <summary>
    /// Sends each bad body to a real tutorial route as a logged-in player, then logs in again to
    /// see that no tutorial was recorded.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRequests))]
    public async Task A_bad_request_gets_a_result_code_and_changes_nothing(string why, string body, int expected)
    {
        await using var server = await TestServer.Start();
        var player = await Player.Create(server.Client, "Tester");

        // The body goes out as raw text, since a client that builds the form itself could not
        // produce two data fields or broken JSON. The marker survives the escaping because plain
        // letters are not percent-encoded.
        var answer = await server.Client.Send("tutorial/tutorialEvent",
            new StringContent(body.Replace("TOKEN", player.AccessToken), Encoding.UTF8, "application/x-www-form-urlencoded"));

        // Assert.True is used instead of Assert.Equal because it takes a message, which names the
        // failing row.
        Assert.True(expected == answer.Result, why);
        Assert.Empty(answer.Data);
        // A fresh login returns the state the server holds: had any row with tutorial_id 3 been
        // accepted, the tutorials list would not be empty.
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        var login = await server.Client.Post("auth/login", Player.Login(player.Uid));
        Assert.Empty(login.Data.Array("tutorials"));
        // A bad request is the caller's fault, not a failure of ours worth logging.
        Assert.False(File.Exists(Path.Combine(server.DataDirectory, "error.log")));
    }

    /// <summary>
    /// A null where a text is expected must end in result 0 with no error.log, so it is turned down
    /// as a bad request and not by an exception on the way.
    /// </summary>
    [Fact]
    public async Task A_null_text_in_a_request_is_refused_without_a_failure()
    {
        await using var server = await TestServer.Start();
        // The login needs a uid the server already knows, so the account is made first; otherwise
        // the refusal could be about the uid and not the null nickname.
        var uid = (await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = Player.NewSdkToken() })).Data.Get<string>("uid");

        var answer = await server.Client.Post("auth/login", new { uid, paltform = 1, device = 1, device_model = "x", nickname = (string?)null });

        Assert.Equal(0, answer.Result);
        Assert.False(File.Exists(Path.Combine(server.DataDirectory, "error.log")));
    }

    /// <summary>
    /// Runs the whole path list twice. Without tables a path may answer 99, meaning not built; with
    /// tables 99 is an error too. Result 0 fails in both runs, as it stands for a request that
    /// broke or could not be read.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Every_path_the_game_sends_is_routed_and_the_unbuilt_ones_say_so(bool withTables)
    {
        await using var server = await TestServer.Start(tables: withTables ? StageTables.Build() : null);
        var player = await Player.Create(server.Client, "Router");

        foreach (var path in GamePaths.All)
        {
            // An empty record is wrong for most paths: each must still answer with a code of its own, never a failure.
            var answer = await server.Client.Post(path, new { }, player.AccessToken);
            Assert.True(answer.Result != 0, $"{path} failed");
            // With the tables loaded every path runs a rule of its own: none is left answering that it is not built.
            if (withTables) Assert.True(answer.Result != 99, $"{path} has no rule");
        }
        Assert.False(File.Exists(Path.Combine(server.DataDirectory, "error.log")));

        // An unknown path is refused by HTTP itself with 404, unlike the listed ones, which answer
        // with a result number. That difference is what shows the loop above reached real routes.
        using var unknown = await server.Client.Http.PostAsync("nothing/here", new FormUrlEncodedContent([]), TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
        // One path pinned exactly: the same empty request gives 99 without tables and 1 with them,
        // so the withTables switch is seen to take effect.
        Assert.Equal(withTables ? 1 : 99, (await server.Client.Post("stage/enterAdventureStage", new { }, player.AccessToken)).Result);
    }

    /// <summary>
    /// Two reports are sent: the first checks that tokens are masked, the second that hostile text
    /// cannot forge or disturb the log.
    /// </summary>
    [Fact]
    public async Task The_error_log_keeps_reports_but_never_a_token_nor_a_raw_control_character()
    {
        await using var server = await TestServer.Start();
        var player = await Player.Create(server.Client, "Logger");

        // The error is free text with a JSON-like fragment inside, not a JSON record, so the
        // masking has to find the members within a sentence.
        var answer = await server.Client.Post(GameServer.ErrorLogPath, new
        {
            url = server.Server.BaseAddress + "auth/login",
            error = $"timeout; body was {{\"access_token_key\": \"{player.AccessToken}\", \"token_key\":\"short\"}}",
        });

        Assert.Equal(1, answer.Result);
        var log = await File.ReadAllTextAsync(Path.Combine(server.DataDirectory, "error.log"), TestContext.Current.CancellationToken);
        Assert.Contains("auth/login timeout", log);
        Assert.DoesNotContain(player.AccessToken, log);
        // This value is no real token, so its absence shows that masking goes by the member name
        // and not by comparing with known tokens or by length.
        Assert.DoesNotContain("short", log);

        // Anyone may report: escapes that would clear the reader's terminal, bells, nulls, backspaces over the
        // text and direction overrides are written as visible codes, and a report stays one line however it breaks.
        await server.Client.Post(GameServer.ErrorLogPath, new
        {
            url = "http://x/\u001b]0;title\u0007",
            error = "\u001b[2J\u0000\b\bforged\n2026-01-01 00:00:00 [server auth/login] x\u2028y\u202Ez\u0085w",
        });
        var lines = await File.ReadAllLinesAsync(Path.Combine(server.DataDirectory, "error.log"), TestContext.Current.CancellationToken);
        // One line for each report. The second holds a line feed followed by what looks like a
        // genuine entry; written as it came, it would make a third line.
        Assert.Equal(2, lines.Length);
        // U+2028 and U+202E are named separately because char.IsControl is false for them; U+0085
        // is covered by it.
        Assert.DoesNotContain(lines[1], c => char.IsControl(c) || c is '\u2028' or '\u202E');
        Assert.Contains(@"http://x/\u001B]0;title\u0007 \u001B[2J\u0000\u0008\u0008forged | 2026-01-01", lines[1]);
        Assert.EndsWith(@"x | y\u202Ez | w", lines[1]);
    }

    [Fact]
    public async Task A_request_head_left_half_sent_is_given_up_on()
    {
        await using var server = await TestServer.Start(partTimeout: TimeSpan.FromSeconds(1));
        using var client = new System.Net.Sockets.TcpClient();
        await client.ConnectAsync(server.Server.BaseAddress.Host, server.Server.BaseAddress.Port, TestContext.Current.CancellationToken);
        var stream = client.GetStream();
        // The text ends after one header, without the blank line that closes a request head, so
        // the server keeps waiting for more until its one-second limit runs out.
        await stream.WriteAsync("POST /status/statusServer HTTP/1.1\r\nHost: x\r\n"u8.ToArray(), TestContext.Current.CancellationToken);

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(6));
        // ReadToEndAsync returns only when the server closes the connection, so this proves the
        // close as well as the 408. Six seconds leave room for a slow machine; beyond that the
        // read is cancelled and the test fails.
        var answer = await new StreamReader(stream).ReadToEndAsync(timeout.Token);
        Assert.StartsWith("HTTP/1.1 408", answer);
    }

    [Fact]
    public async Task Connections_that_send_nothing_are_held_only_up_to_the_limit()
    {
        const int limit = 8;
        // Nothing is sent through server.Client before the sockets are opened: a connection it
        // kept alive could take one of the eight places.
        await using var server = await TestServer.Start(httpConnections: limit);
        var idle = new List<System.Net.Sockets.TcpClient>();
        try
        {
            for (var i = 0; i < limit; i++)
            {
                idle.Add(new System.Net.Sockets.TcpClient());
                await idle[^1].ConnectAsync(server.Server.BaseAddress.Host, server.Server.BaseAddress.Port, TestContext.Current.CancellationToken);
            }
            // One more is closed at once instead of taking another of the process's files.
            using var extra = new System.Net.Sockets.TcpClient();
            await extra.ConnectAsync(server.Server.BaseAddress.Host, server.Server.BaseAddress.Port, TestContext.Current.CancellationToken);
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            timeout.CancelAfter(TimeSpan.FromSeconds(5));
            // A read of 0 bytes means the other side closed the connection. If the server held it
            // open instead, the read would wait until the five seconds are up and throw.
            Assert.Equal(0, await extra.GetStream().ReadAsync(new byte[16], timeout.Token));
        }
        finally
        {
            // In a finally block, so the sockets are released even when an assertion fails; the
            // request below also needs a free place.
            foreach (var client in idle) client.Dispose();
        }
        // Once the idle ones are gone, requests are answered as before.
        await Task.Delay(200, TestContext.Current.CancellationToken);
        Assert.Equal(1, (await server.Client.Post("status/statusServer")).Result);
    }

    [Fact]
    public async Task A_settings_file_in_the_data_folder_opens_no_other_address()
    {
        using var folder = new TempFolder();
        // Port 0 lets the system pick a free port. The listener is stopped again at once, so only
        // the server could be listening there later.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        // Written before the start, when a host would read its settings. In the raw string with
        // two dollar signs, single braces are JSON and only the doubled ones insert the port.
        await File.WriteAllTextAsync(Path.Combine(folder.Path, "appsettings.json"),
            $$"""{ "Kestrel": { "Endpoints": { "Other": { "Url": "http://127.0.0.1:{{port}}" } } } }""", TestContext.Current.CancellationToken);

        await using var server = await TestServer.Start(folder.Path);

        Assert.Equal(1, (await server.Client.Post("status/statusServer")).Result);
        using var client = new System.Net.Sockets.TcpClient();
        // The server answers on its own address, yet a connection to the port from the file is
        // refused: nothing listens there.
        await Assert.ThrowsAsync<System.Net.Sockets.SocketException>(
            async () => await client.ConnectAsync(IPAddress.Loopback, port, TestContext.Current.CancellationToken));
    }
}
