/*
 * Checks how the offer plate shows, hides, counts down and passes a press on, and how tutorials
 * and royal membership change it. The constructor builds the view from its template and hands it
 * services whose answers come from the fields m_isMember, m_tutorialActive and m_tutorialName, so
 * a test sets those before it raises a show. Clicks and highlights collect in m_raised. Steps lets
 * the scaling finish; checks made without it concern what must hold at once.
 */
namespace Lanternmoor.Game.Tests.Hud.LevelAds;

/// <summary>The level panel's advertisement offer built from its template over a headless world, fed through the bus.</summary>
public sealed class LevelAdsViewTests : HostTests
{
    private const string AdTutorial = "InLevelAdBooster_Tutorial";
    private readonly EventHolder m_bus = new();
    private readonly List<string> m_raised = new();
    private readonly List<string> m_iconsAsked = new();
    private readonly LevelAdsView m_view;
    private bool m_isMember;
    private bool m_tutorialActive;
    private string? m_tutorialName;

    public LevelAdsViewTests()
    {
        var canvas = UIBuilder.Canvas("HUD");
        var game = UIBuilder.Element("GamePanel", canvas.Rect).Anchor(AnchorPreset.Stretch);
        m_view = LevelAdsTemplate.Build(game);
        m_bus.OnLevelAdsButtonClickEvent += () => m_raised.Add("click");
        m_bus.OnTutorialHighliteObjectsUIEvent += list => m_raised.Add("highlight " + string.Join(',', list.Select(t => t.GameObject.Name)));
        m_view.Construct(new LevelAdsViewServices(m_bus)
        {
            IsRoyalClubMember = () => m_isMember,
            IsTutorialActive = () => m_tutorialActive,
            CurrentTutorialName = () => m_tutorialName,
            BoosterIcon = name =>
            {
                // Records the requested name before the lookup, so a test can check the name apart
                // from the sprite it leads to.
                m_iconsAsked.Add(name);
                return UISkin.Icon(InterfaceAtlases.BoosterIcons, name);
            },
        });
        m_host.StepFrame();
    }

    private LevelAdsViewModel Vm => m_view.m_viewModel;

    private GameObject Body => Vm.m_objectToAnimateRect!.GameObject;

    [Fact]
    public void The_offer_is_hidden_when_made_and_scales_in_on_a_show()
    {
        Assert.False(Body.ActiveSelf);
        // Zero scale is the starting point of the show animation; an inactive plate at full size
        // would pop in instead of growing.
        Assert.Equal(Vector3.Zero, Vm.m_objectToAnimateRect!.LocalScale);

        m_bus.OnShowAdsLevelComponent(1);
        Steps(2f);

        Assert.True(Body.ActiveSelf);
        Assert.True(Vm.m_adsButtonObject!.ActiveSelf);
        Assert.Equal(Vector3.One, Vm.m_objectToAnimateRect.LocalScale);
        Assert.True(Vm.m_playOfferButton!.Interactable && Vm.m_secondPlayOfferButton!.Interactable);
    }

    [Fact]
    public void A_plate_left_on_the_lessons_layer_comes_back_to_the_panel_once_no_lesson_runs()
    {
        var home = Vm.m_objectToAnimateRect!.Parent;
        var place = Vm.m_objectToAnimateRect.AnchoredPosition;
        // The layer sits on a second canvas, so keeping the world position may change the anchored
        // position. That is why both parent and place are remembered and compared at the end.
        var layer = UIBuilder.Element("Lifted", UIBuilder.Canvas("Over").Rect).Rect;
        m_tutorialActive = true;
        m_bus.OnShowAdsLevelComponent(1);
        Steps(1f);

        // The lesson lifted the plate; it went (taken) before the lesson put it back, which leaves a hidden control alone.
        Vm.m_objectToAnimateRect.SetParent(layer, worldPositionStays: true);
        m_bus.OnShowAdsLevelComponent(0);
        Steps(1f);
        // While the lesson is active, hiding must leave the plate where the lesson put it. Only
        // the next show after the lesson brings it home.
        Assert.Same(layer, Vm.m_objectToAnimateRect.Parent);

        m_tutorialActive = false;
        m_bus.OnShowAdsLevelComponent(1);
        Steps(1f);

        Assert.Same(home, Vm.m_objectToAnimateRect.Parent);
        Assert.Equal(place, Vm.m_objectToAnimateRect.AnchoredPosition);
        Assert.True(Body.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Any_value_below_one_takes_the_offer_away_and_resets_its_ring(int value)
    {
        m_bus.OnShowAdsLevelComponent(1);
        Steps(2f);
        m_bus.OnTickAdsLevelComponent(0.3f);
        // The tick value goes straight into the ring. Moving it to 0.3 first makes the later
        // return to 1 a real change.
        Assert.Equal(0.3f, Vm.m_progres!.FillAmount, 3);

        m_bus.OnShowAdsLevelComponent(value);
        Steps(2f);

        Assert.False(Body.ActiveSelf);
        Assert.Equal(Vector3.Zero, Vm.m_objectToAnimateRect!.LocalScale);
        Assert.Equal(1f, Vm.m_progres.FillAmount);
    }

    [Fact]
    public void A_show_right_after_a_hide_stays_on_screen()
    {
        m_bus.OnShowAdsLevelComponent(1);
        Steps(2f);
        m_bus.OnShowAdsLevelComponent(-1);
        // Only 0.1 s passes, so the hide is still under way when the new show comes. If its ending
        // were left to run, it would switch the plate off again.
        Steps(0.1f);

        m_bus.OnShowAdsLevelComponent(1);
        Steps(2f);

        Assert.True(Body.ActiveSelf);
        Assert.Equal(Vector3.One, Vm.m_objectToAnimateRect!.LocalScale);
    }

    [Fact]
    public void The_level_start_resets_an_offer_on_screen()
    {
        m_bus.OnShowAdsLevelComponent(1);
        Steps(2f);
        m_bus.OnTickAdsLevelComponent(0.5f);

        // No frames are stepped afterwards: the reset takes effect at once instead of playing the
        // hide animation.
        m_bus.OnStartAdsLevelComponent();

        Assert.False(Body.ActiveSelf);
        Assert.Equal(1f, Vm.m_progres!.FillAmount);
    }

    [Fact]
    public void During_the_offers_tutorial_it_shows_without_its_advertisement_button_and_the_tutorial_highlights_it()
    {
        m_tutorialActive = true;
        m_tutorialName = AdTutorial;

        m_bus.OnShowAdsLevelComponent(1);
        m_bus.SwitchObjectsForTutorial(AdTutorial, 3, false);

        Assert.True(Body.ActiveSelf);
        Assert.False(Vm.m_adsButtonObject!.ActiveSelf);
        // The highlight event carries a single object, named Offer; a second one would add a comma
        // and another name.
        Assert.Equal(["highlight Offer"], m_raised);
    }

    /// <summary>
    /// In the first row the offer's tutorial is announced while no tutorial is active, in the
    /// second a different one is running. Neither may take the button away or raise a highlight.
    /// </summary>
    [Theory]
    [InlineData(false, "FirstLevel_Tutorial", AdTutorial)]
    [InlineData(true, "FirstLevel_Tutorial", "FirstLevel_Tutorial")]
    public void Another_tutorial_keeps_the_advertisement_button_and_highlights_nothing(bool active, string running, string switched)
    {
        m_tutorialActive = active;
        m_tutorialName = running;

        m_bus.OnShowAdsLevelComponent(1);
        m_bus.SwitchObjectsForTutorial(switched, 0, true);

        Assert.True(Vm.m_adsButtonObject!.ActiveSelf);
        Assert.Empty(m_raised);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void A_royal_member_sees_the_crown_and_no_advertisement_mark(bool member, bool adMark, bool crown)
    {
        m_isMember = member;

        m_bus.OnShowAdsLevelComponent(1);

        var element = Vm.m_animatedRoyalElement!;
        Assert.Equal((adMark, crown), (Vm.m_adIcon!.ActiveSelf, element.m_crownObject!.ActiveSelf));
        // The charge count is two for members and others alike; membership only decides which mark
        // is visible.
        Assert.Equal(2, element.ValidChargesCount);
    }

    [Fact]
    public void Only_one_press_per_offer_reaches_the_service()
    {
        m_bus.OnShowAdsLevelComponent(1);
        Vm.m_playOfferButton!.Press();
        // Both buttons share one press per offer: after the first, the other is locked as well. A
        // new show unlocks them, here tested through the second button.
        Vm.m_secondPlayOfferButton!.Press();
        Vm.m_playOfferButton.Press();
        Assert.Equal(["click"], m_raised);
        Assert.False(Vm.m_playOfferButton.Interactable || Vm.m_secondPlayOfferButton.Interactable);

        m_bus.OnShowAdsLevelComponent(-1);
        Steps(2f);
        m_bus.OnShowAdsLevelComponent(1);
        Vm.m_secondPlayOfferButton.Press();

        Assert.Equal(["click", "click"], m_raised);
    }

    [Fact]
    public void A_royal_members_press_spends_a_charge_and_reaches_the_service_after_the_crown_shrinks()
    {
        m_isMember = true;
        m_bus.OnShowAdsLevelComponent(1);

        Vm.m_playOfferButton!.Press();
        // The charge drops from two to one on the press itself, while the click waits for the
        // crown's animation and arrives within the 1.4 s stepped below.
        Assert.Equal(1, Vm.m_animatedRoyalElement!.ValidChargesCount);
        Assert.Empty(m_raised);

        Steps(1.4f);
        Assert.Equal(["click"], m_raised);
    }

    /// <summary>
    /// The cast value 9 stands for a booster the view has no icon for: it asks once with a blank
    /// name, and the picture stays without a sprite.
    /// </summary>
    [Theory]
    [InlineData(ConsumableLevelBoostType.FreezeTime, "timefreezing_pack")]
    [InlineData(ConsumableLevelBoostType.LineHint, "line_hint")]
    [InlineData(ConsumableLevelBoostType.Hint, "circle_hint")]
    [InlineData((ConsumableLevelBoostType)9, "")]
    public void The_offer_shows_the_boosters_icon_from_the_booster_atlas(ConsumableLevelBoostType type, string name)
    {
        m_bus.OnSetImageAdsLevel(type);

        Assert.Equal([name], m_iconsAsked);
        Assert.Equal(name.Length > 0, Vm.m_rewardImage!.Sprite is not null);
    }

    [Fact]
    public void The_in_game_panel_builds_the_offer_and_wires_it_to_its_bus()
    {
        // Builds a whole panel of its own instead of using m_view, to prove that the panel itself
        // constructs the view and connects it to the bus.
        using var hud = new HudFixture();
        var view = hud.Panel.m_levelAdsView!;

        hud.Bus.OnShowAdsLevelComponent(1);

        Assert.True(view.IsConstructed);
        Assert.True(view.m_viewModel.m_objectToAnimateRect!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Adds one frame to the rounded-down count, so 2 s runs 61 frames and an animation of just
    /// that length is over.
    /// </summary>
    private void Steps(float seconds)
    {
        for (var i = 0; i < (int)(seconds * 30f) + 1; i++)
        {
            m_host.StepFrame();
        }
    }
}
