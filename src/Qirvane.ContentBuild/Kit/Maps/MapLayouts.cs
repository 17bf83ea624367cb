using NetTopologySuite.Geometries;
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// The ground plans of every map: clearings joined by passages, with props standing in them as holes. Each plan is
/// drawn from its own seed, so the same code gives the same plan on every build.
/// </summary>
public static class MapLayouts
{
    static readonly GeometryFactory s_factory = new(new PrecisionModel(1000.0));

    /// <summary>
    /// A world's first map is a hub, a clearing with three lobes round it; its second a trail of clearings that
    /// winds away and loops back. Ranks share the plan and differ in look.
    /// </summary>
    public static MapLayout Adventure(int world, int map)
    {
        var seed = 7919 * world + 104729 * map;
        var random = new RandomSource(seed);
        var clearings = new List<Clearing> { new(Vector2.Zero, 14f) };
        var passages = new List<(Vector2, Vector2)>();
        if (map == 1)
        {
            var start = random.Range(0f, 360f);
            for (var k = 0; k < 3; k++)
            {
                var angle = (start + k * 120f + random.Range(-18f, 18f)) * MathF.PI / 180f;
                var distance = random.Range(26f, 29f);
                var centre = new Vector2(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance);
                clearings.Add(new Clearing(centre, random.Range(11.5f, 12.5f)));
                passages.Add((Vector2.Zero, centre));
            }
        }
        else
        {
            var heading = random.Range(0f, 360f);
            var at = Vector2.Zero;
            for (var k = 0; k < 3; k++)
            {
                heading += random.Range(25f, 55f) * (k % 2 == 0 ? 1f : -1f);
                var angle = heading * MathF.PI / 180f;
                var next = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(24f, 27f);
                clearings.Add(new Clearing(next, random.Range(11.5f, 12.5f)));
                passages.Add((at, next));
                at = next;
            }
            // The trail's end joins its second clearing again, so that chasing the waves goes round and not back.
            passages.Add((clearings[^1].Centre, clearings[1].Centre));
        }
        var obstacles = Obstacles(clearings, passages, random, heroClearing: 0);
        return Build($"Adventure_{Roster.Worlds[world - 1]}_{map:00}", seed, clearings, passages, obstacles, Vector2.Zero);
    }

    /// <summary>The daily dungeon: one round hall with four pillars.</summary>
    public static MapLayout Daily()
    {
        var clearings = new List<Clearing> { new(Vector2.Zero, 17f) };
        var obstacles = new List<Obstacle>();
        for (var k = 0; k < 4; k++)
        {
            var angle = (45f + 90f * k) * MathF.PI / 180f;
            obstacles.Add(new Obstacle(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 9.5f, 1.3f));
        }
        return Build("Daily", 31, clearings, [], obstacles, new Vector2(0f, -8f));
    }

    /// <summary>The expedition's hunting ground: a clearing with a lobe on either side.</summary>
    public static MapLayout Expedition()
    {
        var random = new RandomSource(37);
        var clearings = new List<Clearing> { new(Vector2.Zero, 14f), new(new Vector2(-27f, 6f), 12f), new(new Vector2(26f, -5f), 12f) };
        var passages = new List<(Vector2, Vector2)> { (Vector2.Zero, clearings[1].Centre), (Vector2.Zero, clearings[2].Centre) };
        return Build("Expedition", 37, clearings, passages, Obstacles(clearings, passages, random, heroClearing: 0), Vector2.Zero);
    }

    /// <summary>The rank battle's ring: a round arena about a monument.</summary>
    public static MapLayout RankBattle()
    {
        var clearings = new List<Clearing> { new(new Vector2(0f, -11f), 7f), new(new Vector2(10f, 6f), 7f), new(new Vector2(-10f, 6f), 7f) };
        var outer = new List<Clearing> { new(Vector2.Zero, 19f) };
        var layout = Build("RankBattle", 41, outer, [], [new Obstacle(Vector2.Zero, 3.5f)], new Vector2(0f, -11f));
        return new MapLayout
        {
            Name = layout.Name,
            Seed = layout.Seed,
            Walkable = layout.Walkable,
            Clearings = clearings,
            Obstacles = layout.Obstacles,
            HeroStart = layout.HeroStart,
        };
    }

    /// <summary>The duel: a long court, the hero at one end and the opponent at the other, as the duel camera looks along +z.</summary>
    public static MapLayout Duel()
    {
        var court = s_factory.ToGeometry(new Envelope(-10, 10, -9, 9)).Buffer(4.0, 6);
        return new MapLayout
        {
            Name = "Duel",
            Seed = 43,
            Walkable = court,
            Clearings = [new Clearing(new Vector2(0f, -6f), 6f), new Clearing(new Vector2(0f, 6f), 6f)],
            Obstacles = [],
            HeroStart = new Vector2(0f, -6f),
            Opponent = new Vector2(0f, 6f),
        };
    }

    /// <summary>
    /// Props that bite into the rim of each clearing. They stand on the rim rather than near it, so that no gap between
    /// a prop and the edge is narrower than a passage, and keep away from the mouths of passages and from each other.
    /// </summary>
    static List<Obstacle> Obstacles(List<Clearing> clearings, List<(Vector2 From, Vector2 To)> passages, RandomSource random, int heroClearing)
    {
        var obstacles = new List<Obstacle>();
        for (var i = 0; i < clearings.Count; i++)
        {
            var clearing = clearings[i];
            var count = i == heroClearing ? 2 : random.Range(1, 3);
            for (var k = 0; k < count; k++)
                for (var attempt = 0; attempt < 24; attempt++)
                {
                    var angle = random.Range(0f, MathF.Tau);
                    var radius = random.Range(1.4f, 2.2f);
                    var centre = clearing.Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (clearing.Radius - radius * 0.2f);
                    if (passages.Any(p => SegmentDistance(centre, p.From, p.To) < 4f + radius + Clearances.PassageWidth)) continue;
                    if (obstacles.Any(o => Vector2.Distance(o.Centre, centre) < o.Radius + radius + Clearances.PassageWidth + 1f)) continue;
                    obstacles.Add(new Obstacle(centre, radius));
                    break;
                }
        }
        return obstacles;
    }

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared, 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static MapLayout Build(string name, int seed, List<Clearing> clearings, List<(Vector2 From, Vector2 To)> passages, List<Obstacle> obstacles, Vector2 heroStart)
    {
        var parts = new List<Geometry>();
        foreach (var clearing in clearings) parts.Add(Circle(clearing.Centre, clearing.Radius, 40));
        foreach (var (from, to) in passages)
        {
            var line = s_factory.CreateLineString([new Coordinate(from.X, from.Y), new Coordinate(to.X, to.Y)]);
            parts.Add(line.Buffer(4.0, 6));
        }
        Geometry walkable = s_factory.BuildGeometry(parts).Union();
        if (obstacles.Count > 0)
            walkable = walkable.Difference(s_factory.BuildGeometry([.. obstacles.Select(o => Circle(o.Centre, o.Radius, 10))]).Union());
        return new MapLayout
        {
            Name = name,
            Seed = seed,
            Walkable = walkable,
            Clearings = clearings,
            Obstacles = obstacles,
            HeroStart = heroStart,
            Passages = passages,
        };
    }

    static Polygon Circle(Vector2 centre, float radius, int sides)
    {
        var ring = new Coordinate[sides + 1];
        for (var i = 0; i < sides; i++)
        {
            var angle = i * MathF.Tau / sides;
            ring[i] = new Coordinate(centre.X + MathF.Cos(angle) * radius, centre.Y + MathF.Sin(angle) * radius);
        }
        ring[sides] = ring[0];
        return s_factory.CreatePolygon(ring);
    }
}
