namespace Lanternmoor.Game;

/// <summary>
/// A card of a card-spot level: the level items printed on it, those of them already shared with
/// another card in play (<see cref="TrueItems"/>), its number and whether it is a fake card that shares nothing.
/// Its face and back are children of the card; turning it shows one or the other, and the items only on the face.
/// A box over the whole card takes the presses that miss its items, so a press never reaches a card below.
/// </summary>
public class Card : Component
{
    public const string TemplatePath = "Prefabs/Levels/Card";

    /// <summary>The sorting order of the card and its items: all alike, so the depth decides which card is in front.</summary>
    public const int SORTING_ORDER = 2;

    /// <summary>The item's larger side, in the card's units, a little under 180 pixels at 100 pixels a unit so that 8 items keep apart.</summary>
    public const float ITEM_SIZE = 1.5f;

    /// <summary>The card's size in its own units.</summary>
    public static readonly Vector2 Size = new(4.6f, 7.6f);

    /// <summary>The items on the card, in the order they are laid out.</summary>
    public List<LevelItem> m_items = new();

    public List<LevelItem> m_trueItems = new();

    public int m_ID = -1;

    public bool m_isFalse;

    public SpriteRenderer? m_face;

    public SpriteRenderer? m_back;

    private bool m_isFaceUp = true;

    public List<LevelItem> Items => m_items;

    public List<LevelItem> TrueItems => m_trueItems;

    public int ID => m_ID;

    public bool IsFake => m_isFalse;

    /// <summary>The card shows its face (<c>FACE_UP</c>) rather than its back.</summary>
    public bool IsFaceUp => m_isFaceUp;

    /// <summary>The draws of the card's shuffles and picks; the global sequence unless a test sets one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    public void SetID(int id) => m_ID = id;

    public void SetIsFalseCard(bool isFalse) => m_isFalse = isFalse;

    /// <summary>The card object: face and back renderers and the box that takes the presses missing the items.</summary>
    public static void RegisterTemplate() => TemplateRegistry.RegisterShared(TemplatePath, BuildTemplate);

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("Card");
        var card = go.AddComponent<Card>();
        card.m_face = Piece(go, "Face", LevelKindPieces.CardFace);
        card.m_back = Piece(go, "Back", LevelKindPieces.CardBack);
        card.m_back.Enabled = false;
        go.AddComponent(new BoxCollider2D { Size = Size });
        return go;
    }

    private static SpriteRenderer Piece(GameObject card, string name, string picture)
    {
        var renderer = LevelKindPieces.AddRenderer(new GameObject(name, card.Transform), picture, Size.X, Size.Y);
        renderer.SortingOrder = SORTING_ORDER;
        return renderer;
    }

    /// <summary>Replaces the items by a shuffled copy and lays them out.</summary>
    public void AssignItems(List<LevelItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var copy = new List<LevelItem>(items);
        for (var i = copy.Count - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (copy[i], copy[j]) = (copy[j], copy[i]);
        }

        m_items = copy;
        SetUpItemsPosition();
    }

    /// <summary>Every item with a picture goes onto the card at its formula place, sized to <see cref="ITEM_SIZE"/>.</summary>
    public void SetUpItemsPosition()
    {
        var n = m_items.Count;
        for (var i = 0; i < n; i++)
        {
            var item = m_items[i];
            if (!item.IsAlive() || item.Sprite is not { } sprite)
            {
                continue;
            }

            item.GameObject.SetActive(m_isFaceUp);
            item.Transform.SetParent(Transform, false);
            var position = FormulaPosition(n, i);
            item.SetPosition(position);
            item.SetInitialSpawnPosition(position);
            item.Transform.LocalEulerAngles = Vector3.Zero;
            var larger = Math.Max(sprite.Size.X, sprite.Size.Y);
            var scale = larger > 0f ? ITEM_SIZE / larger : 1f;
            item.SetScale(new Vector3(scale, scale, scale));
            item.SetSortingOrder(SORTING_ORDER);
        }
    }

    /// <summary>Sets whether the card's items take taps, and lets go of any the bot had locked.</summary>
    public void LockUnlockCard(bool flag)
    {
        foreach (var item in m_items)
        {
            item.IsClickable = flag;
            item.LockByBot(false);
        }
    }

    /// <summary>An item of the card not yet shared, at random (any item while none is shared); it becomes shared.</summary>
    public LevelItem GetItemForMatch()
    {
        var free = m_items.Where(i => !m_trueItems.Contains(i)).ToList();
        var pool = m_trueItems.Count == 0 || free.Count == 0 ? m_items : free;
        var item = pool[Random.Range(0, pool.Count)];
        m_trueItems.Add(item);
        return item;
    }

    public void SetTrueItem(LevelItem trueItem) => m_trueItems.Add(trueItem);

    /// <summary>
    /// Makes this card a fresh one sharing <paramref name="item1"/> (at a random place k ≥ 1) and
    /// <paramref name="item2"/> (at place 0); with <paramref name="newtexture"/> every other item takes one of its
    /// pictures and a new identifier above <paramref name="maxID"/>.
    /// </summary>
    public void SetTrueItem(LevelItem item1, LevelItem item2, int maxID, List<Sprite>? newtexture)
    {
        ArgumentNullException.ThrowIfNull(item1);
        ArgumentNullException.ThrowIfNull(item2);
        m_trueItems.Clear();
        var n = m_items.Count;
        if (n < 2)
        {
            return;
        }

        var k = Random.Range(1, n);
        Copy(m_items[k], item1);
        Copy(m_items[0], item2);
        m_trueItems.Add(m_items[0]);
        m_trueItems.Add(m_items[k]);
        if (newtexture is not null)
        {
            var next = maxID;
            for (var i = 0; i < n; i++)
            {
                var item = m_items[i];
                item.GameObject.SetActive(true);
                item.IsMove = false;
                item.IsHide = false;
                if (i == 0 || i == k || newtexture.Count == 0)
                {
                    continue;
                }

                item.SetSprite(newtexture[0], false);
                newtexture.RemoveAt(0);
                item.SetID(++next);
            }
        }

        SetUpItemsPosition();
    }

    private static void Copy(LevelItem target, LevelItem source)
    {
        target.SetID(source.ID);
        if (source.Sprite is { } sprite)
        {
            target.SetSprite(sprite, false);
        }

        target.SetMaterial(source.GetMaterial());
        target.GameObject.SetActive(true);
        target.IsMove = false;
        target.IsHide = false;
    }

    /// <summary>The place of item <paramref name="currentIndex"/> of <paramref name="countItems"/> on a card.</summary>
    public static Vector3 FormulaPosition(int countItems, int currentIndex)
    {
        var i = currentIndex;
        return countItems switch
        {
            1 => new Vector3(0f, 0f, -0.01f),
            2 => new Vector3(0f, (0.5f - (i % 2)) * 3f, -0.01f),
            3 => new Vector3(0f, (i - 1) * 2.4f, -0.01f),
            8 => new Vector3((0.5f - ((i + (i / 4)) % 2)) * 2.5f, (1.5f - (i % 4)) * 1.8f, -0.01f),
            _ => new Vector3((0.5f - (i % 2)) * 2.8f, (1 - (i % 3)) * 2.4f, -0.01f),
        };
    }

    public void SetPos(float x, float y, float z) => Transform.LocalPosition = new Vector3(x, y, z);

    /// <summary>Shows the face (and the items) or the back.</summary>
    public void SetFacing(bool faceUp)
    {
        m_isFaceUp = faceUp;
        if (m_face.IsAlive())
        {
            m_face.Enabled = faceUp;
        }

        if (m_back.IsAlive())
        {
            m_back.Enabled = !faceUp;
        }

        foreach (var item in m_items)
        {
            if (item.IsAlive() && !item.IsHide)
            {
                item.GameObject.SetActive(faceUp);
            }
        }
    }

    /// <summary>Makes a card from its template in the level scene; <see cref="Create(bool)"/> sets its fake flag.</summary>
    public class FactoryItemCard : Factory<Card>
    {
        public Card Create(bool isFalse)
        {
            var card = Create();
            card.SetIsFalseCard(isFalse);
            return card;
        }
    }
}
