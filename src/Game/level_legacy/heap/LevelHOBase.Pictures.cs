namespace Lanternmoor.Game.Legacy;

/// <summary>The hint pictures the heap level base puts up and the cells of the leaves cover.</summary>
public abstract partial class LevelHOBase
{
    public List<HintCircle> m_hintObjects = new();
    public List<CellLeaves> m_leavesGrid = new();
    public List<LeavesHO> m_leavesList = new();

    /// <summary>A leaf was picked up: the cells it lay on are free.</summary>
    protected void StartDragLeaves(Vector2 pos)
    {
        foreach (var cell in m_leavesGrid)
        {
            if (Vector2.Distance(cell.m_posCell, pos) < 0.5f)
            {
                cell.m_isEmpty = true;
            }
        }
    }

    /// <summary>A leaf was let go: it goes to the nearest free cell (the first of equals), which it takes; with none free it stays where it is.</summary>
    protected Vector2 EndDragLeaves(Vector2 pos)
    {
        CellLeaves? nearest = null;
        var best = 1000f;
        foreach (var cell in m_leavesGrid)
        {
            if (!cell.m_isEmpty)
            {
                continue;
            }

            var distance = Vector2.Distance(cell.m_posCell, pos);
            if (distance < best)
            {
                best = distance;
                nearest = cell;
            }
        }

        if (nearest is null)
        {
            return pos;
        }

        nearest.m_isEmpty = false;
        return nearest.m_posCell;
    }

    private void InitializeLeaves()
    {
        m_leavesGrid = new List<CellLeaves>();
        m_leavesList = new List<LeavesHO>();
    }

    private void AddHintCircle(Transform? parent, Vector3 position, int key)
    {
        var go = MakeFromTemplate(m_hintCircleTemplate, LegacyItemTemplates.HintCirclePath, parent ?? Transform);
        var circle = go?.GetComponent<HintCircle>();
        if (circle is null)
        {
            return;
        }

        if (parent is null)
        {
            circle.Transform.Position = position;
        }
        else
        {
            circle.Transform.LocalPosition = position;
        }

        circle.Events ??= Events;
        circle.Initialize(key);
        m_hintObjects.Add(circle);
    }

    private void AddHintLine(List<Transform> objects)
    {
        var first = MakeFromTemplate(m_hintLineTemplate, LegacyItemTemplates.HintLinePath, null)?.GetComponent<HintLine>();
        if (first is null)
        {
            return;
        }

        first.Events ??= Events;
        first.Initialize(objects[0], objects[1], true);
        for (var i = 1; i < objects.Count - 1; i++)
        {
            var next = MakeFromTemplate(m_hintLineTemplate, LegacyItemTemplates.HintLinePath, null)?.GetComponent<HintLine>();
            if (next is null)
            {
                continue;
            }

            next.Events ??= Events;
            next.InitializeAsSubline(objects[i], objects[i + 1]);
            first.AddSubline(next);
        }
    }

    private GameObject? MakeFromTemplate(Func<Transform?, GameObject>? template, string path, Transform? parent) =>
        template is not null ? template(parent) : GameObject.World.Templates.Instantiate(path, parent);

    // Circles already gone (matched, or cleared by the bus) are passed over.
    private void DestroyHintObjects()
    {
        foreach (var circle in m_hintObjects)
        {
            if (circle is not null && !circle.IsDestroyed && !circle.GameObject.IsDestroyed)
            {
                circle.DestroySelf();
            }
        }

        m_hintObjects.Clear();
    }
}
