/*
 * Builds a crowded scene, warms it up, then measures the bytes the current thread allocates over
 * 80 further frames. Thirty walkers share one mesh and one animation graph, and each carries a
 * small Body/ArmL hierarchy for the clips to drive, while a canvas of forty labelled buttons has
 * its draw lists built after each step. The checks after the measurement make sure that the scene
 * really worked, since walkers standing still or an empty canvas could also allocate nothing.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;
using Qirvane.Engine.Rendering;
using static Qirvane.Engine.Tests.CanvasFixture;

namespace Qirvane.Engine.Tests;

/// <summary>The engine's own frame, with everything the game leans on each frame at once, makes no garbage.</summary>
public sealed class EngineFrameAllocationTests
{
    /// <summary>Walks towards a target on the walkable mesh, asking for a fresh path every frame, as units do.</summary>
    sealed class Walker : Component
    {
        /// <summary>
        /// Reused for each path, with room for 32 corners up front, so that asking for a path need
        /// not create or grow a list.
        /// </summary>
        readonly List<Vector3> m_corners = new(32);
        public Vector3 Target;
        public float Travelled;

        protected override void OnFrame()
        {
            var navigation = Navigation.Navigation.Of(World);
            // Corner 1 is the point to head for, so a path with fewer than two corners gives no
            // step to take.
            if (navigation.CalculatePath(Transform.Position, Target, m_corners) == PathStatus.Invalid || m_corners.Count < 2) return;
            var step = Vector3.MoveTowards(Transform.Position, m_corners[1], 4f * Clock.DeltaTime);
            Travelled += Vector3.Distance(step, Transform.Position);
            Transform.Position = step;
            // Mirrors the target through the middle of the 40 by 30 ground, which swaps a walker's
            // goal and its starting place: (38, 28) becomes (2, 2). This keeps it walking however
            // long the test runs.
            if (Vector3.Distance(Transform.Position, Target) < 0.5f) Target = new Vector3(40f - Target.X, 0f, 30f - Target.Z);
        }
    }

    static WalkableMesh Ground()
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (var x = 0; x < 40; x++)
            for (var z = 0; z < 30; z++)
            {
                // A wall of holes across the middle, with a gap, so paths have corners.
                if (x == 20 && z > 3) continue;
                // Each cell brings its own four vertices, so neighbours share positions but not
                // indices, and the mesh has to connect them by position.
                var first = vertices.Count;
                vertices.AddRange([new(x, 0f, z), new(x + 1, 0f, z), new(x + 1, 0f, z + 1), new(x, 0f, z + 1)]);
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        return WalkableMesh.FromTriangles(vertices, indices);
    }

    /// <summary>
    /// Both transitions have an exit time and no condition, so controllers can swing between the
    /// two states and blend again and again instead of settling in one.
    /// </summary>
    static AnimationGraph Graph()
    {
        var run = new TransformClip("Run", 0.6f, loop: true);
        run.AddTrack("Body/ArmL").Rotations = [new RotationKey(0f, Rotation.Euler(-40f, 0f, 0f)), new RotationKey(0.3f, Rotation.Euler(40f, 0f, 0f)), new RotationKey(0.6f, Rotation.Euler(-40f, 0f, 0f))];
        var attack = new TransformClip("Attack01", 0.5f);
        attack.AddTrack("Body/ArmL").Rotations = [new RotationKey(0f, Rotation.Identity), new RotationKey(0.5f, Rotation.Euler(0f, 90f, 0f))];
        var graph = new AnimationGraph("Run");
        graph.AddState("Run", run).AddTransition("Attack01", exitTime: 2f, duration: 0.1f);
        graph.AddState("Attack01", attack).AddTransition("Run", exitTime: 0.9f, duration: 0.1f);
        return graph;
    }

    [Fact]
    public void Thirty_animated_path_finding_units_and_a_full_canvas_allocate_nothing_per_frame()
    {
        using var f = new CanvasFixture();
        Navigation.Navigation.Of(f.World).Mesh = Ground();
        new SceneObject("Camera").AddComponent(new Camera { IsMain = true });
        var graph = Graph();
        var walkers = new List<Walker>();
        for (var i = 0; i < 30; i++)
        {
            var unit = new SceneObject($"Unit{i}");
            // Integer division makes three rows of ten, at z 2, 10 and 18. Targets lie on the far
            // side of the wall, so the way leads through the gap.
            unit.Transform.Position = new Vector3(2f + i % 10, 0f, 2f + i / 10 * 8f);
            // The names Body and ArmL must match the track path in the clips, or the animation
            // would have nothing to move.
            var body = new SceneObject("Body");
            body.Transform.SetParent(unit.Transform);
            new SceneObject("ArmL").Transform.SetParent(body.Transform);
            unit.AddComponent(new AnimationController { Graph = graph });
            walkers.Add(unit.AddComponent(new Walker { Target = new Vector3(38f - i % 10, 0f, 28f - i / 10 * 8f) }) as Walker ?? throw new InvalidOperationException());
        }

        var canvas = f.MakeCanvas();
        for (var i = 0; i < 40; i++)
        {
            // Eight columns by five rows: x runs from -560 to 560 and y from 300 down to -180.
            var cell = ButtonAt(canvas.Transform, $"button {i}", -560f + i % 8 * 160f, 300f - i / 8 * 120f, 150f, 100f);
            var label = Node(cell.Transform, "label", 0f, 0f, 140f, 40f).SceneObject.AddComponent<Label>();
            label.Text = $"<color=#C96D29>Slot {i}</color> 검 剣";
        }

        // Called directly and not through a delegate, so the helper adds no garbage of its own.
        void Frame()
        {
            f.Host.Step();
            f.Registry.BuildDrawLists();
        }
        // Lets one-off work, such as compiling methods and filling caches and buffers, happen
        // before counting starts.
        for (var i = 0; i < 80; i++) Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 80; i++)
        {
            // Moves the pointer on each measured frame, from x -160 to 156, so that input handling
            // has a change to process.
            f.Input.SetPointer(Screen(i * 4f - 160f, 0f));
            Frame();
        }
        // Read before the checks below, which may allocate.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(walkers, walker => Assert.True(walker.Travelled > 1f, $"{walker.Name} stood still"));
        Assert.True(f.Registry.Visible[0].DrawList.VertexCount > 400);
    }
}
