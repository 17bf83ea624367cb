using Qirvane.Engine.Archives;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;

namespace Qirvane.Game.Content.FileControls;

/// <summary>
/// The stored manifest: read at the start, trimmed of what is about to be fetched, replaced by the server's at the
/// end; and the partial files an earlier start left behind.
/// </summary>
public sealed partial class CPatchControl
{
    /// <summary>
    /// Opens a stored manifest file from memory. A missing, empty or unreadable file gives false; an unreadable one is
    /// reported as a warning.
    /// </summary>
    static bool LoadBundle(string file, out Archive? archive)
    {
        archive = null;
        var path = path_bundle + file;
        if (!File.Exists(path)) return false;
        lock (obj_lock)
        {
            try
            {
                var bytes = File.ReadAllBytes(path);
                if (bytes.Length > 0) archive = Archive.FromBytes(bytes, file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Warning($"'{file}' could not be read as a manifest: {exception.Message}");
            }
        }
        return archive is not null;
    }

    /// <summary>A stored manifest that cannot be read counts as absent: every archive is then checked against the server.</summary>
    void ReadStoredManifest()
    {
        listBundleInfo.Clear();
        if (ReadManifest(ContentNames.ManifestFile, quiet: true) is not { } stored) return;
        foreach (var (name, hash) in stored.Entries)
            listBundleInfo.Add(new BundleInfo { bundlename = name, bundlefile = ContentSettings.ToFileName(name), hashCode = hash });
    }

    static ArchiveManifest? LoadManifest(Archive archive) =>
        archive.Contains(AssetKind.Manifest, ArchiveManifest.AssetName)
            ? archive.Load<ArchiveManifest>(AssetKind.Manifest, ArchiveManifest.AssetName)
            : null;

    static ArchiveManifest? ReadManifest(string file, bool quiet)
    {
        if (!LoadBundle(file, out var archive)) return null;
        var manifest = LoadManifest(archive!);
        archive!.Close(forgetLoaded: true);
        if (manifest is null && !quiet) Log.Warning($"'{file}' holds no manifest.");
        return manifest;
    }

    /// <summary>
    /// Before the first archive is replaced, the stored manifest forgets every archive about to be fetched, so that if
    /// this start stops midway the next one fetches them again whatever the server then lists.
    /// </summary>
    bool ForgetStaleArchives()
    {
        var names = new List<string>(listDownloadInfo.Count);
        foreach (var entry in listDownloadInfo) names.Add(entry.filepath);
        return ForgetStoredEntries(names);
    }

    /// <summary>Rewrites the stored manifest without <paramref name="names"/>; false (and the error state) if it cannot.</summary>
    bool ForgetStoredEntries(List<string> names)
    {
        if (!listBundleInfo.Exists(b => names.Contains(b.bundlename))) return true;
        var kept = new ArchiveManifest();
        foreach (var bundle in listBundleInfo)
            if (!names.Contains(bundle.bundlename)) kept.Add(bundle.bundlename, bundle.hashCode);
        try
        {
            WriteManifestFile(kept, path_bundle + ContentNames.ManifestFile);
            listBundleInfo.RemoveAll(b => names.Contains(b.bundlename));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetError(SbString("manifest store failed : ", exception.Message));
            return false;
        }
    }

    /// <summary>The server's manifest takes the place of the stored one, now that every archive it lists is in place.</summary>
    bool StoreManifest()
    {
        try
        {
            File.Move(path_bundle + ContentNames.PendingManifestFile, path_bundle + ContentNames.ManifestFile, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetError(SbString("manifest store failed : ", exception.Message));
            return false;
        }
    }

    /// <summary>Writes a manifest in its archive form, beside its place first.</summary>
    internal static void WriteManifestFile(ArchiveManifest manifest, string path)
    {
        var writer = new ArchiveWriter();
        writer.Add(AssetKind.Manifest, ArchiveManifest.AssetName, manifest.ToText());
        writer.WriteFile(path);
    }

    /// <summary>Partial files of an earlier start that stopped midway.</summary>
    static void RemovePartialFiles()
    {
        try
        {
            if (!Directory.Exists(path_bundle)) return;
            foreach (var file in Directory.EnumerateFiles(path_bundle, "*" + FileDownloader.PartialSuffix))
                FileDownloader.DeleteQuietly(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old partial downloads in '{path_bundle}' could not be listed: {exception.Message}");
        }
    }
}
