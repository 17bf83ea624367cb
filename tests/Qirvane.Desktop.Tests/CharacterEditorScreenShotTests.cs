using Qirvane.Editors.Character;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Foundation;

namespace Qirvane.Desktop.Tests;

/// <summary>The character editor in the real window over the built content: a hero loaded, its attack chosen, a hit selected.</summary>
[Collection(WindowCollection.Name)]
public sealed class CharacterEditorScreenShotTests
{
    [Fact]
    public void The_editor_shows_a_hero_with_its_states_its_time_line_and_the_edit_popup()
    {
        var content = ScreenShotContent.Output;
        var root = Directory.CreateTempSubdirectory("chared-shot-").FullName;
        // The editor takes over the process's effect source and packaged resources; the other tests get theirs back.
        var effects = Game.Combat.Effects.EffectObjectPoolManager.TemplateSource;
        var resources = Game.DesignData.DesignDataSettings.Resources;
        try
        {
            WindowThread.Run(() => Shoot(content, root));
        }
        finally
        {
            CharacterToolResources.Current = null;
            Game.Combat.Effects.EffectObjectPoolManager.TemplateSource = effects;
            Game.DesignData.DesignDataSettings.Resources = resources;
            Directory.Delete(root, recursive: true);
        }
    }

    static void Shoot(string content, string root)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane character editor");
        var manager = CharacterToolScene.Build(session.World, content, root);
        var ui = manager.m_UIManager!;
        session.Frames(3);

        // The window's pointer is the desktop's; the handlers the clicks reach are called here (the pointer paths are
        // played headless in the editor's own tests).
        static void Pick(Editors.Common.UIToolListItemBase item)
        {
            item.OnClick();
            item.OnDoubleClick();
        }

        var picker = ui.m_UIModelLoad!;
        picker.OnClickDropdown();
        var folder = ScreenShotContent.Screens;
        Save(session, ui.Transform, Path.Combine(folder, "character_editor_models.png"));

        var hero = picker.m_UIModelList!.Items.OfType<UIModelLoadListItem>().First(i => i.GetModelName() == "Hero_Warrior");
        Pick(hero);
        session.Frames(20);
        var unit = manager.m_UnitManager.GetUnit();
        Assert.Equal("Hero_Warrior", unit?.GetModelName());
        var state = ui.m_UIModelAnimationList!.m_UIAnimationList!.Items.OfType<UIAnimationListItem>().First(i => i.m_AniInfo?.m_strAniName == "Attack01");
        Pick(state);
        var control = ui.m_UIAnimationEventControl!;
        Assert.Equal("Attack01", control.ShownAnimation?.m_strAniName);
        session.Frames(8);
        var hit = control.ShownAnimation!.m_listAniEvent.OfType<AniEvent_AttackHit>().First();
        control.m_UIAnimationTimeLine!.UsedPoints.First(p => ReferenceEquals(p.GetAniEventInfo(), hit)).OnClick();
        Assert.Same(hit, control.SelectedEvent);
        Save(session, ui.Transform, Path.Combine(folder, "character_editor.png"));

        control.OnClickEditEvent();
        var edit = Assert.IsType<UIEditEvent>(ui.m_ToolPopupManager!.GetTopPopUpUI());
        Save(session, edit.Transform, Path.Combine(folder, "character_editor_edit.png"));
        var bones = edit.m_UIEventParamList!.Row(1)!;
        bones.OnClickParamDataList();
        Save(session, edit.Transform, Path.Combine(folder, "character_editor_bones.png"));
        edit.Close();

        control.OnClickPause();
        control.OnClickAddEvent();
        var add = Assert.IsType<UIAddEvent>(ui.m_ToolPopupManager!.GetTopPopUpUI());
        add.OnClickTabAt(1);
        add.m_UIEventList!.Items[4].OnClick();
        Save(session, add.Transform, Path.Combine(folder, "character_editor_add.png"));
    }

    static void Save(WindowSession session, Transform screen, string path)
    {
        // A popup grows to its size over a fifth of a second of the clock: let it finish before the check and the picture.
        var until = DateTime.UtcNow.AddSeconds(0.4);
        while (DateTime.UtcNow < until) session.Frames(1);
        var problems = new List<string>();
        CanvasCheck.Collect(screen, problems);
        // Rows of a scrolled list run on below its clipping area, and an open drop-down lies over what is under it.
        problems.RemoveAll(static p => p.Contains("/Scroll/Content/Grid/", StringComparison.Ordinal) || p.Contains("/ModelList", StringComparison.Ordinal));
        session.Capture();
        session.Host.SaveScreenshot(path);
        Assert.True(problems.Count == 0, $"{Path.GetFileName(path)}:\n{string.Join("\n", problems)}");
    }
}
