using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

public sealed class TriangleQuadsTests
{
    public static TheoryData<int[], int, int[][]> Lists => new()
    {
        // A line's segments: each pair of triangles is the quad rlgl would split the same way.
        { [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], 4, [[0, 1, 2, 3], [4, 5, 6, 7]] },

        // A fan: neighbours pair up, an odd one out keeps its repeated corner.
        { [0, 1, 2, 0, 2, 3, 0, 3, 4], 3, [[0, 1, 2, 3], [0, 3, 4, 4]] },

        // Triangles that share no edge the way a quad's do, or share the wrong one, go one a quad.
        { [0, 1, 2, 3, 4, 5, 0, 1, 2, 0, 1, 3], 4, [[0, 1, 2, 2], [3, 4, 5, 5], [0, 1, 2, 2], [0, 1, 3, 3]] },

        // A run's end splits a pair: the triangle before it goes alone.
        { [0, 1, 2, 0, 2, 3], 1, [[0, 1, 2, 2]] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Triangles_go_out_as_the_quads_rlgl_splits_into_them(int[] indices, int end, int[][] expected)
    {
        var quads = new List<int[]>();
        var corners = new int[4];
        for (var t = 0; t < end;)
        {
            t += RaylibRenderBackend.QuadCorners(indices, t, end, corners);
            quads.Add((int[])corners.Clone());
        }

        Assert.Equal(expected, quads);
    }
}
