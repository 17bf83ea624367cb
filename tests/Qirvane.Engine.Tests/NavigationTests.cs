/*
 * Checks a walkable mesh's welding, path finding, ray casts, nearest-point queries and stored
 * form, and the navigation service and agent built on it. Nearly all tests share one static field
 * whose size and holes are known, so expected counts, corners and distances can be worked out by
 * hand. Random tests draw points from that field with fixed seeds, then check the answers by
 * sampling segments against the mesh or by comparing path lengths with an independent lattice
 * search. The lattice tables are filled from the shared field, so a change to its shape also moves
 * the numbers written into the tests.
 */
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Navigation;

namespace Qirvane.Engine.Tests;

public sealed class NavigationTests
{
    /// <summary>
    /// A 40 x 30 field of unit squares with gently rolling heights, three holes and a separate 4 x 4 island at x 50.
    /// Each triangle carries its own copies of its corners, as an exporter would write them.
    /// </summary>
    static WalkableMesh Field()
    {
        // Each hole is x0, z0, x1, z1 in whole units, with the upper bounds excluded. The first
        // one drops the 2 x 2 squares from (10, 10), leaving a rim on x 10 and 12 and on z 10 and
        // 12.
        var holes = new[] { (10, 10, 12, 12), (20, 4, 23, 20), (30, 15, 34, 17) };
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        void Square(int x, int z)
        {
            Vector3 P(int px, int pz) => new(px, Height(px, pz), pz);
            var first = vertices.Count;
            // Six vertices for two triangles: (x, z) and (x + 1, z + 1) are each written twice, so
            // nothing is shared until the build welds equal corners. Odd squares below swap the
            // last two indices of each triangle, which reverses the winding while the split still
            // runs from (x, z) to (x + 1, z + 1).
            vertices.AddRange([P(x, z), P(x + 1, z), P(x + 1, z + 1), P(x, z), P(x + 1, z + 1), P(x, z + 1)]);
            // Alternate diagonals and windings: the build must sort out both.
            if ((x + z) % 2 == 0) indices.AddRange([first, first + 1, first + 2, first + 3, first + 4, first + 5]);
            else indices.AddRange([first, first + 2, first + 1, first + 3, first + 5, first + 4]);
        }
        for (var x = 0; x < 40; x++)
            for (var z = 0; z < 30; z++)
                if (!holes.Any(h => x >= h.Item1 && x < h.Item3 && z >= h.Item2 && z < h.Item4)) Square(x, z);
        // The gap from x 40 to x 50 keeps these 16 squares unconnected, which gives the second
        // island and an end that no path from the field can reach.
        for (var x = 50; x < 54; x++)
            for (var z = 0; z < 4; z++) Square(x, z);
        return WalkableMesh.FromTriangles(vertices, indices);
    }

    /// <summary>
    /// Tests call this again to predict heights. Their exact comparisons are made at whole-unit
    /// grid points, where the mesh has a vertex carrying this very value.
    /// </summary>
    static float Height(float x, float z) => 0.3f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.2f);

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay above s_latticeOn,
    /// which reads it.
    /// </summary>
    static readonly WalkableMesh s_field = Field();

    /// <summary>
    /// Draws until a point lands on the mesh, so points in holes are thrown away and the number of
    /// random values used varies. X stays within 0 to 40, which leaves out the island at x 50; any
    /// two results are therefore joined by a path. The height comes from the mesh, while X and Z
    /// stay as drawn.
    /// </summary>
    static Vector3 RandomPointOn(WalkableMesh mesh, Random random)
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 40f, 0f, (float)random.NextDouble() * 30f);
            if (mesh.SamplePosition(p, 10f, out var on) && mesh.Contains(p)) return new Vector3(p.X, on.Y, p.Z);
        }
    }

    static void AssertSegmentOnMesh(WalkableMesh mesh, Vector3 a, Vector3 b)
    {
        // Samples lie about 0.05 apart, both ends included: a 2-unit segment gets about 40 steps.
        // The floor of 2 keeps the division below defined when the two points coincide.
        var steps = Math.Max(2, (int)(Vector3.Distance(a, b) / 0.05f));
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)steps);
            Assert.True(mesh.Contains(p), $"{p} between {a} and {b} is off the mesh");
        }
    }

    [Fact]
    public void Mesh_welds_the_soup_and_finds_its_islands()
    {
        Assert.Equal(2, s_field.IslandCount);
        // Grid points less the 34 inside holes, plus the island's.
        Assert.Equal(41 * 31 - 34 + 25, s_field.VertexCount);
        // The holes remove 2 x 2, 3 x 16 and 4 x 2 squares and the island adds 16. That leaves
        // 1156 squares of two triangles each, or 2312.
        Assert.Equal((40 * 30 - 4 - 48 - 8 + 16) * 2, s_field.TriangleCount);

        // Polygons exported a hair apart still join, across any rounding boundary.
        var joined = WalkableMesh.FromPolygons([
            [new Vector3(0f, 0f, 0f), new Vector3(0.9995f, 0f, 0f), new Vector3(0.9995f, 0f, 1f), new Vector3(0f, 0f, 1f)],
            [new Vector3(1.0004f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 1f), new Vector3(1.0004f, 0f, 1f)],
        ]);
        // The facing edges are 0.0009 apart. Eight corners go in and two pairs merge, leaving six.
        Assert.Equal(6, joined.VertexCount);
        Assert.Equal(1, joined.IslandCount);
        var corners = new List<Vector3>();
        Assert.Equal(PathStatus.Complete, joined.CalculatePath(new Vector3(0.2f, 0f, 0.5f), new Vector3(1.8f, 0f, 0.5f), corners));
        // Just the two ends: crossing the welded seam in a straight line must not add a corner.
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void Random_paths_stay_on_the_mesh_without_repeated_or_collinear_corners()
    {
        var random = new Random(7);
        var corners = new List<Vector3>();
        var turning = 0;
        for (var run = 0; run < 600; run++)
        {
            var start = RandomPointOn(s_field, random);
            var end = RandomPointOn(s_field, random);
            // The same list serves every run, so the checks on its first and last entries also
            // rely on CalculatePath replacing what the previous run left there.
            Assert.Equal(PathStatus.Complete, s_field.CalculatePath(start, end, corners));
            Assert.True(corners.Count >= 2);
            Assert.True(Vector3.Distance(start, corners[0]) < 1e-3f, $"start {start} became {corners[0]}");
            Assert.True(Vector3.Distance(end, corners[^1]) < 1e-3f, $"end {end} became {corners[^1]}");
            for (var i = 0; i + 1 < corners.Count; i++)
            {
                AssertSegmentOnMesh(s_field, corners[i], corners[i + 1]);
                // Compares each corner with all later ones, not just its neighbour, so a path that
                // loops back to an earlier corner fails too.
                for (var j = i + 1; j < corners.Count; j++)
                    Assert.True(Vector3.Distance(corners[i], corners[j]) > 1e-3f, $"corner {corners[i]} repeats");
            }
            for (var i = 1; i + 1 < corners.Count; i++)
            {
                var a = corners[i - 1];
                var b = corners[i];
                var c = corners[i + 1];
                // Cross product of the two legs on the XZ plane, zero when they run straight on.
                // Legs (1, 0) and (1, 0) give 0; legs (1, 0) and (1, 1) give 1. Height is left
                // out, so a bend over a slope alone does not count as a turn.
                var cross = (b.X - a.X) * (c.Z - b.Z) - (b.Z - a.Z) * (c.X - b.X);
                Assert.True(MathF.Abs(cross) > 1e-6f, $"corner {b} lies on a straight run");
            }
            // A ray that meets no boundary proves the straight line is walkable, so the path may
            // hold nothing but its two ends.
            if (!s_field.Raycast(start, end, out _)) Assert.Equal(2, corners.Count);
            else turning++;
        }
        // Guards the test itself: without enough blocked pairs the corner checks above would have
        // little to look at.
        Assert.True(turning > 50, "the holes should make many paths turn");
    }

    const float LatticeStep = 0.25f;
    /// <summary>
    /// Both ends of each axis count: 40 / 0.25 + 1 = 161 and 30 / 0.25 + 1 = 121. Changing the step
    /// or the field's size means changing these too.
    /// </summary>
    const int LatticeColumns = 161, LatticeRows = 121;

    /// <summary>Which lattice points, and which midpoints between diagonal neighbours, lie on the field.</summary>
    static readonly bool[] s_latticeOn = Enumerable.Range(0, (2 * LatticeColumns) * (2 * LatticeRows))
        .Select(k => s_field.Contains(new Vector3(k / (2 * LatticeRows) * LatticeStep / 2f, 0f, k % (2 * LatticeRows) * LatticeStep / 2f)))
        .ToArray();

    /// <summary>
    /// Takes half steps, so even numbers are lattice points and odd ones lie midway. The layout
    /// must match the table above: (3, 4) reads entry 3 * 242 + 4 = 730, which was filled from x
    /// 0.375, z 0.5.
    /// </summary>
    static bool LatticeOn(int halfI, int halfJ) => s_latticeOn[halfI * 2 * LatticeRows + halfJ];

    /// <summary>Shortest walk over an 8-connected lattice of quarter units on the field: never shorter than the true one.</summary>
    static float LatticeDistance(Vector3 from, Vector3 to)
    {
        const int rows = LatticeRows;
        var distance = new float[LatticeColumns * rows];
        Array.Fill(distance, float.MaxValue);
        var queue = new PriorityQueue<int, float>();
        // Rounds to the nearest lattice point and packs column and row into one number: (3.3, 1.2)
        // becomes column 13, row 5, node 13 * 121 + 5 = 1578. Field and hole edges lie on whole
        // units, which are lattice lines, so rounding cannot carry a point on the field past an
        // edge.
        int Node(Vector3 p) => (int)MathF.Round(p.X / LatticeStep) * rows + (int)MathF.Round(p.Z / LatticeStep);
        float Offset(Vector3 p, int node) => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(node / rows * LatticeStep, node % rows * LatticeStep));
        var start = Node(from);
        var goal = Node(to);
        distance[start] = Offset(from, start);
        queue.Enqueue(start, distance[start]);
        while (queue.TryDequeue(out var node, out var d))
        {
            // The queue cannot lower a priority, so a node is queued again whenever a shorter way
            // is found. Entries older than the best distance are dropped here.
            if (d > distance[node]) continue;
            // Nodes leave the queue in order of distance, so the first time the goal comes out its
            // distance is final.
            if (node == goal) return d + Offset(to, goal);
            int i = node / rows, j = node % rows;
            for (var di = -1; di <= 1; di++)
                for (var dj = -1; dj <= 1; dj++)
                {
                    int ni = i + di, nj = j + dj;
                    // The bounds are tested before the lookup because the table is flat: a row of
                    // -1 would read from the column before it.
                    if ((di == 0 && dj == 0) || ni < 0 || nj < 0 || ni >= LatticeColumns || nj >= rows || !LatticeOn(2 * ni, 2 * nj)) continue;
                    // A diagonal step must not cut a hole's corner.
                    if (!LatticeOn(i + ni, j + nj)) continue;
                    var next = ni * rows + nj;
                    var nd = d + (di != 0 && dj != 0 ? LatticeStep * 1.41421356f : LatticeStep);
                    if (nd >= distance[next]) continue;
                    distance[next] = nd;
                    queue.Enqueue(next, nd);
                }
        }
        // Reached only when the queue runs dry without any walk joining the two nodes.
        return float.MaxValue;
    }

    [Fact]
    public void Paths_go_round_holes_the_short_way()
    {
        var random = new Random(19);
        var corners = new List<Vector3>();
        for (var run = 0; run < 200; run++)
        {
            var start = RandomPointOn(s_field, random);
            var end = RandomPointOn(s_field, random);
            s_field.CalculatePath(start, end, corners);
            var length = 0f;
            // Lengths are taken on the XZ plane because the lattice walk ignores height as well.
            for (var i = 0; i + 1 < corners.Count; i++)
                length += Vector2.Distance(new Vector2(corners[i].X, corners[i].Z), new Vector2(corners[i + 1].X, corners[i + 1].Z));
            var lattice = LatticeDistance(start, end);
            // The lattice walk is up to 8% longer than the true shortest one, plus the steps to and from the lattice.
            Assert.True(length <= lattice * 1.03f + 0.4f, $"{start} to {end}: {length} against {lattice} on the lattice");
        }
    }

    [Fact]
    public void Path_round_a_hole_turns_at_its_corners()
    {
        var corners = new List<Vector3>();
        var status = s_field.CalculatePath(new Vector3(21.5f, 0f, 2f), new Vector3(21.5f, 0f, 22f), corners);
        Assert.Equal(PathStatus.Complete, status);
        Assert.True(4 == corners.Count, string.Join(" ", corners));
        // The ends sit at x 21.5, midway between the hole's sides at 20 and 23, so both ways round
        // are equally long and either is accepted. The second turn must then be on the same side
        // as the first.
        var x = corners[1].X;
        Assert.True(x == 20f || x == 23f);
        Assert.Equal(new Vector3(x, Height(x, 4f), 4f), corners[1]);
        Assert.Equal(new Vector3(x, Height(x, 20f), 20f), corners[2]);
    }

    [Fact]
    public void Path_ends_are_snapped_and_unreachable_ends_stop_at_the_nearest_reachable_point()
    {
        var corners = new List<Vector3>();
        Assert.Equal(PathStatus.Complete, s_field.CalculatePath(new Vector3(-3f, 2f, 5f), new Vector3(5f, 4f, 5f), corners));
        Assert.Equal(2, corners.Count);
        Assert.Equal(new Vector3(0f, Height(0f, 5f), 5f), corners[0]);
        Assert.Equal(new Vector3(5f, Height(5f, 5f), 5f), corners[1]);

        // An end in a hole snaps to its rim.
        Assert.Equal(PathStatus.Complete, s_field.CalculatePath(new Vector3(5f, 0f, 11f), new Vector3(10.8f, 0f, 11f), corners));
        // The end at x 10.8 is 0.8 from the side at x 10, 1 from the sides at z 10 and 12, and 1.2
        // from x 12, so the rim at x 10 wins.
        Assert.Equal(10f, corners[^1].X, 3);

        // The island cannot be reached from the field: the path ends on the field's edge nearest to it.
        Assert.Equal(PathStatus.Partial, s_field.CalculatePath(new Vector3(35f, 0f, 2f), new Vector3(51f, 0f, 2f), corners));
        Assert.Equal(40f, corners[^1].X, 3);
        Assert.Equal(2f, corners[^1].Z, 1);

        // Leaves an entry in the list so that the check below shows a failed query empties it.
        corners.Add(Vector3.One);
        Assert.Equal(PathStatus.Invalid, s_field.CalculatePath(new Vector3(5000f, 0f, 5f), new Vector3(5f, 0f, 5f), corners));
        Assert.Empty(corners);
    }

    [Fact]
    public void Paths_make_no_garbage_once_warm()
    {
        var random = new Random(3);
        var pairs = Enumerable.Range(0, 64).Select(_ => (RandomPointOn(s_field, random), RandomPointOn(s_field, random))).ToArray();
        var corners = new List<Vector3>(64);
        // Runs the same pairs that are measured below, so path buffers have already grown to what
        // these pairs need. The pairs and the list's capacity are also made outside the measured
        // lambda.
        foreach (var (a, b) in pairs) s_field.CalculatePath(a, b, corners);
        Assert.Equal(0, Garbage.Fewest(() =>
        {
            for (var round = 0; round < 10; round++)
                foreach (var (a, b) in pairs)
                {
                    s_field.CalculatePath(a, b, corners);
                    s_field.Raycast(a, b, out _);
                    s_field.SamplePosition(a, 500f, out _);
                }
        }));
    }

    [Fact]
    public void Random_rays_stop_at_the_first_boundary_with_an_inward_normal()
    {
        var random = new Random(11);
        var hits = 0;
        for (var run = 0; run < 1500; run++)
        {
            var start = RandomPointOn(s_field, random);
            var angle = random.NextDouble() * Math.PI * 2;
            var reach = (float)random.NextDouble() * 25f;
            var end = start + new Vector3(MathF.Cos((float)angle), 0f, MathF.Sin((float)angle)) * reach;
            if (!s_field.Raycast(start, end, out var hit))
            {
                // No hit promises that the entire ray lies on the mesh, its end included, even
                // though the end was picked without looking at the mesh.
                AssertSegmentOnMesh(s_field, start, end);
                continue;
            }
            hits++;
            Assert.Equal(0f, hit.Normal.Y);
            Assert.Equal(1f, hit.Normal.Length, 4);
            var direction = new Vector3(end.X - start.X, 0f, end.Z - start.Z).Normalized;
            // The normal points back into the walkable side, against the ray. The next three
            // checks probe this: the hit and a point 0.01 along the normal are on the mesh, while
            // 0.01 further along the ray is off it.
            Assert.True(Vector3.Dot(hit.Normal, direction) < 0f);
            Assert.True(s_field.Contains(hit.Position));
            Assert.True(s_field.Contains(hit.Position + hit.Normal * 0.01f));
            Assert.False(s_field.Contains(hit.Position + direction * 0.01f), $"{start} to {end} stopped at {hit.Position} inside");
            AssertSegmentOnMesh(s_field, start, hit.Position);
            // Distance is measured on the XZ plane from the start, without the height difference.
            Assert.Equal(new Vector2(hit.Position.X - start.X, hit.Position.Z - start.Z).Length, hit.Distance, 3);
        }
        Assert.True(hits > 200);
    }

    /// <summary>
    /// Each row is a name, the ray's start and end as X and Z, and whether it must hit. Touching
    /// does not count as a hit: the line from (10, 14) to (14, 10) meets the first hole only at its
    /// corner (12, 12), and running along an edge stays clear. A ray starting inside a hole reports
    /// no hit either.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> RayCases => new()
    {
        { "clear across the field", 1f, 1f, 8f, 25f, false },
        { "into a hole", 5f, 11f, 15f, 11f, true },
        { "out of the field", 5f, 5f, -5f, 5f, true },
        { "zero length", 5f, 5f, 5f, 5f, false },
        { "grazing a hole's corner", 10f, 14f, 14f, 10f, false },
        { "along the field's edge", 1f, 0f, 9f, 0f, false },
        { "along a hole's edge", 8f, 10f, 14f, 10f, false },
        { "from off the mesh", 11f, 11f, 5f, 5f, false },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void Ray_special_cases(string name, float x0, float z0, float x1, float z1, bool expectHit)
    {
        var hit = s_field.Raycast(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), out var result);
        Assert.True(expectHit == hit, name);
        // Picks the row by its text, so renaming that row without this line would silently drop
        // the exact checks. The ray runs along +X from 5 to the rim at 10, hence distance 5 and a
        // normal of -X.
        if (name == "into a hole")
        {
            Assert.Equal(new Vector3(10f, Height(10f, 11f), 11f), result.Position);
            Assert.Equal(new Vector3(-1f, 0f, 0f), result.Normal);
            Assert.Equal(5f, result.Distance, 4);
        }
    }

    [Fact]
    public void Without_a_mesh_every_query_fails_quietly()
    {
        using var host = new HeadlessHost();
        var navigation = Navigation.Navigation.Current;
        var corners = new List<Vector3> { Vector3.One };
        Assert.Equal(PathStatus.Invalid, navigation.CalculatePath(Vector3.Zero, Vector3.One, corners));
        Assert.Empty(corners);
        Assert.False(navigation.Raycast(Vector3.Zero, Vector3.One, out _));
        Assert.False(navigation.SamplePosition(Vector3.Zero, out _));
        var agent = new Core.SceneObject("unit").AddComponent<WalkAgent>();
        Assert.Equal(PathStatus.Invalid, agent.PathStatus);

        navigation.Mesh = s_field;
        // Setting a mesh is enough to turn the agent's status from Invalid to Complete, though it
        // has been given nowhere to go.
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        agent.Transform.Position = new Vector3(3f, 7f, 3f);
        host.Step(3);
        // An agent with no destination is left where it was put, even 7 units up, and is not
        // pulled down to the mesh.
        Assert.Equal(new Vector3(3f, 7f, 3f), agent.Transform.Position);
        Assert.True(navigation.SamplePosition(new Vector3(3f, 7f, 3f), out var below));
        Assert.Equal(new Vector3(3f, Height(3f, 3f), 3f), below);
    }

    [Fact]
    public void Nearest_point_respects_its_reach()
    {
        Assert.True(s_field.SamplePosition(new Vector3(11f, 0f, 11f), 5f, out var rim));
        // The centre of the 2 x 2 hole is 1 unit from all four sides, so the test checks the
        // distance, not which side was chosen. Y is set to zero to leave the rolling height out.
        Assert.Equal(1f, Vector3.Distance(new Vector3(11f, 0f, 11f), new Vector3(rim.X, 0f, rim.Z)), 2);
        // The field starts at x 0, so this point is 600 away and beyond the reach of 500, while
        // the next one at 400 is within it.
        Assert.False(s_field.SamplePosition(new Vector3(-600f, 0f, 5f), 500f, out _));
        Assert.True(s_field.SamplePosition(new Vector3(-400f, 0f, 5f), 500f, out var edge));
        Assert.Equal(0f, edge.X, 4);
    }

    [Fact]
    public void Stored_form_round_trips_and_rejects_damage()
    {
        var bytes = s_field.ToBytes();
        var loaded = WalkableMesh.FromBytes(bytes);
        Assert.Equal(s_field.Vertices, loaded.Vertices);
        Assert.Equal(s_field.Indices, loaded.Indices);
        // Cuts the data in the middle of its last four-byte value; the next check leaves only the
        // first 10 bytes.
        Assert.Throws<InvalidDataException>(() => WalkableMesh.FromBytes(bytes.AsSpan(0, bytes.Length - 3)));
        Assert.Throws<InvalidDataException>(() => WalkableMesh.FromBytes(bytes.AsSpan(0, 10)));
        var badIndex = (byte[])bytes.Clone();
        // The length stays right here, so only the value itself can cause the rejection: no index
        // of int.MaxValue can fit a mesh of 1262 vertices.
        BitConverter.GetBytes(int.MaxValue).CopyTo(badIndex, bytes.Length - 4);
        Assert.Throws<InvalidDataException>(() => WalkableMesh.FromBytes(badIndex));
    }
}
