/*
 * Checks the editors' file listing and their small interface helpers. The file tests work on real
 * files in a temporary folder, made for each test and deleted with its contents afterwards, while
 * the label test starts a headless host because it creates scene objects.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;

namespace Qirvane.Editors.Tests;

public sealed class KitToolsTests : IDisposable
{
    readonly string m_root = Directory.CreateTempSubdirectory("editor-files-").FullName;

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    /// <summary>
    /// Creates an empty file below the temporary root, along with any folders missing on the way.
    /// </summary>
    void Touch(string path)
    {
        var full = Path.Combine(m_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, "");
    }

    [Fact]
    public void Files_come_extension_by_extension_with_sub_folders_first_under_their_own_folder_text()
    {
        Touch("Map/a.txt");
        Touch("Map/b.json");
        Touch("Map/c.jsonx");
        Touch("Map/Deep/d.json");
        var files = new FileTool();
        // The root is passed with its closing slash, and the expected folder text starts with it
        // unchanged. The space after the comma in the extension list must not stop txt from
        // matching.
        files.StartAddFileList("Map", "json, txt", m_root + "/", bSubfolders: true);
        // Deep's file comes first, then json before txt as the list asks, so b.json precedes a.txt
        // despite the names. c.jsonx is left out, as the extension has to match whole. The sub
        // folder's text is joined by Path.Combine, the top folder's by a plain slash, which differ
        // on Windows.
        Assert.Equal(
            [new stFileItem("d.json", Path.Combine(m_root, "Map", "Deep")), new stFileItem("b.json", m_root + "/Map"), new stFileItem("a.txt", m_root + "/Map")],
            files.GetList());

        files.StartAddFileList("Missing", "json", m_root + "/", bSubfolders: false);
        // A missing folder adds nothing and raises nothing, and the three earlier entries stay, as
        // a new start does not empty the list.
        Assert.Equal(3, files.GetList().Count);
        Assert.True(FileTool.IsExistFile("Map", "b.*", m_root + "/"));
        Assert.False(FileTool.IsExistFile("Missing", "*", m_root + "/"));
    }

    /// <summary>
    /// The rate is the value's place between min and max: 2.5 in 0 to 10 gives 0.25, -1 gives 0 and
    /// 11 gives 1. An empty range, 5 to 5, counts as full, and a reversed one, 10 to 0, as not
    /// begun.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 0f, 1f)]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(10f, 0f, 5f, 0f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 11f, 1f)]
    public void Progress_rate_is_clamped_and_safe_on_empty_or_reversed_ranges(float min, float max, float value, float expected) =>
        Assert.Equal(expected, RUITools.ProgressRate(min, max, value));

    [Fact]
    public void Label_texts_turn_escapes_into_breaks_and_nothing_into_empty_and_missing_targets_are_ignored()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var label = new SceneObject("L", RectNode.Factory).AddComponent<Label>();
        // The doubled backslashes put a backslash and a letter into the text, two characters each,
        // which the helper turns into a real line break and tab.
        RUITools.SetLabelText(label, "a\\nb\\tc");
        Assert.Equal("a\nb\tc", label.Text);
        // The cast on null picks the string overload; the casts further down choose between
        // overloads in the same way.
        RUITools.SetLabelText(label, (string?)null);
        Assert.Equal("", label.Text);
        RUITools.SetLabelText(null, "x");
        RUITools.SetActive((SceneObject?)null, true);
        Assert.False(RUITools.GetActive((Component?)null));

        var parent = new SceneObject("P");
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        var grandchild = new SceneObject("G");
        grandchild.Transform.SetParent(child.Transform);
        var found = grandchild.AddComponent<Label>();
        // The label sits two levels below the parent, and the search looks no deeper than direct
        // children: null from the parent, found from the child.
        Assert.Null(RUITools.GetComponentInChildren<Label>(parent.Transform));
        Assert.Same(found, RUITools.GetComponentInChildren<Label>(child.Transform));
    }
}
