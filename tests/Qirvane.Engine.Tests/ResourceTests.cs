/*
 * Runs ResourceLibrary, AssetDecoders and FileListing against real files in a temporary folder.
 * xUnit builds a new instance for each test, so a test starts with its own folder, the files the
 * constructor writes and an empty m_logged. The constructor registers a decoder that turns .tpl
 * files into Template records and subscribes to the static Log.Written event; Dispose takes the
 * handler off again and deletes the folder. Resources are asked for by kind and by a path relative
 * to that folder, without extension.
 */
using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;

namespace Qirvane.Engine.Tests;

public sealed class ResourceTests : IDisposable
{
    /// <summary>
    /// Records compare by value, so two decodes of one file are equal; only Assert.Same and
    /// Assert.NotSame can tell a kept object from a reloaded one.
    /// </summary>
    sealed record Template(string Name, string Body);

    readonly string m_root = Directory.CreateTempSubdirectory("resources").FullName;
    readonly AssetDecoders m_decoders = new();
    /// <summary>
    /// Filled by OnLog with messages of levels other than Info, so an empty list means nothing was
    /// reported as going wrong.
    /// </summary>
    readonly List<string> m_logged = [];

    public ResourceTests()
    {
        m_decoders.Register(AssetKind.Template, source => new Template(source.Name, Encoding.UTF8.GetString(source.Bytes)), ".tpl");
        Write("UI/Popup/UIMainMenu.tpl", "menu");
        Write("UI/Popup/UIShop.tpl", "shop");
        Write("UI/Popup/Rows/UIShopRow.tpl", "row");
        // Sits beside the templates so that a lookup or listing by kind has a file it must pass
        // over.
        Write("UI/Popup/readme.txt", "not a template");
        Write("Info/Level/Stage_1.bytes", "first");
        Write("vinfo", "1.4.2");
        Log.Written += OnLog;
    }

    void OnLog(LogLevel level, string message)
    {
        if (level != LogLevel.Info) m_logged.Add(message);
    }

    void Write(string relative, string text)
    {
        var path = Path.Combine(m_root, relative);
        // Creates missing parent folders and does nothing when they exist; for "vinfo" the parent
        // is m_root itself.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        // The event is static and outlives this instance, so a handler left on it would go on
        // collecting messages from later tests.
        Log.Written -= OnLog;
        Directory.Delete(m_root, recursive: true);
    }

    [Fact]
    public void Loads_by_folder_and_name_in_any_letter_case_and_keeps_what_it_loaded()
    {
        var library = new ResourceLibrary(m_root, m_decoders);
        var menu = library.Load<Template>(AssetKind.Template, "ui/popup/uimainmenu");
        Assert.NotNull(menu);
        Assert.Equal("UIMainMenu", menu.Name);
        Assert.Equal("menu", menu.Body);
        // A different spelling and the untyped overload still give the same object, so what is
        // kept is found without regard to letter case.
        Assert.Same(menu, library.Load(AssetKind.Template, "UI/Popup/UIMainMenu"));
        Assert.Equal("1.4.2", library.LoadText("VINFO"));
        Assert.Equal("not a template", library.LoadText("UI/Popup/README"));

        // Unload drops the kept object, which makes the next Load decode the file again into a new
        // record.
        library.Unload(AssetKind.Template, "UI/Popup/UIMainMenu");
        Assert.NotSame(menu, library.Load(AssetKind.Template, "UI/Popup/UIMainMenu"));
    }

    [Fact]
    public void Files_whose_paths_differ_only_in_letter_case_are_each_found_where_they_are()
    {
        Write("UI/Popup/Pair.tpl", "template");
        // On a case-sensitive file system this makes a second folder beside UI/Popup; on others
        // both files share one folder. The expectations below hold either way.
        Write("UI/popup/pair.txt", "text beside it");
        var library = new ResourceLibrary(m_root, m_decoders);
        Assert.Equal("template", library.Load<Template>(AssetKind.Template, "ui/POPUP/pair")?.Body);
        Assert.Equal("text beside it", library.LoadText("UI/Popup/Pair"));
        Assert.Equal("text beside it", Encoding.UTF8.GetString(library.ReadStored(AssetKind.Text, "ui/popup/PAIR")!));
    }

    /// <summary>
    /// The cases in order: no such file, a file whose extension belongs to another kind, a path
    /// that includes the extension, a name without its folder, a path that climbs out of the root,
    /// an empty path, and a folder that does not exist.
    /// </summary>
    [Theory]
    [InlineData(AssetKind.Template, "UI/Popup/UIMissing")]
    [InlineData(AssetKind.Template, "UI/Popup/readme")]
    [InlineData(AssetKind.Template, "UI/Popup/UIShop.tpl")]
    [InlineData(AssetKind.Template, "UIShop")]
    [InlineData(AssetKind.Text, "../resources/vinfo")]
    [InlineData(AssetKind.Text, "")]
    [InlineData(AssetKind.Text, "No/Such/Folder/file")]
    public void A_miss_is_a_silent_null(AssetKind kind, string path)
    {
        var library = new ResourceLibrary(m_root, m_decoders);
        Assert.Null(library.Load(kind, path));
        Assert.Empty(m_logged);
    }

    [Fact]
    public void Loads_all_of_a_kind_below_a_folder_in_path_order()
    {
        var library = new ResourceLibrary(m_root, m_decoders);
        var all = library.LoadAll<Template>(AssetKind.Template, "ui/POPUP");
        // Whole paths are compared, not file names: "Rows/UIShopRow" precedes "UIMainMenu" because
        // R sorts before U. The readme is left out, as .txt is not registered for templates.
        Assert.Equal(["UIShopRow", "UIMainMenu", "UIShop"], all.Select(t => t.Name));
        Assert.Empty(library.LoadAll<Template>(AssetKind.Template, "Camera"));
    }

    [Fact]
    public void Level_and_character_files_are_read_fresh_so_an_editor_save_shows_at_once()
    {
        var library = new ResourceLibrary(m_root, m_decoders);
        Assert.Equal("first", library.LoadText("Info/Level/Stage_1"));
        // Rewritten after the same library has already loaded it, so a kept copy would still read
        // "first".
        Write("Info/Level/Stage_1.bytes", "edited");
        // Created after the library was built, and found without a call to Refresh.
        Write("Info/Character/Hero_Knight.bytes", "new");
        Assert.Equal("edited", library.LoadText("info/level/stage_1"));
        Assert.Equal("new", library.LoadText("Info/Character/Hero_Knight"));
        Assert.Single(library.LoadAll<TextResource>(AssetKind.Bytes, "Info/Character"));
    }

    [Fact]
    public void A_kind_without_a_decoder_gives_null_and_a_failing_decoder_is_reported()
    {
        var library = new ResourceLibrary(m_root, new AssetDecoders());
        Assert.Null(library.Load(AssetKind.Template, "UI/Popup/UIShop"));
        Assert.Empty(m_logged);
        Write("Camera/Boss_SpawnCam.tpl", "camera");
        library.Refresh();
        var decoders = new AssetDecoders();
        // The exception does not leave Load: the caller gets null, and the log message carries
        // both the resource name and the exception text.
        decoders.Register(AssetKind.Template, _ => throw new InvalidDataException("broken"), ".tpl");
        Assert.Null(new ResourceLibrary(m_root, decoders).Load(AssetKind.Template, "Camera/Boss_SpawnCam"));
        Assert.Contains(m_logged, m => m.Contains("Boss_SpawnCam") && m.Contains("broken"));
    }

    [Fact]
    public void Files_are_listed_by_extension_below_a_folder_in_path_order()
    {
        Write("UI/Popup/B.TPL", "upper case extension");
        // Backslashes are turned into slashes so that the expected names also match on Windows.
        var names = FileListing.Find(Path.Combine(m_root, "UI"), "tpl").ConvertAll(f => Path.GetRelativePath(m_root, f).Replace('\\', '/'));
        Assert.Equal(["UI/Popup/B.TPL", "UI/Popup/Rows/UIShopRow.tpl", "UI/Popup/UIMainMenu.tpl", "UI/Popup/UIShop.tpl"], names);
        Assert.Equal(names, FileListing.Find(Path.Combine(m_root, "UI"), ".tpl").ConvertAll(f => Path.GetRelativePath(m_root, f).Replace('\\', '/')));
        // An empty extension matches every file: the four templates and readme.txt.
        Assert.Equal(5, FileListing.Find(Path.Combine(m_root, "UI"), "").Count);
        Assert.Empty(FileListing.Find(Path.Combine(m_root, "Missing"), "tpl"));
    }
}
