/*
 * Checks three separate parts without a full stage: the restart after a long pause together with
 * the build version, the loading tips, and the props that turn see-through before the camera. The
 * constructor resets the scene singletons, installs an empty resource set and starts a headless
 * host on a clock the tests move by hand. Dispose undoes this, because the resources and the init
 * hook are static and would leak into the next test of the collection. Frames pass when a test
 * calls Step on the host.
 */
using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Tests;

/// <summary>The application's life, the loading scene's tips and the map's see-through props, each on a bare world.</summary>
[Collection(FoundationCollection.Name)]
public sealed class StageLifeTests : IDisposable
{
    sealed class StepClock : TimeProvider
    {
        /// <summary>
        /// Time stands still until a test assigns a new value, so a pause lasts exactly as long as
        /// the test says.
        /// </summary>
        public DateTimeOffset Now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the resources as they
    /// were before the swap.
    /// </summary>
    readonly IPackagedResources m_saved = DesignDataSettings.Resources;
    readonly DesignDataResources m_resources = new();
    readonly HeadlessHost m_host;
    readonly StepClock m_clock = new();

    public StageLifeTests()
    {
        // Old singletons go first and the resources are in place before the host starts, so the
        // systems it creates see this test's state.
        SceneSingletonStatics.ResetAll();
        DesignDataSettings.Resources = m_resources;
        m_host = new HeadlessHost();
        m_host.SetDeviceTime(m_clock);
    }

    public void Dispose()
    {
        // The host is shut down while its own resources are still installed; the earlier ones
        // return afterwards.
        m_host.Dispose();
        PlayerGameInfo.ApplicationInit = null;
        DesignDataSettings.Resources = m_saved;
        SceneSingletonStatics.ResetAll();
    }

    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    public void A_long_stay_in_the_background_restarts_at_the_title(int minutes, int restarts)
    {
        // The limit is inclusive: 29 minutes away gives no restart, 30 gives one. The handler only
        // counts, so the world stays usable for the second resume.
        var count = 0;
        DeviceServices.Of(m_host.World).RestartHandler = () => count++;
        var system = QirvaneSystem.Instance!;
        system.OnApplicationPause(true);
        m_clock.Now += TimeSpan.FromMinutes(minutes);
        system.OnApplicationPause(false);
        // Coming back twice, or without having gone, restarts nothing more.
        system.OnApplicationPause(false);
        Assert.Equal(restarts, count);
    }

    [Fact]
    public void The_build_version_loses_every_line_break_and_stays_empty_without_its_file()
    {
        var system = QirvaneSystem.Instance!;
        // No version resource has been added yet, so this is the case without a file.
        system.Init(null);
        Assert.Equal("", system.GetBuildVersionInfo());
        m_resources[QirvaneSystem.VersionResource] = Encoding.UTF8.GetBytes("1.4.2\r\nbuild 77\r\n");
        // Plug and then the player info's Init make the system read the version again, now with
        // the file there. Both line breaks go and no space replaces them, hence "1.4.2build 77".
        QirvaneSystem.Plug();
        PlayerGameInfo.Instance!.Init(true);
        Assert.Equal("1.4.2build 77", system.GetBuildVersionInfo());
    }

    [Fact]
    public void The_loading_tips_cycle_one_per_visit_and_every_label_has_its_key()
    {
        // The last seven of the 81 keys, 74 to 80, are the item grades 1 to 7; the tips' titles
        // and descriptions fill 0 to 73. Keys 4 and 5 are pinned because their numbering is
        // uneven: the title has an extra _01 that its description lacks.
        Assert.Equal(81, LoadingManager.LabelCount);
        Assert.Equal("$strKey_Tip_Common_01_Title", LoadingManager.LabelKey(0));
        Assert.Equal("$strKey_Tip_Common_02_01_Title", LoadingManager.LabelKey(4));
        Assert.Equal("$strKey_Tip_Common_02_Description", LoadingManager.LabelKey(5));
        Assert.Equal("$strKey_Tip_EliteBattle_04_Description", LoadingManager.LabelKey(73));
        Assert.Equal("$strKey_UI_ItemGrade_1", LoadingManager.LabelKey(74));
        Assert.Equal("$strKey_UI_ItemGrade_7", LoadingManager.LabelKey(80));

        var shown = new List<int>();
        for (var visit = 0; visit < 4; visit++)
        {
            // Set up as its template would be, before it is created; only its creation is wanted, not the loading.
            var obj = new SceneObject("Loading");
            // An inactive object holds back the component's creation until the tips are assigned.
            // Turning the component off as well keeps the loading from running once the object
            // becomes active.
            obj.SetActive(false);
            var tips = Enumerable.Range(0, 3).Select(i => new SceneObject("tip" + i)).ToArray();
            var manager = obj.AddComponent<LoadingManager>();
            manager.m_objTip = tips;
            manager.Enabled = false;
            obj.SetActive(true);
            shown.Add(manager.m_nShownTip);
            Assert.Equal(1, tips.Count(t => t.ActiveSelf));
            SceneObject.Destroy(obj);
        }
        // Every visit makes a new manager, so the position has to outlive the object. With three
        // tips the fourth visit wraps round to 0.
        Assert.Equal([0, 1, 2, 0], shown);
    }

    static (SceneObject Prop, Material Material) Prop(string name, Vector3 at, bool withDetail)
    {
        var prop = new SceneObject(name);
        prop.Transform.LocalPosition = at;
        var capsule = prop.AddComponent<CapsuleCollider>();
        (capsule.Centre, capsule.Radius, capsule.Height) = (at, 1f, 2f);
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Material = new Material { Colour = new Colour(0.5f, 0.6f, 0.7f, 1f) };
        // The renderer keeps its own copy, and that copy is what turns see-through.
        var material = renderer.Material;
        if (withDetail)
        {
            // The detail capsule stands off to the side of the main one: crossing only the main one is not enough.
            var detail = new SceneObject("detail");
            detail.Transform.SetParent(prop.Transform, false);
            // With the tree at x = 10 the main capsule covers x from 9 to 11 and this one 10.7 to
            // 11.1. A line at x = 9.2 meets the first alone, one at 10.9 meets both.
            var inner = detail.AddComponent<CapsuleCollider>();
            (inner.Centre, inner.Radius, inner.Height) = (at + new Vector3(0.9f, 0f, 0f), 0.2f, 2f);
        }
        return (prop, material);
    }

    [Fact]
    public void A_prop_between_camera_and_hero_turns_see_through_and_fades_back_once_clear()
    {
        var parent = new SceneObject("Props");
        var (plain, material) = Prop("Rock", new Vector3(0f, 0f, 5f), withDetail: false);
        var (tree, _) = Prop("Tree", new Vector3(10f, 0f, 5f), withDetail: true);
        plain.Transform.SetParent(parent.Transform, false);
        tree.Transform.SetParent(parent.Transform, false);
        var mapObject = new SceneObject("Map");
        // The map collects its props when it becomes active, so the parent must be assigned while
        // it is still off.
        mapObject.SetActive(false);
        var map = mapObject.AddComponent<MapManager>();
        map.m_TransTransparentObjectParent = [parent.Transform];
        mapObject.SetActive(true);
        // One entry for each prop, in the order of the children: the rock first, then the tree.
        // The detail capsule does not count as a prop of its own.
        Assert.Equal(2, map.m_listTransparentObjectInfo.Count);

        var rock = map.m_listTransparentObjectInfo[0];
        var trunk = map.m_listTransparentObjectInfo[1];
        // A line through the tree's trunk that misses its detail leaves it opaque.
        map.TestTransparent(new Vector3(9.2f, 1f, -5f), new Vector3(9.2f, 1f, 15f), 0.1f);
        Assert.False(trunk.m_bTransparent);
        map.TestTransparent(new Vector3(10.9f, 1f, -5f), new Vector3(10.9f, 1f, 15f), 0.1f);
        Assert.True(trunk.m_bTransparent);

        map.TestTransparent(new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 10f), 0.3f);
        Assert.True(rock.m_bTransparent);
        Assert.Equal(Shaders.LitTransparent, material.Shader);
        Assert.Equal(MapManager.TransparentAlpha, material.Colour.A, 3);

        // Clear again: it fades back; hit again within the fade, it is see-through at once.
        map.TestTransparent(new Vector3(50f, 1f, 50f), new Vector3(60f, 1f, 60f), 0.3f);
        Assert.True(rock.IsFading());
        m_host.Step(4);
        // Four frames into the fade the alpha lies strictly between the see-through value and
        // opaque, which proves a gradual return.
        Assert.InRange(material.Colour.A, MapManager.TransparentAlpha + 0.01f, 0.99f);
        map.TestTransparent(new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 10f), 0.3f);
        Assert.False(rock.IsFading());
        Assert.Equal(MapManager.TransparentAlpha, material.Colour.A, 3);
        map.TestTransparent(new Vector3(50f, 1f, 50f), new Vector3(60f, 1f, 60f), 0.3f);
        m_host.Step(40);
        // Once the fade is over the opaque shader has to be back too, not just the full alpha.
        Assert.Equal(Shaders.Lit, material.Shader);
        Assert.Equal(1f, material.Colour.A, 3);
    }
}
