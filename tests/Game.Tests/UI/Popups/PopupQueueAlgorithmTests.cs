/*
 * Checks which popups a queue algorithm picks, and in which order, without a running game. A test
 * describes popups with Row, sets the fake controller's flags, and calls Run, which sorts the
 * items, builds the handler for the algorithm and returns the picked types. Rows must be added
 * before AllAvailable or AllShown, because those copy the types present at that moment. Run may be
 * called repeatedly with changed flags, since it builds items and snapshot anew each time.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>The three queue algorithms on a fake show controller: what each series may hold, in which order.</summary>
public sealed class PopupQueueAlgorithmTests
{
    private readonly FakePopupShowController m_show = new();
    private readonly FeatureConfigManager m_features = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());
    private readonly List<PopupQueueItemModel> m_rows = new();

    /// <summary>
    /// Returns the test object so that rows can be chained. The major number also fills the
    /// first-show and initial priorities, so an item keeps the same major whichever status it gets.
    /// </summary>
    private PopupQueueAlgorithmTests Row(PopupType type, PopupClass popupClass, int major, int minor = 0, PopupSubClass sub = PopupSubClass.Regular)
    {
        m_rows.Add(new PopupQueueItemModel { Type = type, Class = popupClass, SubClass = sub, PriorityMajor = major, PriorityMinor = minor, FirstPriority = major, InitialPriority = major });
        return this;
    }

    /// <summary>
    /// Sets the max on the shared configuration on each call, so a value from an earlier call does
    /// not linger.
    /// </summary>
    private List<PopupType> Run(PopupPriorityAlgorithmType algorithm, int series, int maxCount = 3, bool isInitial = false)
    {
        m_features.Config.MaxPopupCount = maxCount;
        var list = PopupQueueItem.Sorted(m_rows.Select(r => new PopupQueueItem(r, isInitial, m_show)));
        var snapshot = new PopupQueueSnapshot(algorithm, list, new(), m_features, m_show, 0, series);
        // None selects the old handler; NotPaying and Paying both fall to the main one, which
        // tells them apart through the snapshot.
        IPopupQueueUpdateHandler handler = algorithm switch
        {
            PopupPriorityAlgorithmType.Initial => new PopupQueueInitialUpdateHandler(snapshot),
            PopupPriorityAlgorithmType.None => new PopupQueueOldUpdateHandler(snapshot),
            _ => new PopupQueueMainUpdateHandler(snapshot),
        };
        return handler.UpdateQueue().Select(i => i.Type).ToList();
    }

    private void AllAvailable() => m_show.Available.UnionWith(m_rows.Select(r => r.Type));

    /// <summary>
    /// Both sets are filled because popups of the long-updating subclass are judged by ShownOnce,
    /// not by Shown.
    /// </summary>
    private void AllShown()
    {
        m_show.Shown.UnionWith(m_rows.Select(r => r.Type));
        m_show.ShownOnce.UnionWith(m_rows.Select(r => r.Type));
    }

    [Fact]
    public void Series_0_takes_new_and_primary_popups_and_secondary_ones_only_into_an_empty_series()
    {
        Row(PopupType.Crystal, PopupClass.Advertisement, 1).Row(PopupType.BeginnerOffer, PopupClass.Purchasing, 2).Row(PopupType.WOF, PopupClass.Advertisement, 3);
        AllAvailable();
        AllShown();

        // Not paying: advertisement is primary; the shown purchasing offer is secondary and stays out.
        Assert.Equal([PopupType.Crystal, PopupType.WOF], Run(PopupPriorityAlgorithmType.NotPaying, 0));

        m_show.Available.Remove(PopupType.Crystal);
        m_show.Available.Remove(PopupType.WOF);
        // With both advertisement popups unavailable the series would be empty, which is the one
        // case that lets a shown secondary popup in.
        Assert.Equal([PopupType.BeginnerOffer], Run(PopupPriorityAlgorithmType.NotPaying, 0));

        // A new secondary popup takes a general place.
        m_show.Available.UnionWith([PopupType.Crystal]);
        m_show.Shown.Remove(PopupType.BeginnerOffer);
        m_show.ShownOnce.Remove(PopupType.BeginnerOffer);
        // The offer leads although its major is 2 and the crystal popup's is 1: a popup not yet
        // shown goes ahead of one already shown.
        Assert.Equal([PopupType.BeginnerOffer, PopupType.Crystal], Run(PopupPriorityAlgorithmType.NotPaying, 0));
    }

    [Fact]
    public void Series_1_keeps_places_for_secondary_popups_and_hands_them_one_more()
    {
        Row(PopupType.Crystal, PopupClass.Advertisement, 1).Row(PopupType.BeginnerOffer, PopupClass.Purchasing, 2).Row(PopupType.RoyalClub, PopupClass.Purchasing, 3);
        AllAvailable();
        AllShown();

        // Max 3, two secondary popups (the purchasing offers): quota 2, remaining 1 for the primary crystal popup.
        Assert.Equal([PopupType.Crystal, PopupType.BeginnerOffer, PopupType.RoyalClub], Run(PopupPriorityAlgorithmType.NotPaying, 1));

        // One secondary popup: quota 1, remaining 2; the one primary leaves 1, so the quota grows to 2 (only one to take).
        m_show.Available.Remove(PopupType.RoyalClub);
        Assert.Equal([PopupType.Crystal, PopupType.BeginnerOffer], Run(PopupPriorityAlgorithmType.NotPaying, 1));
    }

    [Fact]
    public void A_max_of_1_with_an_event_reserved_gives_minus_1_so_everything_but_secondary_is_taken()
    {
        Row(PopupType.Crystal, PopupClass.Advertisement, 1).Row(PopupType.WOF, PopupClass.Advertisement, 2)
            .Row(PopupType.BeginnerOffer, PopupClass.Purchasing, 3).Row(PopupType.Cups, PopupClass.Event, 4);
        AllAvailable();
        AllShown();

        var queue = Run(PopupPriorityAlgorithmType.NotPaying, 1, maxCount: 1);

        // remaining 1 - 1 (event) - 1 (secondary quota) = -1 never runs out: both primaries, the secondary on its own
        // quota, the event last; the controller shows only the first of them.
        Assert.Equal([PopupType.Crystal, PopupType.WOF, PopupType.BeginnerOffer, PopupType.Cups], queue);
    }

    [Theory]
    [InlineData(PopupPriorityAlgorithmType.NotPaying, 0)]
    [InlineData(PopupPriorityAlgorithmType.Paying, 1)]
    [InlineData(PopupPriorityAlgorithmType.NotPaying, 2)]
    [InlineData(PopupPriorityAlgorithmType.Initial, 0)]
    public void Of_two_events_only_the_better_one_comes_and_last(PopupPriorityAlgorithmType algorithm, int series)
    {
        // The worse event is added first, so row order cannot be what picks Cups; its major 5
        // beats 6. That 5 is also the best of all four rows, so Cups comes last because it is an
        // event, not because of its priority.
        Row(PopupType.CupsEnd, PopupClass.Event, 6).Row(PopupType.Cups, PopupClass.Event, 5).Row(PopupType.Crystal, PopupClass.Advertisement, 6)
            .Row(PopupType.BeginnerOffer, PopupClass.Purchasing, 7);
        AllAvailable();

        // A max of 5 exceeds the four rows, so CupsEnd is not left out for want of room.
        var queue = Run(algorithm, series, maxCount: 5);

        Assert.Equal(PopupType.Cups, queue[^1]);
        Assert.DoesNotContain(PopupType.CupsEnd, queue);
    }

    [Fact]
    public void The_main_algorithm_leaves_other_popups_out_of_series_0_and_1_and_the_initial_one_takes_them()
    {
        Row(PopupType.RateUs, PopupClass.Other, 1).Row(PopupType.Crystal, PopupClass.Advertisement, 2);
        AllAvailable();

        Assert.Equal([PopupType.Crystal], Run(PopupPriorityAlgorithmType.NotPaying, 0));
        Assert.Equal([PopupType.Crystal], Run(PopupPriorityAlgorithmType.NotPaying, 1));
        // In series 2 the main algorithm admits RateUs but puts it behind Crystal despite its
        // better priority of 1; the initial algorithm below follows the priority.
        Assert.Equal([PopupType.Crystal, PopupType.RateUs], Run(PopupPriorityAlgorithmType.NotPaying, 2));
        Assert.Equal([PopupType.RateUs, PopupType.Crystal], Run(PopupPriorityAlgorithmType.Initial, 0, isInitial: true));
    }

    [Fact]
    public void Rows_with_equal_pairs_keep_the_file_order_and_availability_is_asked_once_each()
    {
        // The pairs are (2, 0), (2, 0) and (1, 0). Energy moves to the front, and WOF stays before
        // Crystal only if the sort is stable.
        Row(PopupType.WOF, PopupClass.Advertisement, 2).Row(PopupType.Crystal, PopupClass.Advertisement, 2).Row(PopupType.Energy, PopupClass.Advertisement, 1);
        AllAvailable();

        Assert.Equal([PopupType.Energy, PopupType.WOF, PopupType.Crystal], Run(PopupPriorityAlgorithmType.NotPaying, 0));
        // Three questions for three distinct types means one each. This matters because asking can
        // change an item's state, as with the energy popup that alternates its answers.
        Assert.Equal(3, m_show.Asked.Count);
        Assert.Equal(3, m_show.Asked.Distinct().Count());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_old_algorithm_drops_shown_popups_when_the_total_is_0(int total, bool shownStays)
    {
        Row(PopupType.Crystal, PopupClass.Advertisement, 2).Row(PopupType.RateUs, PopupClass.Other, 1);
        AllAvailable();
        m_show.Shown.Add(PopupType.Crystal);
        m_features.Config.TotalPopupCount = total;

        // Neither number caps the length here: with a max of 0 and a total of 1 both rows still
        // come. Only a total of 0 drops the popup already shown.
        var queue = Run(PopupPriorityAlgorithmType.None, 0, maxCount: 0);

        Assert.Equal(shownStays ? [PopupType.RateUs, PopupType.Crystal] : [PopupType.RateUs], queue);
    }

    [Fact]
    public void An_item_takes_its_priority_pair_from_its_status()
    {
        // The four priorities differ so that each result shows which field was read: 1 for a first
        // show, 9 for initial, 5 with minor 2 for main. The minor number is used only in the main
        // status and is 0 otherwise.
        var row = new PopupQueueItemModel { Type = PopupType.Crystal, PriorityMajor = 5, PriorityMinor = 2, FirstPriority = 1, InitialPriority = 9 };
        Assert.Equal((PopupPriorityStatus.FirstShow, 1, 0), Pair(new PopupQueueItem(row, true, m_show)));
        m_show.Shown.Add(PopupType.Crystal);
        // The same initial flag gave FirstShow a moment ago, so a popup not yet shown takes that
        // status before the flag is considered.
        Assert.Equal((PopupPriorityStatus.Initial, 9, 0), Pair(new PopupQueueItem(row, true, m_show)));
        Assert.Equal((PopupPriorityStatus.Main, 5, 2), Pair(new PopupQueueItem(row, false, m_show)));

        // A long-updating popup counts as new only before its very first show.
        row.SubClass = PopupSubClass.LongUpdating;
        m_show.Shown.Clear();
        m_show.ShownOnce.Add(PopupType.Crystal);
        // Shown is empty at this point, so only the ShownOnce mark can keep the status from being
        // FirstShow.
        Assert.Equal(PopupPriorityStatus.Main, new PopupQueueItem(row, false, m_show).PriorityStatus);

        static (PopupPriorityStatus, int, int) Pair(PopupQueueItem i) => (i.PriorityStatus, i.ActualPriorityMajor, i.ActualPriorityMinor);
    }
}
