/*
 * Builds world-space labels under its own transform and keeps them in step with a turn loop.
 * Attach creates the moves text and a row of icon and count for a goal that has a type, then
 * subscribes to the loop's two change events. Both events lead to Refresh, which rereads the
 * numbers from the loop and rewrites the texts; the icons are set once, in Attach.
 */
namespace Lanternmoor.Game.Legacy;

/// <summary>The match-three side of the level: the moves (left in the timed mode, made in the others) and the two goals, each a chip with the count still to collect.</summary>
public sealed class MatchThreeLevelPanel : Component
{
    private WorldText? m_moves;
    private readonly List<(MeshRenderer Icon, WorldText Count)> m_goals = new();
    private MatchThreeTurnLoop? m_loop;

    public void Attach(MatchThreeTurnLoop loop)
    {
        m_loop = loop;
        var movesObject = new GameObject("Moves", Transform);
        m_moves = movesObject.AddComponent<WorldText>();
        m_moves.FontSize = 0.5f;
        m_moves.SortingOrder = 30;
        m_moves.Color = Color.FromHex("#FFF8E6");
        var sheet = MatchThreePictures.Load();
        var goals = new[] { (loop.TaskOneType, 0), (loop.TaskTwoType, 1) };
        foreach (var (type, index) in goals)
        {
            if (type == MatchThreeElementType.M3_None)
            {
                continue;
            }

            var row = new GameObject("Goal" + index, Transform);
            // Rows hang below the moves text, 1.1 units apart: index 0 sits at y = -1.1, index 1
            // at -2.2.
            row.Transform.LocalPosition = new Vector3(0f, -1.1f - (index * 1.1f), 0f);
            var icon = new GameObject("Icon", row.Transform).AddComponent<MeshRenderer>();
            icon.SortingOrder = 30;
            icon.Sprite = sheet;
            icon.Mesh = IconMesh(type);
            icon.Transform.LocalPosition = new Vector3(-0.6f, 0f, 0f);
            var count = new GameObject("Count", row.Transform).AddComponent<WorldText>();
            count.FontSize = 0.5f;
            count.SortingOrder = 30;
            count.Color = Color.FromHex("#FFF8E6");
            count.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f);
            m_goals.Add((icon, count));
        }

        // The event's argument is dropped because Refresh reads the count from the loop itself.
        loop.MovesChanged += _ => Refresh();
        loop.GoalsChanged += Refresh;
        // Fills the texts at once; otherwise they would stay unset until the first change event.
        Refresh();
    }

    private void Refresh()
    {
        if (m_loop is null || m_moves is null)
        {
            return;
        }

        var moves = m_loop.MovesCount.ToString(CultureInfo.InvariantCulture);
        m_moves.Text = m_moves.Term(m_loop.GameMode == MatchThreeTurnLoop.ModeTimed ? "Level/moves_left" : "Level/moves_made", moves);
        var counters = new[] { m_loop.TaskOneCounter, m_loop.TaskTwoCounter };
        for (var i = 0; i < m_goals.Count; i++)
        {
            m_goals[i].Count.Text = "x " + counters[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Makes a 0.9-unit square centred on the icon. Vertices and UVs both run counter-clockwise
    /// from the bottom left, so their orders must change together or the picture turns or skews.
    /// </summary>
    private static Mesh IconMesh(MatchThreeElementType type)
    {
        var offset = MatchThreeAtlas.SetOffset(type);
        var t = MatchThreeAtlas.Tiling;
        const float h = 0.45f;
        return new Mesh
        {
            Name = "goal_icon",
            Vertices = [new(-h, -h), new(h, -h), new(h, h), new(-h, h)],
            Uv = [offset, offset + new Vector2(t.X, 0), offset + t, offset + new Vector2(0, t.Y)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
