using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>The board's pieces drawn as one mesh in a headless world, frame after frame.</summary>
public sealed class BoardViewTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Each_shown_piece_is_one_quad_and_a_vanished_piece_draws_nothing_in_arrays_kept_from_frame_to_frame()
    {
        var board = BoardFixture.Board("RGB", "GBR");
        var host = new GameObject("board");
        var view = host.AddComponent<MatchThreeBoardView>();
        view.Show(board, null);
        var mesh = host.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).Single(m => m?.Name == "match_three_pieces")!;
        var triangles = mesh.Triangles;
        m_host.Step(1f / 60f);

        Assert.Equal(6, DrawnQuads(mesh));

        board[0, 0].Item!.Alpha = 0f;
        m_host.Step(1f / 60f);

        Assert.Equal(5, DrawnQuads(mesh));
        Assert.Same(triangles, mesh.Triangles);
    }

    /// <summary>
    /// A piece coming in from above its column is drawn only below the frame's top edge, its picture cut with it;
    /// one still wholly above the frame draws nothing.
    /// </summary>
    [Fact]
    public void A_piece_coming_in_above_the_board_is_cut_at_the_frames_top_edge()
    {
        var board = BoardFixture.Board("RGB", "GBR");
        var host = new GameObject("board");
        var view = host.AddComponent<MatchThreeBoardView>();
        view.Show(board, null);
        var mesh = host.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh).Single(m => m?.Name == "match_three_pieces")!;
        var tops = MatchThreeBoardView.ColumnTops(board);
        var step = GlobalConst.CHIP_SIZE_AND_BORDER / 100f;
        var cells = board.Cast<MatchThreeCell>().Where(c => c.Item is not null).ToList();
        var entering = cells.Where(c => c.Column == 1).MaxBy(c => c.LocalPosition.Y)!;
        var above = cells.Where(c => c.Column == 2).MaxBy(c => c.LocalPosition.Y)!;
        entering.Item!.LocalPosition = entering.LocalPosition + new Vector3(0f, step / 2f, 0f);
        above.Item!.LocalPosition = above.LocalPosition + new Vector3(0f, 2f * step, 0f);
        m_host.Step(1f / 60f);

        Assert.Equal(5, DrawnQuads(mesh));
        var column = mesh.Vertices.Take(DrawnQuads(mesh) * 4).Where(p => MathF.Abs(p.X - entering.LocalPosition.X) < step / 2f).ToList();
        Assert.Equal(tops[1], column.Max(p => p.Y), 3);
        Assert.True(column.Max(p => p.Y) - column.Min(p => p.Y) > step / 4f, "the entering piece was cut away whole");
    }

    // A quad drawn is two triangles over distinct vertices; a collapsed one repeats one vertex.
    private static int DrawnQuads(Mesh mesh)
    {
        var quads = 0;
        for (var t = 0; t < mesh.Triangles.Length; t += 6)
        {
            if (mesh.Triangles[t] != mesh.Triangles[t + 1])
            {
                quads++;
            }
        }

        return quads;
    }
}
