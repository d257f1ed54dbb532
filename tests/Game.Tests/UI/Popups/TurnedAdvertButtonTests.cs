namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// A window opened unasked whose free button, once pressed, gives way to a button that starts an advertisement on the
/// same spot (the crystal gift's Take and Watch, the tarot's free card and one more card, the wheel's free spin and
/// Watch &amp; Spin, the Winding Path's free step and the next step's Take). The taps that go on where the finger
/// pressed start no advertisement, the advertisement button never comes to stand on the pressed control, and the
/// panel the player looks at stays where it was.
/// </summary>
public class TurnedAdvertButtonTests : QuietMapRunTests
{
    public TurnedAdvertButtonTests()
        : this(1366, 768)
    {
    }

    protected TurnedAdvertButtonTests(int width, int height)
        : base(width, height)
    {
    }

    private static Rect Of(Component c) => ((RectTransform)c.Transform).WorldRect;

    private FeatureConfigModel Features => m_run.App.m_featureConfigManager.m_configData!;

    [Fact]
    public void The_crystal_gifts_watch_does_not_take_the_place_of_its_take()
    {
        Features.EnableFreeCrystals = true;
        State.RemoveState(GlobalConst.GET_FREE_CRYSTALS_DONE);
        var window = OpenUnasked(PopupType.Crystal, () => m_run.App.UIController.Live<RewardPopupWindow>().FirstOrDefault()?.GameObject);
        var vm = window.GetComponent<RewardPopupWindow>()!.ViewModel;

        var take = Of(vm.m_getFreeCrystalsButton!);
        var panelShown = PanelOf(window);
        var panel = panelShown.WorldRect;
        PressAndTapOn(window, vm.m_getFreeCrystalsButton!, [vm.m_showAdButton], panelShown);

        // Watch comes up in its own place in the button row, inside the panel, level with where Take was.
        var watch = Of(vm.m_showAdButton!);
        Assert.True(watch.XMin >= panel.XMin && watch.XMax <= panel.XMax && watch.YMin >= panel.YMin && watch.YMax <= panel.YMax, $"Watch {watch} is not inside the panel {panel}");
        Assert.True(MathF.Abs(watch.Center.Y - take.Center.Y) < 1f, $"Watch {watch} is not in the row Take {take} stood in");
    }

    [Fact]
    public void The_wheels_watch_and_spin_does_not_take_the_place_of_its_free_spin()
    {
        // The wheel's lesson gave the player's one free spin.
        m_run.Container.Resolve<ProfilesContainer>().m_currentProfile.FreeSpine = 1;
        var window = OpenUnasked(PopupType.WOF, () => m_run.App.UIController.Live<WheelOfFortuneWindow>().FirstOrDefault()?.GameObject);
        var vm = window.GetComponent<WheelOfFortuneWindow>()!.ViewModel;

        var free = new[] { vm.FreeSpinButtonOne, vm.FreeSpinButtonTwo }.FirstOrDefault(b => b is { GameObject.ActiveInHierarchy: true });
        Assert.True(free is not null, "the wheel offers no free spin");

        PressAndTapOn(window, free, [vm.ADSpinButtonOne, vm.ADSpinButtonTwo], PanelOf(window));
    }

    [Fact]
    public void The_tarots_one_more_card_does_not_take_the_place_of_its_free_card()
    {
        State.RemoveState(GlobalConst.DAILY_TAROT_TUTORIAL_KEY);
        var offer = m_run.Container.Resolve<DailyRewardOfferController>();
        offer.TarotProgressController.UpdateUserProgress();
        offer.TarotDeckController.SetupDeck(offer.TarotProgressController.GetActualDeckForBundle(offer.TarotProgressController.GetCurrentBundle()));
        Queue.IsPopupSequenceActive = true;
        m_run.Bus.OnShowTaroOfferPopup(() => { });
        var window = Settled("the tarot", () => m_run.App.UIController.Live<TaroOfferPopup>().FirstOrDefault()?.GameObject);
        var tarot = window.GetComponent<TaroOfferPopup>()!;

        var vm = tarot.ViewModel;

        // The first card is drawn; then the lesson offers the next one free.
        PickACard(tarot);
        Assert.True(Host.StepUntil(() => vm.TutorialWatchButton is { GameObject.ActiveInHierarchy: true } b && b.IsInteractable() && Reaches(EventSystem.For(m_run.World), b), 300),
            "the free card was never offered");
        Host.StepSeconds(0.5f);

        // The player draws the free card, and taps again where the free card's button was once one more card is offered.
        PressAndTapOn(window, vm.TutorialWatchButton!, [vm.WatchAdButton], PanelOf(window), then: () =>
        {
            PickACard(tarot);
            Assert.True(Host.StepUntil(() => vm.WatchAdButton is { GameObject.ActiveInHierarchy: true }, 300), "one more card was never offered");
        });
    }

    [Fact]
    public void The_winding_paths_next_take_does_not_come_under_its_free_take()
    {
        var window = OpenUnasked(PopupType.WaterfallOffer, () => m_run.App.UIController.Live<WaterFallPopup>().FirstOrDefault()?.GameObject);
        var elements = window.GetComponentsInChildren<WaterFallPopupElement>(true);
        var free = elements.Select(e => e.m_firstClaimButton).Single(b => b is { GameObject.ActiveInHierarchy: true })!;

        PressAndTapOn(window, free, elements.Select(e => e.m_adButton).ToList(), PanelOf(window));
    }

    /// <summary>Waits until the board takes a card's tap, and taps a card not drawn yet through the pointer.</summary>
    private void PickACard(TaroOfferPopup tarot)
    {
        var board = tarot.Mediator!;
        Assert.True(Host.StepUntil(() => board.CardTapIsValid && board.Cards.Where(c => !c.IsCardUsed).All(c => c.Element.IsTapEligible), 300), "the board took no card's tap");
        Host.StepSeconds(0.5f);
        var drawn = board.Cards.Count(c => c.IsCardUsed);
        var card = board.Cards.First(c => !c.IsCardUsed).Element.m_cardButton!;
        var at = Of(card).Center;

        // What shows over the board (a reward's presenter) is tapped away on the spot first, as a player does.
        var events = EventSystem.For(m_run.World);
        for (var i = 0; i < 20 && !Reaches(events, card); i++)
        {
            Host.Click(at);
            Host.StepSeconds(0.5f);
        }

        var hit = events.RaycastFirst(at)?.GameObject;
        Host.Click(at);
        Assert.True(drawn + 1 == board.Cards.Count(c => c.IsCardUsed), $"the tap on card {drawn + 1} at {at} fell on {hit?.Name} in {hit?.Transform.Parent?.GameObject.Name}");
    }

    /// <summary>Opens <paramref name="type"/> as the map's series does and waits until its window stands still and takes presses.</summary>
    private GameObject OpenUnasked(PopupType type, Func<GameObject?> find)
    {
        Queue.IsPopupSequenceActive = true;
        Popups.ShowPopup(type, null);
        return Settled(type.ToString(), find);
    }

    /// <summary>Waits until the window <paramref name="find"/> gives is open, stands still and takes presses.</summary>
    private GameObject Settled(string what, Func<GameObject?> find)
    {
        Assert.True(Host.StepUntil(() => find() is not null, 60), $"{what} did not open");
        var window = find()!;
        Host.StepSeconds(OpeningPressGuard.LongestSeconds + UnaskedButtonGuard.HoldSeconds + 0.2f);
        Assert.True(window.GetComponentInParent<OpeningPressGuard>() is { IsUnasked: true }, $"{what} opened, but not taken for unasked");

        // The series lets its input blocker down while its popup is up, and the popup stands for the series showing it:
        // the map starts no series of its own over it.
        m_run.App.UIController.SetRaycastBlockerActivity(false);
        m_run.Container.Resolve<SessionDataContainer>().IsShowPopUpWindow = true;
        return window;
    }

    /// <summary>The part of the window the player looks at: its panel (the child that holds most of what it shows).</summary>
    private static RectTransform PanelOf(GameObject window)
    {
        var root = window.GetComponentInParent<OpeningPressGuard>()!.Transform;
        RectTransform? best = null;
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i) is RectTransform r && r.GameObject.ActiveInHierarchy && r.GetComponent<PressShield>() is null
                && (best is null || r.GameObject.GetComponentsInChildren<Button>().Count > best.GameObject.GetComponentsInChildren<Button>().Count))
            {
                best = r;
            }
        }

        return best!;
    }

    /// <summary>
    /// Presses <paramref name="free"/> through the pointer, then taps on where it stood every fifth of a second while
    /// the advertisement button (the one of <paramref name="adverts"/> that shows) comes and for its first second; none of
    /// those taps starts it, it then stands off the pressed control, and <paramref name="panel"/> has not moved.
    /// <paramref name="then"/> is what the player does after the press for the advertisement button to come.
    /// </summary>
    private void PressAndTapOn(GameObject window, Button free, IReadOnlyList<Button?> adverts, RectTransform panel, Action? then = null)
    {
        // The window may bind its buttons again as it turns them, so the count listens from the start and again as it shows.
        var starts = 0;
        var listening = false;
        Button? advert = null;
        foreach (var b in adverts)
        {
            b?.OnClick.AddListener(Count);
        }

        var panelAt = panel.WorldRect;
        Assert.True(free.GameObject.ActiveInHierarchy && free.IsInteractable(), $"{free.GameObject.Name} is not there to press");
        var aim = Of(free).Center;
        Host.Click(aim);
        var pressed = EventSystem.For(m_run.World).LastPressRect!.Value;
        Assert.True(pressed.Overlaps(Of(free)) && pressed.Contains(aim), $"the press {pressed} did not land on {free.GameObject.Name} {Of(free)}");
        then?.Invoke();

        // What the press opened on top (the reward's presenter) is tapped away on the same spot, as a player does.
        var events = EventSystem.For(m_run.World);
        var shownFor = 0f;
        for (var taps = 0; taps < 300 && (shownFor < UnaskedButtonGuard.HoldSeconds || advert is null || !Reaches(events, advert)); taps++)
        {
            Host.StepSeconds(0.2f);
            advert ??= adverts.FirstOrDefault(b => b is { GameObject.ActiveInHierarchy: true } && b.IsInteractable());
            if (advert is not null && advert.GameObject.ActiveInHierarchy && advert.IsInteractable())
            {
                shownFor += 0.2f;
                if (!listening)
                {
                    listening = true;
                    advert.OnClick.RemoveListener(Count);
                    advert.OnClick.AddListener(Count);
                }
            }

            Host.Click(aim);
        }

        Assert.True(advert is not null, $"no advertisement button showed after {free.GameObject.Name} was pressed; shown: "
            + string.Join(", ", window.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => $"{b.GameObject.Name} {b.IsInteractable()}")));
        Assert.True(Reaches(events, advert), $"{advert.GameObject.Name} never came to take presses");
        // A reward that shows late is tapped away on the same spot too; a window shown again over its reward holds its
        // presses for its own opening.
        Host.StepSeconds(UnaskedButtonGuard.HoldSeconds);
        for (var i = 0; i < 20 && !Reaches(events, advert); i++)
        {
            Host.Click(aim);
            Host.StepSeconds(0.5f);
        }

        Host.StepUntil(() => window.GetComponentInParent<OpeningPressGuard>() is not { IsGuarding: true } && advert.GetComponent<UnaskedButtonGuard>() is not { IsHolding: true }, 90);
        Assert.True(starts == 0, $"{advert.GameObject.Name} took {starts} taps meant for {free.GameObject.Name}");
        Assert.True(window.ActiveInHierarchy, "the window went");
        Assert.False(Of(advert).Overlaps(pressed), $"{advert.GameObject.Name} {Of(advert)} stands where {free.GameObject.Name} {pressed} was pressed");
        Assert.Equal(panelAt, panel.WorldRect);
        var screen = Rect.MinMax(0f, 0f, m_run.World.Screen.Width, m_run.World.Screen.Height);
        var at = Of(advert);
        Assert.True(at.XMin >= screen.XMin && at.YMin >= screen.YMin && at.XMax <= screen.XMax && at.YMax <= screen.YMax, $"{advert.GameObject.Name} {at} left the screen");

        // Then it takes a press of its own.
        Host.Click(at.Center);
        Assert.Equal(1, starts);

        void Count() => starts++;
    }

    /// <summary>Whether a press on <paramref name="advert"/>'s centre reaches it: nothing lies over it.</summary>
    private static bool Reaches(EventSystem events, Button advert) =>
        advert.GameObject.ActiveInHierarchy && events.RaycastFirst(Of(advert).Center)?.GameObject is { } hit && hit.Transform.IsChildOf(advert.Transform);
}

/// <summary>The same on a tall desktop screen of 1920x1200.</summary>
public sealed class TurnedAdvertButtonOnATallScreenTests : TurnedAdvertButtonTests
{
    public TurnedAdvertButtonOnATallScreenTests()
        : base(1920, 1200)
    {
    }
}

/// <summary>The same on a laptop of 1280x800.</summary>
public sealed class TurnedAdvertButtonOnAWideLaptopTests : TurnedAdvertButtonTests
{
    public TurnedAdvertButtonOnAWideLaptopTests()
        : base(1280, 800)
    {
    }
}
