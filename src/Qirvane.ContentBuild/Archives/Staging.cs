using Qirvane.ContentBuild.Pipeline;

namespace Qirvane.ContentBuild.Archives;

/// <summary>
/// Where the producing steps leave what goes into the downloaded archives: one folder per archive under
/// "staging/", named as the archive with "/" made "_". The archive step packs each folder into its archive.
/// </summary>
public static class Staging
{
    public const string Folder = "staging";

    public const string EffectInterfaceArchive = "effect/fx_ui";
    public const string EffectWorldArchive = "effect/fx_environment";
    public const string SoundArchive = "sound/all";
    public const string DesignArchive = "info/templatedata";

    public static string FolderName(string archive) => archive.Replace('/', '_');

    /// <summary>The archive a staging folder fills: its name with the first "_" made "/" back.</summary>
    public static string ArchiveOf(string folderName)
    {
        var underscore = folderName.IndexOf('_');
        return underscore > 0 ? folderName[..underscore] + "/" + folderName[(underscore + 1)..] : folderName;
    }

    public static string Path(BuildContext context, string archive) => context.Output(Folder, FolderName(archive));

    /// <summary>Empties an archive's staging folder for a step that writes all of it, so removed assets do not linger.</summary>
    public static string Fresh(BuildContext context, string archive)
    {
        var path = Path(context, archive);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        return path;
    }
}
