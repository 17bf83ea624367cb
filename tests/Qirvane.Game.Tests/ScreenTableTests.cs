/*
 * Checks the screen table in UICache against templates on disk, once with the built content and
 * once with a small folder written by the test. Each test resets the scene singletons, starts a
 * host and registers a ResourceLibrary in its world, and only then calls Init, which fills the
 * table from that library. GetPopUpUI is then asked for single screens by id.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;
using Qirvane.Testing.Journeys;

namespace Qirvane.Game.Tests;

/// <summary>The table from screen id to screen template, made from the heads of the files and read whole on first use.</summary>
[Collection(FoundationCollection.Name)]
public sealed class ScreenTableTests
{
    static ResourceLibrary Library(World world, string folder)
    {
        var decoders = new AssetDecoders();
        ModelFiles.Register(decoders);
        var library = new ResourceLibrary(folder, decoders);
        world.SetService(library);
        return library;
    }

    [Fact]
    public void The_table_from_the_heads_of_the_built_screens_is_the_one_their_whole_templates_give()
    {
        SceneSingletonStatics.ResetAll();
        using var host = new HeadlessHost();
        var library = Library(host.World, JourneyContent.Output);
        var whole = new Dictionary<int, string>();
        // TryAdd keeps the first template of an id, the same rule the table follows; templates
        // without an IUIPopUpId are passed over.
        foreach (var template in library.LoadAll<Template>(AssetKind.Template, "UI/Popup"))
            if (template.GetComponent<IUIPopUpId>() is { } screen) whole.TryAdd(screen.GetPopUIID(), template.Name);
        // Without this floor an empty output folder would let the comparisons below pass on
        // nothing.
        Assert.True(whole.Count > 30, $"Only {whole.Count} built screens were found.");

        var table = GameResourceManager.Instance!.UICache;
        table.Init();
        Assert.Equal(whole.Keys.Order(), table.PopUpIds.Order());
        foreach (var (id, name) in whole)
        {
            var template = table.GetPopUpUI(id);
            Assert.Equal(name, template?.Name);
            Assert.Equal(id, template!.GetComponent<IUIPopUpId>()!.GetPopUIID());
        }
    }

    [Fact]
    public void A_screen_held_before_the_table_is_made_keeps_its_id_and_a_damaged_file_is_no_screen()
    {
        SceneSingletonStatics.ResetAll();
        // One of the files below is damaged on purpose, so a reported error must not fail the
        // host.
        using var host = new HeadlessHost(failOnError: false);
        var folder = Directory.CreateTempSubdirectory("screen-table-").FullName;
        try
        {
            var popups = Directory.CreateDirectory(Path.Combine(folder, "UI", "Popup")).FullName;
            File.WriteAllText(Path.Combine(popups, "A_Loading.template"), Screen("A_Loading", typeof(UILoading)));
            File.WriteAllText(Path.Combine(popups, "B_Block.template"), Screen("B_Block", typeof(UIBlock)));
            File.WriteAllText(Path.Combine(popups, "C_Loading.template"), Screen("C_Loading", typeof(UILoading)));
            // The format and name take 40 characters, so a cut at 60 falls before the quote that
            // closes the type name and leaves invalid JSON.
            File.WriteAllText(Path.Combine(popups, "D_Broken.template"), Screen("D_Broken", typeof(UIScreenFade))[..60]);
            Library(host.World, folder);
            var held = new UIScreenBuilder("Held_Block", typeof(UIBlock)).Template;
            var table = GameResourceManager.Instance!.UICache;
            // Held_Block has the same id as B_Block.template. Being added before Init, it must win
            // over the file.
            table.AddResource(held.Name, held);

            table.Init();

            Assert.Equal([(int)UI_ID.UI_LOADING, (int)UI_ID.UI_BLOCK], table.PopUpIds.Order());
            Assert.Same(held, table.GetPopUpUI((int)UI_ID.UI_BLOCK));
            // The first file of an id stays, as a later one is told of.
            Assert.Equal("A_Loading", table.GetPopUpUI((int)UI_ID.UI_LOADING)?.Name);
            Assert.Null(table.GetPopUpUI((int)UI_ID.UI_SCREEN_FADE));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The type name is written twice, in the head and as a component, and the two must agree: the
    /// table takes its ids from the head, while a loaded template answers through its component. In
    /// this $$ string only double braces insert values; single ones are JSON.
    /// </summary>
    static string Screen(string name, Type screen) =>
        $$"""{"format":1,"name":"{{name}}","screen":"{{screen.FullName}}","objects":[{"name":"{{name}}","parent":-1,"rect":[0,0,1,1,0.5,0.5,0,0,0,0],"components":[{"type":"Qirvane.Engine.Canvas.Canvas"},{"type":"{{screen.FullName}}"}]}]}""";
}
