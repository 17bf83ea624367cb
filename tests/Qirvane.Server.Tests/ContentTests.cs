/*
 * Starts a server over a temporary content folder and checks what its content addresses give back:
 * bytes and lengths for real files, 404 for missing ones, and nothing from outside the folder. The
 * path rules are tested twice, first by asking ContentFiles.Resolve directly and then through
 * HTTP. Requests that HttpClient would normalise go through RawGet, which writes the request line
 * to a socket itself. The shop pages are checked here too, under the server's base address instead
 * of the content address. The link tests create real symbolic links, so they need a system that
 * lets the test user do so.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Qirvane.Server.Content;
using Qirvane.Server.Tests.Support;

namespace Qirvane.Server.Tests;

public sealed class ContentTests
{
    [Fact]
    public async Task Archives_are_served_with_their_length_for_head_and_get()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("hero"));
        // This file has the same name as the last segment of the content address, so its full
        // address ends in "Android/Android". It shows that the second segment is read as a file
        // name and not swallowed by the prefix.
        await File.WriteAllBytesAsync(content.File("Android"), [1, 2, 3], TestContext.Current.CancellationToken);
        await File.WriteAllTextAsync(content.File("hero/all"), "archive bytes", TestContext.Current.CancellationToken);
        await using var server = await TestServer.Start(contentDirectory: content.Path);
        var http = server.Client.Http;

        using var head = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, new Uri(server.Server.ContentAddress, "hero/all")),
            TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // "archive bytes" is 13 ASCII characters, written without a byte order mark, so 13 bytes.
        // A HEAD reply has no body to measure, so the number can only come from the header.
        Assert.Equal(13, head.Content.Headers.ContentLength);

        using var get = await http.GetAsync(new Uri(server.Server.ContentAddress, "hero/all"), TestContext.Current.CancellationToken);
        Assert.Equal(13, get.Content.Headers.ContentLength);
        // GetAsync buffers the body, and the client can work out ContentLength from that buffer
        // when the header is absent. This check rules out a chunked reply that would still pass
        // the line above; null means that no such header came.
        Assert.False(get.Headers.TransferEncodingChunked ?? false);
        Assert.Equal("archive bytes", await get.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));

        // The final slash matters: without it, combining the address with a relative name would
        // replace the "Android" segment instead of adding to it.
        Assert.EndsWith("Android/", server.Server.ContentAddress.ToString());
        Assert.Equal([1, 2, 3], await http.GetByteArrayAsync(new Uri(server.Server.ContentAddress, "Android"), TestContext.Current.CancellationToken));
        using var missing = await http.GetAsync(new Uri(server.Server.ContentAddress, "hero/none"), TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }

    [Fact]
    public async Task The_shop_pages_are_served_as_html()
    {
        await using var server = await TestServer.Start();
        var http = server.Client.Http;
        // The paths come from ShopPages itself, so a changed route is followed here, while the
        // headings are fixed text that the pages must keep.
        foreach (var (path, heading) in new[] { (Server.Features.Shop.ShopPages.RatesPath, "<h1>Drop rates</h1>"), (Server.Features.Shop.ShopPages.TermsPath, "<h1>Purchase terms</h1>") })
        {
            using var page = await http.GetAsync(new Uri(server.Server.BaseAddress, path), TestContext.Current.CancellationToken);
            Assert.Equal(HttpStatusCode.OK, page.StatusCode);
            Assert.Equal("text/html; charset=utf-8", page.Content.Headers.ContentType!.ToString());
            Assert.Contains(heading, await page.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        }
    }

    [Fact]
    public async Task No_name_reaches_a_file_outside_the_content_folder()
    {
        using var outer = new TempFolder();
        // The content root lies one level below the temporary folder, so that "../secret.txt"
        // names a file that really exists. A null from Resolve then means refused, not merely
        // absent.
        var root = Path.Combine(outer.Path, "content");
        Directory.CreateDirectory(root);
        Directory.CreateDirectory(Path.Combine(root, "hero"));
        await File.WriteAllTextAsync(outer.File("secret.txt"), "secret", TestContext.Current.CancellationToken);
        await File.WriteAllTextAsync(Path.Combine(root, "inside"), "fine", TestContext.Current.CancellationToken);
        File.CreateSymbolicLink(Path.Combine(root, "link-out"), outer.File("secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(root, "dir-out"), outer.Path);
        // The counterpart of the two links above: a link is judged by where it ends, so one that
        // stays inside the root must still resolve.
        File.CreateSymbolicLink(Path.Combine(root, "link-in"), Path.Combine(root, "inside"));

        var files = new ContentFiles(root);
        // Covers parent steps, an absolute path, a file link and a folder link leading out,
        // backslashes, the empty name, a folder instead of a file, and a doubled slash. "./inside"
        // is refused although it would lead to a real file within the root, so a name must already
        // be in plain form. The name is passed as the assertion message to show which case failed.
        foreach (var name in new[] { "../secret.txt", "hero/../../secret.txt", outer.File("secret.txt"), "link-out",
                     "dir-out/secret.txt", "hero\\..\\..\\secret.txt", "", "hero", "hero//x", "./inside" })
            Assert.True(files.Resolve(name) is null, name);
        Assert.NotNull(files.Resolve("inside"));
        Assert.NotNull(files.Resolve("link-in"));

        // And over the wire, where the request line itself carries the escape.
        await using var server = await TestServer.Start(contentDirectory: root);
        // %2F is an encoded slash and %2E an encoded dot, so these targets reach the parent folder
        // only if the server decodes them before it resolves the name.
        foreach (var target in new[] { "../secret.txt", "..%2Fsecret.txt", "%2E%2E/secret.txt", "dir-out/secret.txt" })
        {
            var response = await RawGet(server.Server.BaseAddress, "/" + GameServer.ContentPath + target);
            // Splitting at the first blank line, into two parts at most, leaves the body as the
            // last part. The status is not checked, only that the body lacks the word, which would
            // also catch an error page repeating the requested name.
            Assert.DoesNotContain("secret", response.Split("\r\n\r\n", 2).Last());
        }
    }

    [Fact]
    public async Task A_link_inside_the_folder_is_served_as_its_target_and_any_other_link_as_missing()
    {
        using var outer = new TempFolder();
        var root = Path.Combine(outer.Path, "content");
        Directory.CreateDirectory(Path.Combine(root, "hero"));
        Directory.CreateDirectory(Path.Combine(root, "real"));
        await File.WriteAllTextAsync(Path.Combine(root, "real", "all"), "the archive's own bytes", TestContext.Current.CancellationToken);
        await File.WriteAllTextAsync(outer.File("secret.txt"), "secret", TestContext.Current.CancellationToken);
        // A relative target is read from the link's own folder: "../real/all" seen from "hero" is
        // "real/all" under the root.
        File.CreateSymbolicLink(Path.Combine(root, "hero", "all"), "../real/all");
        Directory.CreateSymbolicLink(Path.Combine(root, "same"), Path.Combine(root, "real"));
        // Takes two hops, since "same" is itself a link to the folder "real".
        File.CreateSymbolicLink(Path.Combine(root, "same-relative"), "same/all");
        File.CreateSymbolicLink(Path.Combine(root, "out"), outer.File("secret.txt"));
        File.CreateSymbolicLink(Path.Combine(root, "gone"), "nowhere");
        // These two links point at each other and never reach a file, so following them has to end
        // in a 404 and not in an endless walk or a server error.
        File.CreateSymbolicLink(Path.Combine(root, "loop"), "loop2");
        File.CreateSymbolicLink(Path.Combine(root, "loop2"), "loop");
        await using var server = await TestServer.Start(contentDirectory: root);
        var http = server.Client.Http;

        foreach (var (name, served) in new[] { ("hero/all", true), ("same/all", true), ("same-relative", true),
                     ("out", false), ("gone", false), ("loop", false) })
        {
            var address = new Uri(server.Server.ContentAddress, name);
            using var head = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, address), TestContext.Current.CancellationToken);
            using var get = await http.GetAsync(address, TestContext.Current.CancellationToken);
            var expected = served ? HttpStatusCode.OK : HttpStatusCode.NotFound;
            // Comparing both statuses as one pair lets the message show HEAD and GET side by side,
            // for they must agree.
            Assert.True((expected, expected) == (head.StatusCode, get.StatusCode), $"{name}: {head.StatusCode}, {get.StatusCode}");
            if (!served) continue;
            // 23 is the byte count of the target's text, so HEAD has to report the size of the
            // file behind the link.
            Assert.Equal(23, head.Content.Headers.ContentLength);
            Assert.Equal("the archive's own bytes", await get.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
        }
    }

    /// <summary>A request written by hand, since an HTTP client would tidy the path before sending it.</summary>
    static async Task<string> RawGet(Uri server, string target)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(server.Host, server.Port, TestContext.Current.CancellationToken);
        var stream = client.GetStream();
        // HTTP/1.1 requires a Host header, though its value is free here. "Connection: close"
        // makes the server end the connection after its reply; on a connection kept alive,
        // ReadToEndAsync below would go on waiting for more.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {target} HTTP/1.1\r\nHost: x\r\nConnection: close\r\n\r\n"),
            TestContext.Current.CancellationToken);
        using var reader = new StreamReader(stream);
        return await reader.ReadToEndAsync(TestContext.Current.CancellationToken);
    }
}
