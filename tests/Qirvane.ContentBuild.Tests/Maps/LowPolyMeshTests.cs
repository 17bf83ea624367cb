/*
 * Checks that cutting a low-poly mesh into square tiles moves each triangle whole into the square
 * that holds its middle. Five hand-placed triangles are built once as tiles and once undivided,
 * and the tiles' corners are compared with the undivided mesh for position, normal and colour.
 */
using Qirvane.ContentBuild.Kit.Maps;
using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Tests.Maps;

public sealed class LowPolyMeshTests
{
    [Fact]
    public void Tiles_part_the_triangles_by_the_square_their_middle_lies_in_keeping_each_as_it_was_and_in_order()
    {
        var mesh = new LowPolyMesh();
        // Middles at x 1, 11, 1 (behind zero on z), 3 and -1: the squares of 10 m are (0,0), (1,0), (0,-1), (0,0), (-1,0).
        Vector3[][] triangles =
        [
            [new(0f, 0f, 1f), new(2f, 0f, 1f), new(1f, 0f, 4f)],
            [new(9f, 1f, 1f), new(13f, 0f, 1f), new(11f, 2f, 4f)],
            [new(0f, 0f, -4f), new(2f, 0f, -4f), new(1f, 0f, -1f)],
            [new(-6f, 0f, 2f), new(12f, 0f, 2f), new(3f, 5f, 5f)],
            [new(-2f, 0f, 1f), new(0.5f, 0f, 1f), new(-1.5f, 0f, 3f)],
        ];
        // Red grows by 0.1 per triangle, so triangle 3 has 0.3 and a mix-up shows in the colours
        // too.
        for (var t = 0; t < triangles.Length; t++)
            mesh.Ground(triangles[t][0], triangles[t][1], triangles[t][2], new Colour(0.1f * t, 0.5f, 1f));

        var tiles = mesh.Tiles(10f).Select(t => t.Build("tile")).ToList();

        // Squares in order of x then z; a square's triangles in the order they were added.
        int[][] expected = [[4], [2], [0, 3], [1]];
        Assert.Equal(expected.Length, tiles.Count);
        var whole = mesh.Build("whole");
        for (var s = 0; s < expected.Length; s++)
        {
            var tile = tiles[s];
            Assert.Equal(expected[s].Length * 3, tile.IndexCount);
            for (var k = 0; k < expected[s].Length; k++)
                for (var v = 0; v < 3; v++)
                {
                    // The undivided mesh is read without its indices, which needs three vertices
                    // per triangle in the order added. Triangle 3 is second in its tile, so
                    // vertices 9 to 11 are compared with that tile's indices 3 to 5.
                    var from = expected[s][k] * 3 + v;
                    var to = tile.Indices[k * 3 + v];
                    Assert.Equal(whole.Positions[from], tile.Positions[to]);
                    Assert.Equal(whole.Normals[from], tile.Normals[to]);
                    Assert.Equal(whole.Colours[from], tile.Colours[to]);
                }
        }
    }
}
