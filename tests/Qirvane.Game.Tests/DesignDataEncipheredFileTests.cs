/*
 * Checks saving and loading of JSON records, plain and enciphered, from packaged resources and
 * from disk. Most tests put bytes into an in-memory resource set under a path, load them into a
 * small record or a level, and check both the returned flag and what the target then holds. The
 * resource source and the pass phrase are static settings, so Dispose restores them after each
 * test. A log recorder lets the tests check which errors a failed load reports.
 */
using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Engine.Json;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class DesignDataEncipheredFileTests : IDisposable
{
    /// <summary>
    /// A record with two optional fields. Defaults are left out when encoding, so a new Note
    /// becomes "{}", which gives the cipher test its shortest input.
    /// </summary>
    sealed class Note : SerializerJson
    {
        public string Text = "";
        public int Value = -1;

        public override JsonObject JsonEncode()
        {
            if (Text.Length > 0) m_JsonObject.Add("t", Text);
            if (Value >= 0) m_JsonObject.Add("v", Value);
            return m_JsonObject;
        }

        public override void JsonDecode()
        {
            // The text is read before the number; a test below relies on this order to see the
            // text kept when the number fails.
            GetJsonObjectValue("t", ref Text);
            GetJsonObjectValue("v", ref Value);
        }
    }

    /// <summary>
    /// Taken before the constructor body swaps in the in-memory set, so Dispose can give the
    /// earlier source back.
    /// </summary>
    readonly IPackagedResources m_saved = DesignDataSettings.Resources;
    readonly DesignDataResources m_resources = new();
    readonly LogRecorder m_log = new();

    public DesignDataEncipheredFileTests()
    {
        DesignDataSettings.Resources = m_resources;
    }

    public void Dispose()
    {
        m_log.Dispose();
        DesignDataSettings.Resources = m_saved;
        // One test changes the pass phrase; resetting it here covers the case where that test
        // stops before its own reset.
        DesignDataSettings.PassPhrase = DesignDataSettings.DefaultPassPhrase;
    }

    [Fact]
    public void Cipher_lengths_follow_the_padding()
    {
        var empty = SerializerLib.GetBinaryDataJson(new Note(), true);
        // The two bytes of "{}" are padded with six more to one block of 8, which is 16 hex
        // digits. Pinning the exact bytes makes a change of cipher, key or padding show up here.
        Assert.Equal("6a0f738d9c92f9bf", Convert.ToHexStringLower(empty));
        Assert.Equal("{}", Encoding.UTF8.GetString(SerializerLib.DecryptByte(empty)));

        // {\n  "t": "abc"\n} is exactly 16 bytes, so a whole block of padding follows.
        var sixteen = new Note { Text = "abc" };
        Assert.Equal(16, Encoding.UTF8.GetByteCount(sixteen.StartJsonEncodeToString()));
        Assert.Equal(24, SerializerLib.GetBinaryDataJson(sixteen, true).Length);
    }

    [Fact]
    public void Plain_and_enciphered_files_load_and_missing_ones_do_not()
    {
        m_resources["Info/Character/mf_plain"] = SerializerLib.GetBinaryDataJson(new Note { Text = "p", Value = 1 }, false);
        m_resources["Info/Character/mf_sealed"] = SerializerLib.GetBinaryDataJson(new Note { Text = "s", Value = 2 }, true);
        var note = new Note();
        Assert.True(SerializerLib.LoadResourceToBinaryJson("Info/Character/mf_plain", note, false));
        Assert.Equal(("p", 1), (note.Text, note.Value));
        Assert.True(SerializerLib.LoadResourceToBinaryJson("Info/Character/mf_sealed", note, true));
        Assert.Equal(("s", 2), (note.Text, note.Value));
        Assert.False(SerializerLib.LoadResourceToBinaryJson("Info/Character/mf_none", note, true));
        // A missing file returns false and leaves the target untouched, so the values of the load
        // before are still there.
        Assert.Equal(("s", 2), (note.Text, note.Value));
    }

    [Fact]
    public void A_record_that_does_not_decode_is_reported_as_a_failure()
    {
        // This one deciphers and parses, but its number is text. The load returns false although
        // "t" was already stored, so a failed load can leave its target partly filled.
        m_resources["bad"] = SerializerLib.EncryptByte("{\"t\": \"kept\", \"v\": \"nine\"}"u8.ToArray());
        m_resources["notjson"] = SerializerLib.EncryptByte("hello"u8.ToArray());
        var note = new Note();
        Assert.False(SerializerLib.LoadResourceToBinaryJson("bad", note, true));
        Assert.Equal("kept", note.Text);
        Assert.False(SerializerLib.LoadResourceToBinaryJson("notjson", note, true));
        Assert.Contains(m_log, e => e == (LogLevel.Error, "File does not decode - Path :notjson"));

        // The file is enciphered under another phrase, and the default is restored before loading,
        // so the keys differ. The load must return false and leave the text from the earlier
        // record.
        DesignDataSettings.PassPhrase = "a different pass phrase";
        m_resources["other"] = SerializerLib.GetBinaryDataJson(new Note { Text = "other" }, true);
        DesignDataSettings.PassPhrase = DesignDataSettings.DefaultPassPhrase;
        Assert.False(SerializerLib.LoadResourceToBinaryJson("other", note, true));
        Assert.Equal("kept", note.Text);
    }

    [Fact]
    public void Files_on_disk_and_the_resource_folder()
    {
        var root = Path.Combine(Path.GetTempPath(), $"res-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Info", "Level"));
            var path = Path.Combine(root, "Info", "Level", "Stage_7.bytes");
            SerializerLib.SaveToBinaryJson(path, new Note { Text = "disk" }, false, false);
            // Without enciphering the file is readable JSON, indented by two spaces.
            Assert.Equal("{\n  \"t\": \"disk\"\n}", File.ReadAllText(path));
            var note = new Note();
            Assert.True(SerializerLib.LoadToBinaryJson(path, note, false));
            Assert.Equal("disk", note.Text);
            Assert.False(SerializerLib.LoadToBinaryJson(path + ".none", note, false));

            var folder = new PackagedResourceFolder(root);
            // Resource names are relative to the root, carry no extension and ignore case. A name
            // with a parent step returns null even though it leads to an existing file, and so do
            // a full path and an empty name.
            Assert.NotNull(folder.Load("Info/Level/Stage_7"));
            Assert.NotNull(folder.Load("info/level/stage_7"));
            Assert.Null(folder.Load("Info/Level/Stage_8"));
            Assert.Null(folder.Load("Info/../Info/Level/Stage_7"));
            Assert.Null(folder.Load(path));
            Assert.Null(folder.Load(""));

            // Saved again by an editor: the next read sees the new bytes.
            SerializerLib.SaveToBinaryJson(path, new Note { Text = "again" }, false, false);
            Assert.Contains("again", Encoding.UTF8.GetString(folder.Load("Info/Level/Stage_7")!));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Loads 3000 damaged level files and expects each to be accepted or refused without an
    /// exception. Any exception that escapes the load fails the test.
    /// </summary>
    [Fact]
    public void Thousands_of_cut_and_mutated_files_end_in_false()
    {
        var level = new LevelInfo { m_strSceneName = "Map", m_strLevelInfoName = "L" };
        var group = new SpawnGroup { m_nIndex = 1 };
        group.m_listNextIndex.Add(1);
        group.m_listSpawn.Add(new Spawn { m_nIndex = 0, m_fScale = 1f });
        level.m_listSpawnGroup.Add(group);
        var file = SerializerLib.GetBinaryDataJson(level, true);
        var plain = SerializerLib.GetBinaryDataJson(level, false);

        // The fixed seed makes the same damage on every run, so a failing round can be repeated.
        var random = new Random(1228);
        var accepted = 0;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var round = 0; round < 3000; round++)
        {
            // Even rounds use the enciphered file and odd ones the plain file, matching the flag
            // passed to the load. Every third round cuts the file, at a length from 0 to one less
            // than the whole, and the others mutate it. Both sources thus meet both kinds of
            // damage: round 0 cuts the enciphered file and round 3 the plain one.
            var source = round % 2 == 0 ? file : plain;
            var bytes = round % 3 == 0 ? source[..random.Next(source.Length)] : Mutate(source, random);
            m_resources["Info/Level/fuzz"] = bytes;
            var target = new LevelInfo();
            if (SerializerLib.LoadResourceToBinaryJson("Info/Level/fuzz", target, round % 2 == 0)) accepted++;
        }
        watch.Stop();
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"took {watch.Elapsed}");
        // Some damage still leaves a readable record, such as a changed letter inside a name, so
        // the test only asks that not every file is accepted.
        Assert.True(accepted < 3000);
        // A damaged file may log an error, but only the ordinary decoding message; any other error
        // text fails the test.
        Assert.DoesNotContain(m_log, e => e.Level == LogLevel.Error && !e.Text.StartsWith("File does not decode", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes one to three random edits on a copy, so the shared source stays whole for later
    /// rounds.
    /// </summary>
    static byte[] Mutate(byte[] source, Random random)
    {
        var bytes = source.ToList();
        var edits = random.Next(1, 4);
        // Removals can empty the list, and an edit at index 0 of an empty list would throw, so the
        // loop stops there.
        for (var i = 0; i < edits && bytes.Count > 0; i++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(3))
            {
                // Flips exactly one bit, so this edit always changes the byte.
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes.RemoveAt(at); break;
                default: bytes.Insert(at, (byte)random.Next(256)); break;
            }
        }
        return [.. bytes];
    }
}
