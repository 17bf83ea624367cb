/*
 * Starts servers on temporary folders and small disks to pin down what storage does when its
 * folder is shared, read-only, full, damaged or holds links, and tests the claim rules on the
 * database directly. A typical test prepares the folder, starts a TestServer on it or expects that
 * start to throw, then compares the answer codes, the files on disk and the error log or console.
 * Sql writes damage straight into the database file and Scalar reads it back, both past the
 * server. Order matters: a database has to exist before it can be damaged, and a stopping server
 * has to be awaited before its files are checked.
 */
using Microsoft.Data.Sqlite;
using Qirvane.Server.Storage;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class StorageTests
{
    [Fact]
    public async Task A_second_server_on_the_same_folder_is_refused_until_the_first_stops()
    {
        // Declared before any server, so it is disposed after the one held in the later await
        // using: locals declared with using go in reverse order.
        using var folder = new TempFolder();
        var first = await TestServer.Start(folder.Path);

        // Started while the first server still holds the folder. The message has to give the cause
        // and also name the lock file.
        var refused = await Assert.ThrowsAsync<ServerStartException>(() => TestServer.Start(folder.Path));
        Assert.Contains("already using the data folder", refused.Message);
        Assert.Contains(DataFolderLock.FileName, refused.Message);
        // The refused start left the running server alone.
        Assert.Equal(1, (await first.Client.Post("status/statusServer")).Result);

        // The new database was written beside its place and moved there whole.
        Assert.True(File.Exists(folder.File(Database.FileName)));
        Assert.False(File.Exists(folder.File(Database.FileName + ".new")));
        // Awaited here and not at the end of the method, because the next start on this folder
        // succeeds only once the first server has let go of it.
        await first.DisposeAsync();
        await using var again = await TestServer.Start(folder.Path);
        Assert.Equal(1, (await again.Client.Post("status/statusServer")).Result);
    }

    [Fact]
    public async Task A_read_only_data_folder_is_refused_for_what_it_is()
    {
        // The mount itself is read-only, so the start meets a file system that takes no writes,
        // whatever the permissions on the folder say.
        using var disk = SmallDisk.Mount(1024, readOnly: true);

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => TestServer.Start(disk.Path));

        Assert.Contains($"The data folder \"{disk.Path}\" cannot be written", refused.Message);
        // A lock file that cannot be opened for writing could be mistaken for one that is held, so
        // the message must not blame a second server.
        Assert.DoesNotContain("Another server", refused.Message);
    }

    /// <summary>
    /// Each name is a file beside the database, not the database itself, which is why the test can
    /// also check that no database was made.
    /// </summary>
    [Theory]
    [InlineData(DataFolderLock.FileName)]
    [InlineData(Transport.ErrorLog.FileName)]
    [InlineData(Database.FileName + "-wal")]
    public async Task A_link_in_place_of_a_file_of_the_server_is_refused_and_what_it_leads_to_is_left_alone(string name)
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        var target = elsewhere.File("notes.txt");
        await File.WriteAllTextAsync(target, "the player's own notes", TestContext.Current.CancellationToken);
        // The link stands before the start and leads to a file in another folder, so a server that
        // opened the name without looking would write into that file.
        File.CreateSymbolicLink(folder.File(name), target);

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => TestServer.Start(folder.Path));

        Assert.Contains($"\"{folder.File(name)}\" is a link", refused.Message);
        Assert.Equal("the player's own notes", await File.ReadAllTextAsync(target, TestContext.Current.CancellationToken));
        // The refusal has to come before the database is put in its place; a start that failed
        // later would leave one behind.
        Assert.False(File.Exists(folder.File(Database.FileName)));
    }

    [Fact]
    public async Task A_link_put_in_place_of_the_error_log_while_running_takes_no_report_and_the_console_does()
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        var target = elsewhere.File("notes.txt");
        await File.WriteAllTextAsync(target, "the player's own notes", TestContext.Current.CancellationToken);
        // Collects what the server prints, as the report is expected there once the log file
        // cannot be used.
        var console = new StringWriter();
        await using var server = await TestServer.Start(folder.Path, console: console);
        // Made after the start, so the check at startup cannot catch it and only a check when the
        // report is written can. Creating the link also needs the name to be free: it would throw
        // if the log file were already there.
        File.CreateSymbolicLink(folder.File(Transport.ErrorLog.FileName), target);

        // The sender still gets 1: a report that goes to the console counts as taken.
        Assert.Equal(1, (await server.Client.Post(GameServer.ErrorLogPath, new { url = "x", error = "reported" })).Result);

        Assert.Equal("the player's own notes", await File.ReadAllTextAsync(target, TestContext.Current.CancellationToken));
        Assert.Contains("reported", console.ToString());
    }

    [Fact]
    public async Task A_stopping_server_closes_only_its_own_connections()
    {
        using var folder = new TempFolder();
        // Without a folder argument this server has a data directory of its own, so the two share
        // the process but not their files.
        await using var running = await TestServer.Start();
        var stopping = await TestServer.Start(folder.Path);
        // Both servers answer once before either stops, so the files compared below belong to
        // servers that have been at work.
        Assert.Equal(1, (await running.Client.Post("status/statusServer")).Result);
        Assert.Equal(1, (await stopping.Client.Post("status/statusServer")).Result);
        var runningLog = Path.Combine(running.DataDirectory, Database.FileName + "-wal");
        var stoppingLog = folder.File(Database.FileName + "-wal");

        // The write-ahead log goes with the last connection to its file: the stopped server's, not the running one's,
        // whose requests would otherwise meet connections closed under them.
        await stopping.DisposeAsync();
        Assert.False(File.Exists(stoppingLog));
        Assert.True(File.Exists(runningLog));
        Assert.Equal(1, (await running.Client.Post("status/statusServer")).Result);
    }

    /// <summary>
    /// Each kind is a way of preparing the file, paired with the part of the refusal that tells it
    /// from the others.
    /// </summary>
    [Theory]
    [InlineData("empty", "holds no game data (it is empty)")]
    [InlineData("tableless", "holds no game data (it holds no tables)")]
    [InlineData("garbage", "damaged")]
    [InlineData("foreign", "some other program")]
    [InlineData("newer", "newer server")]
    public async Task A_database_that_is_not_ours_as_we_know_it_is_refused_and_left_untouched(string kind, string message)
    {
        using var folder = new TempFolder();
        var path = folder.File(Database.FileName);
        switch (kind)
        {
            case "empty":
                // A file of zero bytes, which exists but has no header and no tables.
                await File.WriteAllBytesAsync(path, [], TestContext.Current.CancellationToken);
                break;
            case "tableless":
                Sql(path, "PRAGMA user_version = 7;");
                break;
            case "garbage":
                // 8192 bytes that count up by 31 and wrap at 256: 0, 31, 62 and so on. They do not
                // begin with the SQLite header text, and they are the same on each run.
                await File.WriteAllBytesAsync(path, [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 31))],
                    TestContext.Current.CancellationToken);
                break;
            case "foreign":
                // A sound SQLite database with a table and a row, so only its schema can show that
                // it belongs to something else.
                Sql(path, "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine');");
                break;
            case "newer":
                // A server is started and stopped first so that a complete database exists; only
                // its version is then raised to 99.
                await (await TestServer.Start(folder.Path)).DisposeAsync();
                Sql(path, "UPDATE schema_version SET version = 99;");
                break;
        }
        // Taken after the preparation and before the refused start, so the comparison below covers
        // only what that start did to the file.
        var before = await File.ReadAllBytesAsync(path, TestContext.Current.CancellationToken);

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => TestServer.Start(folder.Path));

        Assert.Contains(message, refused.Message);
        Assert.Contains(path, refused.Message);
        // The whole refusal has to fit on one line.
        Assert.DoesNotContain('\n', refused.Message);
        Assert.Equal(before, await File.ReadAllBytesAsync(path, TestContext.Current.CancellationToken));
        // The lock was released with the failed start.
        await using var stream = new FileStream(folder.File(DataFolderLock.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
    }

    /// <summary>
    /// In each case the first statement does the damage, the second reads the damaged spot back,
    /// and the last value is what must still be there. The count is written 1L because SQLite
    /// returns integers as long, and a boxed int would not equal it.
    /// </summary>
    [Theory]
    // The account's own record cut short, and one of its items with an id that is no number.
    [InlineData("UPDATE accounts SET state = '{\"Gold\": 12' WHERE uid = '{0}'", "SELECT state FROM accounts WHERE uid = '{0}'", "{\"Gold\": 12")]
    [InlineData("UPDATE items SET body = json_set(body, '$.UID', 'one') WHERE account_id = (SELECT id FROM accounts WHERE uid = '{0}')",
        "SELECT count(*) FROM items WHERE json_extract(body, '$.UID') = 'one'", 1L)]
    public async Task A_damaged_account_is_refused_with_its_own_code_logged_once_and_kept_while_others_play_on(string damage,
        string kept, object stored)
    {
        await using var server = await TestServer.Start();
        // Both accounts are made while the database is sound, so the broken player holds a valid
        // access token from before the damage.
        var broken = await Player.Create(server.Client, "Broken");
        var fine = await Player.Create(server.Client, "Fine");
        var path = Path.Combine(server.DataDirectory, Database.FileName);
        // Replace and not string.Format, since the JSON in the statement has a brace of its own
        // that Format would reject.
        Sql(path, damage.Replace("{0}", broken.Uid));

        for (var attempt = 0; attempt < 3; attempt++)
        {
            // The account is reached by two ways, by its publisher token and by its access token.
            // Both must answer 91, on the first attempt and on repeats.
            Assert.Equal(91, (await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = broken.SdkToken })).Result);
            Assert.Equal(91, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, broken.AccessToken)).Result);
        }

        // The others play on, also where their requests read every account, as the duel ladder does.
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, fine.AccessToken)).Result);
        Assert.Equal(1, (await server.Client.Post("pvp/getPVPRankResult", new { }, fine.AccessToken)).Result);
        // The row's own key, which the log line names along with the user id.
        var id = Scalar(path, $"SELECT id FROM accounts WHERE uid = '{broken.Uid}'");
        Assert.Equal(stored, Scalar(path, kept.Replace("{0}", broken.Uid)));
        var log = await File.ReadAllLinesAsync(Path.Combine(server.DataDirectory, Transport.ErrorLog.FileName), TestContext.Current.CancellationToken);
        // Six requests were refused above, three rounds of two, yet the log may hold one line
        // only. Single returns that line for the check.
        Assert.Contains($"account {id} (user id {broken.Uid}) cannot be read", Assert.Single(log));
    }

    [Fact]
    public async Task A_full_disk_refuses_changes_with_its_own_code_says_so_once_and_keeps_what_was_answered()
    {
        using var disk = SmallDisk.Mount(4096);
        var console = new StringWriter();
        // The server starts and makes its first change while there is room; the disk is filled
        // only afterwards, so the failure falls on a running server.
        await using var server = await TestServer.Start(disk.Path, console: console);
        var player = await Player.Create(server.Client, "Cramped");
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 1 }, player.AccessToken)).Result);

        disk.Fill();
        var codes = new List<int>();
        // Ids 2 to 39 give 38 answers, so codes[n] belongs to tutorial id n + 2.
        for (var i = 2; i < 40; i++)
            codes.Add((await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = i }, player.AccessToken)).Result);
        disk.Free();

        // Which id is the first to find no room is not fixed, so 1 is allowed beside 90. The next
        // check requires at least one refusal, without which the test would prove nothing.
        Assert.All(codes, c => Assert.True(c is 90 or 1, $"answered {c}"));
        Assert.Contains(90, codes);
        var told = console.ToString();
        // Looked for on the console and not in a log file, which would lie on the full disk. Many
        // changes may be refused, but the notice must appear on exactly one line.
        Assert.Single(told.Split('\n'), l => l.Contains("disk of the data folder is full"));
        // Lines of a .NET stack trace begin this way, so a full disk must be told in words and not
        // as an exception dump.
        Assert.DoesNotContain("   at ", told);
        // Every answered change is kept, and the server takes changes again once there is room.
        var login = await Relogin(server, player);
        var kept = login.Array("tutorials").Select(t => t.As<int>()).ToList();
        // Where's second argument is the position, which leads back to the code for that id:
        // answers 1, 90, 1 for ids 2, 3, 4 would give 1, 2, 4. The comparison fails on a lost
        // change, and equally on one that was refused but stored.
        Assert.Equal([1, .. Enumerable.Range(2, 38).Where((_, n) => codes[n] == 1)], kept);
        Assert.Equal(1, (await server.Client.Post("tutorial/tutorialEvent", new { tutorial_id = 50 }, login.Get<string>("access_token_key"))).Result);
    }

    /// <summary>
    /// Repeats the publisher login and then the login for an existing player, and returns the fresh
    /// snapshot. It carries a new access token, which the caller uses from then on.
    /// </summary>
    static async Task<System.Text.Json.Nodes.JsonObject> Relogin(TestServer server, Player player)
    {
        await server.Client.Post("status/sdkAccountTokenReal", new { sdk_token = player.SdkToken });
        return (await server.Client.Post("auth/login", Player.Login(player.Uid))).Data;
    }

    [Fact]
    public void A_claim_pays_once_and_a_rolled_back_claim_can_be_made_again()
    {
        using var folder = new TempFolder();
        var database = Database.Open(folder.Path);
        var now = new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc);
        string uid;
        // The account is created for the uid that CreateIdentity returns, so the order is fixed,
        // and Commit keeps both for the blocks below.
        using (var store = database.Begin(now))
        {
            uid = store.CreateIdentity("hash", now);
            store.CreateAccount(uid, "Claimer", "claimer", now);
            store.Commit();
        }

        // Ends without Commit, so the claim is undone on disposal and the next block can make it
        // again.
        using (var refused = database.Begin(now))
            Assert.True(refused.FindAccountByUid(uid)!.TryClaim("stage-result:1"));
        // Within one transaction the second claim of a key already fails, before anything is
        // committed.
        using (var store = database.Begin(now))
        {
            var account = store.FindAccountByUid(uid)!;
            Assert.True(account.TryClaim("stage-result:1"));
            Assert.False(account.TryClaim("stage-result:1"));
            store.Commit();
        }
        // A new transaction sees the committed claim. Another key on the same account is still
        // free, so claims are kept by key and not by account.
        using (var store = database.Begin(now))
        {
            Assert.False(store.FindAccountByUid(uid)!.TryClaim("stage-result:1"));
            Assert.True(store.FindAccountByUid(uid)!.TryClaim("stage-result:2"));
        }
        // Called before the method ends, as the folder that holds the database file is removed
        // there.
        database.ReleaseConnections();
    }

    [Fact]
    public async Task A_stored_member_of_the_wrong_type_fails_its_request_with_the_cause_logged_once()
    {
        await using var server = await TestServer.Start(tables: StageTables.Build());
        var player = await Player.Create(server.Client, "Mistyped");
        // Experience as a text: the record reads, but the rule that adds to it cannot.
        Sql(Path.Combine(server.DataDirectory, Database.FileName), "UPDATE items SET body = json_set(body, '$.Exp', 'plenty') WHERE item_type = 1");

        // Entering does not need the experience and still succeeds, so the failure below comes
        // from the result request alone.
        Assert.Equal(1, (await server.Client.Post("stage/enterAdventureStage", new { }, player.AccessToken)).Result);
        for (var attempt = 0; attempt < 2; attempt++)
            Assert.Equal(0, (await server.Client.Post("stage/resultAdventureStage",
                new { stageRetry = false, listGetRewardItem = Array.Empty<long>() }, player.AccessToken)).Result);
        var log = await File.ReadAllLinesAsync(Path.Combine(server.DataDirectory, Transport.ErrorLog.FileName), TestContext.Current.CancellationToken);
        // Two requests failed with code 0, but the same cause is logged only once, under the path
        // of the request.
        Assert.Contains("[server stage/resultAdventureStage]", Assert.Single(log));
    }

    /// <summary>
    /// Runs one query on a connection of its own and returns the first column of the first row, or
    /// null when there is no row. Integers come back as long.
    /// </summary>
    static object? Scalar(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Runs statements directly on the file, creating it if it is missing, which the cases without
    /// a server rely on. Pooling is off so that the file is really closed on return; a pooled
    /// connection would stay open while the test reads the bytes or starts a server.
    /// </summary>
    static void Sql(string path, string sql)
    {
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
