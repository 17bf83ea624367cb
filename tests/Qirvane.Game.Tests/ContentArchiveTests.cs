/*
 * Follows content from published archives to assets in use. PublishGood puts archives on a
 * ContentServer, Patch downloads them to the device, and Open runs the manager's Initialized
 * routine, after which assets can be asked for; the order matters, since each step works on what
 * the one before left. The device's files outlast a host, so Patch can use one host and the test
 * the next. Managers, decoders and language settings are static and are therefore reset around
 * each test.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Resources;
using Qirvane.Game.Content;
using Qirvane.Game.Content.FileControls;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class ContentArchiveTests : IDisposable
{
    const string Info = AssetBundleResource<TextResource>.DesignDataPath;

    readonly ContentServer m_server = new();

    public ContentArchiveTests()
    {
        SceneSingletonStatics.ResetAll();
        AssetBundleResourceManager.ResetForRestart();
        qirDataManager.ResetForRestart();
        LanguageCode.Preferences = new MemoryClientPrefsStore();
        // Fixes the language whatever machine runs the test, to match the one language table that
        // DesignArchive packs.
        LanguageCode.DeviceLanguage = () => SystemLanguage.English;
        AssetBundleResourceManager.Decoders = ContentDecoders.Create();
    }

    public void Dispose()
    {
        m_server.Dispose();
        // Puts the shared decoders back, or later tests would go on decoding with the ones set
        // here.
        AssetBundleResourceManager.Decoders = AssetDecoders.Shared;
        qirDataManager.ResetForRestart();
        SceneSingletonStatics.ResetAll();
    }

    /// <summary>
    /// The table bytes are packed unchecked, so a test can pass in damaged ones and still get a
    /// well-formed archive.
    /// </summary>
    static byte[] DesignArchive(byte[] tables)
    {
        var writer = new Engine.Archives.ArchiveWriter();
        writer.Add(AssetKind.Bytes, Info + "TemplateData.bytes", tables);
        writer.Add(AssetKind.Bytes, Info + "TemplateData_LanguageEnglish.bytes",
            DesignDataContainers.Language(rtDataEnum.TABLE.LanguageEnglish, ("$strKey_UI_OK", "OK")));
        return writer.ToBytes();
    }

    /// <summary>
    /// The names set up the lookup cases: Knight lies in two archives, monster/hero/extra holds two
    /// unit folders in its name, and the two effect archives differ in whether they serve without a
    /// load.
    /// </summary>
    void PublishGood(byte[]? tables = null) => m_server.Publish(
        ("hero/all", ContentServer.Archive((AssetKind.Template, "Knight", "k"), (AssetKind.Template, "Wolf", "w"))),
        ("monster/hero/extra", ContentServer.Archive((AssetKind.Template, "Knight", "k2"))),
        ("sound/all", ContentServer.Archive((AssetKind.Clip, "Ui_SoundFX_Page", "0.5"))),
        ("effect/fx_ui_common", ContentServer.Archive((AssetKind.Template, "FX_UI_Glow", "g"))),
        ("effect/fx_skill", ContentServer.Archive((AssetKind.Template, "FX_Slash", "s"))),
        ("scene/map_01", ContentServer.Archive((AssetKind.Scene, "Map_01", "scene"))),
        ("info/templatedata", DesignArchive(tables ?? DesignDataContainers.Items(7, 8))));

    void Patch()
    {
        using var host = m_server.NewDevice();
        var patch = new CPatchControl();
        patch.ReadyCollectPatchInfo();
        // The wait compares by the order of the enum, so it also ends when the state has gone past
        // the awaited one.
        ContentServer.StepUntil(host, () => patch.enumPatchState >= EnumPatchState.completed_collect_patch_info);
        // Starts the download only from the collected state; any other outcome is left to the
        // final check, which shows the state reached.
        if (patch.enumPatchState == EnumPatchState.completed_collect_patch_info) patch.ProcessPatchDownload();
        ContentServer.StepUntil(host, () => patch.enumPatchState >= EnumPatchState.completed_patch_download);
        Assert.Equal(EnumPatchState.completed_patch_download, patch.enumPatchState);
    }

    static bool? Open(HeadlessHost host)
    {
        // Stays null until the callback comes, which tells a failed opening from one that is still
        // running.
        bool? result = null;
        var manager = AssetBundleResourceManager.Instance!;
        manager.StartRoutine(manager.Initialized(ok => result = ok));
        ContentServer.StepUntil(host, () => result is not null);
        return result;
    }

    /// <summary>
    /// For tasks without a callback: steps the host until the routine itself is done.
    /// </summary>
    static void Run(HeadlessHost host, System.Collections.IEnumerator task)
    {
        var routine = AssetBundleResourceManager.Instance!.StartRoutine(task)!;
        ContentServer.StepUntil(host, () => routine.IsDone);
    }

    [Fact]
    public void Opened_archives_serve_assets_on_demand_and_close_when_nothing_is_cached()
    {
        PublishGood();
        Patch();
        using var host = m_server.NewDevice();
        Assert.True(Open(host));
        var manager = AssetBundleResourceManager.Instance!;

        Assert.True(qirDataManager.IsLoaded());
        Assert.NotNull(qirDataManager.GetMethod()!.GetData(rtDataEnum.TABLE.Item, 7));
        // The archive with both monster and hero in its name is listed twice, so lookups by
        // position have to count it as entries 1 and 2.
        Assert.Equal(["hero/all", "monster/hero/extra", "monster/hero/extra"], manager.UnitSet.m_listAssetBundle.Select(static m => m.GetAssetBundleName()));
        Assert.Equal(0.5f, manager.GetAudioClip("Ui_SoundFX_Page")!.Length);
        Assert.NotNull(manager.GetEffectPrefab("FX_UI_Glow"));
        // FX_Slash lies in effect/fx_skill, which is not served without a load, and Knight is
        // likewise null until its archive has been loaded.
        Assert.Null(manager.GetEffectPrefab("FX_Slash"));
        Assert.Null(manager.GetUnitPrefab("Knight"));
        Assert.Null(manager.GetUnitPrefab(""));

        Run(host, manager.OnLoadUnitAssetBundle("Knight"));
        var knight = manager.GetUnitPrefab("Knight");
        Assert.Equal("Knight", knight!.Name);
        Assert.Same(knight, manager.GetUnitPrefab("Knight"));
        // Knight is in this archive too, but the load stopped at hero/all, the first in the list.
        Assert.False(manager.UnitSet.m_listAssetBundle[1].IsLoadedAssetBundle());

        manager.OnUnLoadUnitAssetBundle("Knight");
        // Unloading drops the cached Knight but leaves hero/all open, so this call fetches and
        // caches it again, and the next line caches Wolf. After Knight is unloaded once more, Wolf
        // alone keeps the archive open; it closes only when Wolf has gone too and the unused
        // archives are cleared.
        Assert.NotNull(manager.GetUnitPrefab("Knight"));
        Assert.NotNull(manager.GetUnitPrefab("Wolf"));
        manager.OnUnLoadUnitAssetBundle("Knight");
        manager.OnUnusedUnLoadAssetBundle();
        Assert.True(manager.UnitSet.m_listAssetBundle[0].IsLoadedAssetBundle());
        manager.OnUnLoadUnitAssetBundle("Wolf");
        manager.OnUnusedUnLoadAssetBundle();
        Assert.False(manager.UnitSet.m_listAssetBundle[0].IsLoadedAssetBundle());

        Run(host, manager.OnLoadScene("Map_01"));
        Assert.NotNull(manager.GetSceneArchive("Map_01"));

        bool? again = null;
        manager.StartRoutine(manager.Initialized(ok => again = ok));
        // No host step lies between the call and this check: once opened, the manager answers
        // within StartRoutine.
        Assert.True(again);
    }

    sealed class ModelGroup : PoolGroup
    {
        /// <summary>
        /// Gives no pool, so the copies below have to be made without one.
        /// </summary>
        protected override ResourcePool? CreateResourcePool(string strResourceName) => null;
    }

    [Fact]
    public void A_model_copy_is_always_a_new_handed_out_instance_of_the_unit_template()
    {
        PublishGood();
        Patch();
        using var host = m_server.NewDevice();
        Assert.True(Open(host));
        // The template must be loaded first, as a unit lookup gives null before that.
        Run(host, AssetBundleResourceManager.Instance!.OnLoadUnitAssetBundle("Wolf"));
        var group = new ModelGroup();
        var first = group.CopyResource("Wolf")!;
        var second = group.CopyResource("Wolf")!;
        Assert.NotSame(first.GetObject(), second.GetObject());
        Assert.StartsWith("Wolf", first.GetObject()!.Name);
        // The group keeps its copies in the order they were made.
        Assert.Equal([first, second], group.GetListRes());
        Assert.Null(group.CopyResource("Dragon"));
    }

    /// <summary>
    /// The first four spoil files after the patch. The last two publish archives that download
    /// properly but hold no usable tables, so the failure comes only when the design data is read.
    /// </summary>
    public enum Broken { CatalogueMissing, CatalogueNotJson, CatalogueWithoutList, ArchiveFileMissing, NoTables, DamagedTables }

    [Theory]
    [InlineData(Broken.CatalogueMissing)]
    [InlineData(Broken.CatalogueNotJson)]
    [InlineData(Broken.CatalogueWithoutList)]
    [InlineData(Broken.ArchiveFileMissing)]
    [InlineData(Broken.NoTables)]
    [InlineData(Broken.DamagedTables)]
    public void A_failed_opening_calls_back_false_and_the_next_call_tries_afresh(Broken broken)
    {
        PublishGood(broken == Broken.DamagedTables ? [1, 2, 3, 4] : null);
        // Replaces the good set with one whose info archive exists but lacks the expected table
        // path.
        if (broken == Broken.NoTables)
            m_server.Publish(("hero/all", ContentServer.Archive((AssetKind.Template, "Knight", "k"))),
                ("info/templatedata", ContentServer.Archive((AssetKind.Bytes, "elsewhere", "x"))));
        Patch();
        switch (broken)
        {
            // Deletes the served copy, since opening asks the server for the catalogue again after
            // the patch.
            case Broken.CatalogueMissing: File.Delete(Path.Combine(m_server.Served, AssetBundleResourceManager.CatalogueName)); break;
            case Broken.CatalogueNotJson: m_server.WriteCatalogue("<html>busy</html>"); break;
            // Valid JSON with the key abInfo in place of abInfos, so the list is absent, which
            // counts as failure, unlike an empty list.
            case Broken.CatalogueWithoutList: m_server.WriteCatalogue("{\"abInfo\":[]}"); break;
            // On the device the archive sound/all is stored under a flat name, with an underscore
            // for the slash.
            case Broken.ArchiveFileMissing: File.Delete(Path.Combine(m_server.Device, "sound_all")); break;
        }
        // The opening fails on purpose here, so reported errors must not fail the test.
        using (var host = m_server.NewDevice(failOnError: false))
        {
            Assert.False(Open(host));
            Assert.False(qirDataManager.IsResetData);
        }

        // Nothing is reset by hand between the attempts, so the second opening succeeds only if
        // the first left no state in its way.
        PublishGood();
        Patch();
        using (var host = m_server.NewDevice())
        {
            Assert.True(Open(host));
            Assert.True(qirDataManager.IsLoaded());
            // A list kept from the failed attempt would show hero/all twice.
            Assert.Single(AssetBundleResourceManager.Instance!.UnitSet.m_listAssetBundle, static m => m.GetAssetBundleName() == "hero/all");
        }
    }

    [Fact]
    public void An_empty_catalogue_opens_nothing_and_succeeds()
    {
        m_server.Publish();
        // The list is present but empty, so there is nothing to download and Patch is not needed.
        m_server.WriteCatalogue("{\"abInfos\":[]}");
        using var host = m_server.NewDevice();
        Assert.True(Open(host));
        Assert.False(qirDataManager.IsResetData);
        Assert.Empty(AssetBundleResourceManager.Instance!.UnitSet.m_listAssetBundle);
    }
}
