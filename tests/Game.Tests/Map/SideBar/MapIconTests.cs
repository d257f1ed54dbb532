/*
 * Opens a map over fake features, takes icons from the side-bar service by their event type, and
 * drives them with bus events, button presses and stepped frames. Features, popups and saved state
 * that decide whether and how an icon is created are set before OpenMap; later changes reach a
 * living icon through a bus event or Service.CreateOrUpdate. A closed icon leaves
 * Service.Elements, but the test's own reference can still be read for its last text. Timer tests
 * send the remaining time by hand, so no real waiting is involved.
 */
using Lanternmoor.Engine.Animation;

namespace Lanternmoor.Game.Tests.Map.SideBar;

/// <summary>The side-bar icons made from their templates through the service, in their looks, with fake features behind them.</summary>
public sealed class MapIconTests() : FixtureTests<SideBarFixture>(new())
{
    /// <summary>
    /// A missing rig, skeleton or skin gives null, so the test fails on a comparison with the
    /// expected name and not on a null reference.
    /// </summary>
    private static string? SkinOf(SkeletonGraphic? rig) => rig?.Skeleton?.Skin?.Name;

    /// <summary>
    /// Counts thirty frames to a second: Seconds(1.3f) steps 39. The product is rounded before the
    /// cast, because a float just under a whole number would otherwise lose a frame.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds * 30f); i++)
        {
            m_fixture.Host.StepFrame();
        }
    }

    /// <summary>The free-crystals icon of a map opened while its popup's icon shows and an advertisement is ready.</summary>
    private FreeCrystalsMapEventElement CrystalIconWithAnAdvertisement()
    {
        // The visible popup icon lets the element be created, and the available advertisement
        // gives it its ready look.
        m_fixture.Popups.IconVisible.Add(PopupType.Crystal);
        m_fixture.Popups.AdAvailable.Add(PopupType.Crystal);
        m_fixture.OpenMap();
        return m_fixture.Icon<FreeCrystalsMapEventElement>(MapEventType.FreeCrystalsEvent);
    }

    /// <summary>The safe's icon of a map opened once the safe has been shown for the first time.</summary>
    private SafeMapEventElement SafeIconAfterItsFirstShowing()
    {
        // One of the reasons that let the safe's icon exist; it leaves the crystal count free for
        // the test to choose.
        m_fixture.State.SetState(GlobalConst.STRONGBOX_FIRST_SHOWN, 1);
        m_fixture.OpenMap();
        return m_fixture.Icon<SafeMapEventElement>(MapEventType.SafeEvent);
    }

    [Fact]
    public void The_beginner_icon_turns_orange_then_red_once_each_and_closes_at_half_a_second()
    {
        var states = new List<SpecialOfferStateType>();
        // Subscribed before the map opens, so that no switch is missed. The list is compared whole
        // at the end: several ticks fall in each stage, yet each stage may be announced once.
        m_fixture.Bus.OnSwitchBeginnerOfferButtonAnimationEvent += states.Add;
        m_fixture.Popups.IconVisible.Add(PopupType.BeginnerOffer);
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<BeginnerOfferMapEventElement>(MapEventType.BeginnerOfferEvent);
        // The escape is the Cyrillic capital Es, which looks just like a Latin C; a typed C would
        // not match the skin's name.
        Assert.Equal("\u0421" + MapIconRigs.JustSuffix, SkinOf(icon.m_beginnerOfferAnimator));

        foreach (var minutes in new[] { 20.0, 19.0 })
        {
            m_fixture.Bus.OnBeginnerOfferTimeTick(TimeSpan.FromMinutes(minutes));
        }

        Assert.Equal(0, icon.Milestone);
        Assert.Equal(Fmt.Countdown(LocalizationService.For(m_fixture.Host.World), 19 * 60f), icon.m_beginnerOfferTimerText!.Text);
        // The orange stage runs from 14:59 down to 5:00 in these ticks. Exactly five minutes still
        // belongs to it, and 4:59 below is the first red tick.
        foreach (var left in new[] { new TimeSpan(0, 14, 59), new TimeSpan(0, 14, 0), new TimeSpan(0, 5, 0) })
        {
            m_fixture.Bus.OnBeginnerOfferTimeTick(left);
        }

        Assert.Equal("\u0421" + MapIconRigs.OrangeSuffix, SkinOf(icon.m_beginnerOfferAnimator));
        Assert.Same(MapEventIconTemplates.OrangeTimerFont, icon.m_beginnerOfferTimerText.FontMaterial);
        foreach (var left in new[] { new TimeSpan(0, 4, 59), new TimeSpan(0, 1, 0) })
        {
            m_fixture.Bus.OnBeginnerOfferTimeTick(left);
        }

        Assert.Equal("\u0421" + MapIconRigs.RedSuffix, SkinOf(icon.m_beginnerOfferAnimator));
        Assert.Equal([SpecialOfferStateType.RegularAnimation, SpecialOfferStateType.ClosingSoonAnimation, SpecialOfferStateType.ClosingAnimation], states);
        Assert.Equal(nameof(SpecialOfferStateType.ClosingAnimation), MapIconLooks.PlayingOn(icon.m_beginnerOfferAnimator, 1));

        // Just above the closing limit the icon lives on and its countdown already reads zero,
        // since 0.6 seconds holds no whole second. At 0.5 it closes.
        m_fixture.Bus.OnBeginnerOfferTimeTick(TimeSpan.FromSeconds(0.6));
        Assert.True(m_fixture.Service.Elements.ContainsKey(MapEventType.BeginnerOfferEvent));
        Assert.Equal(Fmt.Countdown(LocalizationService.For(m_fixture.Host.World), 0f), icon.m_beginnerOfferTimerText.Text);
        m_fixture.Bus.OnBeginnerOfferTimeTick(TimeSpan.FromSeconds(0.5));
        Assert.False(m_fixture.Service.Elements.ContainsKey(MapEventType.BeginnerOfferEvent));
        // Both looks' timers get the end text, although one look at a time is shown.
        Assert.Equal(MapIconLooks.END_TIME_TEXT, icon.m_beginnerOfferTimerText.Text);
        Assert.Equal(MapIconLooks.END_TIME_TEXT, icon.m_alternativeBeginnerOfferTimerText!.Text);
        Assert.Equal(-1, m_fixture.Saved(MapEventType.BeginnerOfferEvent));
    }

    [Fact]
    public void The_alternative_beginner_icon_is_the_chest_in_its_plain_colour_in_every_stage()
    {
        m_fixture.Features.m_configData.IsNewBeginnerOfferIconEnabled = true;
        m_fixture.Popups.IconVisible.Add(PopupType.BeginnerOffer);
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<BeginnerOfferMapEventElement>(MapEventType.BeginnerOfferEvent);
        Assert.True(icon.m_alternativeBeginnerOfferView!.ActiveSelf);
        Assert.False(icon.m_regularBeginnerOfferView!.ActiveSelf);

        // 4:59 is 299 seconds and falls in the last stage, as Milestone 5 shows. The regular icon
        // turns red here; the chest keeps the skin with the plain suffix.
        m_fixture.Bus.OnBeginnerOfferTimeTick(new TimeSpan(0, 4, 59));
        Assert.Equal(5, icon.Milestone);
        Assert.Equal("chest" + MapIconRigs.JustSuffix, SkinOf(icon.m_beginnerOfferAnimator));
        Assert.Equal(Fmt.Countdown(LocalizationService.For(m_fixture.Host.World), 299f), icon.m_alternativeBeginnerOfferTimerText!.Text);
    }

    [Fact]
    public void The_personal_icon_closes_at_a_tenth_of_a_second_and_forgets_that_the_offer_was_shown()
    {
        m_fixture.Personal.Available = true;
        // Variant 2 brings up the double offer's rig, whose skins begin with B, in place of the
        // ordinary one.
        m_fixture.Personal.Variant = 2;
        // Without this mark an available offer gets no icon at all, so it has to be set before the
        // map opens.
        m_fixture.State.SetState(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 1);
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<PersonalOfferMapEventElement>(MapEventType.PersonalOfferEvent);
        Assert.True(icon.m_doubleOfferAnimator!.GameObject.ActiveSelf);
        Assert.False(icon.m_ordinaryOfferAnimator!.GameObject.ActiveSelf);

        m_fixture.Bus.OnPersonalOfferTimeTick(new TimeSpan(0, 10, 0));
        Assert.Equal("B" + MapIconRigs.OrangeSuffix, SkinOf(icon.m_doubleOfferAnimator));

        // A reset after a closing stage is ignored.
        m_fixture.Bus.OnResetSpecialOfferMapButton();
        Assert.Equal("B" + MapIconRigs.OrangeSuffix, SkinOf(icon.m_doubleOfferAnimator));

        // This icon closes at 0.1 seconds, a different limit from the 0.5 of the beginner and
        // waterfall icons.
        m_fixture.Bus.OnPersonalOfferTimeTick(TimeSpan.FromSeconds(0.1));
        Assert.False(m_fixture.Service.Elements.ContainsKey(MapEventType.PersonalOfferEvent));
        // The default of -1 tells a key written as 0 from a key that was removed.
        Assert.Equal(0, m_fixture.State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, -1));
        Assert.Equal(MapIconLooks.END_TIME_TEXT, icon.m_personalOfferTimerText!.Text);
    }

    [Fact]
    public void A_watched_advertisement_adds_a_hundred_crystals_once_and_shows_them_after_it_closes()
    {
        var icon = CrystalIconWithAnAdvertisement();
        Assert.True(icon.IsReadyLook);
        Assert.True(icon.m_readyCrystalAdObject!.ActiveSelf);
        var before = m_fixture.Data.m_profilesContainer.CurrentProfile.CristalCount;
        var shown = new List<int>();
        // Records the balance at the moment the reward window is asked for, not at the end of the
        // test. The single entry before + 100 thus proves that the crystals are paid in before the
        // window appears, and that it appears once.
        m_fixture.Bus.OnShowGetRewardWindowEvent += (_, _, _) => shown.Add(m_fixture.Data.m_profilesContainer.CurrentProfile.CristalCount);

        icon.m_mapFreeCrystalButton!.Press();

        Assert.Equal([AdPlacementType.PopupCrystals], m_fixture.Ads.Shown);
        Assert.Equal(before + 100, m_fixture.Data.m_profilesContainer.CurrentProfile.CristalCount);
        Assert.Equal([before + 100], shown);
        Assert.Empty(m_fixture.Popups.Opened);
    }

    [Fact]
    public void Free_crystals_open_the_popup_when_the_free_crystals_lesson_is_not_done_or_no_charge_is_left()
    {
        // With this switch on and the lesson's key unset, the press opens the popup even though an
        // advertisement is ready. The test above leaves the switch alone, and there the same press
        // plays the advertisement.
        m_fixture.Features.m_configData.EnableFreeCrystals = true;
        var icon = CrystalIconWithAnAdvertisement();
        icon.m_mapFreeCrystalButton!.Press();
        Assert.Equal([PopupType.Crystal], m_fixture.Popups.Opened);
        Assert.Empty(m_fixture.Ads.Shown);

        var started = new List<TimeSpan>();
        m_fixture.Bus.OnStartFreeCrystalTimerEvent += (span, _) => started.Add(span);
        // Second half: with no advertisement left, the event below makes the same icon show its
        // waiting look. Two crowns pick the crown variant, and the 95 seconds of recharge must
        // appear both in the label and in the one timer started.
        m_fixture.Popups.AdAvailable.Clear();
        m_fixture.Royal.Crowns = 2;
        m_fixture.Ads.Recharge = TimeSpan.FromSeconds(95);
        m_fixture.Bus.OnSetupFreeCrystalButtonIngamePanel();
        Assert.False(icon.IsReadyLook);
        Assert.True(icon.m_notReadyCrystalCrownObject!.ActiveSelf);
        Assert.All(icon.m_imagesToSetBWList, i => Assert.Same(Material.Greyscale, i.Material));
        Assert.Equal(Fmt.Countdown(LocalizationService.For(m_fixture.Host.World), 95f), icon.m_crystalPopupAdLabelText!.Text);
        Assert.Equal([TimeSpan.FromSeconds(95)], started);
    }

    [Fact]
    public void A_royal_member_sees_the_crown_before_the_advertisement_with_the_button_locked()
    {
        // Set before the helper opens the map, because the crown variant is checked on the icon
        // before anything is pressed.
        m_fixture.Royal.Crowns = 1;
        var icon = CrystalIconWithAnAdvertisement();
        Assert.True(icon.m_readyCrystalCrownObject!.ActiveSelf);

        icon.m_mapFreeCrystalButton!.Press();
        // One frame after the press the crown is playing, the button is locked and no
        // advertisement has been asked for, so a second press cannot start another.
        m_fixture.Host.StepFrame();
        Assert.False(icon.m_mapFreeCrystalButton.Interactable);
        Assert.True(icon.m_crownAnimator!.GameObject.ActiveSelf);
        Assert.Empty(m_fixture.Ads.Shown);

        // Steps past the icon's own animation length, with 0.2 seconds to spare, so a changed
        // duration does not break the test.
        Seconds(icon.m_crownAnimationDuration + 0.2f);
        Assert.Equal([AdPlacementType.PopupCrystals], m_fixture.Ads.Shown);
        Assert.True(icon.m_mapFreeCrystalButton.Interactable);
    }

    [Fact]
    public void The_wheel_shows_its_cool_down_after_an_advertisement_spin_and_is_hidden_before_its_lesson()
    {
        m_fixture.CompleteLevels(5);
        m_fixture.Features.m_configData.IsEnableWhealOfFortune = true;
        m_fixture.Features.m_configData.CuldaunADSWoF = 300f;
        var spin = new DateTime(2026, 12, 28, 12, 0, 0);
        m_fixture.State.SetState(GlobalConst.LAST_AD_TRY_KEY, StoredDate.Format(spin));
        var started = new List<TimeSpan>();
        m_fixture.Bus.OnStartWOFTimeTickEvent += (span, _) => started.Add(span);
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<WheelOfFortuneMapEventElement>(MapEventType.WheelOfFortuneEvent);
        // The icon exists, since five levels and the advertisement wheel allow it, but it stays
        // hidden until the wheel's lesson key is set.
        Assert.False(icon.GameObject.ActiveSelf);

        m_fixture.State.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        // Ten seconds into a cool-down of 300 leave 290. The clock is replaced on the icon itself,
        // so the label and the timer are worked out from this moment when CreateOrUpdate runs.
        icon.UtcNow = () => spin.AddSeconds(10);
        m_fixture.Service.CreateOrUpdate();
        Assert.True(icon.GameObject.ActiveSelf);
        Assert.False(icon.IsReadyLook);
        Assert.Equal(Fmt.Countdown(LocalizationService.For(m_fixture.Host.World), 290f), icon.TimerText);
        Assert.Same(Material.Greyscale, icon.m_wofButtonImage!.Material);
        Assert.Single(started);
        // Precision 0 compares whole seconds, so a small fraction in the span does no harm.
        Assert.Equal(290, started[0].TotalSeconds, 0);

        // With no last spin stored there is no cool-down; the bus event makes the icon read the
        // state again, and its picture drops the greyscale material.
        m_fixture.State.RemoveState(GlobalConst.LAST_AD_TRY_KEY);
        m_fixture.Bus.SwitchWOFButtonIngamePanel();
        Assert.True(icon.IsReadyLook);
        Assert.Null(icon.m_wofButtonImage.Material);

        icon.m_wofButton!.Press();
        Assert.Equal([PopupType.WOF], m_fixture.Popups.Opened);
    }

    /// <summary>
    /// Two bonus spins give the free label without the video mark. With none the badge asks to
    /// watch an advertisement, even though the daily free spin is due as well.
    /// </summary>
    [Theory]
    [InlineData(2, "common/free_label_text", false)]
    [InlineData(0, "common/btn_watch", true)]
    public void The_wheels_badge_says_what_the_next_spin_costs(int bonusSpins, string badge, bool videoMark)
    {
        m_fixture.CompleteLevels(5);
        m_fixture.Features.m_configData.IsEnableWhealOfFortune = true;
        m_fixture.State.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        m_fixture.Data.m_profilesContainer.m_currentProfile!.FreeSpine = bonusSpins;

        // The last advertisement spin a day and more ago: its cool-down is over, and the daily free spin is due.
        var yesterday = Time.UtcNow.AddHours(-25);
        // 25 hours is past the cool-down and past a full day, so neither stored date can hold the
        // icon back from its ready look.
        m_fixture.State.SetState(GlobalConst.LAST_AD_TRY_KEY, StoredDate.Format(yesterday));
        m_fixture.State.SetState(GlobalConst.LAST_FREE_TRY_KEY, StoredDate.Format(yesterday));
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<WheelOfFortuneMapEventElement>(MapEventType.WheelOfFortuneEvent);
        m_fixture.Service.CreateOrUpdate();

        Assert.True(icon.IsReadyLook);
        Assert.Equal(m_fixture.Host.World.Term(badge), icon.m_wofFreeLabelText!.Text);
        Assert.Equal(videoMark, icon.m_wofAdLabelImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_waterfall_timer_blinks_its_colon_and_the_icon_closes_at_half_a_second()
    {
        m_fixture.Waterfall.Available = true;
        // While a reward is left the icon wears its regular skin; taking the reward away further
        // down turns it grey.
        m_fixture.Waterfall.Reward = new WaterfallRewardModel(ItemRewardType.Crystal, 50);
        m_fixture.Popups.ShownOnce.Add(PopupType.WaterfallOffer);
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<WaterfallMapEventElement>(MapEventType.WaterfallEvent);
        Assert.Equal(MapIconRigs.WaterfallRegularSkin, SkinOf(icon.m_waterfallAnimator));
        Assert.Equal(MapIconRigs.WaterfallFlow, MapIconLooks.PlayingOn(icon.m_waterfallAnimator, 1));

        m_fixture.Bus.WaterfallTimerTick(TimeSpan.FromSeconds(125));
        var withColon = MapIconLooks.TimerText(LocalizationService.For(m_fixture.Host.World), TimeSpan.FromSeconds(125));
        // Guards the blink check below: if the text had no colon, replacing it would change
        // nothing and that check would prove nothing.
        Assert.Contains(":", withColon, StringComparison.Ordinal);
        // The text is sampled 1.3, 2.5 and 2.8 seconds after the tick: the colon is there, then a
        // space stands in its place, then it is back. The samples are counted in stepped frames,
        // so a change of the blink's rhythm means choosing them anew.
        Seconds(1.3f);
        Assert.Equal(withColon, icon.TimerText);
        Seconds(1.2f);
        Assert.Equal(withColon.Replace(":", " ", StringComparison.Ordinal), icon.TimerText);
        Seconds(0.3f);
        Assert.Equal(withColon, icon.TimerText);

        // No reward is left but the offer is still available, so the icon is marked finished and
        // kept. Ticks go on changing its text until the one at half a second closes it.
        m_fixture.Waterfall.Reward = null;
        m_fixture.Service.CreateOrUpdate();
        Assert.True(icon.HasOfferFinished);
        Assert.Equal(MapIconRigs.WaterfallGreySkin, SkinOf(icon.m_waterfallAnimator));
        m_fixture.Bus.WaterfallTimerTick(TimeSpan.FromSeconds(61));
        Assert.Equal(MapIconLooks.TimerText(LocalizationService.For(m_fixture.Host.World), TimeSpan.FromSeconds(61)), icon.TimerText);

        m_fixture.Bus.WaterfallTimerTick(TimeSpan.FromSeconds(0.5));
        Assert.False(m_fixture.Service.Elements.ContainsKey(MapEventType.WaterfallEvent));
        // Unlike the beginner and personal icons, this one gets no end text: it keeps the text of
        // the last tick before closing.
        Assert.Equal(MapIconLooks.TimerText(LocalizationService.For(m_fixture.Host.World), TimeSpan.FromSeconds(61)), icon.TimerText);
    }

    [Fact]
    public void The_snake_wears_its_offers_look_marks_a_free_reward_and_closes_when_every_reward_is_taken()
    {
        m_fixture.Snake.Available = true;
        m_fixture.Snake.Type = SnakeOfferType.Garden;
        m_fixture.Snake.FreeWaiting = true;
        m_fixture.Popups.ShownOnce.Add(PopupType.SnakeOffer);
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<MapSnakeOfferElement>(MapEventType.SnakeOffer);
        Assert.Equal(MapSnakeOfferElement.GARDEN_OFFER_SKIN_NAME, SkinOf(icon.m_animator));
        Assert.True(icon.m_notificationObject!.ActiveSelf);

        m_fixture.Snake.Type = SnakeOfferType.Desert;
        // Updates the living icon: the same reference changes its skin, so a new offer type needs
        // no new element.
        m_fixture.Service.CreateOrUpdate();
        Assert.Equal(MapSnakeOfferElement.DESERT_OFFER_SKIN_NAME, SkinOf(icon.m_animator));
        m_fixture.Bus.SnakeTimerTick(new TimeSpan(0, 3, 0));
        // Three minutes left puts the icon in the stage named by 5, the same stage the beginner
        // icon has at 4:59.
        Assert.Equal(5, icon.Milestone);

        m_fixture.Snake.AllCollected = true;
        // Collecting the last reward closes nothing until the service updates its elements.
        m_fixture.Service.CreateOrUpdate();
        Assert.False(m_fixture.Service.Elements.ContainsKey(MapEventType.SnakeOffer));
    }

    [Fact]
    public void The_royal_club_shows_a_subscriber_a_crown_owner_and_everyone_else_in_the_new_look()
    {
        m_fixture.Features.m_configData.RoyalClubNewOfferEnabled = true;
        m_fixture.Popups.IconVisible.Add(PopupType.RoyalClub);
        // A subscription comes first: the unlimited mark is shown and the crown count is hidden.
        // The steps below take it away, leaving three crowns and then none, and each
        // SwitchRoyalClubButton makes the icon choose again.
        m_fixture.Royal.Subscribed = true;
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<RoyalClubMapEventElement>(MapEventType.RoyalOffer);
        Assert.True(icon.m_newRoyalOfferView!.ActiveSelf);
        Assert.False(icon.m_oldRoyalOfferView!.ActiveSelf);
        Assert.True(icon.m_counterLabelRoyalImage!.ActiveSelf && icon.m_purchasedRoyalImage!.ActiveSelf && icon.m_unlimitedImageRoyalImage!.ActiveSelf);
        Assert.False(icon.m_royalClubCrownText!.GameObject.ActiveSelf || icon.m_regularRoyalImageAnimated!.GameObject.ActiveSelf);

        m_fixture.Royal.Subscribed = false;
        m_fixture.Royal.Crowns = 3;
        m_fixture.Bus.SwitchRoyalClubButton();
        Assert.True(icon.m_counterLabelRoyalImage.ActiveSelf && icon.m_purchasedRoyalImage.ActiveSelf && icon.m_royalClubCrownText.GameObject.ActiveSelf);
        Assert.Equal("3", icon.m_royalClubCrownText.Text);
        Assert.False(icon.m_regularRoyalImageAnimated!.GameObject.ActiveSelf || icon.m_unlimitedImageRoyalImage.ActiveSelf);

        m_fixture.Royal.Crowns = 0;
        m_fixture.Bus.SwitchRoyalClubButton();
        Assert.True(icon.m_regularRoyalImageAnimated.GameObject.ActiveSelf);
        Assert.False(icon.m_counterLabelRoyalImage.ActiveSelf || icon.m_purchasedRoyalImage.ActiveSelf);
        var played = new List<string?>();
        // Steps 120 frames and notes an animation when it differs from the one before, so a clip
        // lasting many frames is listed once. Five entries, 1, 2, 3, 1, 2, are enough to show that
        // the three clips repeat in order.
        for (var i = 0; i < 30 * 4; i++)
        {
            m_fixture.Host.StepFrame();
            var now = MapIconLooks.PlayingOn(icon.m_regularRoyalImageAnimated, 0);
            if (played.Count == 0 || played[^1] != now)
            {
                played.Add(now);
            }
        }

        Assert.Equal(["1", "2", "3", "1", "2"], played.Take(5));

        // The same event that changes the look also closes the icon when its popup no longer
        // allows it.
        m_fixture.Popups.IconVisible.Clear();
        m_fixture.Bus.SwitchRoyalClubButton();
        Assert.False(m_fixture.Service.Elements.ContainsKey(MapEventType.RoyalOffer));
    }

    [Fact]
    public void The_old_royal_look_registers_its_own_no_ads_badge_once_and_lets_only_it_go()
    {
        var noAds = m_fixture.NoAds;
        var other = new object();
        // A second owner registers for the same product first, so the count can tell whether
        // closing the icon removes one registration or all those of the product.
        noAds.RegisterNewNoAdsElement(new NoAdsDataPayload(ProductID.RoyalClub, null), other);
        m_fixture.Popups.IconVisible.Add(PopupType.RoyalClub);
        m_fixture.OpenMap();
        var icon = m_fixture.Icon<RoyalClubMapEventElement>(MapEventType.RoyalOffer);
        Assert.True(icon.m_oldRoyalOfferView!.ActiveSelf);
        m_fixture.Service.CreateOrUpdate();
        m_fixture.Bus.OnProductPurchased(ProductID.RoyalClub);
        // One registration is the other owner's and one is the icon's. The update and the purchase
        // just before must not add a third.
        Assert.Equal(2, noAds.Count);

        m_fixture.Service.CloseFinishedElement(MapEventType.RoyalOffer);
        Assert.Equal(1, noAds.Count);
    }

    [Theory]
    [InlineData(5000, true)]
    [InlineData(4999, false)]
    public void The_safe_is_marked_full_at_five_thousand_crystals(int crystals, bool full)
    {
        var icon = SafeIconAfterItsFirstShowing();
        Assert.False(icon.IsFullMarkShown);

        // Set after the icon was made and found without the mark, so the mark must come from the
        // update event. The limit includes 5000 itself.
        m_fixture.Data.m_profilesContainer.m_currentProfile.StrongBoxCrystalCount = crystals;
        m_fixture.Bus.OnUpdateSafeState();
        Assert.Equal(full, icon.IsFullMarkShown);
    }

    /// <summary>
    /// The new look asks whether the player is subscribed and the old look whether the club was
    /// purchased. Row three has a purchase but no subscription in the new look, and so gets no
    /// bonus.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void The_safe_shows_the_royal_bonus_to_members_of_the_club_of_its_look(bool newLook, bool subscribed, bool purchased, bool shown)
    {
        m_fixture.Features.m_configData.RoyalClubNewOfferEnabled = newLook;
        m_fixture.Royal.Subscribed = subscribed;
        m_fixture.Royal.Purchased = purchased;
        var icon = SafeIconAfterItsFirstShowing();
        Assert.Equal(shown, icon.m_safeRoyalLabelObject!.ActiveSelf);
        // The label's opacity must agree with its active flag, as an active label left at 0 could
        // not be seen.
        Assert.Equal(shown ? 1f : 0f, icon.m_safeRoyalLabelCanvasGroup!.Alpha);
        if (shown)
        {
            Assert.Equal("+50%", icon.m_safeRoyalLabelText!.Text);
        }
    }

    [Fact]
    public void A_new_membership_flies_the_sparkle_then_fades_the_label_in_and_a_tap_opens_the_safe()
    {
        m_fixture.Features.m_configData.RoyalClubNewOfferEnabled = true;
        var icon = SafeIconAfterItsFirstShowing();
        // The membership begins after the map is open, so the event has a label to bring in; a
        // member from the start would have it at once.
        m_fixture.Royal.Subscribed = true;
        m_fixture.Bus.OnSwitchRoyalClubSafeLabel();
        m_fixture.Host.StepFrame();

        // The label shows at once, then the sparkle's landing replays it with a fade.
        Assert.Equal(1f, icon.m_safeRoyalLabelCanvasGroup!.Alpha);
        Assert.Contains(m_fixture.Host.World.FindObjectsOfType<MapIconSpinner>(), s => s.GameObject.Name.Contains("Sparkle", StringComparison.Ordinal));
        // Just after the sparkle's flight the replayed fade has barely begun, so the opacity must
        // be below a half. The next step runs past the whole fade and expects it back at 1, to two
        // decimals.
        Seconds(icon.m_safeRoyalParticleFlyDelay + 0.1f);
        Assert.True(icon.m_safeRoyalLabelCanvasGroup.Alpha < 0.5f);
        Seconds(icon.m_safeRoyalLabelFadeDuration + 0.5f);
        Assert.Equal(1f, icon.m_safeRoyalLabelCanvasGroup.Alpha, 2);

        var opened = 0;
        // Adds 10 for a first showing and 1 for any other, so a total of 1 means exactly one
        // opening, and not as a first showing.
        m_fixture.Bus.OnShowSafeWindowEvent += (first, _) => opened += first ? 10 : 1;
        icon.m_safeWindowButton!.Press();
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_shop_opens_on_its_crystal_tab_and_a_closed_icons_awaited_work_ends_with_it()
    {
        m_fixture.OpenMap();
        var shop = m_fixture.Icon<ShopMapEventElement>(MapEventType.Shop);
        Assert.False(shop.IsBadgeShown);
        var tabs = new List<ShopWindowTab>();
        m_fixture.Bus.OnShowShopWindowEvent += (tab, _, _, _) => tabs.Add(tab);
        shop.m_crystalShopButton!.Press();
        Assert.Equal([ShopWindowTab.CrystalTab], tabs);

        // One crown makes the press play the crown before the advertisement, which leaves time to
        // close the icon in between. The advertisement must then not be shown, however long the
        // frames go on here.
        m_fixture.Royal.Crowns = 1;
        m_fixture.Popups.IconVisible.Add(PopupType.Crystal);
        m_fixture.Popups.AdAvailable.Add(PopupType.Crystal);
        m_fixture.Service.CreateOrUpdate();
        var crystals = m_fixture.Icon<FreeCrystalsMapEventElement>(MapEventType.FreeCrystalsEvent);
        crystals.m_mapFreeCrystalButton!.Press();
        m_fixture.Service.CloseFinishedElement(MapEventType.FreeCrystalsEvent);
        Seconds(2f);
        Assert.Empty(m_fixture.Ads.Shown);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shops_offer_badge_shows_the_multiplier_the_offer_gives(int multiplier)
    {
        m_fixture.OpenMap();
        var offer = m_fixture.FirstPurchase;
        // The switch and the multiplier are set before the offer is started, and the shown key
        // before the badge is checked. The shop icon is made earlier, by OpenMap, so
        // CheckFirstPurchaseOffers is what brings the badge up.
        offer.m_isOfferEnabled = true;
        offer.m_moneyMultiplier = multiplier;
        offer.StartOfferIfNeeded(FirstPurchaseOfferType.Crystals);
        m_fixture.State.SetState(GlobalConst.FIRST_PURCHASE_OFFER_SHOWN, 1);
        var shop = m_fixture.Icon<ShopMapEventElement>(MapEventType.Shop);

        shop.CheckFirstPurchaseOffers();

        Assert.True(shop.IsBadgeShown);
        Assert.Equal($"x{multiplier}", shop.m_shopMultiplierText!.Text);
    }
}
