/*
 * Checks that archives survive a write and read, that damaged ones are refused, and that manifests
 * and the writer keep their rules. Most tests build bytes through Sample or an ArchiveWriter, open
 * them from memory or from a file in m_folder, and compare what loads with s_assets. OnLog gathers
 * error messages while a test runs, and the damage test counts them against the entries that
 * failed to load. xUnit makes a new instance for each test case, so folder and error list start
 * empty each time.
 */
using System.Text;
using Qirvane.Engine.Archives;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Tests;

public sealed class ArchiveTests : IDisposable
{
    readonly List<string> m_errors = [];
    readonly string m_folder = Directory.CreateTempSubdirectory("archives").FullName;

    /// <summary>
    /// Log.Written outlives the test, so Dispose has to take the handler off again; otherwise it
    /// would keep this instance alive and go on collecting messages.
    /// </summary>
    public ArchiveTests() => Log.Written += OnLog;

    void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) m_errors.Add(message);
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>
    /// Chosen for the edges of lookup: a name and body beyond ASCII, an empty body, two names that
    /// differ only in case, and one name under two kinds. Several assertions below depend on this
    /// order and on exactly three entries being Bytes.
    /// </summary>
    static readonly (AssetKind Kind, string Name, string Body)[] s_assets =
    [
        (AssetKind.Bytes, "assets/_qirvane/_res/info/TemplateData.bytes", "tables"),
        (AssetKind.Bytes, "assets/_qirvane/_res/info/TemplateData_LanguageKorean.bytes", "한국어 표"),
        (AssetKind.Text, "Notes", ""),
        (AssetKind.Text, "notes", "lower case is another entry"),
        (AssetKind.Bytes, "Notes", "same name, other kind"),
    ];

    /// <summary>
    /// 48 characters repeated 200 times give 9,600, with a short cycle that deflate packs very
    /// well.
    /// </summary>
    static readonly string s_long = string.Concat(Enumerable.Repeat("a line that repeats, as models and pictures do; ", 200));

    // Words in no short cycle, some 360 KB: inflated in several pieces.
    static readonly string[] s_words = ["stone ", "ember ", "frost ", "gloom ", "blade ", "wing ", "rune ", "gate "];
    /// <summary>
    /// The product is a long; the cast keeps its low 32 bits and the shift leaves the top three, an
    /// index from 0 to 7. For i = 1, 2654435761 &gt;&gt; 29 is 4, "blade "; for i = 2 the product
    /// wraps to 1013904226 and gives 1, "ember ". Static fields initialise in textual order, so
    /// s_words must stay above this line.
    /// </summary>
    static readonly string s_pieces = string.Concat(Enumerable.Range(0, 60000).Select(i => s_words[(int)((uint)(i * 2654435761u) >> 29)]));

    /// <summary>
    /// Entries go in as s_assets lists them, with the two long ones last; the round trip test
    /// relies on that order.
    /// </summary>
    static byte[] Sample(bool deflate = false, bool withLong = false)
    {
        var writer = new ArchiveWriter { Deflate = deflate };
        foreach (var (kind, name, body) in s_assets) writer.Add(kind, name, body);
        if (withLong)
        {
            writer.Add(AssetKind.Bytes, "Long", s_long);
            writer.Add(AssetKind.Bytes, "Pieces", s_pieces);
        }
        return writer.ToBytes();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Round_trip_by_kind_and_exact_name_with_one_object_per_asset(bool deflate)
    {
        var path = Path.Combine(m_folder, "info_templatedata");
        // This first archive has no entries; it serves only to show that the hash returned by
        // WriteFile is that of the file on disk. The next write replaces it with the full sample.
        var hash = new ArchiveWriter { Deflate = deflate }.WriteFile(path);
        Assert.Equal(Hash128.OfFile(path), hash);
        File.WriteAllBytes(path, Sample(deflate, withLong: true));
        // Deflating has to bring the whole archive below a third of its plain size, which the two
        // long bodies make possible.
        if (deflate) Assert.True(Sample(true, withLong: true).Length * 3 < Sample(withLong: true).Length);

        using var archive = Archive.Open(path, "info/templatedata");
        Assert.Equal("info/templatedata", archive.Name);
        Assert.Equal(s_assets.Select(a => (a.Kind, a.Name)).Append((AssetKind.Bytes, "Long")).Append((AssetKind.Bytes, "Pieces")), archive.Entries.Select(e => (e.Kind, e.Name)));
        foreach (var (kind, name, body) in s_assets)
            Assert.Equal(body, archive.Load<TextResource>(kind, name)!.Text);
        // A name in other case, or the right name under a kind that lacks it, gives null. Neither
        // miss may log an error, since m_errors must be empty at the end.
        Assert.Null(archive.Load(AssetKind.Text, "NOTES"));
        Assert.Null(archive.Load(AssetKind.Template, "Notes"));
        var notes = archive.Load(AssetKind.Text, "Notes");
        Assert.Same(notes, archive.Load(AssetKind.Text, "Notes"));
        // Three Bytes entries from s_assets, plus "Long" and "Pieces".
        Assert.Equal(5, archive.LoadAll(AssetKind.Bytes).Count);
        Assert.Equal(Encoding.UTF8.GetBytes(s_long), archive.ReadBytes(AssetKind.Bytes, "Long"));
        Assert.Equal(Encoding.UTF8.GetBytes(s_pieces), archive.ReadBytes(AssetKind.Bytes, "Pieces"));
        Assert.True(archive.Verify());

        archive.Close();
        Assert.False(archive.IsOpen);
        // Closing ends lookups even for an asset that was loaded before.
        Assert.Null(archive.Load(AssetKind.Text, "Notes"));
        Assert.Equal("", ((TextResource)notes!).Text);

        // Loaded objects belong to one opened archive: the same bytes opened again give a new
        // object, not the one handed out earlier.
        using var again = Archive.FromBytes(File.ReadAllBytes(path), "info/templatedata");
        Assert.NotSame(notes, again.Load(AssetKind.Text, "Notes"));
        again.Close(forgetLoaded: true);
        Assert.Empty(m_errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Thousands_of_cut_or_damaged_archives_fail_cleanly(bool deflate)
    {
        var good = Sample(deflate);
        // The fixed seed repeats the same run of mutants, so a failure can be reproduced.
        var random = new Random(42);
        int refused = 0, caughtAtLoad = 0;
        for (var run = 0; run < 4000; run++)
        {
            var bad = Mutate(good, random);
            // Emptied for each mutant, because the count is compared below with this mutant's own
            // failed loads.
            m_errors.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Archive archive;
            try
            {
                archive = Archive.FromBytes(bad, "mutant");
            }
            catch (InvalidDataException exception)
            {
                Assert.StartsWith("Not a readable archive", exception.Message);
                // A refusal must stay cheap: a header claiming uint.MaxValue entries may not lead
                // to a buffer of that size. The limit grows only with the bytes really given.
                Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024 + 4 * bad.Length);
                refused++;
                continue;
            }
            // Only changes inside the data get past the index; each entry then loads intact or not at all.
            Assert.Equal(good.Length, bad.Length);
            var damaged = 0;
            foreach (var (kind, name, body) in s_assets)
            {
                if (archive.Load<TextResource>(kind, name) is { } loaded) Assert.Equal(body, loaded.Text);
                else damaged++;
            }
            // Each entry that fails to load logs exactly one error, and an intact one logs none.
            Assert.Equal(damaged, m_errors.Count);
            // Compared by content, because a mutant can equal the original: two flips of the same
            // bit cancel out.
            Assert.Equal(bad.AsSpan().SequenceEqual(good), archive.Verify());
            if (damaged > 0) caughtAtLoad++;
        }
        // Of 4000 runs about 1600 change the length and 800 hit the header, so several hundred bit
        // flips must be refused as well. The second limit shows that enough flips land in the data
        // to exercise the check made at load.
        Assert.True(refused > 3000);
        Assert.True(caughtAtLoad > 50);

        var cut = Path.Combine(m_folder, "cut");
        File.WriteAllBytes(cut, good[..^1]);
        // TryOpen reports by a null result and a message where FromBytes throws, for a file one
        // byte short as well as for one that does not exist.
        Assert.Null(Archive.TryOpen(cut, out var error));
        Assert.Contains("cut off", error);
        Assert.Null(Archive.TryOpen(Path.Combine(m_folder, "absent"), out error));
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Returns a changed copy and leaves the original intact, as the next runs start from it.
    /// Cutting, extending and header changes each take one draw in five; bit flips take the other
    /// two.
    /// </summary>
    static byte[] Mutate(byte[] good, Random random)
    {
        switch (random.Next(5))
        {
            case 0:
                // Keeps from 0 to Length - 1 bytes, so the result is always shorter and may be
                // empty.
                return good[..random.Next(good.Length)];
            case 1:
                // Adds one to eight zero bytes, since the upper bound of Next is exclusive.
                return [.. good, .. new byte[random.Next(1, 9)]];
            case 2:
                {
                    // Lengths and counts in the header, made huge or small.
                    var bad = (byte[])good.Clone();
                    // Overwrites one of the three 4-byte fields at offsets 8, 12 and 16, leaving
                    // the length as it was.
                    BitConverter.GetBytes(random.Next(2) == 0 ? uint.MaxValue : (uint)random.Next(200)).CopyTo(bad, 8 + 4 * random.Next(3));
                    return bad;
                }
            default:
                {
                    var bad = (byte[])good.Clone();
                    var flips = random.Next(1, 4);
                    // Flips one to three single bits anywhere, header and index included.
                    for (var i = 0; i < flips; i++) bad[random.Next(bad.Length)] ^= (byte)(1 << random.Next(8));
                    return bad;
                }
        }
    }

    [Fact]
    public void Manifest_round_trips_in_order_and_rejects_bad_lines()
    {
        var manifest = new ArchiveManifest();
        manifest.Add("info/templatedata", Hash128.Of("a"u8));
        manifest.Add("hero/all", Hash128.Of("b"u8));
        // Hex digits are read in either case and written in lower case, as the text below shows.
        manifest.Add("effect/fx_ui", Hash128.Parse("0123456789ABCDEF0123456789abcdef"));
        var text = manifest.ToText();
        Assert.Contains("0123456789abcdef0123456789abcdef effect/fx_ui\n", text);

        var parsed = ArchiveManifest.Parse(text);
        Assert.Equal(manifest.Entries, parsed.Entries);
        Assert.True(parsed.TryGetHash("hero/all", out var hash));
        Assert.Equal(Hash128.Of("b"u8), hash);
        Assert.Equal(32, hash.ToString().Length);

        // Stored in an archive of its own, as the content server serves it.
        var writer = new ArchiveWriter();
        writer.Add(AssetKind.Manifest, ArchiveManifest.AssetName, manifest.ToBytes());
        using var archive = Archive.FromBytes(writer.ToBytes(), "Android");
        Assert.Equal(["info/templatedata", "hero/all", "effect/fx_ui"],
            archive.Load<ArchiveManifest>(AssetKind.Manifest, ArchiveManifest.AssetName)!.Names);

        var header = text.Split('\n')[0];
        // In turn: empty text, a wrong header, a hash that is too short, a blank name, and one
        // name listed twice. The last three reuse the real header, so that the entry line is what
        // gets refused.
        foreach (var bad in new[] { "", "manifest", $"{header}\nabc hero/all", $"{header}\n{Hash128.Of("a"u8)}  ", $"{header}\n{Hash128.Of("a"u8)} x\n{Hash128.Of("b"u8)} x" })
            Assert.Throws<InvalidDataException>(() => ArchiveManifest.Parse(bad));
        // The length is right at 32 characters; only the final g is no hex digit.
        Assert.False(Hash128.TryParse("0123456789abcdef0123456789abcdeg", out _));
    }

    [Fact]
    public void Opening_a_file_reads_only_its_index()
    {
        var writer = new ArchiveWriter();
        writer.Add(AssetKind.Scene, "Stage_Forest", new byte[4 << 20]);
        writer.Add(AssetKind.Clip, "BGM_Title", new byte[1 << 20]);
        var path = Path.Combine(m_folder, "scene_stage_forest");
        writer.WriteFile(path);

        var before = GC.GetAllocatedBytesForCurrentThread();
        using var archive = Archive.Open(path);
        // The file holds over 5 MiB, so a limit of 64 KiB fails as soon as opening reads the data
        // too. The entry's length is then known from the index alone.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024);
        Assert.Equal(1 << 20, archive.Entries[1].Length);
        Assert.Equal(1 << 20, archive.ReadBytes(AssetKind.Clip, "BGM_Title")!.Length);
        Assert.True(archive.Verify());
    }

    [Fact]
    public void Writer_refuses_twice_the_same_entry()
    {
        var writer = new ArchiveWriter();
        writer.Add(AssetKind.Clip, "BGM_Title", Encoding.UTF8.GetBytes("x"));
        // Kind and name decide, not the content: other text under the same pair is still refused,
        // and so is an empty name.
        Assert.Throws<ArgumentException>(() => writer.Add(AssetKind.Clip, "BGM_Title", "y"));
        Assert.Throws<ArgumentException>(() => writer.Add(AssetKind.Clip, "", "y"));
    }
}
