/*
 * Checks how WordSiluetLevelService picks the sets shown in the panel's slots and replaces a slot
 * once its set is found. Model.EnableItem holds one set identifier per slot, filled by one of the
 * FillPanel methods. Match must come before ChangeEnableItem, because the replacement depends on
 * which items are still in play. Afterwards Index names the changed slot, and the
 * ChangeItemInPanel methods give its new word or picture.
 */
namespace Lanternmoor.Game.Tests.Level.Flights;

public sealed class WordSiluetLevelServiceTests() : FixtureTests<FlightScene>(new())
{
    [Fact]
    public void A_word_panel_shows_the_last_sets_built_newest_first_and_tells_the_panel_their_words()
    {
        m_fixture.Pairs(2, 3, 4, 5, 6, 7);
        List<string>? shown = null;
        m_fixture.Events.OnFillWordsPanelsEvent += words => shown = words;

        m_fixture.Panel.FillPanel(3);

        Assert.Equal(new[] { 7, 6, 5 }, m_fixture.Model.EnableItem);
        Assert.Equal(new[] { "Tools/thing7", "Tools/thing6", "Tools/thing5" }, shown);
    }

    /// <summary>
    /// The panel starts as 7, 6, 5. Finding 7 brings in 4, the highest set not shown; finding 4
    /// brings 3, and 3 brings 2. After 2 only the decoys with identifier -1 are off the panel, and
    /// they are not offered, so the slot becomes empty. Slots 1 and 2 keep 6 and 5 throughout.
    /// </summary>
    [Fact]
    public void A_found_slot_takes_the_highest_set_not_shown_until_only_decoys_are_left()
    {
        m_fixture.Item(-1);
        m_fixture.Item(-1);
        m_fixture.Pairs(2, 3, 4, 5, 6, 7);
        m_fixture.Panel.FillPanel(3);

        var slotValues = new List<int>();
        foreach (var found in new[] { 7, 4, 3, 2 })
        {
            m_fixture.Match(found);
            m_fixture.Panel.ChangeEnableItem(found);
            Assert.Equal(0, m_fixture.Panel.Index);
            slotValues.Add(m_fixture.Model.EnableItem[0]);
        }

        Assert.Equal(new[] { 4, 3, 2, WordSiluetLevelService.EMPTY_SLOT }, slotValues);
        Assert.Null(m_fixture.Panel.ChangeItemInPanel());
        Assert.Equal(new[] { WordSiluetLevelService.EMPTY_SLOT, 6, 5 }, m_fixture.Model.EnableItem);
    }

    [Fact]
    public void The_word_of_a_slot_whose_set_is_gone_is_empty_and_the_check_gives_none()
    {
        m_fixture.Pairs(2, 3);
        m_fixture.Panel.FillPanel(2);
        m_fixture.Match(3);

        // Every other set is on the panel already, so the slot keeps its identifier with nothing left to show.
        m_fixture.Panel.ChangeEnableItem(3);

        Assert.Equal(new[] { 3, 2 }, m_fixture.Model.EnableItem);
        // An empty string marks a slot that keeps its identifier but has no item left; a slot set
        // to EMPTY_SLOT gives null instead.
        Assert.Equal(string.Empty, m_fixture.Panel.ChangeItemInPanel());
        Assert.Null(m_fixture.Panel.CheckString(0));
    }

    /// <summary>
    /// Only set 4 is shown, so finding 2 leaves Index at -1, meaning no slot changed.
    /// </summary>
    [Fact]
    public void A_matched_set_that_is_not_on_the_panel_changes_no_slot()
    {
        m_fixture.Pairs(2, 3, 4);
        m_fixture.Panel.FillPanel(1);
        m_fixture.Match(2);

        m_fixture.Panel.ChangeEnableItem(2);

        Assert.Equal(-1, m_fixture.Panel.Index);
        Assert.Equal(new[] { 4 }, m_fixture.Model.EnableItem);
    }

    [Fact]
    public void The_first_big_and_small_pair_keeps_its_silhouette_the_second_replaces_it()
    {
        m_fixture.Pairs(3);
        m_fixture.Item(5, "lamp");
        m_fixture.Item(5, "lamp");
        var secondPair = new[] { m_fixture.Item(5, "lamp big"), m_fixture.Item(5, "lamp big") };
        m_fixture.Panel.FillPanelSiluets(1);
        Assert.Equal(new[] { 5 }, m_fixture.Model.EnableItem);

        // The first pair is removed by hand because Match would take all four items with
        // identifier 5. With the big pair still in play, the slot keeps 5 and only its picture
        // changes.
        foreach (var item in m_fixture.Items.Where(i => i.ID == 5).Except(secondPair).ToList())
        {
            m_fixture.Items.Remove(item);
        }

        m_fixture.Panel.ChangeEnableItem(5);
        Assert.Equal(new[] { 5 }, m_fixture.Model.EnableItem);
        Assert.Equal("lamp big", m_fixture.Panel.ChangeItemInPanelSiluets()!.Name);

        m_fixture.Match(5);
        m_fixture.Panel.ChangeEnableItem(5);
        Assert.Equal(new[] { 3 }, m_fixture.Model.EnableItem);
        Assert.Equal("thing3", m_fixture.Panel.ChekSprite(0)!.Name);
    }

    /// <summary>
    /// The lone 9 at the end of the list tells the two starts apart. Starting one place earlier
    /// skips it and gives 3, 2; starting at the end gives 9, 3.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 3, 2 })]
    [InlineData(false, new[] { 9, 3 })]
    public void A_series_of_triples_starts_its_walk_one_place_before_the_end(bool triples, int[] expected)
    {
        foreach (var id in new[] { 2, 2, 2, 3, 3, 3, 9 })
        {
            m_fixture.Item(id);
        }

        m_fixture.Model.TypeLevel = triples ? "associativeSeriesTriple" : "associativeSeries";
        m_fixture.Panel.FillPanelSiluetsFromAssociativeSerie(2);

        Assert.Equal(expected, m_fixture.Model.EnableItem);
    }

    [Fact]
    public void More_slots_than_sets_give_as_many_slots_as_there_are_sets()
    {
        m_fixture.Pairs(2, 3);

        m_fixture.Panel.FillPanel(5);

        Assert.Equal(new[] { 3, 2 }, m_fixture.Model.EnableItem);
    }
}
