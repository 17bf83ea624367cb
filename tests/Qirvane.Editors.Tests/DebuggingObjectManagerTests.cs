/*
 * Drives the debug shape manager with two small templates built in memory, one for lines and one
 * for cubes. The constructor puts them behind the manager's static template source before calling
 * Init, and Dispose puts the usual source back, because a static outlives the test. The tests then
 * add fans and cubes, advance time by hand through OnUpdate and read the manager's lists of shown
 * shapes.
 */
using Qirvane.Editors.Debug;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;

namespace Qirvane.Editors.Tests;

/// <summary>Debug shapes and line fans: what a fan draws, and when shapes go.</summary>
public sealed class DebuggingObjectManagerTests : IDisposable
{
    readonly HeadlessHost m_host = new();
    readonly DebuggingObjectManager m_manager = new();

    public DebuggingObjectManagerTests()
    {
        var line = new Template("objLine");
        line.Root.AddComponent<DebuggingLine>();
        line.AddObject("Bar").AddComponent<MeshRenderer>();
        var cube = new Template("objCube");
        cube.Root.AddComponent<DebuggingObject>();
        cube.AddObject("Mesh").AddComponent<MeshRenderer>();
        // Any other name gives null, which is how the capsule at the end of the second test comes
        // to have no template.
        DebuggingObjectManager.TemplateSource = name => name switch { "objLine" => line, "objCube" => cube, _ => null };
        m_manager.Init();
    }

    public void Dispose()
    {
        m_host.Dispose();
        DebuggingObjectManager.TemplateSource = static name => Common.ToolResourceManager.Instance?.GetToolPrefab(name);
    }

    /// <summary>
    /// Adds a fan of reach 2 from the origin, without auto delete, and returns its lines. The
    /// newest fan is the last one shown, and earlier fans stay in the list.
    /// </summary>
    IReadOnlyList<DebuggingLine> Fan(float angle)
    {
        m_manager.AddDebuggingLine(Vector3.Zero, Vector3.Forward, 2f, angle, Colour.White, false, 0f);
        return m_manager.m_DebuggingLine.Shown[^1].listLineObj;
    }

    /// <summary>The yaw of each spoke from the centre, in degrees, rounded.</summary>
    static float[] SpokeYaws(IEnumerable<DebuggingLine> lines) =>
        [.. lines.Where(l => l.Start == Vector3.Zero).Select(l => MathF.Round(MathF.Atan2(l.End.X, l.End.Z) * 180f / MathF.PI)).Distinct().Order()];

    [Fact]
    public void A_fan_draws_spokes_and_the_rows_and_columns_of_its_grid_in_five_degree_steps()
    {
        var ten = Fan(10f);
        Assert.Equal(21, ten.Count);
        // Nine of the 21 lines start at the centre yet share three directions, so SpokeYaws drops
        // repeats before comparing.
        Assert.Equal(9, ten.Count(l => l.Start == Vector3.Zero));
        Assert.Equal([-5f, 0f, 5f], SpokeYaws(ten));
        // Spokes start at minus half the angle and go up by 5 while they stay inside the other
        // half: for 12 degrees that is -6, -1 and 4, as 9 would lie past 6.
        Assert.Equal([-6f, -1f, 4f], SpokeYaws(Fan(12f)));

        var spoke = Assert.Single(Fan(0f));
        // No angle leaves one spoke straight ahead, ending at the fan's reach; the tolerance
        // allows for rounding in the trigonometry.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 2f), spoke.End) < 1e-4f);
    }

    [Fact]
    public void Shapes_with_auto_delete_go_when_their_time_runs_out_and_removing_all_shapes_leaves_the_fans()
    {
        m_manager.AddDebuggingCube(Vector3.Zero, Rotation.Identity, Vector3.One, Colour.White, true, 0.5f);
        m_manager.AddDebuggingCube(Vector3.Zero, Rotation.Identity, Vector3.One, Colour.White, false, 0.5f);
        Fan(10f);
        m_manager.OnUpdate(0.3f);
        Assert.Equal(2, m_manager.m_DebuggingCube.Shown.Count);
        // 0.3 and 0.2 add up to the 0.5 given to both cubes, so the one with auto delete goes here
        // and the other outlives its time.
        m_manager.OnUpdate(0.2f);
        var kept = Assert.Single(m_manager.m_DebuggingCube.Shown);
        Assert.False(kept.bAutoDel);
        m_manager.OnUpdate(5f);
        Assert.Single(m_manager.m_DebuggingCube.Shown);

        m_manager.AllDelDebuggingObject();
        Assert.Empty(m_manager.m_DebuggingCube.Shown);
        // The fan from above is still shown, since lines are kept apart from the shapes that were
        // just removed.
        Assert.Single(m_manager.m_DebuggingLine.Shown);
        // A kind whose template is missing shows nothing.
        m_manager.AddDebggingCapsule(Vector3.Zero, Rotation.Identity, Vector3.One, Colour.White, false, 1f);
        Assert.Empty(m_manager.m_DebuggingCapsule.Shown);
    }
}
