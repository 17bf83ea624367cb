/*
 * Packs a small staging tree in a temporary folder with ArchivesStep, then opens the served
 * archives, manifest and catalogue to check that they agree. The constructor stages the input and
 * Dispose deletes the folder; xUnit builds a new instance for each test, so no test sees another's
 * files. Two tests run the step directly on m_context, while the last puts it behind StagingStep
 * in a pipeline to check when the two run. Results are read back from disk through Served and
 * Manifest.
 */
using System.Text.Json;
using Qirvane.ContentBuild.Archives;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Archives;
using Qirvane.Engine.Resources;

namespace Qirvane.ContentBuild.Tests.Archives;

public sealed class ArchivesStepTests : IDisposable
{
    readonly string m_root = Path.Combine(Path.GetTempPath(), "qirvane-archives-" + Guid.NewGuid().ToString("N"));
    readonly BuildContext m_context;

    public ArchivesStepTests()
    {
        Directory.CreateDirectory(Path.Combine(m_root, "content"));
        m_context = new BuildContext(Path.Combine(m_root, "content"), Path.Combine(m_root, "out"));
        Stage("effect/fx_ui", "FX_UI_Notice.template", "{}");
        Stage("effect/fx_environment", "FX_Hit_Fire.template", "{}");
        Stage("sound/all", "SFX_Hit_Fire.wav", "RIFF");
        Stage("scene/Map_Verdant_01_R1", "Map_Verdant_01_R1.scene", "map");
        Stage("scene/Map_Verdant_01_R1", "notes/readme.txt", "plain");
        // The design files go straight into the output's info folder, not through Staging, and the
        // step packs them as info/templatedata.
        foreach (var file in ArchivesStep.DesignFiles)
        {
            Directory.CreateDirectory(m_context.Output("info"));
            File.WriteAllText(m_context.Output("info", file), file);
        }
    }

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    /// <summary>
    /// The parent is taken from the whole path because a file may name a subfolder:
    /// notes/readme.txt needs a notes folder before it can be written.
    /// </summary>
    void Stage(string archive, string file, string text)
    {
        var path = Path.Combine(Staging.Path(m_context, archive), file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Archive names use '/', so the name is split into path segments: sound/all becomes the
    /// archive output folder, then sound, then all.
    /// </summary>
    string Served(string name) => m_context.Output([ArchivesStep.OutputFolder, .. name.Split('/')]);

    ArchiveManifest Manifest()
    {
        using var archive = Archive.FromBytes(File.ReadAllBytes(Served("Android")), "Android");
        return archive.Load<ArchiveManifest>(AssetKind.Manifest, ArchiveManifest.AssetName)!;
    }

    [Fact]
    public void Packs_each_staging_folder_and_the_design_files_with_a_manifest_and_catalogue_that_match_the_files()
    {
        new ArchivesStep().Run(m_context);
        Assert.False(m_context.Problems.Any);

        var manifest = Manifest();
        // The order is part of the check: info/templatedata stands between sound/all and the
        // scene, so the list is not alphabetical, and infos[1] below counts on effect/fx_ui being
        // second.
        Assert.Equal(["effect/fx_environment", "effect/fx_ui", "sound/all", "info/templatedata", "scene/Map_Verdant_01_R1"], manifest.Names);
        foreach (var (name, hash) in manifest.Entries)
            Assert.Equal(hash, Hash128.Of(File.ReadAllBytes(Served(name))));

        using var scene = Archive.FromBytes(File.ReadAllBytes(Served("scene/Map_Verdant_01_R1")), "scene");
        // A scene entry loses its extension, while a text entry keeps its extension and its path
        // inside the staging folder.
        Assert.Equal([(AssetKind.Scene, "Map_Verdant_01_R1"), (AssetKind.Text, "notes/readme.txt")], scene.Entries.Select(static e => (e.Kind, e.Name)));
        using var design = Archive.FromBytes(File.ReadAllBytes(Served("info/templatedata")), "info");
        Assert.Equal(ArchivesStep.DesignFiles.Select(static f => "assets/_qirvane/_res/info/" + f), design.Entries.Select(static e => e.Name));
        Assert.True(design.Contains(AssetKind.Bytes, "assets/_qirvane/_res/info/TemplateData_LanguageKorean.bytes"));
        using var sound = Archive.FromBytes(File.ReadAllBytes(Served("sound/all")), "sound");
        Assert.True(sound.Contains(AssetKind.Clip, "SFX_Hit_Fire"));

        using var catalogue = JsonDocument.Parse(File.ReadAllBytes(Served("assetbundle.info")));
        var infos = catalogue.RootElement.GetProperty("abInfos").EnumerateArray().ToList();
        Assert.Equal(manifest.Names, infos.Select(static i => i.GetProperty("AssetBundleName").GetString()));
        Assert.Equal(manifest.Entries.Select(static e => e.Hash.ToString()), infos.Select(static i => i.GetProperty("hash").GetString()));
        Assert.Equal(["FX_UI_Notice"], infos[1].GetProperty("assets").EnumerateArray().Select(static a => a.GetString()));
    }

    [Fact]
    public void An_unchanged_archive_is_not_rewritten_and_one_no_longer_staged_is_removed()
    {
        new ArchivesStep().Run(m_context);
        var sound = new FileInfo(Served("sound/all"));
        var before = sound.LastWriteTimeUtc;
        // Setting the time back an hour makes a rewrite show; after two quick runs a rewritten
        // file could otherwise carry nearly the same time.
        File.SetLastWriteTimeUtc(sound.FullName, before.AddHours(-1));

        // One folder goes, one gains a file and sound/all stays as it was, so the second run has
        // to remove, repack and skip.
        Directory.Delete(Staging.Path(m_context, "scene/Map_Verdant_01_R1"), recursive: true);
        Stage("effect/fx_ui", "FX_UI_LevelUp.template", "{}");
        new ArchivesStep().Run(m_context);

        Assert.Equal(before.AddHours(-1), new FileInfo(Served("sound/all")).LastWriteTimeUtc);
        Assert.False(File.Exists(Served("scene/Map_Verdant_01_R1")));
        Assert.DoesNotContain("scene/Map_Verdant_01_R1", Manifest().Names);
        using var ui = Archive.FromBytes(File.ReadAllBytes(Served("effect/fx_ui")), "ui");
        Assert.Equal(2, ui.Entries.Count);
    }

    /// <summary>Stages one sound from a source file, as a producing step does.</summary>
    sealed class StagingStep : BuildStep
    {
        public override string Name => "stage";

        public override IEnumerable<string> Inputs(BuildContext context) => [context.Source("note.txt")];

        /// <summary>
        /// Writes without creating the folder, which works because the constructor has already
        /// staged a file in sound/all.
        /// </summary>
        public override void Run(BuildContext context) =>
            File.WriteAllText(Path.Combine(Staging.Path(context, "sound/all"), "SFX_Hit_Fire.wav"), File.ReadAllText(context.Source("note.txt")));
    }

    [Fact]
    public void A_producing_step_that_runs_again_repacks_and_one_that_is_up_to_date_leaves_the_archives_alone()
    {
        File.WriteAllText(m_context.Source("note.txt"), "first");
        var pipeline = new ContentPipeline([new StagingStep(), new ArchivesStep()]);
        // The runs share the folders and the pipeline but not a context, so problems gathered by
        // one run do not reach the next.
        BuildContext Context() => new(m_context.ContentDir, m_context.OutputDir);
        Assert.Equal(2, pipeline.Run(Context()).Ran);
        Assert.Equal(0, pipeline.Run(Context()).Ran);

        File.WriteAllText(m_context.Source("note.txt"), "second");
        // Ran is 2 on the first build, 0 when nothing changed, and 2 again here because the edited
        // note changes the staged sound that the archives are packed from.
        Assert.Equal(2, pipeline.Run(Context()).Ran);
        using var sound = Archive.FromBytes(File.ReadAllBytes(Served("sound/all")), "sound");
        Assert.Equal("second"u8.ToArray(), sound.ReadBytes(AssetKind.Clip, "SFX_Hit_Fire"));
    }
}
