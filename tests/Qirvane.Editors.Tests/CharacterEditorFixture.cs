using Qirvane.ContentBuild.Kit;
using Qirvane.ContentBuild.Kit.Units;
using Qirvane.ContentBuild.Models;
using Qirvane.Editors.Character;
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Tests;

/// <summary>
/// The character editor headless, as its window opens it: a built folder holding the kit's first hero and a monster
/// the way the content build leaves them, a working folder for the saved files, and pointer and key input.
/// </summary>
sealed class CharacterEditorFixture : IDisposable
{
    public static readonly string Hero = Roster.Heroes[0].Prefab, Monster = Roster.Monsters[1].Prefab;
    static readonly Lazy<string> s_built = new(BuildUnits);

    readonly Func<string, Qirvane.Engine.Templates.Template?> m_effects = Qirvane.Game.Combat.Effects.EffectObjectPoolManager.TemplateSource;
    readonly IPackagedResources m_resources = DesignDataSettings.Resources;

    public CharacterEditorFixture()
    {
        SceneSingletonStatics.ResetAll();
        Root = Directory.CreateTempSubdirectory("chared-root-").FullName;
        Host = new HeadlessHost();
        Input = new InputState();
        World.SetService(Input);
        World.AddSystem(new InputSystem(Input));
        CanvasRegistry.For(World);
        Manager = CharacterToolScene.Build(World, s_built.Value, Root);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }
    public InputState Input { get; }
    public World World => Host.World;
    public string Root { get; }
    public CharacterToolManager Manager { get; }
    public CharacterToolUIManager UI => Manager.m_UIManager!;
    public UIAnimationEventControl Control => UI.m_UIAnimationEventControl!;
    public UIAnimationTimeLine TimeLine => Control.m_UIAnimationTimeLine!;
    public CharacterToolUnit? Unit => Manager.m_UnitManager.GetUnit();
    public ToolPopupManager Popups => UI.m_ToolPopupManager!;

    public string SavedFile(string model) => Path.Combine(Root, "Assets/_Qirvane/Resources/Info/Character", "mf_" + model + ".bytes");

    /// <summary>The model's saved file as the game reads it.</summary>
    public CharacterModelInfo ReadSaved(string model)
    {
        var info = new CharacterModelInfo();
        Assert.True(SerializerLib.LoadToBinaryJson(info, File.ReadAllBytes(SavedFile(model)), true));
        return info;
    }

    public void Dispose()
    {
        Host.Dispose();
        SceneSingletonStatics.ResetAll();
        CharacterToolResources.Current = null;
        Qirvane.Game.Combat.Effects.EffectObjectPoolManager.TemplateSource = m_effects;
        DesignDataSettings.Resources = m_resources;
        Directory.Delete(Root, recursive: true);
    }

    // ---- pointer and keys, in canvas units from the centre of the 1280 x 720 canvas

    /// <summary>The canvas point of a widget's centre.</summary>
    public static Vector2 At(Component widget) => At(widget.Transform);

    public static Vector2 At(Transform node)
    {
        var rect = (RectNode)node;
        var box = rect.Rect;
        return rect.LocalToScreen(new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f));
    }

    /// <summary>Lets a popup that has just opened finish growing to its size.</summary>
    public void Settle() => Host.Step(10);

    public void Press(Vector2 screen, bool down)
    {
        Input.SetPointer(screen);
        Input.SetKey(Key.MouseLeft, down);
        Host.Step();
    }

    public void Click(Vector2 screen)
    {
        Press(screen, true);
        Press(screen, false);
    }

    public void Click(Component widget) => Click(At(widget));

    public void DoubleClick(Component widget)
    {
        Click(widget);
        Click(widget);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from, true);
        for (var i = 1; i <= steps; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, (float)i / steps));
            Host.Step();
        }
        Press(to, false);
    }

    /// <summary>Clicks into the input, selects what it holds and types the text over it.</summary>
    public void Type(TextInput input, string text)
    {
        Click(input);
        input.SelectAll();
        Input.AddText(text);
        Host.Step();
    }

    public Button ButtonNamed(SceneObject root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: false).First(b => b.Name == name);

    /// <summary>Opens the model list and double-clicks the model; steps until it is shown.</summary>
    public void LoadModel(string model)
    {
        var picker = UI.m_UIModelLoad!;
        Click(ButtonNamed(picker.SceneObject, "Dropdown"));
        var item = picker.m_UIModelList!.Items.OfType<UIModelLoadListItem>().First(i => i.GetModelName() == model && RUITools.GetActive(i));
        DoubleClick(item);
        Assert.True(Host.StepUntil(() => Unit?.GetModelName() == model && !Popups.IsPopupUIOpened((int)UI_Tool_ID.UI_LoadingForTool), 40),
            $"{model} is not shown: the editor shows {Unit?.GetModelName() ?? "nothing"}, the list is {(picker.IsListOpen ? "open" : "closed")}, "
            + $"the wait box is {(Popups.IsPopupUIOpened((int)UI_Tool_ID.UI_LoadingForTool) ? "up" : "down")}, at {At(item)}; grid at {At(picker.m_UIModelList.m_Grid!)}, scroll at {At(picker.m_UIModelList.m_ScrollView!)}.");
    }

    /// <summary>Double-clicks the state in the animation picker, once its box has unfolded.</summary>
    public void SelectState(string state)
    {
        Host.Step(12);
        var item = UI.m_UIModelAnimationList!.m_UIAnimationList!.Items.OfType<UIAnimationListItem>().First(i => i.m_AniInfo?.m_strAniName == state);
        DoubleClick(item);
        Assert.Same(item.m_AniInfo, Control.ShownAnimation);
    }

    public UIEventPoint MarkOf(AniEventInfo info) => TimeLine.UsedPoints.First(p => ReferenceEquals(p.GetAniEventInfo(), info));

    static string BuildUnits()
    {
        var folder = Path.Combine(Path.GetTempPath(), "chared-built-" + Environment.ProcessId);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var staging = Path.Combine(folder, "staging", "hero_all");
        var animations = Path.Combine(folder, "Info", "Character");
        Directory.CreateDirectory(animations);
        var assets = new StoredAssets();
        assets.Add(UnitKit.Body());
        foreach (var unit in new[] { Roster.Heroes[0], Roster.Monsters[1] })
        {
            var built = UnitKit.Build(unit, UnitLooks.For(unit));
            assets.Add(built.Template);
            foreach (var mesh in built.Meshes) assets.Add(mesh);
            assets.Add(built.Graph!);
            File.WriteAllBytes(Path.Combine(animations, "mf_" + unit.Prefab + ".bytes"), SerializerLib.GetBinaryDataJson(built.Records, true));
        }
        // A sword has a template but no animation file: the picker does not offer it.
        foreach (var sword in EquipmentKit.All().Take(1)) assets.Add(sword.Template);
        assets.WriteTo(staging);
        // Every map carries the camera shakes; the editor lists those of the first.
        var shakes = new StoredAssets();
        foreach (var clip in Qirvane.ContentBuild.Kit.Maps.CameraShakes.Clips()) shakes.Add(clip);
        shakes.WriteTo(Path.Combine(folder, "staging", "scene_Map_Test"));
        // The message box and the wait box are the editors' shared screens, and a save is checked against the game's
        // effects and sounds: all as the content build leaves them.
        var shared = new[] { Path.Combine("Tool", "UI", "Popup"), Path.Combine("staging", "sound_all") }
            .Concat(Directory.GetDirectories(Path.Combine(BuiltContent.Output, "staging"), "effect_*").Select(d => Path.GetRelativePath(BuiltContent.Output, d)));
        foreach (var part in shared)
            foreach (var file in Directory.GetFiles(Path.Combine(BuiltContent.Output, part)))
            {
                var into = Path.Combine(folder, part, Path.GetFileName(file));
                Directory.CreateDirectory(Path.GetDirectoryName(into)!);
                File.Copy(file, into);
            }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        };
        return folder;
    }
}
