/*
 * Builds the repository's content into a temporary folder, publishes it on a local content server,
 * downloads it with the patch control and opens the result through the resource manager. Two
 * devices run in turn on the same server: the first only patches, the second starts over the
 * downloaded files as the game would after a restart. The constructor and Dispose reset the static
 * managers on both sides of the test, since that state outlives the test object.
 */
using Qirvane.ContentBuild;
using Qirvane.ContentBuild.Pipeline;
using Qirvane.Engine.Audio;
using Qirvane.Engine.Device;
using Qirvane.Engine.Particles;
using Qirvane.Engine.Resources;
using Qirvane.Game.Content;
using Qirvane.Game.Content.FileControls;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Testing;

namespace Qirvane.Game.Tests;

/// <summary>The repository's content as the content build makes it, downloaded from the real server and opened the game's way.</summary>
[Collection(FoundationCollection.Name)]
public sealed class ContentBuiltPatchTests : IDisposable
{
    /// <summary>
    /// The GUID keeps runs apart, so one run never builds into or deletes another's folder.
    /// </summary>
    readonly string m_output = Path.Combine(Path.GetTempPath(), "qirvane-built-" + Guid.NewGuid().ToString("N"));
    readonly ContentServer m_server = new();

    public ContentBuiltPatchTests()
    {
        SceneSingletonStatics.ResetAll();
        AssetBundleResourceManager.ResetForRestart();
        qirDataManager.ResetForRestart();
        // Preferences in memory and a fixed language keep the result independent of the machine's
        // own settings.
        LanguageCode.Preferences = new MemoryClientPrefsStore();
        LanguageCode.DeviceLanguage = () => SystemLanguage.English;
        // Units carry meshes, so the model decoders are registered on a fresh set, which Dispose
        // swaps back for the shared one.
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        AssetBundleResourceManager.Decoders = decoders;
    }

    public void Dispose()
    {
        m_server.Dispose();
        AssetBundleResourceManager.Decoders = AssetDecoders.Shared;
        qirDataManager.ResetForRestart();
        SceneSingletonStatics.ResetAll();
        // A build that fails early may not have created the folder, and Directory.Delete throws on
        // an absent one.
        if (Directory.Exists(m_output)) Directory.Delete(m_output, recursive: true);
    }

    [Fact]
    public void A_full_build_downloads_and_its_effects_sounds_music_units_and_tables_open_through_the_game()
    {
        var built = new ContentPipeline(BuildSteps.All()).Run(new BuildContext(RepositoryFolder.Content, m_output), force: true);
        Assert.True(built.Succeeded, string.Join("\n", built.Problems));
        // Only the Android subfolder is published, so whatever the build writes elsewhere in the
        // output stays off the device.
        m_server.PublishBuilt(Path.Combine(m_output, "Android"));
        Assert.Contains(m_server.Published, static p => p.Name == "info/templatedata");

        using (var host = m_server.NewDevice())
        {
            var patch = new CPatchControl();
            patch.ReadyCollectPatchInfo();
            // The wait uses >= so that a later state also ends it; the equality check below then
            // tells success from the rest and prints the error's details.
            ContentServer.StepUntil(host, () => patch.enumPatchState >= EnumPatchState.completed_collect_patch_info);
            Assert.True(patch.enumPatchState == EnumPatchState.completed_collect_patch_info,
                $"{patch.patchControlError.debug} {patch.patchControlError.downloadError.url} {patch.patchControlError.downloadError.error}");
            // The device starts empty, so the patch has to list as many files as were published.
            Assert.Equal(m_server.Published.Count, patch.patchFileCount);
            patch.ProcessPatchDownload();
            ContentServer.StepUntil(host, () => patch.enumPatchState >= EnumPatchState.completed_patch_download);
            var e = patch.patchControlError.downloadError;
            Assert.True(patch.enumPatchState == EnumPatchState.completed_patch_download, $"{e.url} {e.error} {e.responseCode} {e.retry}");
            m_server.AssertDeviceCurrent();
        }

        using var device = m_server.NewDevice();
        // Null means still loading. A callback with false also ends the wait, and the assertion
        // then fails instead of the wait running on.
        bool? opened = null;
        var manager = AssetBundleResourceManager.Instance!;
        manager.StartRoutine(manager.Initialized(ok => opened = ok));
        ContentServer.StepUntil(device, () => opened is not null);
        Assert.True(opened);
        Assert.True(qirDataManager.IsLoaded());

        // The interface and world effect archives and the sound archive are open from start-up.
        foreach (var name in (string[])["FX_UI_LevelUp", "FX_Hit_Fire", "FX_Proj_Ice", "FX_Env_Verdant", "Hero_SwordMaster_Direction"])
        {
            var effect = manager.GetEffectPrefab(name);
            Assert.True(effect is not null, $"{name} did not load");
            var copy = effect.Instantiate().GetComponent<ParticleSystem>()!;
            // The fresh copy gets three frames to start before it is asked whether it is alive.
            device.Step(3);
            Assert.True(copy.IsAlive, $"{name} does not play");
        }
        Assert.InRange(manager.GetAudioClip("SFX_Hit_Fire")!.Length, 0.05f, 3f);
        Assert.InRange(manager.GetAudioClip("Ui_SoundFX_buttonClick")!.Length, 0.01f, 1f);
        var music = manager.GetAudioClip("BGM_Verdant");
        Assert.IsType<AudioClip>(music);
        Assert.InRange(music.Length, 60f, 120f);
        // The title music is built as a loose wave file under Sound/BGM and is in no archive, so
        // the manager finds nothing although the file exists.
        Assert.Null(manager.GetAudioClip("BGM_Title"));
        Assert.True(File.Exists(Path.Combine(m_output, "Sound", "BGM", "BGM_Title.wav")));

        // Units open on demand, meshes and all.
        var routine = manager.StartRoutine(manager.OnLoadUnitAssetBundle("Hero_Warrior"))!;
        // The prefab can be fetched only once this loading routine is done.
        ContentServer.StepUntil(device, () => routine.IsDone);
        Assert.NotNull(manager.GetUnitPrefab("Hero_Warrior"));
    }
}
