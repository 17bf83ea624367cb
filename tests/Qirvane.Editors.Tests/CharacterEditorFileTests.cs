/*
 * Checks when the character editor writes a model's file and when it must leave the file alone.
 * Each test drives the editor through the shared fixture, by simulated pointer input or by calling
 * the managers directly, then compares the bytes on disk, the records in memory and the popup on
 * top. A load writes by itself, so tests that need a baseline read the file after `LoadModel`.
 * xUnit builds a new instance for each test case, so each one starts with its own empty root
 * folder and its own editor.
 */
using Qirvane.Editors.Character.Layout;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Tests;

/// <summary>What the character editor writes, and when: at a load, at a confirmed edit, at a confirmed delete.</summary>
public sealed class CharacterEditorFileTests : IDisposable
{
    readonly CharacterEditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Gives the first attack hit in list order. It is used on both the live state and the one read
    /// back from disk, so the two can be compared although they are different objects.
    /// </summary>
    static AniEvent_AttackHit HitOf(AniInfo state) => state.m_listAniEvent.OfType<AniEvent_AttackHit>().First();

    [Fact]
    public void A_load_writes_the_model_file_and_a_dragged_mark_reaches_it_only_with_the_next_write()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        var shown = m_f.Unit!.GetModelInfo();
        Assert.Equal(shown.StartJsonEncodeToString(), m_f.ReadSaved(CharacterEditorFixture.Hero).StartJsonEncodeToString());
        // The write it made by itself is said on screen.
        Assert.NotEqual("", m_f.UI.m_labelSaved!.Text);

        m_f.SelectState("Attack01");
        var hit = HitOf(m_f.Control.ShownAnimation!);
        var before = hit.m_fEventTimeScale;
        var mark = CharacterEditorFixture.At(m_f.MarkOf(hit));
        // The usable line is the background's width less 8, so this offset is a fifth of the clip.
        // The time should grow by about 0.2, and the range leaves room for what the simulated drag
        // loses.
        m_f.Drag(mark, mark + new Vector2(0.2f * (CharacterToolLayout.TimeLineWidth - 8f), 0f));
        Assert.InRange(hit.m_fEventTimeScale, before + 0.17f, before + 0.21f);
        // The file still holds the old time: the drag changed the record in memory only.
        Assert.Equal(before, HitOf(m_f.ReadSaved(CharacterEditorFixture.Hero).GetAniInfo("Attack01")!).m_fEventTimeScale);

        // Another model and back: the same cached record is shown again and written at its load.
        m_f.LoadModel(CharacterEditorFixture.Monster);
        m_f.LoadModel(CharacterEditorFixture.Hero);
        // The same instance comes back, which is why the dragged time outlives the switch to the
        // other model and gets into the file at this load.
        Assert.Same(shown, m_f.Unit!.GetModelInfo());
        Assert.Equal(hit.m_fEventTimeScale, HitOf(m_f.ReadSaved(CharacterEditorFixture.Hero).GetAniInfo("Attack01")!).m_fEventTimeScale);
    }

    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        // A record whose second event is of a kind the reader does not know: it would come back with one event of two.
        var json = """{"fMoveColRoundRate":0,"listAniInfo":[{"aniName":"Idle","aniPlayName":"Idle","aniState":1,"listAniEvent":[""" +
                   """{"aniInfoType":"ATIT_SoundPlay","eventName":"OnEvent_SoundPlay","eventTimeScale":0.1,"value":"a"},""" +
                   """{"aniInfoType":"ATIT_Future","eventName":"OnEvent_Future","eventTimeScale":0.2}]}]}""";
        // The first entry fails before any record can be read. The second is properly enciphered
        // JSON, so only the unknown event kind stands in the way.
        return new()
        {
            { "not enciphered", [1, 2, 3, 4, 5] },
            { "an unknown event kind", Game.DesignData.SerializerLib.EncryptByte(System.Text.Encoding.UTF8.GetBytes(json)) },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_saved_file_that_cannot_be_read_whole_is_never_written_over_and_the_editor_says_so(string what, byte[] bytes)
    {
        var path = m_f.SavedFile(CharacterEditorFixture.Hero);
        // Nothing has been loaded yet and the root starts empty, so the folder has to be made
        // before the bytes can be placed.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);

        // Both ways of writing are tried, the load's own write and an explicit save, and neither
        // may touch the bytes.
        m_f.LoadModel(CharacterEditorFixture.Hero);
        m_f.Manager.OnSave();
        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(path)), $"the file with {what} was written over");
        var box = Assert.IsType<Common.UIMessageBoxForTool>(m_f.Popups.GetTopPopUpUI());
        Assert.Contains("left as it is", box.m_textDescription!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_event_naming_a_sound_the_game_lacks_is_not_saved_and_the_editor_names_it_with_the_event_kept()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        var path = m_f.SavedFile(CharacterEditorFixture.Hero);
        // Read after the load's own write, so equal bytes later mean that the save wrote nothing.
        var before = File.ReadAllBytes(path);
        var state = m_f.Unit!.GetModelInfo().m_listAniInfo[0];
        var sound = new AniEvent_SoundPlay { m_strEventName = "OnEvent_SoundPlay", m_strValue = "FX_Nowhere" };
        state.m_listAniEvent.Add(sound);
        // The load has already put its notice here. Clearing it lets the later check tell whether
        // the refused save announced a success.
        m_f.UI.m_labelSaved!.Text = "";
        m_f.Manager.OnSave();

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal("", m_f.UI.m_labelSaved.Text);
        var box = Assert.IsType<Common.UIMessageBoxForTool>(m_f.Popups.GetTopPopUpUI());
        // Built from the localised text with the state's name and the sound's name filled in, so
        // rewording the message does not break the test.
        var expected = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Game.DesignData.qirDataManager.ToLocalize("$strKey_Tool_Animation_NoSound"), state.m_strAniName, "FX_Nowhere");
        Assert.Contains(expected, box.m_textDescription!.Text, StringComparison.Ordinal);
        Assert.Contains(sound, state.m_listAniEvent);
    }

    [Fact]
    public void A_write_that_fails_is_reported_and_leaves_the_old_file_whole()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        var path = m_f.SavedFile(CharacterEditorFixture.Hero);
        var before = File.ReadAllBytes(path);
        // A folder where the new file's temporary copy would go makes the write fail.
        Directory.CreateDirectory(path + ".tmp");
        // Makes the record differ from the file, so a write that got through would show in the
        // bytes. With `m_strValue` left unset, the box speaks of the failed write and not of a
        // missing sound.
        m_f.Unit!.GetModelInfo().m_listAniInfo[0].m_listAniEvent.Add(new AniEvent_SoundPlay { m_strEventName = "OnEvent_SoundPlay" });
        m_f.Manager.OnSave();

        Assert.Equal(before, File.ReadAllBytes(path));
        var box = Assert.IsType<Common.UIMessageBoxForTool>(m_f.Popups.GetTopPopUpUI());
        Assert.Contains("could not be written", box.m_textDescription!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_template_that_gives_no_unit_takes_the_wait_box_down_and_with_no_unit_nothing_plays_or_saves()
    {
        // Goes straight to the unit manager because the picker has no item for a name without a
        // model, and `LoadModel` would fail while looking for one.
        m_f.Manager.m_UnitManager.OnLoadUnit("No_Such_Unit");
        m_f.Host.Step(2);
        Assert.False(m_f.Popups.IsPopupUIOpened((int)Common.UI_Tool_ID.UI_LoadingForTool));
        Assert.True(m_f.Popups.IsPopupUIOpened((int)Common.UI_Tool_ID.UI_MessageBox));

        // With no unit, each of these calls has to return without throwing.
        m_f.Control.OnClickPause();
        m_f.Control.OnClickStop();
        m_f.Manager.OnSave();
        m_f.TimeLine.OnDragTimeBar(new Vector2(100f, 0f));
        // Saved files go below `Assets` in the root, so a missing folder shows that nothing was
        // written.
        Assert.False(Directory.Exists(Path.Combine(m_f.Root, "Assets")));
        Assert.Null(m_f.Unit);
    }
}
