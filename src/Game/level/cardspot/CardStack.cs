/*
 * Keeps one pile of cards in order and places it in space. The data model supplies the anchor,
 * scale and per-card shift, chosen by pile type and by whether a bot plays. Pushing, popping and
 * reordering change only the list, so after them RecalculatePositions must run before the cards'
 * transforms match the new order.
 */
namespace Lanternmoor.Game;

/// <summary>Which pile a card stack is.</summary>
public enum EnumCardStack
{
    Player = 0,
    Neutral = 1,
    Bot = 2,
}

/// <summary>The anchors and scales of the card piles: "default" for two piles, "extended" against the bot.</summary>
public class CardStackDataModel
{
    /// <summary>
    /// Multiplies StackShift, so with the default shift neighbouring cards lie 0.4 × 0.5 = 0.2
    /// apart in z.
    /// </summary>
    public const float CARD_THICKNESS = 0.4f;

    public Vector3 DefaultStackPositionPlayer { get; set; } = new(-3.5f, 0f, 0f);

    public Vector3 DefaultStackPositionNeutral { get; set; } = new(3.5f, 0f, 0f);

    public Vector3 ExtendedStackPositionPlayer { get; set; } = new(-5.4f, 0f, 0f);

    public Vector3 ExtendedStackPositionNeutral { get; set; } = Vector3.Zero;

    public Vector3 ExtendedStackPositionBot { get; set; } = new(5.4f, 0f, 0f);

    public Vector3 StackShift { get; set; } = new(0f, 0f, -0.5f);

    public Vector3 DefaultScale { get; set; } = Vector3.One;

    public Vector3 ExtendedScale { get; set; } = new(0.9f, 0.9f, 1f);

    /// <summary>
    /// The bot's pile has a single anchor, so hasBot makes no difference to it.
    /// </summary>
    public Vector3 GetAnchor(EnumCardStack type, bool hasBot) => type switch
    {
        EnumCardStack.Bot => ExtendedStackPositionBot,
        EnumCardStack.Neutral => hasBot ? ExtendedStackPositionNeutral : DefaultStackPositionNeutral,
        EnumCardStack.Player => hasBot ? ExtendedStackPositionPlayer : DefaultStackPositionPlayer,
        _ => Vector3.Zero,
    };
}

/// <summary>An ordered pile of cards of one kind, top first; the card-spot play keeps its cards in the level's list instead.</summary>
public class CardStack
{
    private readonly LinkedList<Card> m_cardsList;
    private readonly EnumCardStack m_type;
    private readonly Vector3 m_stackPosition;
    private readonly Vector3 m_stackScale;
    private readonly CardStackDataModel m_cardStackDataModel;

    public CardStack(IEnumerable<Card> cards, EnumCardStack type, bool hasBot, CardStackDataModel dataModel)
    {
        m_cardsList = new LinkedList<Card>(cards);
        m_type = type;
        m_cardStackDataModel = dataModel ?? throw new ArgumentNullException(nameof(dataModel));
        // Anchor and scale are read once here, so later changes to them in the data model don't
        // reach this pile; StackShift is read again at each recalculation.
        m_stackPosition = dataModel.GetAnchor(type, hasBot);
        m_stackScale = hasBot ? dataModel.ExtendedScale : dataModel.DefaultScale;
        RecalculatePositions();
    }

    public bool IsBusy { get; set; }

    public Card? Top => m_cardsList.First?.Value;

    public Card? Bottom => m_cardsList.Last?.Value;

    public int Count => m_cardsList.Count;

    public EnumCardStack GetStackType() => m_type;

    public void PushTop(Card card) => m_cardsList.AddFirst(card);

    public void PushBottom(Card card) => m_cardsList.AddLast(card);

    /// <summary>
    /// Index 0 is the top, and a negative index counts as 0. An index past the end puts the card at
    /// the bottom.
    /// </summary>
    public void PushAtIndex(Card card, int index)
    {
        if (index <= 0 || m_cardsList.Count == 0)
        {
            m_cardsList.AddFirst(card);
            return;
        }

        var node = m_cardsList.First;
        // Stops at the card that will lie just above the new one: index 2 in A, B, C stops at B,
        // giving A, B, card, C.
        for (var i = 1; i < index && node!.Next is not null; i++)
        {
            node = node.Next;
        }

        m_cardsList.AddAfter(node!, card);
    }

    /// <summary>
    /// The index counts positions after the card has been taken out. A card that isn't in the pile
    /// is ignored, not added.
    /// </summary>
    public void SetItemIndex(Card card, int index)
    {
        if (m_cardsList.Remove(card))
        {
            PushAtIndex(card, index);
        }
    }

    public Card? PopTop()
    {
        var card = Top;
        if (card is not null)
        {
            m_cardsList.RemoveFirst();
        }

        return card;
    }

    public Card? PopBottom()
    {
        var card = Bottom;
        if (card is not null)
        {
            m_cardsList.RemoveLast();
        }

        return card;
    }

    public List<Card> ToList() => m_cardsList.ToList();

    public void RecalculatePositions()
    {
        var c = m_cardsList.Count;
        var j = 0;
        var t = CardStackDataModel.CARD_THICKNESS;
        var shift = m_cardStackDataModel.StackShift;
        foreach (var card in m_cardsList)
        {
            // The top card gets the full count and the bottom card 1, so with three cards and the
            // default shift their z offsets are -0.6, -0.4 and -0.2.
            var d = c - j;
            card.Transform.LocalPosition = m_stackPosition + (shift * d * t);
            card.Transform.LocalScale = m_stackScale;
            j++;
        }
    }

    /// <summary>
    /// Destroys the cards' game objects as well as emptying the list, skipping cards that are no
    /// longer alive.
    /// </summary>
    public void Destroy()
    {
        var node = m_cardsList.Last;
        while (node is not null)
        {
            if (node.Value.IsAlive())
            {
                EngineObject.Destroy(node.Value.GameObject);
            }

            node = node.Previous;
        }

        m_cardsList.Clear();
    }
}
