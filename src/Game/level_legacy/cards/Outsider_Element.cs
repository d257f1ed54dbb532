namespace Lanternmoor.Game.Legacy;

/// <summary>A colour of the odd-one-out level as 8-bit red, green, blue and alpha: the level compares colours so.</summary>
public readonly record struct OutsiderColor(byte R, byte G, byte B, byte A = 255)
{
    public static OutsiderColor Of(Color color) => new(color.RByte, color.GByte, color.BByte, color.AByte);

    public Color ToColor() => Color.FromBytes(R, G, B, A);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({R}, {G}, {B}, {A})");
}

/// <summary>
/// An item of the odd-one-out level, in the pool and on the cards: a white shape tinted in its colour. A press on a
/// pool item tells the level (<c>OnItemActive</c>) and does nothing else; the card items take no presses.
/// </summary>
public class Outsider_Element : LevelItem
{
    /// <summary>The item's current shape.</summary>
    public Sprite? Sprite => m_spriteRenderer?.Sprite;

    /// <summary>The item's current colour, as bytes.</summary>
    public OutsiderColor Color => OutsiderColor.Of(m_spriteRenderer?.Color ?? Engine.Color.White);

    /// <summary>Shape, tint and whether the player can press it (its collider is on exactly then).</summary>
    public void Initialize(Sprite? sprite, OutsiderColor color, bool interactable)
    {
        Initialize(sprite, false, ElementType.HoElement, false, null);
        SetColor(color);
        SetColliderEnabled(interactable);
    }

    public void SetColor(OutsiderColor color)
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Color = color.ToColor();
        }
    }

    public override void HandlePress() => Events?.OnItemActive(this);

    public override void HandleRelease()
    {
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Shape-{Sprite?.Name}, Color-{Color};");

    /// <summary>An item object: the element with a child holding its renderer, as the heap items are made.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("Outsider_Element");
        var element = go.AddComponent<Outsider_Element>();
        element.m_spriteRenderer = new GameObject(LegacyItemTemplates.SpriteChildName, go.Transform).AddComponent<SpriteRenderer>();
        element.m_spriteRenderer.SortingOrder = Card.SORTING_ORDER;
        return go;
    }
}
