namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The card piles of the first-generation card levels. Each stack lies at a fixed anchor (stack i at anchor i of
/// <see cref="m_stackAnchores"/>), keeps its cards top first and lays them out as a pile whose cards stand a little in
/// front of each other (<see cref="CardStack.RecalculatePositions"/>); the controller moves single cards between
/// stacks along eased paths and flips them. Everything is in the controller's local space: the cards are its
/// children (the builders make them so) and the anchors' local positions are read as positions in that space.
/// <para>
/// A shift changes the stacks at once when it starts, so the stacks always tell where each card is going, even
/// while it flies; the moves and flips are routines of the controller, several of which may run together (a card's
/// flip drives its scale and facing, its move its position). <see cref="DestroyAllStacks"/> stops all of them,
/// callbacks included. No operation checks its arguments beyond what keeps it from failing: a look-up of an empty
/// stack answers none and a shift from an empty stack does nothing.
/// </para>
/// </summary>
public class AdvansedCardController : Component, ICardController
{
    /// <summary>The anchors of the stacks, in stack order; the scene sets them.</summary>
    public List<Transform> m_stackAnchores = new();

    public List<CardStack> m_stacks = new();

    private static readonly BaseTransformAnimation s_animation = new();

    /// <summary>The draws of the random insertion; the world's sequence unless a test sets one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    public int StackCount => m_stacks.Count;

    public virtual void InitializeStack(List<Card> cardsList, bool cardsFaceUp, bool stackClosed)
    {
        ArgumentNullException.ThrowIfNull(cardsList);
        var anchor = AnchorPosition(m_stacks.Count);
        var stack = new CardStack(cardsList, cardsFaceUp, anchor);
        m_stacks.Add(stack);
        stack.RecalculatePositions();
        if (stackClosed && stack.Top is { } top)
        {
            top.Forward = GlobalConst.FACE_DOWN;
        }
    }

    public virtual void DestroyAllStacks()
    {
        StopAllRoutines();
        foreach (var stack in m_stacks)
        {
            stack.Destroy();
        }

        m_stacks.Clear();
    }

    public virtual Card? GetTop(int stackIndex) => StackAt(stackIndex)?.Top;

    public Card? GetBottom(int stackIndex) => StackAt(stackIndex)?.Bottom;

    public int GetCount(int stackIndex) => StackAt(stackIndex)?.Count ?? 0;

    /// <summary>Removes and returns the top card, without animation and without re-laying; the caller owns it.</summary>
    public Card? PopTop(int stackIndex) => StackAt(stackIndex)?.PopTop();

    /// <summary>The cards of the stack top to bottom, in a new list.</summary>
    public List<Card> GetCardList(int stackIndex) => StackAt(stackIndex)?.ToList() ?? new List<Card>();

    /// <summary>The stack itself (none for an index without a stack).</summary>
    public CardStack? StackAt(int index) => index >= 0 && index < m_stacks.Count ? m_stacks[index] : null;

    public void AddCardsTop(List<Card> cardsList, int index, bool cardsFaceUp) => AddCards(cardsList, index, cardsFaceUp, static (s, c, _) => s.PushTop(c));

    public void AddCardsBottom(List<Card> cardsList, int index, bool cardsFaceUp) => AddCards(cardsList, index, cardsFaceUp, static (s, c, _) => s.PushBottom(c));

    /// <summary>Each card goes in at a random place from 2 to the stack's count − 2 at that moment (2 for a stack of three or fewer).</summary>
    public void AddCardsRandom(List<Card> cardsList, int index, bool cardsFaceUp) =>
        AddCards(cardsList, index, cardsFaceUp, static (s, c, random) => s.PushAtIndex(c, Math.Min(s.Count, random.Range(2, Math.Max(2, s.Count - 2) + 1))));

    /// <summary>Moves a card of the stack to a place (0 is the top) and re-lays the stack.</summary>
    public void SetCardIndex(Card item, int indexStack, int indexPosition, bool cardsFaceUp)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (StackAt(indexStack) is not { } stack)
        {
            return;
        }

        if (cardsFaceUp)
        {
            item.Forward = GlobalConst.FACE_UP;
        }

        stack.SetItemIndex(item, indexPosition);
        stack.RecalculatePositions();
    }

    /// <summary>The stack's cards are destroyed (bottom first) and it leaves the list; the stacks after it move down one index.</summary>
    public void DestroyStack(int index)
    {
        if (StackAt(index) is not { } stack)
        {
            return;
        }

        stack.Destroy();
        m_stacks.RemoveAt(index);
    }

    /// <summary>Sets the stack's facing; no card turns until the next re-lay or flip.</summary>
    public void SetStackFaceUp(int index, bool value)
    {
        if (StackAt(index) is { } stack)
        {
            stack.FaceUp = value;
        }
    }

    public void RecalculateStackPosition(int index) => StackAt(index)?.RecalculatePositions();

    /// <summary>The top card flies along an arc onto the destination's top, turning over when its facing differs from the destination's.</summary>
    public virtual void ShiftTopTop(int sourseStack, int destinationStack, Action? onFinish)
    {
        if (StackAt(sourseStack) is not { } source || StackAt(destinationStack) is not { } destination || source.PopTop() is not { } card)
        {
            return;
        }

        destination.PushTop(card);
        var n = destination.Count;
        var s = GlobalConst.STACK_SHIFT;
        const float T = GlobalConst.CARD_THICKNESS;
        var start = AnchorPosition(sourseStack);
        var end = AnchorPosition(destinationStack);
        var p0 = card.Transform.LocalPosition;
        var zTop = end.Z + (s.Z * n * T);
        var zMin = MathF.Min(p0.Z, zTop);
        var p1 = new Vector3(start.X, -1f, zMin - 4f);
        var p2 = new Vector3(end.X, -1f, zMin - 8f);
        var p3 = new Vector3(end.X + (s.X * n * T), end.Y + (s.Y * n * T), zTop - 1f);
        if (card.IsFaceUp != destination.FaceUp)
        {
            StartFlip(card, destination.FaceUp, GlobalConst.CARD_FLIP_DURATION, null);
        }

        StartRoutine(s_animation.SinusBezierMove(card.Transform, p0, p1, p2, p3, GlobalConst.CARD_SHIFT_DURATION, onFinish));
    }

    /// <summary>
    /// The top card goes to the destination's bottom: it swings out to <paramref name="side"/> × 6.5 units beside the
    /// destination, then slides onto its anchor. <paramref name="onFinish"/> runs when the slide starts.
    /// </summary>
    public void ShiftTopBottom(int sourseStack, int destinationStack, Action? onFinish, int side)
    {
        if (StackAt(sourseStack) is not { } source || StackAt(destinationStack) is not { } destination || source.PopTop() is not { } card)
        {
            return;
        }

        destination.PushBottom(card);
        var differ = !ReferenceEquals(source, destination);
        var (p0, p1, p2, p3, end) = SwingPath(card, sourseStack, destinationStack, destination.Count / 2, 6.5f * side);
        if (differ)
        {
            StartFlip(card, destination.FaceUp, GlobalConst.CARD_FLIP_DURATION, null);
        }

        StartRoutine(s_animation.SinusBezierMove(card.Transform, p0, p1, p2, p3, GlobalConst.CARD_SHIFT_DURATION, () =>
        {
            var from = card.Transform.LocalPosition;
            onFinish?.Invoke();
            if (differ)
            {
                destination.RecalculatePositions();
            }

            StartRoutine(s_animation.SinusMove(card.Transform, from, end, GlobalConst.CARD_SHIFT_DURATION, null));
        }));
    }

    /// <summary>
    /// The top card leaves its stack at once, swings to 6.5 units left of the destination and slides onto its anchor
    /// (<paramref name="onMiddle"/> as the slide starts); at the end it goes in at <paramref name="index"/>, the
    /// destination is re-laid and <paramref name="onFinish"/> runs.
    /// </summary>
    public void ShiftTopIndex(int sourseStack, int destinationStack, int index, Action? onMiddle, Action? onFinish)
    {
        if (StackAt(sourseStack) is not { } source || StackAt(destinationStack) is not { } destination || source.PopTop() is not { } card)
        {
            return;
        }

        var (p0, p1, p2, middle, end) = SwingPath(card, sourseStack, destinationStack, destination.Count / 2, -6.5f);
        if (!ReferenceEquals(source, destination))
        {
            StartFlip(card, destination.FaceUp, GlobalConst.CARD_FLIP_DURATION, null);
        }

        StartRoutine(s_animation.SinusBezierMove(card.Transform, p0, p1, p2, middle, GlobalConst.CARD_SHIFT_DURATION, () =>
        {
            onMiddle?.Invoke();
            StartRoutine(s_animation.SinusMove(card.Transform, middle, end, GlobalConst.CARD_SHIFT_DURATION, () =>
            {
                destination.PushAtIndex(card, Math.Clamp(index, 0, destination.Count));
                destination.RecalculatePositions();
                onFinish?.Invoke();
            }));
        }));
    }

    // The swing of a card out of its stack to a point "beside" units across from the destination's anchor, two units
    // below and 22 towards the viewer; it ends beside the anchor at the height and depth of the destination's card
    // number "depth". Also the destination's anchor, where the card lands at last.
    private (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, Vector3 End) SwingPath(Card card, int sourseStack, int destinationStack, int depth, float beside)
    {
        var s = GlobalConst.STACK_SHIFT;
        const float T = GlobalConst.CARD_THICKNESS;
        var start = AnchorPosition(sourseStack);
        var end = AnchorPosition(destinationStack);
        var p1 = new Vector3(start.X, start.Y - 2f, start.Z - 22f);
        var p2 = new Vector3(end.X + beside, end.Y - 2f, end.Z - 22f);
        var p3 = new Vector3(end.X + beside + (s.X * depth * T), end.Y + (s.Y * depth * T), end.Z + (s.Z * depth * T));
        return (card.Transform.LocalPosition, p1, p2, p3, end);
    }

    /// <summary>The bottom card slides to the destination's bottom; the destination is re-laid as the slide starts.</summary>
    public void ShiftBottomBottom(int sourseStack, int destinationStack, Action? onFinish, int side)
    {
        if (StackAt(sourseStack) is not { } source || StackAt(destinationStack) is not { } destination || source.PopBottom() is not { } card)
        {
            return;
        }

        destination.PushBottom(card);
        var p0 = card.Transform.LocalPosition;
        var end = AnchorPosition(destinationStack);

        // The re-lay places the other cards; the move then drives this one from where it was.
        destination.RecalculatePositions();
        card.Transform.LocalPosition = p0;
        StartRoutine(s_animation.SinusMove(card.Transform, p0, end, GlobalConst.CARD_SHIFT_DURATION, onFinish));
    }

    /// <summary>Turns the stack's top card to the stack's facing (the whole squeeze and stretch, even when it already has it).</summary>
    public void FlipCard(int stack, Action? onFinish)
    {
        if (StackAt(stack) is { Top: { } top } s)
        {
            StartFlip(top, s.FaceUp, GlobalConst.CARD_FLIP_DURATION, onFinish);
        }
    }

    /// <summary>The top card falls away; when it lands its card component goes and its object and items stay where they fell.</summary>
    public void DropTop(int sourseStack)
    {
        if (StackAt(sourseStack) is not { } source || source.PopTop() is not { } card)
        {
            return;
        }

        var p0 = card.Transform.LocalPosition;
        var anchor = AnchorPosition(sourseStack);
        StartRoutine(s_animation.SinusMove(card.Transform, p0, new Vector3(anchor.X, anchor.Y - 5f, anchor.Z), GlobalConst.CARD_SHIFT_DURATION, () => Destroy(card)));
    }

    /// <summary>The local position of anchor <paramref name="index"/>; the origin when the scene has too few anchors.</summary>
    protected Vector3 AnchorPosition(int index) =>
        index >= 0 && index < m_stackAnchores.Count && m_stackAnchores[index] is { } anchor ? anchor.LocalPosition : Vector3.Zero;

    protected override void OnDestroy() => StopAllRoutines();

    private void AddCards(List<Card> cardsList, int index, bool cardsFaceUp, Action<CardStack, Card, RandomSource> put)
    {
        ArgumentNullException.ThrowIfNull(cardsList);
        if (StackAt(index) is not { } stack)
        {
            return;
        }

        foreach (var card in cardsList)
        {
            if (cardsFaceUp)
            {
                card.Forward = GlobalConst.FACE_UP;
            }

            put(stack, card, Random);
        }

        stack.RecalculatePositions();
    }

    private void StartFlip(Card card, bool faceUp, float duration, Action? onFinish) => StartRoutine(Flip(card, faceUp, duration, onFinish));

    // The x scale shrinks to 0 over the first half, the card turns, and it grows back over the second half.
    private static IEnumerator Flip(Card card, bool faceUp, float duration, Action? onFinish)
    {
        var elapsed = 0f;
        var turned = false;
        while (elapsed <= duration)
        {
            if (!card.IsAlive())
            {
                yield break;
            }

            if (!turned && elapsed > duration / 2f)
            {
                card.Forward = faceUp ? GlobalConst.FACE_UP : GlobalConst.FACE_DOWN;
                turned = true;
            }

            elapsed += Time.DeltaTime;
            var f = Math.Clamp((1f - MathF.Cos(2f * MathF.PI * elapsed / duration)) / 2f, 0f, 1f);
            card.Transform.LocalScale = new Vector3(1f - f, 1f, 1f);
            yield return null;
        }

        if (!card.IsAlive())
        {
            yield break;
        }

        if (!turned)
        {
            card.Forward = faceUp ? GlobalConst.FACE_UP : GlobalConst.FACE_DOWN;
        }

        card.Transform.LocalScale = Vector3.One;
        onFinish?.Invoke();
    }

    /// <summary>
    /// One pile: its cards top first, its facing and the base position it was made at. The card at place k from the
    /// top of n cards stands at base + <c>STACK_SHIFT</c> × (n − k) × <c>CARD_THICKNESS</c>: the top card nearest the
    /// viewer, every card 0.2 in front of the one below.
    /// </summary>
    public sealed class CardStack
    {
        public Vector3 FACE_UP = GlobalConst.FACE_UP;
        public Vector3 FACE_DOWN = GlobalConst.FACE_DOWN;

        public LinkedList<Card> m_cardsList = new();
        public bool m_cardsFaceUp;
        public bool m_stackClosed;
        public Vector3 m_stackPosition;
        public Vector3 m_stackShift = GlobalConst.STACK_SHIFT;

        public CardStack(IEnumerable<Card> cards, bool cardsFaceUp, Vector3 position)
        {
            ArgumentNullException.ThrowIfNull(cards);
            foreach (var card in cards)
            {
                m_cardsList.AddLast(card);
            }

            m_cardsFaceUp = cardsFaceUp;
            m_stackPosition = position;
        }

        public Card? Top => m_cardsList.First?.Value;

        public Card? Bottom => m_cardsList.Last?.Value;

        public int Count => m_cardsList.Count;

        public bool FaceUp
        {
            get => m_cardsFaceUp;
            set => m_cardsFaceUp = value;
        }

        public bool StackClosed => m_stackClosed;

        public void PushTop(Card card) => m_cardsList.AddFirst(card);

        public void PushBottom(Card card) => m_cardsList.AddLast(card);

        /// <summary>Inserts the card so that it becomes the card at <paramref name="index"/> from the top.</summary>
        public void PushAtIndex(Card card, int index)
        {
            if (index <= 0 || m_cardsList.First is null)
            {
                m_cardsList.AddFirst(card);
                return;
            }

            var node = m_cardsList.First;
            for (var i = 0; i < index && node is not null; i++)
            {
                node = node.Next;
            }

            if (node is null)
            {
                m_cardsList.AddLast(card);
            }
            else
            {
                m_cardsList.AddBefore(node, card);
            }
        }

        /// <summary>Moves a card of the stack to <paramref name="index"/> from the top; a card not in the stack goes in there.</summary>
        public void SetItemIndex(Card card, int index)
        {
            m_cardsList.Remove(card);
            PushAtIndex(card, index);
        }

        public Card? PopTop()
        {
            var top = m_cardsList.First?.Value;
            if (top is not null)
            {
                m_cardsList.RemoveFirst();
            }

            return top;
        }

        public Card? PopBottom()
        {
            var bottom = m_cardsList.Last?.Value;
            if (bottom is not null)
            {
                m_cardsList.RemoveLast();
            }

            return bottom;
        }

        public List<Card> ToList() => new(m_cardsList);

        /// <summary>The cards' objects are destroyed, bottom first, and the stack is empty.</summary>
        public void Destroy()
        {
            for (var node = m_cardsList.Last; node is not null; node = node.Previous)
            {
                if (node.Value.IsAlive() && !node.Value.GameObject.IsDestroyed)
                {
                    GameObject.Destroy(node.Value.GameObject);
                }
            }

            m_cardsList.Clear();
        }

        /// <summary>Every card faces the stack's way and stands on its place in the pile.</summary>
        public void RecalculatePositions()
        {
            var n = m_cardsList.Count;
            var k = 0;
            for (var node = m_cardsList.First; node is not null; node = node.Next, k++)
            {
                var card = node.Value;
                card.Forward = m_cardsFaceUp ? FACE_UP : FACE_DOWN;
                card.Transform.LocalPosition = m_stackPosition + (m_stackShift * ((n - k) * GlobalConst.CARD_THICKNESS));
            }
        }
    }
}
