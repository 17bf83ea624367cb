/*
 * Runs the gauge manager against units of a headless combat stage. The constructor makes the two
 * cameras and three gauge templates and hands them to UIHUDManager; each test adds a gauge for a
 * unit, advances frames and looks at the active list. A gauge leaves that list when its unit's
 * fade ends or when it is removed, and is then kept for the next unit. Monster, named and hero
 * gauges have their own add calls, though the active list is common to them.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Hud;
using ScreenCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Game.Tests;

/// <summary>The unit gauges over a headless fight: a world camera looking along +z from 20 units back, and an interface camera.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HudGaugeTests : IDisposable
{
    readonly CombatStage m_stage = new();
    readonly UIHUDManager m_gauges;
    readonly ScreenCamera m_world;

    public HudGaugeTests()
    {
        var worldObject = new SceneObject("WorldCamera");
        worldObject.Transform.Position = new Vector3(0f, 2f, -20f);
        m_world = worldObject.AddComponent<ScreenCamera>();
        var ui = new SceneObject("UICamera").AddComponent<ScreenCamera>();
        ui.Orthographic = true;
        var holder = new SceneObject("Gauges", RectNode.Factory);
        // The holder stays inactive while the templates are assigned, so nothing that runs on
        // activation can find them missing.
        holder.SetActive(false);
        m_gauges = holder.AddComponent<UIHUDManager>();
        m_gauges.m_templateMonsterGage = Gauge<UIHUDMonster>("Monster");
        m_gauges.m_templatePEMonsterGage = Gauge<UIHUDPEMonster>("Named");
        m_gauges.m_templateHeroGage = Gauge<UIHUDHero>("Hero");
        holder.SetActive(true);
        m_gauges.Init(m_world, ui);
    }

    public void Dispose() => m_stage.Dispose();

    static Template Gauge<T>(string name) where T : UIHUDGage, new()
    {
        var t = Template.Create(name, RectNode.Factory);
        // Gauges made from the template start with m_bFollow off; the view test switches it on for
        // its own gauge.
        var gauge = TemplateAuthoring.SetField(t.Root, typeof(T), "m_bFollow", AuthoredValue.FromFlag(false));
        var mark = t.AddObject("Mark", t.Root, RectNode.Factory);
        TemplateAuthoring.SetField(gauge, "m_imageDamage", AuthoredValue.FromReference(mark.AddComponent<Image>()));
        // The opacity group is what a dying monster's gauge fades with, so it is added for
        // UIHUDMonster and types derived from it.
        if (gauge is UIHUDMonster) TemplateAuthoring.SetField(gauge, "m_canvasGroup", AuthoredValue.FromReference(t.Root.AddComponent<OpacityGroup>()));
        return t;
    }

    /// <summary>
    /// Fails unless exactly one gauge is active and it is a monster gauge or a type derived from
    /// one.
    /// </summary>
    UIHUDMonster Only() => Assert.IsAssignableFrom<UIHUDMonster>(Assert.Single(m_gauges.ActiveGauges));

    [Fact]
    public void A_killed_monster_fades_out_for_a_second_even_off_screen_and_its_gauge_is_reused()
    {
        var mob = m_stage.Mob(new Vector3(0f, 0f, 0f));
        m_gauges.AddHUDMonsterGage(mob);
        m_stage.Frame();
        var gauge = Only();
        Assert.True(gauge.SceneObject.ActiveSelf);

        // 200 units to the side is far outside the view of a camera 20 units back, so the gauge is
        // hidden before the monster dies. The fade must run to its end all the same, or the gauge
        // would never be freed.
        mob.Transform.Position = new Vector3(200f, 0f, 0f);
        m_stage.Frame();
        Assert.False(gauge.SceneObject.ActiveSelf);
        mob.m_bDead = true;
        m_stage.Host.StepSeconds(0.5);
        Assert.Single(m_gauges.ActiveGauges);
        // Half a second into a one-second fade the opacity is near 0.5; the range leaves room for
        // the frame steps. The next 0.6 seconds bring the total to 1.1 and end it.
        Assert.InRange(gauge.m_canvasGroup!.Alpha, 0.3f, 0.7f);
        m_stage.Host.StepSeconds(0.6);
        Assert.Empty(m_gauges.ActiveGauges);

        var next = m_stage.Mob(new Vector3(1f, 0f, 0f));
        m_gauges.AddHUDMonsterGage(next);
        // The freed gauge comes back for the next monster and must be opaque again, or it would
        // stay invisible after the fade.
        Assert.Same(gauge, Only());
        Assert.Equal(1f, gauge.m_canvasGroup.Alpha);
    }

    [Fact]
    public void Removing_a_fading_gauge_frees_it_at_once()
    {
        var mob = m_stage.Mob(Vector3.Zero);
        m_gauges.AddHUDMonsterGage(mob);
        mob.m_bDead = true;
        // One frame is needed for the gauge to notice the death and begin fading.
        m_stage.Frame();
        Assert.True(Only().IsFading());
        m_gauges.SubHUDMonsterGage(mob);
        Assert.Empty(m_gauges.ActiveGauges);
        // Removal does not wait for the rest of the fade: the gauge goes straight to the unused
        // ones.
        Assert.Equal(1, m_gauges.UnusedCount);
    }

    [Fact]
    public void The_named_gauge_moves_to_the_next_monster_with_its_target_marker()
    {
        var (a, b) = (m_stage.Mob(Vector3.Zero), m_stage.Mob(new Vector3(2f, 0f, 0f)));
        m_gauges.AddHUDPEMonsterGage(a);
        // The change rebinds the gauge from a to b instead of adding another, so one stays active
        // and a no longer has it.
        m_gauges.ChangeHUDPEMonsterGage(b);
        Assert.True(m_gauges.IsActiveHUDPEMonsterGage());
        Assert.True(m_gauges.IsGetHUDPEMonsterGage(b));
        Assert.False(m_gauges.IsGetHUDPEMonsterGage(a));
        Assert.Single(m_gauges.ActiveGauges);
    }

    /// <summary>
    /// The centre, 0.5, is visible, while 0 lies on the edge and counts as outside. A point behind
    /// the camera is hidden in perspective but shown in an orthographic view.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 10f, false, true)]
    [InlineData(0f, 0.5f, 10f, false, false)]
    [InlineData(0.5f, 0.5f, -10f, false, false)]
    [InlineData(0.5f, 0.5f, -10f, true, true)]
    public void A_gauge_shows_only_strictly_inside_the_view_and_in_front_of_a_perspective_camera(float vx, float vy, float depth, bool ortho, bool shown)
    {
        m_world.Orthographic = ortho;
        var point = m_world.ViewportToWorldPoint(new Vector3(vx, vy, Math.Abs(depth)));
        // Mirrors the point through the camera to put it behind. For the centre at depth 10 with
        // the camera at z -20, z goes from -10 to -40 + 10 = -30.
        if (depth < 0f) point = m_world.Transform.Position * 2f - point;
        var mob = m_stage.Mob(Vector3.Zero);
        m_gauges.AddHUDMonsterGage(mob);
        var gauge = Only();
        gauge.m_bFollow = true;
        // With no unit and a position set by hand, the check judges the chosen point and not where
        // the monster stands.
        gauge.m_Unit = null;
        gauge.m_vHUDPosition = point;
        gauge.UpdateFollowVisible();
        Assert.Equal(shown, gauge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_damage_mark_shows_for_a_second_and_no_mark_changes_nothing()
    {
        var hero = m_stage.Hero(Vector3.Zero);
        m_gauges.AddHUDHeroGage(hero);
        // A damage type of none must not bring up the mark. The critical one does, and 1.1 seconds
        // takes it past its one-second display.
        m_gauges.OnHUDDamageText(hero, HUDDamageTextType.HDTT_None);
        var gauge = Assert.IsType<UIHUDHero>(Assert.Single(m_gauges.ActiveGauges));
        Assert.False(gauge.m_imageDamage!.SceneObject.ActiveSelf);
        m_gauges.OnHUDDamageText(hero, HUDDamageTextType.HDTT_Critical);
        Assert.True(gauge.m_imageDamage.SceneObject.ActiveSelf);
        m_stage.Host.StepSeconds(1.1);
        Assert.False(gauge.m_imageDamage.SceneObject.ActiveSelf);
    }
}
