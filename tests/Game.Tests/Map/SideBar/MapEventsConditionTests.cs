/*
 * Asks the side bar's condition service whether an icon of a given kind may be created, while the
 * fixture's fake popups, offers, saved state and profile are switched one at a time. The service's
 * clock is fixed in the constructor, so the wheel's one-day rule can be tested to the hour. Tests
 * with several steps change one input between two calls of Check, which shows that the answer is
 * worked out afresh on each call.
 */
using Lanternmoor.Game.Tests.Store.RoyalClub;

namespace Lanternmoor.Game.Tests.Map.SideBar;

/// <summary>When each side-bar icon may be created.</summary>
public sealed class MapEventsConditionTests : FixtureTests<SideBarFixture>
{
    private static readonly DateTime Now = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc);

    public MapEventsConditionTests()
        : base(new()) => m_fixture.Conditions.UtcNow = () => Now;

    private bool Check(MapEventType type) => m_fixture.Conditions.CheckEventConditionForCreation(type);

    /// <summary>
    /// Five levels are needed in every case: row one fails with the advertisement wheel, the last
    /// row fails 30 hours after a spin. Without the advertisement wheel the last spin decides: 23.5
    /// hours ago is too soon, exactly 24 is enough, and a missing or unreadable date counts as no
    /// spin.
    /// </summary>
    [Theory]
    [InlineData(4, true, null, false)]
    [InlineData(5, true, null, true)]
    [InlineData(5, true, 1.0, true)]
    [InlineData(5, false, null, true)]
    [InlineData(5, false, -1.0, true)]
    [InlineData(5, false, 23.5, false)]
    [InlineData(5, false, 24.0, true)]
    [InlineData(4, false, 30.0, false)]
    public void The_wheel_comes_from_five_levels_always_with_the_advertisement_wheel_else_a_day_after_its_last_advertisement_spin(int levels, bool adWheel, double? hoursAgo, bool expected)
    {
        m_fixture.CompleteLevels(levels);
        m_fixture.Features.m_configData.IsEnableWhealOfFortune = adWheel;
        // With null the key stays unset, which is the case of a player who has never had an
        // advertisement spin.
        if (hoursAgo is { } h)
        {
            // A negative value stands for an unreadable date.
            m_fixture.State.SetState(GlobalConst.LAST_AD_TRY_KEY, h < 0 ? "the day before yesterday" : StoredDate.Format(Now.AddHours(-h)));
        }

        Assert.Equal(expected, Check(MapEventType.WheelOfFortuneEvent));
    }

    /// <summary>
    /// Any one of the three reasons is enough, and a single crystal already counts. The last row
    /// has none of them.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, true)]
    [InlineData(false, true, 0, true)]
    [InlineData(false, false, 1, true)]
    [InlineData(false, false, 0, false)]
    public void The_safe_comes_once_its_popup_was_shown_or_it_was_first_shown_or_it_holds_crystals(bool popupShown, bool firstShown, int crystals, bool expected)
    {
        if (popupShown)
        {
            m_fixture.Popups.ShownOnce.Add(PopupType.Strongbox);
        }

        if (firstShown)
        {
            m_fixture.State.SetState(GlobalConst.STRONGBOX_FIRST_SHOWN, 1);
        }

        m_fixture.Data.m_profilesContainer.m_currentProfile.StrongBoxCrystalCount = crystals;
        Assert.Equal(expected, Check(MapEventType.SafeEvent));

        // The popup is asked first, once.
        Assert.Equal(["shown once Strongbox"], m_fixture.Popups.Asked);
    }

    [Fact]
    public void The_popup_icons_decide_free_crystals_the_beginner_offer_and_the_royal_club()
    {
        (MapEventType Kind, PopupType Popup)[] rows =
        [
            (MapEventType.FreeCrystalsEvent, PopupType.Crystal),
            (MapEventType.BeginnerOfferEvent, PopupType.BeginnerOffer),
            (MapEventType.RoyalOffer, PopupType.RoyalClub),
        ];
        foreach (var (kind, popup) in rows)
        {
            // Each kind is refused first, so a popup made visible for an earlier row is shown not
            // to let in a later kind.
            Assert.False(Check(kind), kind.ToString());
            m_fixture.Popups.IconVisible.Add(popup);
            Assert.True(Check(kind), kind.ToString());
        }
    }

    [Fact]
    public void The_waterfall_needs_its_offer_and_its_popup_shown_or_its_key()
    {
        // The offer must be available, and either the saved key or the shown popup must go with
        // it. The steps try the offer alone, then with the key, then with the popup in the key's
        // place, and last the popup without the offer.
        Assert.False(Check(MapEventType.WaterfallEvent));
        m_fixture.Waterfall.Available = true;
        Assert.False(Check(MapEventType.WaterfallEvent));
        m_fixture.State.SetState(GlobalConst.WATERFALL_SHOWN_KEY, 1);
        Assert.True(Check(MapEventType.WaterfallEvent));
        m_fixture.State.RemoveState(GlobalConst.WATERFALL_SHOWN_KEY);
        m_fixture.Popups.ShownOnce.Add(PopupType.WaterfallOffer);
        Assert.True(Check(MapEventType.WaterfallEvent));
        m_fixture.Waterfall.Available = false;
        Assert.False(Check(MapEventType.WaterfallEvent));
    }

    [Fact]
    public void The_snake_needs_its_offer_a_reward_left_and_its_popup_shown()
    {
        m_fixture.Snake.Available = true;
        Assert.False(Check(MapEventType.SnakeOffer));
        m_fixture.Popups.ShownOnce.Add(PopupType.SnakeOffer);
        Assert.True(Check(MapEventType.SnakeOffer));
        // The offer is still available and its popup still shown, so the collected rewards alone
        // turn the answer to no.
        m_fixture.Snake.AllCollected = true;
        Assert.False(Check(MapEventType.SnakeOffer));
    }

    [Fact]
    public void The_personal_offer_needs_an_offer_and_its_shown_mark()
    {
        m_fixture.Personal.Available = true;
        Assert.False(Check(MapEventType.PersonalOfferEvent));
        m_fixture.State.SetState(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 1);
        Assert.True(Check(MapEventType.PersonalOfferEvent));
        // The shown mark stays set, so the mark without an offer is not enough.
        m_fixture.Personal.Available = false;
        Assert.False(Check(MapEventType.PersonalOfferEvent));
    }

    [Fact]
    public void The_shop_always_comes_the_seasonal_offers_never_and_an_unknown_kind_raises()
    {
        // With every popup's icon visible, the refusals below cannot come from a hidden popup
        // icon.
        m_fixture.Popups.IconVisible.UnionWith(Enum.GetValues<PopupType>());
        Assert.True(Check(MapEventType.Shop));
        Assert.False(Check(MapEventType.NewYearOffer));
        Assert.False(Check(MapEventType.HalloweenOffer));
        // An enum cast accepts any number, so a kind the conditions do not know can reach them;
        // they raise instead of answering false.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Check((MapEventType)11));
        Assert.Equal("mapEventType", e.ParamName);
    }

    [Fact]
    public void Stub_features_answer_no_offer()
    {
        IRoyalClubController royal = new FakeRoyal();
        Assert.False(royal.IsOfferAvailable());
    }
}
