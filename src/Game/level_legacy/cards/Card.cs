namespace Lanternmoor.Game.Legacy;

/// <summary>
/// A card of the first-generation card levels: the level items printed on it, laid out on its face, whether it is a
/// fake card (the card kinds say what that means) and which way it faces. A face-up card (<see cref="Forward"/> equal
/// to <c>FACE_UP</c>) shows its face with its items; a face-down one shows its back, and its items are neither drawn
/// nor pressable. The items hang under the card's face side (<see cref="ItemsParent"/>), so turning the card never
/// touches the items' own active flags. A box over the whole card takes the presses that miss its items, so a press
/// never reaches a card lying below.
/// </summary>
public class Card : Component
{
    public const string TemplatePath = "Prefabs/LevelsLegacy/Card";

    /// <summary>The sorting order of the card and its items: all alike, so the depth decides which card is in front.</summary>
    public const int SORTING_ORDER = 2;

    /// <summary>The card's size in its own units (the items' layout fits inside it).</summary>
    public static readonly Vector2 Size = new(5f, 7.8f);

    private const float FacingTolerance = 1e-10f;

    public List<LevelItem> m_cardItems = new();
    public SpriteRenderer? m_face;
    public SpriteRenderer? m_back;
    public Transform? m_itemsParent;

    private Vector3 m_forward = GlobalConst.FACE_UP;

    /// <summary>The items printed on the card, in layout order.</summary>
    public List<LevelItem> CardItems => m_cardItems;

    public bool IsFakeCard { get; set; }

    /// <summary>The node the items hang under; the card itself when the card has no face side.</summary>
    public Transform ItemsParent => m_itemsParent ?? Transform;

    /// <summary>The direction the card faces: <c>FACE_UP</c> shows its face, <c>FACE_DOWN</c> its back.</summary>
    public Vector3 Forward
    {
        get => m_forward;
        set
        {
            m_forward = value;
            ApplyFacing();
        }
    }

    public bool IsFaceUp => Vector3.DistanceSquared(m_forward, GlobalConst.FACE_UP) < FacingTolerance;

    /// <summary>The draws of the card's shuffles and turns; the world's sequence unless a test sets one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    public static void RegisterTemplate() => TemplateRegistry.RegisterShared(TemplatePath, BuildTemplate);

    /// <summary>The card object: face, back, the face side that holds the items, and the box that takes stray presses.</summary>
    public static GameObject BuildTemplate()
    {
        var go = new GameObject("LegacyCard");
        var card = go.AddComponent<Card>();
        card.m_face = Piece(go, "Face", LevelKindPieces.CardFace);
        card.m_back = Piece(go, "Back", LevelKindPieces.CardBack);
        card.m_itemsParent = new GameObject("Items", go.Transform).Transform;
        go.AddComponent(new BoxCollider2D { Size = Size });
        card.ApplyFacing();
        return go;
    }

    /// <summary>Keeps a shuffled copy of the items, marks the card fake or not and lays the items out.</summary>
    public void AssignItems(List<LevelItem> cardItems, bool rotate, bool isFake)
    {
        ArgumentNullException.ThrowIfNull(cardItems);
        var copy = new List<LevelItem>(cardItems);
        for (var i = copy.Count - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (copy[i], copy[j]) = (copy[j], copy[i]);
        }

        m_cardItems = copy;
        IsFakeCard = isFake;
        SetUpItemsPosition(rotate);
    }

    /// <summary>
    /// Lays the items out on the face: for 1, 2, 3, 6 or 8 items each gets its place and a scale that gives its
    /// picture's longer side the same size; other counts keep their places and scales.
    /// </summary>
    public void SetUpItemsPosition(bool rotate)
    {
        var n = m_cardItems.Count;
        for (var i = 0; i < n; i++)
        {
            var item = m_cardItems[i];
            item.GameObject.SetActive(true);
            item.Transform.SetParent(ItemsParent, false);
            if (rotate)
            {
                item.Transform.EulerAngles = new Vector3(0f, 0f, 90f * Random.Range(0, 4));
            }

            if (Layout(n, i) is not var (x, y, size))
            {
                continue;
            }

            item.Transform.LocalPosition = new Vector3(x, y, -0.02f * (i + 1));
            var picture = item.SpriteRenderer?.Sprite;
            var longer = picture is null ? 0f : MathF.Max(picture.PixelSize.X, picture.PixelSize.Y);
            var s = longer > 0f ? size / longer : 1f;
            item.Transform.LocalScale = new Vector3(s, s, s);
        }

        ApplyFacing();
    }

    public void SetCardAvailableForPlayer(bool isAvailableForPlayer)
    {
        foreach (var item in m_cardItems)
        {
            item.IsAvailableForPlayer = isAvailableForPlayer;
        }
    }

    public void SetCardAvailableForBot(bool isAvailableForBot)
    {
        foreach (var item in m_cardItems)
        {
            item.IsAvailableForBot = isAvailableForBot;
        }
    }

    /// <summary>Item i of n on the card: its place and the pixel size its picture's longer side is scaled to; none for counts without a layout.</summary>
    public static (float X, float Y, float Size)? Layout(int n, int i) => n switch
    {
        1 => (0f, 0f, 280f),
        2 => (0f, (0.5f - (i % 2)) * 3f, 280f),
        3 => (0f, (i - 1) * 2.4f, 200f),
        6 => ((0.5f - (i % 2)) * 2.8f, (1 - (i % 3)) * 2.4f, 200f),
        8 => ((0.5f - ((i + (i / 4)) % 2)) * 2.5f, (1.5f - (i % 4)) * 1.8f, 165f),
        _ => null,
    };

    private static SpriteRenderer Piece(GameObject card, string name, string picture)
    {
        var renderer = LevelKindPieces.AddRenderer(new GameObject(name, card.Transform), picture, Size.X, Size.Y);
        renderer.SortingOrder = SORTING_ORDER;
        return renderer;
    }

    private void ApplyFacing()
    {
        var up = IsFaceUp;
        if (m_face is not null)
        {
            m_face.Enabled = up;
        }

        if (m_back is not null)
        {
            m_back.Enabled = !up;
        }

        if (m_itemsParent is not null && m_itemsParent.GameObject.ActiveSelf != up)
        {
            m_itemsParent.GameObject.SetActive(up);
        }
    }
}
