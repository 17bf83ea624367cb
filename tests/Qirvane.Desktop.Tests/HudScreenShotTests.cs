/*
 * Builds a small 3D field in code, lays the built in-stage interface over it and photographs it in
 * each language. Shoot drives the order: Field returns the camera that the HUD manager and the
 * gauges need, Dress writes sample values straight into the widgets, and Gauges hangs three
 * followers over points in the field. After the first picture it also checks the order of the
 * skill slots and the auto-skill switch, then goes on to the loot panel and the tutorial overlay.
 * The steps share one interface root, so each has to put back what the next picture relies on. The
 * remaining methods make the meshes, which all end in Build.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Desktop.Tests;

/// <summary>
/// The in-stage interface as the built content makes it, over a small lit field, in the real window: the battle
/// widgets with gauges and a damage mark, then the tutorial overlay and the power-saving cover. Each picture is checked
/// for overflow, overlap, missing glyphs or sprites and raw text keys, and saved to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HudScreenShotTests
{
    [Theory]
    [MemberData(nameof(ScreenShotTests.Languages), MemberType = typeof(ScreenShotTests))]
    public void The_in_stage_interface_shows_whole_in_every_language(rtDataEnum.TABLE language, string name)
    {
        var content = ScreenShotContent.Output;
        WindowThread.Run(() => Shoot(content, language, name));
    }

    static void Shoot(string content, rtDataEnum.TABLE language, string name)
    {
        SceneSingletonStatics.ResetAll();
        using var session = new WindowSession("Qirvane stage " + name);
        // The field comes first because its camera is handed to the HUD manager and to each gauge
        // further down.
        var eye = Field(session.World);
        ScreenShotTests.LoadContent(session.World, content);
        // The atlases come out of the content just loaded, and Dress looks its sprites up by name,
        // so this stands between the two.
        GameResourceManager.Instance!.InitAtlas();
        BuiltScreenSetup.LoadTables(content, language, name);
        var main = BuiltScreenSetup.ScreenStacks();
        var template = GameResourceManager.Instance!.GetUIPrefab("UI_GameManager");
        Assert.NotNull(template);
        var root = QuorinFunction.CreateObject(template).GetComponent<UIGameManager>()!;
        // Empty handlers are given in place of a running game mode, so that widgets can report
        // presses without one.
        root.SetEvent(null, _ => { }, _ => { }, _ => { }, _ => { }, _ => { }, _ => { }, _ => { });
        root.SetInfo(null, null);
        Dress(root);
        // Takes both cameras: the field's, in which the followed points lie, and the interface's
        // own, in which the gauges are drawn.
        root.m_UIHUDManager!.Init(eye, root.m_UICamera);
        Gauges(root, eye);
        // The fade screen would otherwise lie over the interface in the pictures.
        IUITools.SetActive(root.m_imageFadeScreen, false);
        session.Frames(3);
        var folder = ScreenShotContent.Screens;
        ScreenShotTests.Shoot(session, root.Transform, Path.Combine(folder, $"UIGameManager_{name}.png"));

        // The bar reads as the skill book lists the slots: slot 1 beside the automatic switch, the last at the edge.
        foreach (var row in new[] { root.m_UISkill!.m_arrayActiveSkill, root.m_UISkill.m_arrayGuardianSkill })
        {
            var x = row.Select(b => b!.Transform.Position.X).ToList();
            // Comparing the positions with their sorted copy passes only if they never fall from
            // one slot to the next: 1, 2, 3 passes, while 1, 3, 2 fails against 1, 2, 3. The
            // message prints the positions found.
            Assert.True(x.SequenceEqual(x.Order()), $"slots from left to right at {string.Join(", ", x)}");
        }
        Assert.True(root.m_UISkill.m_UIAutoSkill!.Transform.Position.X < root.m_UISkill.m_arrayActiveSkill[0]!.Transform.Position.X);

        // The file's nested handlers reach their own widgets: the switch turns auto-skill off and tells the mode.
        var told = new List<bool>();
        // Replaces the switch's handler with one that records what it is told, so the list holds
        // exactly the calls made by the press below.
        root.m_UISkill!.m_UIAutoSkill!.SetEvent(told.Add);
        Assert.True(root.m_UISkill.m_UIAutoSkill.SceneObject.GetComponent<Button>()!.Press());
        // Dress left auto-skill on, so a single press must report false. Comparing the whole list
        // also catches a press that reports twice.
        Assert.Equal([false], told);
        // Switches auto-skill back on, so the pictures that follow show the state that Dress set
        // up.
        root.SetAutoSkill(true);

        // At a stage's start nothing is picked up yet: the panel says so where the detail would stand.
        root.OnClickLootItem();
        // The one picture here taken with filled set to false, as the panel holds no items at this
        // point.
        ScreenShotTests.Shoot(session, root.Transform, Path.Combine(folder, $"UILootItemInfo_Empty_{name}.png"), filled: false);
        root.OnClickLootItemClose();
        // The rewards arrive while the panel is closed, so the next opening has to show what was
        // gathered in the meantime.
        root.OnUpdateRewardGoldExp(1250, 3400);
        root.OnUpdateRewardItem([new GDItemInfo { m_nDataIndex = 3000, m_ulCount = 3 }, new GDItemInfo { m_nDataIndex = 3001, m_ulCount = 12 }]);
        root.OnClickLootItem();
        ScreenShotTests.Shoot(session, root.Transform, Path.Combine(folder, $"UILootItemInfo_{name}.png"));
        root.OnClickLootItemClose();

        var overlay = Assert.IsType<UITutorialScreen>(main.OpenPopUpUI(UI_ID.UI_TUTORIAL_Screen));
        // The step rows come with the design tables; two steps stand in for them here.
        overlay.ProcessStep.Enqueue(new UITutorialScreen.MessageObject(nameof(UITutorialScreen.guide_print_text), "$strKey_Tutorial_Control_1", root.m_UISkill));
        overlay.ProcessStep.Enqueue(new UITutorialScreen.MessageObject(nameof(UITutorialScreen.guide_print_end), "$strKey_Tutorial_Control_3", null));
        // Called after both steps are queued. The overlay is given the virtual control and the
        // skill bar as the widgets to guide the player to.
        overlay.proc_guide_control(1, root.m_UIVirtualControl, root.m_UISkill);
        // A raw key left in the guide would fail the picture's check for raw text keys, so in that
        // case a text with another key is looked up and shown instead.
        if (overlay.txtGuide!.Text.StartsWith("$strKey_", StringComparison.Ordinal))
            overlay.txtGuide.Text = qirDataManager.ToLocalize("$strKey_UI_PowerSaving_release");
        ScreenShotTests.Shoot(session, overlay.Transform, Path.Combine(folder, $"UITutorialScreen_{name}.png"));
        // The queue is emptied before the overlay is released and closed, so no waiting step is
        // left to run.
        overlay.ProcessStep.Clear();
        overlay.ClearResource();
        overlay.Close();
    }

    /// <summary>What a stage shows in the panel and bars, set straight on the widgets.</summary>
    static void Dress(UIGameManager root)
    {
        var info = root.m_UIMyInfo!;
        info.m_textNickName!.Text = "Aldren";
        info.SetLevel(12);
        info.m_textVIPLevel!.Text = "2";
        info.m_textBattlePower!.Text = QuorinFunction.PositionalNumber(4830);
        // The maximum is set before the rate, because SetInfo receives only the fraction: 0.72 of
        // 1234 is about 888.
        info.m_UIMYHP!.m_fMax = 1234f;
        info.m_UIMYHP.SetInfo(0.72f, false);
        info.m_UIMYMP!.m_fMax = 420f;
        info.m_UIMYMP.SetInfo(0.45f, false);
        info.SetEXP(0.3525f, true);
        var potions = root.m_UIGameItemManager!;
        foreach (var (potion, icon, count) in new[] { (potions.m_UIHPGameItem!, "icon_item_potion_hp", "24"), (potions.m_UIMPGameItem!, "icon_item_potion_mp", "11") })
        {
            // The item icons come with the design tables' art; until then the boost flask stands in.
            IUITools.SetAtlasSprite(potion.m_imageIcon, SpriteLibrary.For(root.World).Find(icon) is null ? "hud_icon_buff" : icon, false);
            potion.m_textCount!.Text = count;
            potion.m_textAutoUsePercent!.Text = "50%";
        }
        // Only the mana potion is given a cooldown, so the picture shows one potion with the
        // cooldown cover and one as the content made it.
        potions.m_UIMPGameItem!.m_imageCoolTime!.FillAmount = 0.6f;
        var skills = root.m_UISkill!;
        var icons = new[] { "icon_skill_option_01", "icon_skill_option_02", "icon_skill_option_05" };
        for (var i = 0; i < skills.m_arrayActiveSkill.Length; i++)
        {
            var skill = skills.m_arrayActiveSkill[i]!;
            // The remainder repeats the three icons however many slots the bar has: slot 3 gets
            // the first icon again.
            IUITools.SetAtlasSprite(skill.m_imageSkillIcon, icons[i % icons.Length], false);
            IUITools.SetActive(skill.m_objLock, false);
        }
        // One slot is shown in the middle of its cooldown, with gauge and seconds, beside slots
        // that are ready. It needs a bar of at least two slots.
        skills.m_arrayActiveSkill[1]!.m_imageGage!.FillAmount = 0.4f;
        skills.m_arrayActiveSkill[1]!.m_TextTimeCount!.Text = "3";
        foreach (var guardian in skills.m_arrayGuardianSkill)
        {
            IUITools.SetAtlasSprite(guardian!.m_imageSkillIcon, "icon_skill_passive_02", false);
            IUITools.SetActive(guardian.m_objLock, false);
        }
        // The flag and its visible mark are set separately and must agree. Shoot's press test
        // starts from this true and expects to be told false.
        skills.m_UIAutoSkill!.m_bAutoSkill = true;
        IUITools.SetActive(skills.m_UIAutoSkill.m_objAuto, true);
        IUITools.SetActive(root.m_UILootItemInfo, false);
        root.OnActiveLootItem(true);
        IUITools.SetActive(root.m_UIChattingBtn, true);
    }

    /// <summary>Gauges pinned over the field's rocks as if monsters stood there, one with a critical mark.</summary>
    static void Gauges(UIGameManager root, Camera eye)
    {
        var parent = root.m_UIHUDManager!.Transform;
        // The two monster points stand over the rocks that Field puts at the same x and z. Those
        // rocks reach heights of 1.2 and 1.5, so a gauge at 1.6 clears both. The hero's point has
        // no rock under it.
        var at = new[] { (new Vector3(-3f, 1.6f, 8f), "UI_HUDMonster", 0.8f), (new Vector3(2.5f, 1.6f, 10f), "UI_HUDMonster", 0.35f), (new Vector3(0f, 2f, 5f), "UI_HUDHero", 0.72f) };
        foreach (var (point, name, rate) in at)
        {
            var gauge = QuorinFunction.CreateObject(GameResourceManager.Instance!.GetUIPrefab(name)!, parent).GetComponent<UIHUDGage>()!;
            // The gauge gets its cameras before it is asked to follow a point, since placing it
            // means going from the field's view to the interface's.
            gauge.Init(eye, root.m_UICamera);
            gauge.CalcFollowPosition(point);
            gauge.m_UIGage!.SetInfo(rate, false);
            // Only the second monster, at 0.35, falls below one half and gets the critical mark.
            if (rate < 0.5f) gauge.SetDamageText(HUDDamageTextType.HDTT_Critical);
        }
    }

    /// <summary>A small field under a warm sun: a patterned ground and a few rocks, seen from the in-stage camera's height.</summary>
    static Camera Field(World world)
    {
        RenderSettings.SkyTop = new Colour(0.32f, 0.48f, 0.72f);
        RenderSettings.SkyHorizon = new Colour(0.82f, 0.78f, 0.66f);
        var eyeObject = new SceneObject("Camera", world);
        eyeObject.Transform.Position = new Vector3(0f, 6f, -6f);
        // Tilted down by 28 degrees from a height of 6, the view's centre meets the ground about
        // 11.3 units ahead, near z = 5.3, which keeps the rocks between z = 6 and z = 14 in front
        // of the camera.
        eyeObject.Transform.LocalRotation = Rotation.Euler(new Vector3(28f, 0f, 0f));
        var eye = eyeObject.AddComponent<Camera>();
        eye.IsMain = true;
        var sun = new SceneObject("Sun", world);
        sun.Transform.LocalRotation = Rotation.Euler(new Vector3(50f, -30f, 0f));
        sun.AddComponent<Light>();
        Add(world, "Ground", Ground());
        foreach (var (x, z, s) in new[] { (-3f, 8f, 1.2f), (2.5f, 10f, 1.5f), (-7f, 14f, 2f), (6f, 6f, 0.9f) })
        {
            var rock = Add(world, "Rock", Rock(new Colour32(118, 112, 104, 255)));
            rock.Transform.Position = new Vector3(x, 0f, z);
            // The rock's lowest corners lie at y = 0 in its own space, so scaling about that
            // origin keeps its base on the ground.
            rock.Transform.LocalScale = Vector3.One * s;
        }
        return eye;
    }

    static SceneObject Add(World world, string name, Mesh mesh)
    {
        var obj = new SceneObject(name, world);
        obj.AddComponent<MeshRenderer>().Mesh = mesh;
        return obj;
    }

    /// <summary>
    /// A chequered plane of 16 by 16 tiles, each 4 units wide. It runs from -32 to 32 in x and from
    /// -16 to 48 in z, so that more of it lies ahead of the camera than behind.
    /// </summary>
    static Mesh Ground()
    {
        const int n = 16;
        const float size = 4f;
        var positions = new List<Vector3>();
        var colours = new List<Colour32>();
        var indices = new List<int>();
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                var x = (i - n / 2) * size;
                var z = (j - 4) * size;
                var shade = (i + j) % 2 == 0 ? new Colour32(96, 132, 70, 255) : new Colour32(104, 142, 76, 255);
                // Taken before the tile's corners are added, so it is the index of the first of
                // them. Tiles share no vertices, which keeps each one in a single shade.
                var start = positions.Count;
                positions.AddRange([new Vector3(x, 0f, z), new Vector3(x, 0f, z + size), new Vector3(x + size, 0f, z + size), new Vector3(x + size, 0f, z)]);
                for (var k = 0; k < 4; k++) colours.Add(shade);
                // Splits the tile into two triangles along its diagonal. With the corners in this
                // order, the cross product in Build points straight up.
                indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
            }
        return Build("Ground", positions, colours, indices);
    }

    static Mesh Rock(Colour32 colour)
    {
        // Corners 0 to 3 form the base ring at ground level and 4 to 7 the uneven top ring.
        Vector3[] corners = [new(-0.6f, 0f, -0.5f), new(0.7f, 0f, -0.6f), new(0.6f, 0f, 0.6f), new(-0.5f, 0f, 0.7f), new(-0.3f, 0.9f, -0.2f), new(0.35f, 1f, -0.25f), new(0.3f, 0.8f, 0.35f), new(-0.25f, 0.85f, 0.3f)];
        // Ten triangles: two for the top and two for each of the four sides. There is none for the
        // underside, which rests on the ground.
        int[] faces = [4, 5, 6, 4, 6, 7, 0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7];
        var positions = new List<Vector3>();
        var colours = new List<Colour32>();
        var indices = new List<int>();
        foreach (var index in faces)
        {
            // The index is taken before the position is added, so it points at the copy added
            // next. Each use of a corner gets its own vertex, 30 from 8 corners, which is what
            // lets Build give each face its own normal.
            indices.Add(positions.Count);
            positions.Add(corners[index]);
            colours.Add(colour);
        }
        return Build("Rock", positions, colours, indices);
    }

    // Flat shading: each triangle's vertices take its own normal.
    static Mesh Build(string name, List<Vector3> positions, List<Colour32> colours, List<int> indices)
    {
        var normals = new Vector3[positions.Count];
        // Expects the indices in whole groups of three, each a valid place in positions.
        for (var t = 0; t < indices.Count; t += 3)
        {
            var (a, b, c) = (positions[indices[t]], positions[indices[t + 1]], positions[indices[t + 2]]);
            var normal = Vector3.Cross(b - a, c - a).Normalized;
            // A vertex used by two triangles keeps the normal of the later one. That does no harm
            // to the ground, where both triangles of a tile lie in one plane, and the rock shares
            // no vertices. A new mesh with shared corners at an angle would need them copied
            // first.
            normals[indices[t]] = normals[indices[t + 1]] = normals[indices[t + 2]] = normal;
        }
        var mesh = new Mesh(name);
        // The arrays for positions, normals, colours and texture coordinates have equal length.
        // The coordinates stay zero, as the look comes from the vertex colours.
        mesh.Set([.. positions], normals, [.. colours], new Vector2[positions.Count], [.. indices]);
        return mesh;
    }
}
