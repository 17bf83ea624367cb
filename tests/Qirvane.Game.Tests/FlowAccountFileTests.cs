/*
 * Exercises XmlControl, which keeps grouped key and value pairs as attributes of the elements
 * under an XML root. The constructor points the persistent data path of a headless host at a
 * temporary folder, which is where the control finds its file. Tests either fill a control, save
 * it and read the file with a separate parser and a second control, or write the raw text
 * themselves and look at what Init makes of it.
 */
using System.Xml.Linq;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Game.Flow.Startup.FileControls;

namespace Qirvane.Game.Tests;

/// <summary>The device's account file: what a save writes, what a load reads back, and what a damaged file means.</summary>
[Collection(FoundationCollection.Name)]
public sealed class FlowAccountFileTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qirvane-account-").FullName;
    readonly HeadlessHost m_host = new();

    public FlowAccountFileTests() => DeviceServices.Of(m_host.World).PersistentDataPath = m_folder;

    public void Dispose()
    {
        // The host goes first, so the folder is removed after the world using it has ended.
        m_host.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    string FilePath => Path.Combine(m_folder, XmlControl.FileName);

    static XmlControl Loaded()
    {
        var file = new XmlControl();
        file.Init();
        return file;
    }

    [Fact]
    public void A_save_writes_the_groups_and_keys_in_order_and_a_load_reads_them_back()
    {
        var file = Loaded();
        // With no file on disk yet, loading still counts as done, and a missing key reads as the
        // empty string.
        Assert.True(file.bLoad);
        Assert.Equal("", file.Value("login", "uid"));

        file.Set("login", "uid", "u-1");
        file.Set("login", "logout", "0");
        file.Set("sound", "music", "on");
        file.Set("sound", "note", "a&b <\"c\">\n\tnext");
        file.Set("login", "uid", "u-2"); // set again: moves to the end of its group
        file.Set("empty", "gone", "x");
        file.Remove("empty", "gone");
        file.SaveXML();

        var document = XDocument.Load(FilePath);
        Assert.Equal("1.0", document.Declaration!.Version);
        Assert.Equal("UTF-8", document.Declaration.Encoding);
        Assert.Equal("yes", document.Declaration.Standalone);
        var groups = document.Root!.Elements().ToList();
        Assert.Equal(["login", "sound", "empty"], groups.Select(g => g.Name.LocalName));
        Assert.Equal(["logout", "uid"], groups[0].Attributes().Select(a => a.Name.LocalName));
        // Removing the last key leaves its group behind, written as an element without attributes.
        Assert.Empty(groups[2].Attributes());

        // A new control has no values in memory, so what it returns must have come from the saved
        // file.
        var again = Loaded();
        Assert.Equal("u-2", again.Value("login", "uid"));
        Assert.Equal("0", again.Value("login", "logout"));
        Assert.False(again.Check("empty", "gone"));
        // Standard XML reading turns a raw line break or tab inside an attribute into a space, so
        // these characters survive if they are written as character references.
        Assert.Equal("a&b <\"c\">\n\tnext", again.Value("sound", "note"));
    }

    /// <summary>
    /// Row one: a repeated group merges and the later uid wins. Row two: entity and character
    /// references decode to "&amp;AB". The rest are a cut-off file, a mismatched closing tag, a
    /// duplicate attribute, plain text and a DTD entity, and these yield no values, not even those
    /// before the damage.
    /// </summary>
    [Theory]
    [InlineData("<root><login uid=\"u-9\" logout=\"\"/><login uid=\"u-10\"/>text<!-- note --><x><deep a=\"1\"/></x></root>", "u-10", "")]
    [InlineData("<!-- kept --><root>\n<login uid='u-&amp;&#65;&#x42;' note=\"one\r\ntwo\"/></root>", "u-&AB", "")]
    [InlineData("<root><login uid=\"u-9\"", "", "")]
    [InlineData("<root><login uid=\"u-9\"></logins></root>", "", "")]
    [InlineData("<root><login uid=\"u-9\" uid=\"u-8\"/></root>", "", "")]
    [InlineData("not xml at all", "", "")]
    [InlineData("<!DOCTYPE root [<!ENTITY e \"u-5\">]><root><login uid=\"&e;\"/></root>", "", "")]
    public void Reading_keeps_non_empty_attributes_of_group_elements_and_a_damaged_file_counts_as_none(string text, string uid, string logout)
    {
        File.WriteAllText(FilePath, text);
        var file = Loaded();
        // Damage does not fail the load; the control starts out empty instead.
        Assert.True(file.bLoad);
        Assert.Equal(uid, file.Value("login", "uid"));
        Assert.Equal(logout, file.Value("login", "logout"));
        // Value gives "" both for a missing key and an empty one, so Check is what shows that
        // logout="" was not kept.
        Assert.False(file.Check("login", "logout"));
        // The attribute sits on an element nested inside x, one level too deep to count as a key
        // of x.
        Assert.False(file.Check("x", "a"));
    }
}
