namespace Lanternmoor.Game;

/// <summary>
/// A two-sided item of the transformation kinds: side A on the main renderer, side B on
/// <see cref="m_falseTexture"/>. While side B shows, the identifier is negated so the item cannot be matched.
/// </summary>
public class LevelItemTransform : LevelItem
{
    public SpriteRenderer? m_falseTexture;
    public PolygonCollider2D? m_polygonCollider2D_B;
    public bool m_isCanTransform;

    public bool IsCanTransform => m_isCanTransform;

    public void SetSpriteB(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var renderer = RequireSideB();
        renderer.Sprite = sprite;
        var polygon = new PolygonCollider2D();
        polygon.SetHitAreaFromSprite(sprite);
        m_polygonCollider2D_B = renderer.GameObject.AddComponent(polygon);
        m_isCanTransform = true;
    }

    /// <summary>Shows side B (<paramref name="AtoB"/>) or side A at once, with the matching colliders and identifier sign.</summary>
    public void TransformInstnce(bool AtoB)
    {
        var sideB = RequireSideB();
        if (AtoB)
        {
            if (m_spriteRender is not null)
            {
                m_spriteRender.Color = m_spriteRender.Color.WithAlpha(0f);
            }

            sideB.Color = sideB.Color.WithAlpha(1f);
            DisableCollider();
            SetSignedId(-m_levelData.IDItem);
        }
        else
        {
            if (m_spriteRender is not null)
            {
                m_spriteRender.Color = m_spriteRender.Color.WithAlpha(1f);
            }

            sideB.Color = sideB.Color.WithAlpha(0f);
            base.ActiveColider(true);
            MakeIdPositive();
        }

        if (m_polygonCollider2D_B is not null)
        {
            m_polygonCollider2D_B.Enabled = AtoB;
        }
    }

    /// <summary>One step of the cross-fade between the sides.</summary>
    public void TransformAtoB(Color colorA, Color colorB)
    {
        MakeIdPositive();
        if (m_spriteRender is not null)
        {
            m_spriteRender.Color = colorA;
        }

        RequireSideB().Color = colorB;
    }

    public Color GetColorA() => m_spriteRender?.Color ?? Color.White;

    public Color GetColorB() => m_falseTexture?.Color ?? Color.White;

    public override void ActiveColider(bool flag)
    {
        base.ActiveColider(flag);
        if (m_polygonCollider2D_B is not null)
        {
            m_polygonCollider2D_B.Enabled = flag;
        }
    }

    private void MakeIdPositive()
    {
        if (m_levelData.IDItem < 0)
        {
            SetSignedId(-m_levelData.IDItem);
        }
    }

    private void SetSignedId(int id)
    {
        m_levelData.IDItem = id;
        m_id = id;
    }

    private SpriteRenderer RequireSideB()
    {
        if (m_falseTexture is null)
        {
            var child = new GameObject(LevelItemTemplates.SpriteBChildName, Transform);
            m_falseTexture = child.AddComponent<SpriteRenderer>();
            m_falseTexture.Color = Color.White.WithAlpha(0f);
        }

        return m_falseTexture;
    }
}
