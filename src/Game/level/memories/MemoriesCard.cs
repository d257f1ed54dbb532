namespace Lanternmoor.Game;

/// <summary>
/// A card of a memories level: one item under a face, or none on a fake card; a back that hides it.
/// The turning part squashes to nothing and opens again with the other side in front, as a card turned over its
/// horizontal edge looks from the front. A tap on a face-down card of the current layer turns it face up unless
/// two cards are already open or turning. The layer's sorting base keeps the front layer above those behind it.
/// </summary>
public class MemoriesCard : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string TemplatePath = "Prefabs/Levels/MemoriesCard";

    /// <summary>The card's side, in world units at scale 1.</summary>
    public const float SIZE = 1.7f;

    /// <summary>The item's larger side on the card.</summary>
    public const float ITEM_SIZE = 1.2f;

    public SpriteRenderer? m_Face;
    public SpriteRenderer? m_Backround;
    public Transform? m_rotatedParent;

    /// <summary>The card's item; none on a fake card.</summary>
    public LevelItem? m_item;

    public int m_ID;
    public int m_layerID = -1;

    /// <summary>The card belongs to the current layer and can be played.</summary>
    public bool m_isActive;

    public bool m_isFaceUp;

    private ClickCardService? m_clickCardService;
    private ActiveCardDataModel? m_activeCardDataModel;
    private int m_sortingBase;

    public LevelItem? Item => m_item;

    public int CardID => m_ID;

    public bool IsFake => m_ID == -1;

    public int LayerID => m_layerID;

    public bool IsActive
    {
        get => m_isActive;
        set => m_isActive = value;
    }

    public bool IsFaceUp
    {
        get => m_isFaceUp;
        set => m_isFaceUp = value;
    }

    /// <summary>The card is being moved by another service; it cannot be opened.</summary>
    public bool IsMove { get; set; }

    /// <summary>A turn started by <see cref="Turn"/> is running.</summary>
    public bool IsTurned { get; set; }

    /// <summary>The identifier of the card's item, -1 without one; cards are compared by it.</summary>
    public int ItemID => m_item?.ID ?? -1;

    [Inject]
    public void Construct(ClickCardService clickCardService, ActiveCardDataModel activeCardDataModel)
    {
        m_clickCardService = clickCardService;
        m_activeCardDataModel = activeCardDataModel;
    }

    public static void RegisterTemplate() => TemplateRegistry.RegisterShared(TemplatePath, BuildTemplate);

    public static GameObject BuildTemplate()
    {
        var go = new GameObject("MemoriesCard");
        var card = go.AddComponent<MemoriesCard>();
        var turning = new GameObject("Turning", go.Transform);
        card.m_rotatedParent = turning.Transform;
        card.m_Face = Piece(turning, "Face", LevelKindPieces.MemoryFace);
        card.m_Backround = Piece(turning, "Back", LevelKindPieces.MemoryBack);
        go.AddComponent(new BoxCollider2D { Size = new Vector2(SIZE, SIZE) });
        card.ApplyOrders(faceUp: true);
        return go;
    }

    private static SpriteRenderer Piece(GameObject parent, string name, string picture) =>
        LevelKindPieces.AddRenderer(new GameObject(name, parent.Transform), picture, SIZE);

    /// <summary>The press is taken so that its release comes back to this card; the card opens on the release.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData) => OnItemMouseUp();

    /// <summary>The card's tap: a face-down real card of the current layer opens when the open cards allow it.</summary>
    public void OnItemMouseUp()
    {
        if (m_clickCardService is not { IsInputEnabled: true } click || IsFake || !m_isActive || m_isFaceUp || !click.CanAddToActive(this))
        {
            return;
        }

        Turn(true, () => click.AddCardToActive(this));
    }

    /// <summary>Turns the card as a player's turn: counted in the open-card record.</summary>
    public void Turn(bool toFront, Action? onFinish = null)
    {
        if (m_clickCardService is null || m_activeCardDataModel is null)
        {
            return;
        }

        m_activeCardDataModel.TurnedCards++;
        IsTurned = true;
        m_isFaceUp = toFront;
        TurnTween(toFront, 0.5f, onFinish);
    }

    /// <summary>The turn: the card closes to its edge in half the time, shows its other side, and opens again.</summary>
    public Tween TurnTween(bool toFront, float tweenTime, Action? onFinish)
    {
        var part = m_rotatedParent ?? Transform;
        Tweens.Kill(part);
        var sequence = Tweens.Sequence().SetTarget(part);
        sequence.Append(part.TweenScaleY(0f, tweenTime / 2f));
        sequence.AppendCallback(() => ApplyOrders(toFront));
        sequence.Append(part.TweenScaleY(1f, tweenTime / 2f));
        sequence.AppendCallback(() =>
        {
            IsTurned = false;
            onFinish?.Invoke();
        });
        return sequence;
    }

    /// <summary>Shows the face (and the item) in front, or the back.</summary>
    public void ApplyOrders(bool faceUp)
    {
        var b = m_sortingBase;
        if (m_Face is not null)
        {
            m_Face.SortingOrder = b + 1;
        }

        if (m_Backround is not null)
        {
            m_Backround.SortingOrder = faceUp ? b : b + 2;
        }

        if (m_item.IsAlive())
        {
            m_item.SetSortingOrder(faceUp ? b + 2 : b);
        }
    }

    /// <summary>The sorting base of the card's layer: the front layer draws above those behind it.</summary>
    public void SetSortingBase(int sortingBase)
    {
        m_sortingBase = sortingBase;
        ApplyOrders(m_isFaceUp || IsFake);
    }

    /// <summary>Turns the card without a tween: face down or up at once.</summary>
    public void SetFaceImmediately(bool faceUp)
    {
        m_isFaceUp = faceUp;
        ApplyOrders(faceUp);
    }

    /// <summary>Tints every sprite of the card in 1 s, then runs the action.</summary>
    public void FadeToColor(Color colour, Action? action)
    {
        var renderers = Renderers();
        if (renderers.Count == 0)
        {
            action?.Invoke();
            return;
        }

        foreach (var r in renderers)
        {
            var renderer = r;
            var start = renderer.Color;
            Tweens.Virtual(0f, 1f, 1f, t => renderer.Color = Color.Lerp(start, colour, t)).SetTarget(renderer);
        }

        Tweens.DelayedCall(1f, () => action?.Invoke());
    }

    /// <summary>Tints at once (the builder's grey for the layers behind).</summary>
    public void SetColor(Color colour)
    {
        foreach (var r in Renderers())
        {
            r.Color = colour;
        }
    }

    /// <summary>Fades the card out in 0.5 s with input off, then hides it.</summary>
    public void FadeOut()
    {
        if (m_clickCardService is not null)
        {
            m_clickCardService.IsInputEnabled = false;
        }

        foreach (var r in Renderers())
        {
            var renderer = r;
            var start = renderer.Color;
            Tweens.Virtual(1f, 0f, 0.5f, a => renderer.Color = start.WithAlpha(start.A * a)).SetTarget(renderer);
        }

        Tweens.DelayedCall(0.5f, () =>
        {
            if (m_clickCardService is not null)
            {
                m_clickCardService.IsInputEnabled = true;
            }

            if (this.IsAlive())
            {
                GameObject.SetActive(false);
            }
        });
    }

    public void SetActive(bool value) => m_isActive = value;

    /// <summary>Makes the card the layer's odd one: never played, face up, its face the odd card's lantern (it has no picture of its own).</summary>
    public void SetFalseCart()
    {
        m_isActive = false;
        if (m_Face is not null && LevelKindPieces.Piece(LevelKindPieces.MemoryOdd) is { } odd)
        {
            m_Face.Sprite = odd;
        }
    }

    public void SetItem(LevelItem? item) => m_item = item;

    public void SetID(int id) => m_ID = id;

    public void SetLayerID(int id) => m_layerID = id;

    public void SetPosition(float x, float y, float z) => Transform.LocalPosition = new Vector3(x, y, z);

    private List<SpriteRenderer> Renderers()
    {
        var list = new List<SpriteRenderer>();
        if (m_Face is not null)
        {
            list.Add(m_Face);
        }

        if (m_Backround is not null)
        {
            list.Add(m_Backround);
        }

        if (m_item?.m_spriteRender is { } itemRenderer)
        {
            list.Add(itemRenderer);
        }

        return list;
    }
}

/// <summary>Makes a memory card from its template in the level scene, injected.</summary>
public class FactoryItemMemoriesCard : Factory<MemoriesCard>
{
}
