namespace Lanternmoor.Game;

/// <summary>
/// A line with a circle at each end joining two items of a hinted group, drawn in front of everything at
/// <see cref="m_ZPos"/> and following the items every frame. It goes away by itself when either item starts its
/// match flight; the booster service destroys it when it searches again, a card is skipped or the bot matches.
/// A line whose item has gone stays where it was until then.
/// </summary>
public class HintLineItem : Component
{
    public SpriteRenderer? m_LineSprite;
    public Transform? m_mainCircle;
    public Transform? m_secondCircle;
    public LevelItem? m_itemA;
    public LevelItem? m_itemB;
    public float m_ZPos = 100f;
    public bool m_isMemory;
    public bool m_isLeftA;
    public bool m_isLeftB;

    public LevelItem? ItemA => m_itemA;

    public LevelItem? ItemB => m_itemB;

    public void Initialize(LevelItem itemA, LevelItem itemB, bool isMemory)
    {
        ArgumentNullException.ThrowIfNull(itemA);
        ArgumentNullException.ThrowIfNull(itemB);
        m_itemA = itemA;
        m_itemB = itemB;
        m_isLeftA = itemA.IsLeft;
        m_isLeftB = itemB.IsLeft;
        m_isMemory = isMemory;
        Refresh();
    }

    public void DestroyHint() => Destroy(GameObject);

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (!m_itemA.IsAlive() || !m_itemB.IsAlive())
        {
            return;
        }

        if (m_itemA.IsMove || m_itemB.IsMove)
        {
            DestroyHint();
            return;
        }

        var a = EndOf(m_itemA, m_isLeftA);
        var b = EndOf(m_itemB, m_isLeftB);
        if (m_mainCircle is not null)
        {
            m_mainCircle.Position = new Vector3(a, m_ZPos);
        }

        if (m_secondCircle is not null)
        {
            m_secondCircle.Position = new Vector3(b, m_ZPos);
        }

        if (m_LineSprite is null)
        {
            return;
        }

        var line = m_LineSprite.Transform;
        line.Position = new Vector3(a, m_ZPos);
        var along = b - a;
        var length = along.Length();
        var scale = line.LocalScale;
        var width = m_LineSprite.Sprite?.Bounds.Width ?? 1f;
        line.LocalScale = new Vector3(width > 0f ? length / width : length, scale.Y, scale.Z);
        line.Rotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
    }

    private Vector2 EndOf(LevelItem item, bool isLeft)
    {
        var position = item.Transform.Position;
        var end = new Vector2(position.X, position.Y);
        if (m_isMemory || isLeft)
        {
            return end;
        }

        var angle = item.Transform.LocalEulerAngles.Z * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        var centre = item.ShapeCentr;
        return end + new Vector2((centre.X * cos) - (centre.Y * sin), (centre.X * sin) + (centre.Y * cos));
    }
}
