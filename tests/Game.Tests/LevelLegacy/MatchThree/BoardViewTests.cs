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
