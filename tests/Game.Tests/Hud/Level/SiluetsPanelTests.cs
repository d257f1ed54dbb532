/*
 * Checks how silhouette cards react when a level fills them, swaps a picture, receives a new
 * objective list or asks for a hint. A test calls Start, usually gives pictures through Fill or an
 * objective list, raises a bus event, then steps the host so that tweens can run. Results are read
 * from the view model, and from m_sounds and m_closed, which the constructor hooks up. Animations
 * move only when the host is stepped, so the step lengths place each assertion inside or after a
 * given phase.
 */
namespace Lanternmoor.Game.Tests.Hud.Level;

/// <summary>The silhouette cards as the in-game panel's template builds them, driven through the bus on the fixture's fake clock.</summary>
public sealed class SiluetsPanelTests : IDisposable
{
    private readonly HudFixture m_hud = new();
    private readonly List<string> m_sounds = new();
    /// <summary>
    /// Eight separate sprites let an assertion tell which picture a card holds: the first ones fill
    /// the cards, the later ones serve as replacements.
    /// </summary>
    private readonly List<Sprite> m_pictures = Enumerable.Range(0, 8).Select(i => new Sprite("thing" + i, Texture.Solid("t" + i, 4, 4, Color.White))).ToList();
    private int m_closed;

    public SiluetsPanelTests()
    {
        m_hud.Context.PlaySound = m_sounds.Add;
        m_hud.Bus.OnConstraintCloseEvent += () => m_closed++;
    }

    private SiluetsModeViewModel Vm => m_hud.Panel.m_siluetsModeViewModel;

    private SiluetsLevelPanelController Controller => m_hud.Machine.Get<SiluetsLevelPanelController>()!;

    public void Dispose() => m_hud.Dispose();

    [Fact]
    public void Three_objectives_fill_three_black_square_cards_of_the_screens_size()
    {
        Start("pairs");
        Fill(3);

        Assert.Equal(100f, Controller.CardSide);
        // Three objectives on five cards leave the last two inactive.
        Assert.Equal(new[] { true, true, true, false, false }, Vm.m_siluetRects.Select(r => r.GameObject.ActiveSelf));
        Assert.All(Vm.m_siluetRects.Take(3), r => Assert.Equal((Vector3.One, new Vector2(100, 100)), (r.LocalScale, r.SizeDelta)));
        Assert.Equal(m_pictures.Take(3), Vm.m_siluetImages.Take(3).Select(i => i.Sprite));
        Assert.All(Vm.m_siluetImages.Take(3), i => Assert.Equal(Color.Black, i.Color));
        Assert.All(Vm.m_siluetImagesBigSmall.Take(3), o => Assert.Equal(0f, o.FillAmount));
    }

    /// <summary>
    /// The red channel is enough to tell the colours apart, 0 for black and 1 for white. "pairs"
    /// stays black throughout, "tossing" is white until a list swap turns the card black, and
    /// "associations" stays white even then.
    /// </summary>
    [Theory]
    [InlineData("pairs", 0f, 0f, 0f)]
    [InlineData("tossing", 1f, 1f, 0f)]
    [InlineData("associations", 1f, 1f, 1f)]
    public void A_tossing_level_fills_in_own_colours_but_a_swap_completes_in_black(string type, float fillR, float afterChangeR, float afterSwapR)
    {
        Start(type);
        m_hud.Bus.OnChangeSiluetItems(m_pictures.Take(3).ToList(), true, -1);
        Fill(3);
        Assert.Equal(fillR, Vm.m_siluetImages[0].Color.R);
        m_hud.Bus.ChangeSiluetPanel(m_pictures[5], 0, null!, 1f);
        m_hud.Host.StepSeconds(0.6f);
        Assert.Equal(afterChangeR, Vm.m_siluetImages[0].Color.R);

        // Cards 0 and 1 already show pictures 5 and 1 by now, so only card 2 differs and gets
        // swapped.
        m_hud.Bus.OnChangeSiluetItems(new List<Sprite> { m_pictures[5], m_pictures[1], m_pictures[6] }, false, -1);
        m_hud.Host.StepSeconds(0.5f);
        Assert.Equal((afterSwapR, m_pictures[6]), (Vm.m_siluetImages[2].Color.R, Vm.m_siluetImages[2].Sprite));
    }

    [Fact]
    public void Half_a_find_fills_the_overlay_to_half_and_leaves_the_card_open()
    {
        Start("bigsmall");
        Fill(3);
        // A fraction of 0.5 is a partial find: the overlay fills on card 1, while the picture and
        // scale below it stay as they were.
        m_hud.Bus.ChangeSiluetPanel(m_pictures[1], 1, null!, 0.5f);
        m_hud.Host.StepSeconds(0.5f);

        var overlay = Vm.m_siluetImagesBigSmall[1];
        Assert.Equal((true, 0.5f, m_pictures[1]), (overlay.GameObject.ActiveSelf, overlay.FillAmount, overlay.Sprite));
        Assert.Same(m_pictures[1], Vm.m_siluetImages[1].Sprite);
        Assert.Equal(Vector3.One, Vm.m_siluetRects[1].LocalScale);
    }

    [Fact]
    public void A_full_find_with_a_next_objective_closes_swaps_and_reopens_before_its_callback()
    {
        Start("pairs");
        Fill(3);
        var finished = 0;
        m_hud.Bus.ChangeSiluetPanel(m_pictures[4], 0, () => finished++, 1f);
        // The checks fall at 0.11 s, when the card is nearly closed, at 0.30 s, when the new
        // picture is in but the callback has not run, and at 0.50 s, when the card is open and the
        // callback has run once.
        m_hud.Host.StepSeconds(0.11f);
        Assert.True(Vm.m_siluetRects[0].LocalScale.X < 0.2f);
        m_hud.Host.StepSeconds(0.19f);
        Assert.Same(m_pictures[4], Vm.m_siluetImages[0].Sprite);
        Assert.Equal(0, finished);
        m_hud.Host.StepSeconds(0.2f);

        // Z is overwritten with 1 so that only the X and Y scale take part in the comparison.
        Assert.Equal((1, Vector3.One), (finished, Vm.m_siluetRects[0].LocalScale with { Z = 1f }));
    }

    [Fact]
    public void A_full_find_without_a_next_objective_folds_the_card_away_and_gives_it_its_size_back()
    {
        Start("pairs");
        Fill(3);
        var finished = 0;
        // With no next picture the callback has run by 0.2 s, but the card is checked for being
        // inactive only at 0.4 s. Its size must be back at 100 so that a later fill does not start
        // from a folded card.
        m_hud.Bus.ChangeSiluetPanel(null!, 2, () => finished++, 1f);
        m_hud.Host.StepSeconds(0.2f);
        Assert.Equal(1, finished);
        m_hud.Host.StepSeconds(0.2f);

        Assert.False(Vm.m_siluetRects[2].GameObject.ActiveSelf);
        Assert.Equal(new Vector2(100, 100), Vm.m_siluetRects[2].SizeDelta);
    }

    [Fact]
    public void A_second_change_within_the_close_replaces_the_first_which_still_reports_its_end()
    {
        Start("pairs");
        Fill(3);
        var ends = new List<string>();
        m_hud.Bus.ChangeSiluetPanel(m_pictures[4], 1, () => ends.Add("first"), 1f);
        m_hud.Host.StepSeconds(0.06f);
        m_hud.Bus.ChangeSiluetPanel(m_pictures[5], 1, () => ends.Add("second"), 1f);
        // No frame is stepped between the second change and this check, so the replaced change
        // reports its end inside that very call. A caller waiting on the first callback is
        // therefore not left hanging.
        Assert.Equal(new[] { "first" }, ends);
        m_hud.Host.StepSeconds(0.6f);

        Assert.Equal(new[] { "first", "second" }, ends);
        Assert.Same(m_pictures[5], Vm.m_siluetImages[1].Sprite);
    }

    [Fact]
    public void A_hint_pulse_on_twice_then_off_ends_the_newest_at_once_and_the_older_after_its_pulse()
    {
        Start("pairs");
        Fill(3);
        m_hud.Bus.HighliteSiluelByHint(true, 0);
        m_hud.Host.StepSeconds(0.1f);
        m_hud.Bus.HighliteSiluelByHint(true, 0);
        m_hud.Host.StepSeconds(0.05f);
        // Two pulses overlap here, started 0.1 s apart. Switching off clears the highlight flag at
        // once, and the following 0.5 s lets the older pulse run out, after which the scale must
        // be exactly one.
        m_hud.Bus.HighliteSiluelByHint(false, 0);
        Assert.False(Controller.IsHighlightActive);
        m_hud.Host.StepSeconds(0.5f);

        Assert.Equal(Vector3.One, Vm.m_siluetImages[0].Transform.LocalScale);
    }

    [Fact]
    public void A_list_that_differs_in_card_two_turns_only_card_two_and_a_shorter_list_closes_the_missing_card()
    {
        Start("pairs");
        m_hud.Bus.OnChangeSiluetItems(m_pictures.Take(3).ToList(), true, -1);
        var turned = new HashSet<int>();
        m_hud.Bus.OnChangeSiluetItems(new List<Sprite> { m_pictures[0], m_pictures[1], m_pictures[7] }, false, -1);
        // The turn is over by the end, so the angles are sampled after each frame and the set
        // collects any card that tilted by more than one degree.
        for (var f = 0; f < 10; f++)
        {
            m_hud.Host.StepFrame();
            turned.UnionWith(Enumerable.Range(0, 3).Where(i => Vm.m_siluetRects[i].LocalEulerAngles.X > 1f));
        }

        Assert.Equal(new[] { 2 }, turned);
        Assert.Equal(new[] { SiluetsLevelPanelController.SWAP_SOUND }, m_sounds);
        Assert.Same(m_pictures[7], Vm.m_siluetImages[2].Sprite);

        // Picture 1 is gone from the list, so card 1 closes and card 2 keeps picture 7 in place
        // instead of moving up. The constraint counts as closed only once the list is empty.
        m_hud.Bus.OnChangeSiluetItems(new List<Sprite> { m_pictures[0], m_pictures[7] }, false, -1);
        m_hud.Host.StepSeconds(0.5f);
        Assert.Equal(new[] { true, false, true }, Vm.m_siluetRects.Take(3).Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(0, m_closed);

        m_hud.Bus.OnChangeSiluetItems(new List<Sprite>(), false, -1);
        m_hud.Host.StepSeconds(0.5f);
        Assert.Equal(1, m_closed);
    }

    [Fact]
    public void The_questions_answer_for_hidden_cards_and_a_card_without_a_picture()
    {
        Start("associations");
        Assert.Null(m_hud.Bus.OnGetFirstAssociationObjective());
        Fill(1);
        Assert.Same(m_pictures[0], m_hud.Bus.OnGetFirstAssociationObjective());
        // Card 4 is inactive after a fill of one, yet it still answers with its transform.
        Assert.Same(Vm.m_siluetImages[4].Transform, m_hud.Bus.GetSiluetItemPositions(4));
        // Index 9 lies beyond the five cards. There is nothing to assert: an exception would fail
        // the test.
        m_hud.Bus.ChangeSiluetPanel(m_pictures[1], 9, null!, 1f);
    }

    /// <summary>
    /// Switches the panel to its level state first, then announces a level with three silhouettes.
    /// Cards get no pictures here, so a test can look at the state before a fill.
    /// </summary>
    private void Start(string type)
    {
        m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_hud.Bus.OnLevelStart(new LevelModel { Type = type, PairCount = 10, Siluet = 3 });
    }

    private void Fill(int count) => m_hud.Bus.FillSiluetPanels(m_pictures.Take(count).ToList());
}
