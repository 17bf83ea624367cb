using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Canvas.Atlases;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates.Serialization;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The shared screens as the built content makes them, in each of the four languages, in the real window: each is
/// checked for overflow, overlap, missing glyphs or sprites and untranslated keys, and saved as a picture to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenShotTests
{
    public static TheoryData<rtDataEnum.TABLE, string> Languages => new()
    {
        { rtDataEnum.TABLE.LanguageEnglish, "English" },
        { rtDataEnum.TABLE.LanguageKorean, "Korean" },
        { rtDataEnum.TABLE.LanguageJapanese, "Japanese" },
        { rtDataEnum.TABLE.LanguageChineseSim, "Chinese" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Message_box_menu_and_notices_show_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => ShootAll(content, language, name));
    }

    static void ShootAll(string content, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane screens " + name);
        BuiltScreenSetup.OpenContent(session.World, content);
        BuiltScreenSetup.LoadTables(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        session.Frames(1);

        var box = PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"),
            qirDataManager.ToLocalize("$strKey_NetworkError_Message_GoToTitle"), "", "", "", b => b.Close(), b => b.Close());
        Assert.NotNull(box);
        Shoot(session, box, Picture("UIMessageBox", name));
        box.Close();

        var menu = Assert.IsType<UIMenu>(main.OpenPopUpUI(UI_ID.UI_MENU));
        var smith = menu.Transform.Find("panel/buttons/smith");
        Assert.NotNull(smith);
        foreach (var entry in new Component?[] { menu.m_UIMenuEnchant, menu.m_UIMenuWing, menu.m_UIMenuPvP, menu.m_UIMenuRankBattle })
            OpenedLikeNeighbour(entry, smith);
        Shoot(session, menu, Picture("UIMenu", name));
        menu.Close();

        // The notice of another player's find: the chat passes it to the others in the room, never back to the finder,
        // so a player alone never sees it and the screen tour cannot play there. Its picture is this.
        var online = SystemPopUpManager.OnOnLineMessage(qirDataManager.ToLocalize("$strKey_NetworkError_Message_GoToTitle"));
        Assert.NotNull(online);
        Shoot(session, online, Picture(UI_ID.UI_ONLINE_MESSAGE, name));
        online.Close();
    }

    /// <summary>Where the picture of a screen goes: artifacts/screens/&lt;name&gt;.png in English, &lt;name&gt;_&lt;language&gt;.png otherwise.</summary>
    internal static string Picture(object screen, string language)
    {
        var folder = Directory.CreateDirectory(Path.Combine(ScreenShotContent.Repository, "artifacts", "screens")).FullName;
        return Path.Combine(folder, language == "English" ? $"{screen}.png" : $"{screen}_{language}.png");
    }

    internal static void Shoot(WindowSession session, UIPopUp popup, string path, bool filled = true) => Shoot(session, popup.Transform, path, filled);

    /// <summary>
    /// Draws the screen under <paramref name="root"/>, saves its picture and fails on what a player would see as broken.
    /// <paramref name="filled"/> says the save has content for every list on it; otherwise an empty list must say so.
    /// </summary>
    internal static void Shoot(WindowSession session, Transform root, string path, bool filled = true)
    {
        session.Frames(3);
        var problems = ScreenProblems.Of(root);
        problems.AddRange(ScreenLayout.Of(root, filled));
        session.Capture();
        session.Host.SaveScreenshot(path);
        Assert.True(problems.Count == 0, $"{Path.GetFileName(path)}:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// A menu entry opened during play looks as a neighbour that was never locked does: the lock greys its icon and
    /// caption, the opening lights them again, and they must land on the colours the neighbour is drawn in.
    /// </summary>
    internal static void OpenedLikeNeighbour(Component? entry, Transform neighbour)
    {
        Assert.NotNull(entry);
        var opened = TutorialManager.ManekLockMenu(E_LockMenu.pvp, Holder(entry.Transform), "", 0);
        var plain = TutorialManager.ManekLockMenu(E_LockMenu.pvp, neighbour, "", 0);
        Assert.True(opened is { image: not null, menuname: not null } && plain is { image: not null, menuname: not null },
            $"{entry.SceneObject.Name} and {neighbour.SceneObject.Name} each have an icon and a caption");
        opened.SetActive(false);
        opened.SetActive(true);
        Assert.True(opened.menuname.Colour == plain.menuname.Colour,
            $"'{opened.menuname.Text}' is drawn {opened.menuname.Colour} once opened, its neighbour '{plain.menuname.Text}' {plain.menuname.Colour}");
        Assert.True(opened.image.Colour == plain.image.Colour,
            $"the icon of '{opened.menuname.Text}' is {opened.image.Colour} once opened, its neighbour's {plain.image.Colour}");
    }

    /// <summary>A badge sits inside the button it marks; the entry is that button.</summary>
    static Transform Holder(Transform control)
    {
        for (var at = control; at is not null; at = at.Parent)
            if (at.SceneObject.GetComponent<Button>() is not null) return at;
        return control;
    }

    internal static void Backdrop(World world)
    {
        RenderSettings.SkyTop = new Colour(0.16f, 0.2f, 0.28f);
        RenderSettings.SkyHorizon = new Colour(0.36f, 0.34f, 0.38f);
        RenderSettings.Fog = false;
        var eye = new SceneObject("Camera", world);
        eye.AddComponent<Camera>().IsMain = true;
    }

    /// <summary>Screens, atlases and texts read the way the game reads them: through a resource library over the build output.</summary>
    internal static void LoadContent(World world, string content)
    {
        var decoders = new AssetDecoders();
        var library = new ResourceLibrary(content, decoders);
        BuiltTemplateReader.Register(decoders);
        AtlasFile.Register(decoders, page => library.Load<Texture>(AssetKind.Texture, "UI/AtlasSprite/" + Path.GetFileNameWithoutExtension(page)));
        world.SetService(library);
        foreach (var pages in library.LoadAll<List<SpriteAtlas>>(AssetKind.Atlas, "UI/AtlasSprite"))
            foreach (var atlas in pages) SpriteLibrary.For(world).Add(atlas);
        GameResourceManager.Instance!.InitPopUpUI();
    }
}
