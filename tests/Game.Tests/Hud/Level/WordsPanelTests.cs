/*
 * Checks the row of words a level asks for: filling the slots, crossing out a word and replacing
 * it, closing a slot, and sliding the row into place. The constructor already opens the panel and
 * starts a level with three words, so a test begins with the row's slide pending and only has to
 * fill the slots. Time passes only through the host, and Step splits the change animation into its
 * three phases.
 */
namespace Lanternmoor.Game.Tests.Hud.Level;

/// <summary>The words row as the in-game panel's template builds it, driven through the bus on the fixture's fake clock.</summary>
public sealed class WordsPanelTests : FixtureTests<HudFixture>
{
    /// <summary>
    /// Seconds in one phase of a word change. Tests step 0.04 s more than this, landing at 0.205,
    /// 0.41 and 0.615 s, just past the phase ends at 0.165, 0.33 and 0.495 s.
    /// </summary>
    private const float Step = 0.165f;
    private readonly List<string> m_sounds = new();
    private int m_closed;

    public WordsPanelTests()
        : base(new())
    {
        m_fixture.Context.PlaySound = m_sounds.Add;
        m_fixture.Bus.OnConstraintCloseEvent += () => m_closed++;
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(new LevelModel { Type = "pairs", PairCount = 10, Word = 3 });
    }

    private WordsModeViewModel Vm => m_fixture.Panel.m_wordsModeViewModel;

    [Fact]
    public void Three_words_fill_three_of_the_five_slots_with_one_size()
    {
        m_fixture.Bus.FillWordsPanels(new List<string> { "Lantern", "Teapot", "Rose" });

        Assert.True(Vm.m_panel!.ActiveSelf);
        Assert.Equal(new[] { true, true, true, false, false }, Vm.m_wordsMesh.Select(Shown));
        Assert.Equal(new[] { "Lantern", "Teapot", "Rose" }, Vm.m_wordsMesh.Take(3).Select(l => l.Text));
        // One distinct maximum font size means that a long word does not end up smaller than its
        // neighbours.
        Assert.Single(Vm.m_wordsMesh.Take(3).Select(l => l.FontSizeMax).Distinct());
    }

    [Fact]
    public void A_change_crosses_out_fades_and_brings_the_next_word_in_three_steps_with_one_sound()
    {
        var words = new List<string> { "Lantern", "Teapot", "Rose" };
        m_fixture.Bus.FillWordsPanels(words);
        m_fixture.Bus.ChangeWordsPanel("Kettle", 1, null!);
        // The panel writes the new word into the caller's own list, before any frame has run.
        Assert.Equal("Kettle", words[1]);

        m_fixture.Host.StepSeconds(Step + 0.04f);
        Assert.Equal(1f, Vm.m_wordsCrosslines[1].FillAmount);
        Assert.Equal("Teapot", Vm.m_wordsMesh[1].Text);
        m_fixture.Host.StepSeconds(Step + 0.04f);
        // At the end of the second phase the text is already the new word and the line is cleared,
        // but the label has not faded in fully yet.
        Assert.Equal(("Kettle", 0f), (Vm.m_wordsMesh[1].Text, Vm.m_wordsCrosslines[1].FillAmount));
        Assert.True(Vm.m_wordsMesh[1].Alpha < 1f);
        m_fixture.Host.StepSeconds(Step + 0.04f);

        Assert.Equal((1f, 1f), (Vm.m_wordsMesh[1].Alpha, Vm.m_wordsCrosslines[1].Alpha));
        Assert.Equal(new[] { WordsPanelController.CHANGE_SOUND }, m_sounds);
        Assert.Equal(0, m_closed);
    }

    [Fact]
    public void No_next_word_closes_the_slot_once_and_the_next_fill_opens_it_with_a_clean_line()
    {
        m_fixture.Bus.FillWordsPanels(new List<string> { "Lantern", "Teapot", "Rose" });
        m_fixture.Bus.ChangeWordsPanel(string.Empty, 0, null!);
        m_fixture.Host.StepSeconds(1f);

        Assert.False(Shown(Vm.m_wordsMesh[0]));
        Assert.Equal(1, m_closed);

        m_fixture.Bus.FillWordsPanels(new List<string> { "Bell", "Quill" });
        Assert.True(Shown(Vm.m_wordsMesh[0]));
        // The closed slot had its line drawn and faded, so a refill must reset both fill and alpha
        // or the new word would appear struck out or its next line invisible.
        Assert.Equal((0f, 1f), (Vm.m_wordsCrosslines[0].FillAmount, Vm.m_wordsCrosslines[0].Alpha));
    }

    [Fact]
    public void Seven_words_on_five_slots_show_five_and_out_of_range_slots_are_ignored()
    {
        m_fixture.Bus.FillWordsPanels(Enumerable.Range(1, 7).Select(i => "word" + i).ToList());
        // Slot 6 exists in the list of seven but not among the five slots, so the change is
        // dropped without a sound.
        m_fixture.Bus.ChangeWordsPanel("more", 6, null!);
        m_fixture.Host.StepSeconds(1f);

        Assert.All(Vm.m_wordsMesh, l => Assert.True(Shown(l)));
        Assert.Equal("word5", Vm.m_wordsMesh[4].Text);
        Assert.Empty(m_sounds);
        // An index outside the slots still yields a position, to the right of the first slot and
        // level with it within one unit.
        var row = m_fixture.Bus.GetWordsItemPositions(9);
        var first = m_fixture.Bus.GetWordsItemPositions(0);
        Assert.True(first.X < row.X);
        Assert.Equal(row.Y, first.Y, 1f);
    }

    [Fact]
    public void The_row_lifts_into_place_after_its_delay()
    {
        var row = Vm.m_rowSlideTween!.Transform;
        var target = Vm.m_rowSlideTween.targetPosition;
        // The level started in the constructor, so 0.1 s is still inside the delay and the row
        // sits RowLift below its target. By 0.7 s it has arrived.
        m_fixture.Host.StepSeconds(0.1f);
        Assert.Equal(target.Y - ObjectivesPanelTemplate.RowLift, row.LocalPosition.Y);
        m_fixture.Host.StepSeconds(0.6f);
        Assert.Equal(target, row.LocalPosition);
    }

    /// <summary>
    /// A slot is the label's parent object, and that is what gets switched on and off, so the
    /// label's own flag would not tell.
    /// </summary>
    private static bool Shown(Label label) => label.Transform.Parent!.GameObject.ActiveSelf;
}
