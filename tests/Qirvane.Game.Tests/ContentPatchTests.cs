/*
 * Runs the patch control against a content server and checks which requests it makes, what lands
 * in the device folder and how it recovers. A start has two phases: Collect fetches the manifest
 * and lists the outdated archives, then Download fetches those, and the second is valid only after
 * the first has completed. Disposing a host and asking the server for a new device imitates a
 * restart over the same folder. The rule behind the failure tests is that the stored manifest may
 * vouch only for files that are really there with that hash. Faults come either from the transport
 * or from tampering with what the server serves.
 */
using Qirvane.Engine.Archives;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Resources;
using Qirvane.Game.Content;
using Qirvane.Game.Content.FileControls;

namespace Qirvane.Game.Tests;

/// <summary>
/// The patch control and its downloader work through static state, so these tests share the
/// collection that keeps them from running in parallel.
/// </summary>
[Collection(FoundationCollection.Name)]
public sealed class ContentPatchTests
{
    /// <summary>
    /// The second versions differ from the first in seed and length, so a changed archive shows in
    /// its hash as well as in the size totals. The arrays are static, so publishing one again
    /// offers the same bytes and counts as unchanged.
    /// </summary>
    static readonly byte[] s_hero1 = Big("hero one", 200_000);
    static readonly byte[] s_hero2 = Big("hero two", 210_000);
    static readonly byte[] s_sound1 = Big("sound", 150_000);
    static readonly byte[] s_sound2 = Big("sound again", 160_000);
    static readonly byte[] s_info1 = ContentServer.Archive((AssetKind.Bytes, "assets/_qirvane/_res/info/TemplateData.bytes", "tables"));

    /// <summary>
    /// The seed goes into the asset names and the contents, so two seeds never give the same
    /// archive. The length counts filler characters only; size checks use the length of the
    /// finished array.
    /// </summary>
    static byte[] Big(string seed, int length) =>
        ContentServer.Archive((AssetKind.Bytes, seed, new string('x', length) + seed), (AssetKind.Text, seed + " note", seed));

    /// <summary>
    /// The order matters: the patch lists and downloads archives in the order they were published,
    /// and several tests compare those lists exactly.
    /// </summary>
    static (string, byte[])[] Version1 => [("hero/all", s_hero1), ("sound/all", s_sound1), ("info/templatedata", s_info1)];

    /// <summary>
    /// Returns at the first of three outcomes: files to fetch, nothing to fetch (straight to
    /// completed_patch_download), or an error. The caller has to check which one it got.
    /// </summary>
    static CPatchControl Collect(HeadlessHost host)
    {
        var patch = new CPatchControl();
        patch.ReadyCollectPatchInfo();
        ContentServer.StepUntil(host, () => patch.enumPatchState is EnumPatchState.completed_collect_patch_info
            or EnumPatchState.completed_patch_download or EnumPatchState.ex_patch_error);
        return patch;
    }

    /// <summary>
    /// The patch must stand in completed_collect_patch_info; from another state the call itself
    /// ends in ex_patch_error.
    /// </summary>
    static void Download(HeadlessHost host, CPatchControl patch)
    {
        patch.ProcessPatchDownload();
        ContentServer.StepUntil(host, () => patch.enumPatchState is EnumPatchState.completed_patch_download or EnumPatchState.ex_patch_error);
    }

    /// <summary>
    /// One whole start that has to succeed. The download is skipped when nothing is outdated, and
    /// the host is gone on return, so the next NewDevice acts as a restart.
    /// </summary>
    static void Update(ContentServer server)
    {
        using var host = server.NewDevice();
        var patch = Collect(host);
        if (patch.enumPatchState == EnumPatchState.completed_collect_patch_info) Download(host, patch);
        Assert.Equal(EnumPatchState.completed_patch_download, patch.enumPatchState);
    }

    /// <summary>Whatever happened, every archive the stored manifest vouches for is on the device with that hash.</summary>
    static void AssertStoredManifestHolds(ContentServer server)
    {
        // Without a stored manifest nothing is vouched for, so the rule holds.
        if (server.DeviceFile("Android") is not { } stored) return;
        using var archive = Archive.FromBytes(stored, "Android");
        var manifest = archive.Load<ArchiveManifest>(AssetKind.Manifest, ArchiveManifest.AssetName)!;
        foreach (var (name, hash) in manifest.Entries)
        {
            // Archive names become flat file names, for example hero/all is stored as hero_all.
            var file = server.DeviceFile(ContentSettings.ToFileName(name));
            Assert.True(file is not null && Hash128.Of(file) == hash, $"{name} is not what the stored manifest says");
        }
    }

    [Fact]
    public void First_start_fetches_all_an_unchanged_start_nothing_and_a_change_only_its_archive()
    {
        using var server = new ContentServer();
        server.Publish(Version1);
        using (var host = server.NewDevice())
        {
            var patch = Collect(host);
            Assert.Equal(EnumPatchState.completed_collect_patch_info, patch.enumPatchState);
            Assert.Equal(3, patch.patchFileCount);
            Assert.Equal((ulong)(s_hero1.Length + s_sound1.Length + s_info1.Length), patch.patchFileTotalSize);
            // The index is -1 until a download has begun, and the manifest is not stored under its
            // final name just because it was fetched.
            Assert.Equal(-1, patch.GetDownloadProgress().list_index);
            Assert.Null(server.DeviceFile("Android"));
            Download(host, patch);
            Assert.Equal(EnumPatchState.completed_patch_download, patch.enumPatchState);
            server.AssertDeviceCurrent();
        }

        using (var host = server.NewDevice())
        {
            // With nothing outdated, Collect ends in the completed state after a single manifest
            // request: no size queries and no downloads.
            Assert.Equal(EnumPatchState.completed_patch_download, Collect(host).enumPatchState);
            Assert.Equal(["GET Android"], server.Network.Seen());
        }

        server.Publish(("hero/all", s_hero2), ("sound/all", s_sound1), ("info/templatedata", s_info1));
        // The info archive is unchanged on the server, but its file is gone. It has to be listed
        // next to the changed hero archive, so comparing manifests alone is not enough.
        File.Delete(Path.Combine(server.Device, "info_templatedata"));
        using (var host = server.NewDevice())
        {
            var patch = Collect(host);
            Assert.Equal(["hero/all", "info/templatedata"], patch.listDownloadInfo.Select(static d => d.filepath));
            Download(host, patch);
            Assert.Equal(EnumPatchState.completed_patch_download, patch.enumPatchState);
            // One manifest request, then a size query for each listed archive, then the downloads
            // in list order. The sound archive must not appear.
            Assert.Equal(["GET Android", "HEAD hero/all", "HEAD info/templatedata", "GET hero/all", "GET info/templatedata"],
                SortHeads(server.Network.Seen()));
            server.AssertDeviceCurrent();
        }
    }

    // Size queries go out together and may be answered in any order; downloads go one by one.
    static string[] SortHeads(string[] seen) => [seen[0], .. seen.Skip(1).Take(2).Order(), .. seen.Skip(3)];

    /// <summary>
    /// The first two are faults of the transport. In the third the server itself delivers half an
    /// archive, a complete reply whose bytes do not match the manifest's hash.
    /// </summary>
    public enum Breakage { NetworkCut, NetworkCorrupt, ServedTruncated }

    [Theory]
    [InlineData(Breakage.NetworkCut)]
    [InlineData(Breakage.NetworkCorrupt)]
    [InlineData(Breakage.ServedTruncated)]
    public void A_broken_download_keeps_the_good_files_and_the_next_start_heals(Breakage breakage)
    {
        using var server = new ContentServer();
        server.Publish(Version1);
        Update(server);
        var oldManifest = server.DeviceFile("Android");

        server.Publish(("hero/all", s_hero2), ("sound/all", s_sound2), ("info/templatedata", s_info1));
        using (var host = server.NewDevice(failOnError: false))
        {
            // A cut body breaks off halfway with an exception. A corrupt one arrives at full
            // length with one byte changed, so only the hash gives it away. Tampering swaps the
            // served bytes but leaves the manifest with the hash of the whole archive.
            if (breakage == Breakage.ServedTruncated) server.Tamper("sound/all", s_sound2[..(s_sound2.Length / 2)]);
            else server.Network.Set("sound/all", breakage == Breakage.NetworkCut ? ContentNetwork.Fault.Cut : ContentNetwork.Fault.Corrupt);
            var patch = Collect(host);
            Assert.Equal(EnumPatchState.completed_collect_patch_info, patch.enumPatchState);
            Download(host, patch);
            Assert.Equal(EnumPatchState.ex_patch_error, patch.enumPatchState);
            Assert.Equal("file download error", patch.patchControlError.debug);
            // Three retries after the first attempt make the four requests counted below.
            Assert.Equal(3, patch.patchControlError.downloadError.retry);
            // The error keeps the state in which it happened, while the patch itself moves on to
            // ex_patch_error.
            Assert.Equal(EnumPatchState.process_patch_download, patch.patchControlError.currentPatchState);
            Assert.Contains(host.Errors, static e => e.Contains("filedownload ERROR : file download error"));
            Assert.Equal(4, server.Network.Seen().Count(static r => r == "GET sound/all"));
            // The hero archive comes before the failing one, so its new version stays. The old
            // sound file must survive, because a failed download may not replace a good file.
            Assert.Equal(s_hero2, server.DeviceFile("hero_all"));
            Assert.Equal(s_sound1, server.DeviceFile("sound_all"));
            // The old manifest would still claim the old hero archive, which is no longer there,
            // so the stored one must have changed even though the patch failed.
            Assert.NotEqual(oldManifest, server.DeviceFile("Android"));
            AssertStoredManifestHolds(server);
        }

        // Publishing again puts the whole sound archive back in place of the truncated one.
        server.Publish(("hero/all", s_hero2), ("sound/all", s_sound2), ("info/templatedata", s_info1));
        using (var host = server.NewDevice())
        {
            var patch = Collect(host);
            // The hero archive is listed again although its new bytes arrived last time: after the
            // failure the stored manifest did not vouch for it.
            Assert.Equal(["hero/all", "sound/all"], patch.listDownloadInfo.Select(static d => d.filepath));
            Download(host, patch);
            Assert.Equal(EnumPatchState.completed_patch_download, patch.enumPatchState);
        }
        server.AssertDeviceCurrent();
    }

    [Fact]
    public void A_cut_manifest_is_an_error_that_leaves_the_stored_manifest_and_heals()
    {
        using var server = new ContentServer();
        server.Publish(Version1);
        Update(server);
        var stored = server.DeviceFile("Android");
        server.Publish(("hero/all", s_hero2), ("sound/all", s_sound1), ("info/templatedata", s_info1));
        using (var host = server.NewDevice(failOnError: false))
        {
            // The fault is set once the device exists. The Update below starts another device and
            // must get through without a call to ClearFaults.
            server.Network.Set("Android", ContentNetwork.Fault.Cut);
            var patch = Collect(host);
            Assert.Equal(EnumPatchState.ex_patch_error, patch.enumPatchState);
            Assert.Equal("file download error", patch.patchControlError.debug);
            Assert.Equal(EnumPatchState.ready_collect_patch_info, patch.patchControlError.currentPatchState);
            // The stored manifest has to be byte for byte the old one, so an incomplete download
            // never overwrites it.
            Assert.Equal(stored, server.DeviceFile("Android"));
        }
        Update(server);
        server.AssertDeviceCurrent();
    }

    /// <summary>
    /// Few frames tend to stop the start while it collects, more of them during or after the
    /// downloads. The transfers run in real time, so the exact point varies, and the device must be
    /// consistent wherever it falls.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(12)]
    [InlineData(25)]
    public void A_start_stopped_at_any_frame_leaves_a_consistent_device_that_the_next_start_completes(int frames)
    {
        using var server = new ContentServer();
        server.Publish(Version1);
        Update(server);
        server.Publish(("hero/all", s_hero2), ("sound/all", s_sound2), ("info/templatedata", s_info1));

        var host = server.NewDevice();
        var patch = new CPatchControl();
        patch.ReadyCollectPatchInfo();
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            // ProcessPatchDownload is an error outside this state. The call leaves the state, so
            // it is made only once.
            if (patch.enumPatchState == EnumPatchState.completed_collect_patch_info) patch.ProcessPatchDownload();
            // Frames are simulated but the HTTP traffic is real; without a pause the loop could
            // end before a reply came in.
            Thread.Sleep(2);
        }
        // Disposing the host with transfers possibly under way plays the part of the player
        // closing the game.
        host.Dispose();
        AssertStoredManifestHolds(server);

        Update(server);
        server.AssertDeviceCurrent();
        using var again = server.NewDevice();
        Assert.Equal(EnumPatchState.completed_patch_download, Collect(again).enumPatchState);
    }

    [Fact]
    public void A_size_reply_without_a_length_counts_as_empty_and_an_unreadable_stored_manifest_as_absent()
    {
        using var server = new ContentServer();
        server.Publish(Version1);
        Directory.CreateDirectory(server.Device);
        // An unreadable manifest must not raise an error, since this host fails on errors. It
        // counts as absent, so all three archives are listed.
        File.WriteAllText(Path.Combine(server.Device, "Android"), "not an archive");
        using var host = server.NewDevice();
        server.Network.Set("hero/all", ContentNetwork.Fault.NoLength);
        var patch = Collect(host);
        Assert.Equal(EnumPatchState.completed_collect_patch_info, patch.enumPatchState);
        Assert.Equal(3, patch.patchFileCount);
        // The hero archive counts as 0 bytes here, so the total is sound plus info. It still has
        // to be listed and downloaded, as a size of 0 does not mean there is nothing to fetch.
        Assert.Equal((ulong)(s_sound1.Length + s_info1.Length), patch.patchFileTotalSize);
        Download(host, patch);
        server.AssertDeviceCurrent();
    }

    /// <summary>
    /// The first two names would overwrite files of the game's own, the next three point out of the
    /// folder, and the last carries the .part ending.
    /// </summary>
    [Theory]
    [InlineData("account.xml")]
    [InlineData("Android")]
    [InlineData("hero/../../escape")]
    [InlineData("..\\escape")]
    [InlineData("/rooted")]
    [InlineData("hero/all.part")]
    public void An_archive_name_that_would_leave_the_folder_or_hit_our_files_is_refused(string name)
    {
        using var server = new ContentServer();
        server.Publish(Version1);
        // The manifest is written by hand with a valid entry first, to show that one bad name
        // refuses the whole manifest.
        var manifest = new ArchiveManifest();
        manifest.Add("hero/all", Hash128.Of(s_hero1));
        manifest.Add(name, Hash128.Of(s_sound1));
        var writer = new ArchiveWriter();
        writer.Add(AssetKind.Manifest, ArchiveManifest.AssetName, manifest.ToText());
        server.Tamper("Android", writer.ToBytes());

        using var host = server.NewDevice(failOnError: false);
        var patch = Collect(host);
        Assert.Equal(EnumPatchState.ex_patch_error, patch.enumPatchState);
        Assert.Equal("refused archive name : " + name, patch.patchControlError.debug);
        // The refusal comes before any size query or download, so even the valid hero archive is
        // not requested.
        Assert.Equal(["GET Android"], server.Network.Seen());
        // The fetched manifest may remain under its temporary name Android.new, but nothing may be
        // stored under a final name.
        Assert.DoesNotContain(Directory.GetFiles(server.Device), static f => !f.EndsWith("Android.new", StringComparison.Ordinal));
    }

    [Fact]
    public void Process_download_outside_its_state_is_an_error()
    {
        using var server = new ContentServer();
        server.Publish(Version1);
        using var host = server.NewDevice(failOnError: false);
        var patch = Collect(host);
        // The first call is valid and moves the state to process_patch_download, which makes the
        // second one an error at once, without a frame between them.
        patch.ProcessPatchDownload();
        patch.ProcessPatchDownload();
        Assert.Equal(EnumPatchState.ex_patch_error, patch.enumPatchState);
        Assert.Equal("not collect_patch_info state", patch.patchControlError.debug);
        // The error carries the states passed through, oldest first. A state set twice appears
        // twice, and the error state comes last.
        Assert.Equal(
            [EnumPatchState.ready_collect_patch_info, EnumPatchState.ready_collect_patch_info, EnumPatchState.completed_collect_patch_info,
             EnumPatchState.process_patch_download, EnumPatchState.ex_patch_error],
            patch.patchControlError.processPatchState);
    }

    [Fact]
    public void The_manual_download_keeps_old_files_on_a_failure_and_otherwise_fetches_everything()
    {
        using var server = new ContentServer();
        server.Publish(Version1);
        Update(server);
        server.Publish(("hero/all", s_hero2), ("sound/all", s_sound2), ("info/templatedata", s_info1));

        using (var host = server.NewDevice(failOnError: false))
        {
            server.Network.Set("sound/all", ContentNetwork.Fault.Cut);
            // The manual download needs no Collect before it; one routine does the whole run.
            var patch = new CPatchControl();
            var completed = 0;
            var routine = Content.FileControls.StaticTaskRunner.DontDestroyDoTask(patch.ProcessManualDownload(null, () => completed++))!;
            ContentServer.StepUntil(host, () => routine.IsDone);
            Assert.Equal(EnumPatchState.ex_patch_error, patch.enumPatchState);
            Assert.Equal("file download error", patch.patchControlError.debug);
            // The completion callback reports success only, so after a failure it must not have
            // been called.
            Assert.Equal(0, completed);
            Assert.Equal(s_sound1, server.DeviceFile("sound_all"));
            AssertStoredManifestHolds(server);
        }

        using (var host = server.NewDevice())
        {
            var patch = new CPatchControl();
            var calls = new List<(int, int, string)>();
            var completed = 0;
            var routine = Content.FileControls.StaticTaskRunner.DontDestroyDoTask(
                patch.ProcessManualDownload((i, n, name) => calls.Add((i, n, name)), () => completed++))!;
            ContentServer.StepUntil(host, () => routine.IsDone);
            // Progress gives a zero-based index, the total and the archive name. The info archive
            // is included although it has not changed, because this path compares nothing and
            // fetches all.
            Assert.Equal([(0, 3, "hero/all"), (1, 3, "sound/all"), (2, 3, "info/templatedata")], calls);
            Assert.Equal(1, completed);
            server.AssertDeviceCurrent();
        }
    }

    [Fact]
    public void A_download_folder_that_cannot_be_made_is_logged_with_its_cause()
    {
        // The temporary path is a file, so a folder below it cannot be created, whatever rights
        // the test runs with.
        var blocker = Path.GetTempFileName();
        try
        {
            using var log = new LogRecorder();
            FileDownloader.Initialize(3, true, Path.Combine(blocker, "bundles"));
            // Exactly one entry is allowed, and it has to hold both the exception and its stack
            // trace.
            var (level, text) = Assert.Single(log);
            Assert.Equal(Qirvane.Engine.Core.LogLevel.Error, level);
            Assert.Contains("Exception: ", text);
            Assert.Contains("   at ", text);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
