namespace Lanternmoor.Game.Legacy;

/// <summary>The hint pictures and the leaves cells the heap level base keeps.</summary>
public abstract partial class LevelHOBase
{
    public List<GameObject> m_hintObjects = new();
    public List<Vector2> m_leavesCells = new();

    protected void StartDragLeaves(Vector2 pos)
    {
    }

    protected Vector2 EndDragLeaves(Vector2 pos) => pos;

    private void InitializeLeaves()
    {
    }

    private void AddHintCircle(Transform? parent, Vector3 position, int key)
    {
    }

    private void AddHintLine(List<Transform> objects)
    {
    }

    private void DestroyHintObjects()
    {
        foreach (var circle in m_hintObjects)
        {
            if (circle is not null && !circle.IsDestroyed)
            {
                Destroy(circle);
            }
        }

        m_hintObjects.Clear();
    }
}
