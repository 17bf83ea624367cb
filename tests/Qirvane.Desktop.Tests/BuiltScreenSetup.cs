using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Models;
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// What the picture tests of the game's screens set up alike: the built screens and their stacks, the built tables and
/// texts, and built unit models.
/// </summary>
static class BuiltScreenSetup
{
    /// <summary>A camera over a plain sky, and the built screens, atlases and sprites read the way the game reads them.</summary>
    public static void OpenContent(World world, string content)
    {
        ScreenShotTests.Backdrop(world);
        ScreenShotTests.LoadContent(world, content);
        GameResourceManager.Instance!.InitAtlas();
    }

    /// <summary>The two screen stacks the screens open on; returns the main one.</summary>
    public static PopUpManager ScreenStacks()
    {
        var main = new SceneObject("PopUpManager").AddComponent<PopUpManager>();
        _ = new SceneObject("SystemPopUpManager").AddComponent<SystemPopUpManager>();
        return main;
    }

    /// <summary>The built tables and one language's texts, whatever another test of this process left loaded.</summary>
    public static void LoadTables(string content, rtDataEnum.TABLE language, string name)
    {
        qirDataManager.ResetForRestart();
        Assert.True(qirDataManager.LoadTemplateData(File.ReadAllBytes(Path.Combine(content, "info", "TemplateData.bytes"))) || qirDataManager.IsLoaded());
        LoadLanguage(content, language, name);
    }

    /// <summary>One language's built texts, over the tables already loaded.</summary>
    public static void LoadLanguage(string content, rtDataEnum.TABLE language, string name)
    {
        var loaded = qirDataManager.LoadLanguageData(File.ReadAllBytes(Path.Combine(content, "info", "TemplateData_" + language + ".bytes")), language);
        Assert.True(loaded is LoadLanguageErrorCode.LL_ERR_SUCCESS or LoadLanguageErrorCode.LL_ERR_ALREADY_LOAD, $"The {name} texts did not load: {loaded}.");
    }

    /// <summary>Writes every built unit into a folder of its own, runs <paramref name="shoot"/> with it, and cleans up.</summary>
    public static void WithModels(string prefix, Action<string> shoot)
    {
        var models = Directory.CreateTempSubdirectory(prefix).FullName;
        try
        {
            WriteModels(models);
            shoot(models);
        }
        finally
        {
            UnitObjectPoolManager.TemplateSource = null;
            Directory.Delete(models, recursive: true);
        }
    }

    /// <summary>Every built unit, with the shared body, its meshes and its animation graph, written into <paramref name="folder"/>.</summary>
    public static void WriteModels(string folder)
    {
        var assets = new StoredAssets();
        assets.Add(UnitKit.Body());
        foreach (var built in UnitsStep.BuildAll())
        {
            assets.Add(built.Template);
            foreach (var mesh in built.Meshes) assets.Add(mesh);
            if (built.Graph is { } graph) assets.Add(graph);
        }
        assets.WriteTo(folder);
    }

    /// <summary>The unit pools take their templates from the models written by <see cref="WithModels"/>.</summary>
    public static void UseModels(string models)
    {
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        var unitLibrary = new ResourceLibrary(models, decoders);
        UnitObjectPoolManager.TemplateSource = n => unitLibrary.Load<Template>(AssetKind.Template, n);
    }
}
