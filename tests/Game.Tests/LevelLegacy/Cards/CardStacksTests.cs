/*
 * Checks AdvansedCardController and Card on a headless host, from the resting layout of a pile to
 * the timed shifts and flips. InitializeStack puts each new pile on the next free anchor, so the
 * order of those calls decides which index and which x position a pile gets. Index 0 of a pile is
 * its top card. Shifts change the card lists at once while the cards travel over later frames, so
 * tests check the lists first, then call Step and check positions, facing and callbacks.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Cards;

using Card = Lanternmoor.Game.Legacy.Card;

/// <summary>The first-generation card piles: their layout, facing, insertion and the animated shifts between them.</summary>
public sealed class CardStacksTests : IDisposable
{
    /// <summary>
    /// The field initializer creates the host before the constructor body runs, so it exists before
    /// the first game object does.
    /// </summary>
    private readonly HeadlessHost m_host = new();
    private readonly AdvansedCardController m_controller;

    public CardStacksTests()
    {
        m_host.StepFrame();
        m_controller = new GameObject("Cards").AddComponent<AdvansedCardController>();
        // A fixed seed makes the random insertions repeat from run to run.
        m_controller.Random = new RandomSource(7);
        // The order sets the piles' places: stack 0 stands at x = 0, stack 1 at x = 5 and stack 2
        // at x = -5.
        foreach (var x in new[] { 0f, 5f, -5f })
        {
            var anchor = new GameObject("Anchor", m_controller.Transform).Transform;
            anchor.LocalPosition = new Vector3(x, 0f, 0f);
            m_controller.m_stackAnchores.Add(anchor);
        }
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_pile_stands_each_card_in_front_of_the_one_below_and_faces_the_stack_way()
    {
        var cards = Cards(5);
        m_controller.InitializeStack(cards, cardsFaceUp: false, stackClosed: false);

        // Cards lie 0.2 apart in z and the lowest one starts at -0.2, so the top of five is at 5 *
        // -0.2 = -1. A smaller z is nearer the viewer.
        Assert.Equal(new Vector3(0f, 0f, -1f), cards[0].Transform.LocalPosition, Near);
        Assert.Equal(new Vector3(0f, 0f, -0.2f), cards[4].Transform.LocalPosition, Near);
        Assert.All(cards, c => Assert.Equal(GlobalConst.FACE_DOWN, c.Forward));
        Assert.Same(cards[0], m_controller.GetTop(0));
        Assert.Same(cards[4], m_controller.GetBottom(0));

        var open = Cards(3);
        m_controller.InitializeStack(open, cardsFaceUp: true, stackClosed: true);
        // A closed stack keeps its top card face down even though the stack faces up; the cards
        // below follow the stack.
        Assert.False(open[0].IsFaceUp);
        Assert.True(open[1].IsFaceUp && open[2].IsFaceUp);
        Assert.Equal(5f, open[2].Transform.LocalPosition.X);
    }

    [Fact]
    public void A_face_down_card_hides_its_items_and_turning_it_shows_them_again()
    {
        var card = Card.BuildTemplate().GetComponent<Card>()!;
        var item = new GameObject("Item").AddComponent<HO_Element>();
        card.AssignItems([item], rotate: false, isFake: true);
        Assert.True(card.IsFakeCard);
        Assert.True(item.GameObject.ActiveInHierarchy);

        card.Forward = GlobalConst.FACE_DOWN;
        // The item is hidden through a parent and its own flag stays set, so turning the card up
        // again shows it without touching each item.
        Assert.False(item.GameObject.ActiveInHierarchy);
        Assert.True(item.GameObject.ActiveSelf);
        Assert.True(card.m_back!.Enabled);
        Assert.False(card.m_face!.Enabled);

        card.Forward = GlobalConst.FACE_UP;
        Assert.True(item.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The highest place is count - 2 but never under 2: ten cards allow 2 to 8, four allow only 2,
    /// and three would give 1 and so also use 2.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 2)]
    [InlineData(10, 2, 8)]
    [InlineData(3, 2, 2)]
    public void A_random_insertion_lands_between_the_second_place_and_two_from_the_bottom(int count, int lowest, int highest)
    {
        var seen = new HashSet<int>();
        // Ten cards leave seven possible places. Checking both minimum and maximum over 200 rounds
        // shows that the ends are reached as well as not passed.
        for (var round = 0; round < 200; round++)
        {
            // Clearing first makes the new pile stack 0 again, which the calls below address.
            // Without it each round would ask for a further anchor.
            m_controller.DestroyAllStacks();
            m_controller.InitializeStack(Cards(count), cardsFaceUp: true, stackClosed: false);
            var extra = Cards(1)[0];
            m_controller.AddCardsRandom([extra], 0, cardsFaceUp: false);
            seen.Add(m_controller.GetCardList(0).IndexOf(extra));
        }

        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
    }

    [Fact]
    public void A_shift_top_to_top_changes_the_stacks_at_once_flips_to_the_destination_and_rests_in_front_of_its_slot()
    {
        var deck = Cards(2);
        m_controller.InitializeStack(deck, cardsFaceUp: false, stackClosed: false);
        m_controller.InitializeStack([], cardsFaceUp: true, stackClosed: false);
        var arrived = 0;

        m_controller.ShiftTopTop(0, 1, () => arrived++);
        // Checked before any frame runs: the card already belongs to the destination while it
        // still has to travel.
        Assert.Same(deck[0], m_controller.GetTop(1));
        Assert.Equal(1, m_controller.GetCount(0));

        Step(GlobalConst.CARD_SHIFT_DURATION + 0.1f);
        Assert.Equal(1, arrived);
        Assert.True(deck[0].IsFaceUp);
        Assert.Equal(Vector3.One, deck[0].Transform.LocalScale);
        // x = 5 is the anchor of stack 1. The only card of a pile has its slot at z = -0.2, and
        // the shifted card rests one unit in front of that, at -1.2.
        Assert.Equal(new Vector3(5f, 0f, -1.2f), deck[0].Transform.LocalPosition, Near);

        // A shift from an empty stack does nothing.
        m_controller.ShiftTopTop(2, 1, () => arrived++);
        // Leaves time for a late callback, which would raise the count to 2.
        Step(1f);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_shift_to_the_bottom_tells_its_end_when_the_slide_starts_and_lays_the_card_on_the_anchor()
    {
        var open = Cards(1);
        var deck = Cards(2);
        // The deck is initialized first so that it becomes stack 0, the destination, and the open
        // card becomes stack 1.
        m_controller.InitializeStack(deck, cardsFaceUp: false, stackClosed: false);
        m_controller.InitializeStack(open, cardsFaceUp: true, stackClosed: false);
        float? toldAt = null;

        m_controller.ShiftTopBottom(1, 0, () => toldAt = Time.TimeSinceStart, -1);
        var start = Time.TimeSinceStart;
        Assert.Same(open[0], m_controller.GetBottom(0));
        // The move has two legs of one shift duration each, so the wait covers both plus a margin.
        // The callback comes between them.
        Step((2f * GlobalConst.CARD_SHIFT_DURATION) + 0.2f);

        Assert.NotNull(toldAt);
        Assert.InRange(toldAt!.Value - start, GlobalConst.CARD_SHIFT_DURATION, GlobalConst.CARD_SHIFT_DURATION + 0.1f);
        Assert.False(open[0].IsFaceUp);
        // The card ends at z = 0 on the anchor itself, behind the pile's slots, which begin at
        // -0.2.
        Assert.Equal(Vector3.Zero, open[0].Transform.LocalPosition, Near);
    }

    [Fact]
    public void Destroying_every_stack_stops_the_flights_without_their_callbacks_and_the_next_stack_takes_anchor_0()
    {
        var deck = Cards(3);
        m_controller.InitializeStack(deck, cardsFaceUp: false, stackClosed: false);
        m_controller.InitializeStack([], cardsFaceUp: true, stackClosed: false);
        var told = false;
        m_controller.ShiftTopTop(0, 1, () => told = true);
        Step(0.2f);

        m_controller.DestroyAllStacks();
        // Waits well past the flight's start so that a flight left running would have had time to
        // call back.
        Step(1.5f);
        Assert.False(told);
        // This includes deck[0], which had already moved to stack 1 when the stacks were
        // destroyed.
        Assert.All(deck, c => Assert.True(c.GameObject.IsDestroyed));
        Assert.Equal(0, m_controller.StackCount);

        var next = Cards(1);
        m_controller.InitializeStack(next, cardsFaceUp: true, stackClosed: false);
        Assert.Equal(0f, next[0].Transform.LocalPosition.X);
    }

    [Fact]
    public void Destroying_the_first_stack_moves_the_other_down_one_index_keeping_its_own_base()
    {
        m_controller.InitializeStack(Cards(1), cardsFaceUp: true, stackClosed: false);
        var second = Cards(2);
        m_controller.InitializeStack(second, cardsFaceUp: true, stackClosed: false);

        m_controller.DestroyStack(0);
        Assert.Same(second[0], m_controller.GetTop(0));
        // Laying the pile out again is the real test: a base looked up by the new index 0 would
        // put the cards at x = 0 and not 5.
        m_controller.RecalculateStackPosition(0);
        Assert.Equal(5f, second[1].Transform.LocalPosition.X);
    }

    [Fact]
    public void A_flip_turns_the_card_at_its_half_when_the_card_is_edge_on_and_ends_at_unit_scale()
    {
        var deck = Cards(1);
        m_controller.InitializeStack(deck, cardsFaceUp: false, stackClosed: false);
        // Starting at half scale shows that the flip ends at scale one and does not return to the
        // scale it began with.
        deck[0].Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        // Changes only the way the stack faces. The card stays face down until FlipCard turns it,
        // which the timing below depends on.
        m_controller.SetStackFaceUp(0, true);
        var done = false;
        m_controller.FlipCard(0, () => done = true);

        var start = Time.TimeSinceStart;
        // Steps one frame at a time to catch the moment of turning. The 0.1 second allowance in
        // the range check covers the frame on which it is noticed.
        while (!deck[0].IsFaceUp)
        {
            m_host.StepFrame();
        }

        Assert.InRange(Time.TimeSinceStart - start, GlobalConst.CARD_FLIP_DURATION / 2f, (GlobalConst.CARD_FLIP_DURATION / 2f) + 0.1f);
        // Well under the starting 0.5, so the picture changes while the card is nearly edge-on.
        Assert.True(deck[0].Transform.LocalScale.X < 0.3f);
        Step(GlobalConst.CARD_FLIP_DURATION);
        Assert.True(done);
        Assert.Equal(Vector3.One, deck[0].Transform.LocalScale);
    }

    [Theory]
    [InlineData(2, 1, 0f, -1.5f)]
    [InlineData(3, 0, 0f, -2.4f)]
    [InlineData(6, 3, -1.4f, 2.4f)]
    [InlineData(8, 4, -1.25f, 2.7f)]
    [InlineData(8, 1, -1.25f, 0.9f)]
    public void The_card_lays_its_items_out_by_their_count(int n, int i, float x, float y)
    {
        // Layout returns null for a count it has no arrangement for, as with five items below. The
        // unwrapping here therefore needs a count that has one.
        var (px, py, _) = Card.Layout(n, i)!.Value;
        Assert.Equal(x, px, 3);
        Assert.Equal(y, py, 3);
        Assert.Null(Card.Layout(5, 0));
    }

    private static readonly IEqualityComparer<Vector3> Near = new VectorNear();

    /// <summary>
    /// The cards are only parented to the controller here; they belong to no pile until passed to
    /// InitializeStack or AddCardsRandom.
    /// </summary>
    private List<Card> Cards(int count)
    {
        var cards = new List<Card>();
        for (var i = 0; i < count; i++)
        {
            cards.Add(new GameObject("Card" + i, m_controller.Transform).AddComponent<Card>());
        }

        return cards;
    }

    /// <summary>
    /// Runs whole frames until at least the given game time has passed. It can overshoot by part of
    /// a frame, so checks on time need some tolerance.
    /// </summary>
    private void Step(float seconds)
    {
        var end = Time.TimeSinceStart + seconds;
        while (Time.TimeSinceStart < end)
        {
            m_host.StepFrame();
        }
    }

    private sealed class VectorNear : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The distance is squared, so 1e-6 allows vectors to lie up to 0.001 units apart.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-6f;

        /// <summary>
        /// Vectors that count as equal must share a hash code. Nearness gives no exact value to
        /// hash, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
