using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// What one popup series offers a player in a given state, decided by the real popup items, settings and game
/// state; only the opening of the windows is recorded instead of done.
/// </summary>
public sealed class PopupSeriesForNewPlayerTests : GameRunTests
{
    public static TheoryData<string, int, bool, PopupType[]> States => new()
    {
        // The guided road: nothing is offered until its lessons are over, however far it has got.
        { "a new player", 0, false, [] },
        { "two levels won, the first picture piece not placed", 2, false, [] },
        { "five levels won on an old profile without the lessons' mark", 5, false, [] },
        { "the lessons marked over with a single level won", 1, true, [] },

        // Past the road, the settings' thresholds (the first-purchase offer and the starter pack after 3 levels), one
        // popup a series: the first in rank.
        { "the lessons over after two levels", 2, true, [] },
        { "three levels", 3, true, [PopupType.FirstPurchaseOffer] },
        { "four levels", 4, true, [PopupType.FirstPurchaseOffer] },
        { "six levels, one in a series", 6, true, [PopupType.BeginnerOffer] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_series_offers_what_the_players_state_allows(string state, int levels, bool lessonsOver, PopupType[] offered)
    {
        // A first start fills the energy, so the energy popup (below five level prices) stays away.
        m_run.Container.Resolve<EnergyController>().Initialize();
        m_run.CompleteLevels(levels);
        if (lessonsOver)
        {
            State.SetState(GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS, 1);
        }

        var recorder = new ShowRecorder(m_run.Container.Resolve<IPopupShowController>());
        using var queue = new PopupQueueController(m_run.Bus, m_run.Container.Resolve<FeatureConfigManager>(), recorder, Data.m_gameState, Data.m_levelDataController, () => false)
        {
            IsAnyWindowOpen = () => true,
        };
        queue.Initialize();

        var finished = false;
        queue.ShowOffers(() => finished = true);
        Assert.True(Host.StepUntil(() => finished, maxFrames: 30 * 10), state + ": the series did not end");

        Assert.True(offered.SequenceEqual(recorder.Shown), $"{state}: offered {string.Join(", ", recorder.Shown)}");
    }

    /// <summary>The real show controller, except that a show is recorded and closed at once.</summary>
    private sealed class ShowRecorder(IPopupShowController real) : IPopupShowController
    {
        public List<PopupType> Shown { get; } = new();

        public void Initialize() => real.Initialize();

        public void SetPopupShown(PopupType type) => real.SetPopupShown(type);

        public void SetPopupShown(GameEventType type) => real.SetPopupShown(type);

        public void RemovePopupShown(PopupType type) => real.RemovePopupShown(type);

        public void RemovePopupShown(GameEventType type) => real.RemovePopupShown(type);

        public bool IsPopupShown(PopupType type) => real.IsPopupShown(type);

        public bool IsPopupShown(GameEventType type) => real.IsPopupShown(type);

        public bool IsPopupShownOnce(PopupType type) => real.IsPopupShownOnce(type);

        public bool IsPopupAvailable(PopupType type) => real.IsPopupAvailable(type);

        public bool IsPopupIconVisible(PopupType type) => real.IsPopupIconVisible(type);

        public bool IsPopupAdAvailable(PopupType type) => real.IsPopupAdAvailable(type);

        public void ShowPopup(PopupType type, Action? onClose)
        {
            Shown.Add(type);
            onClose?.Invoke();
        }

        public void ForcePopupToShow(PopupType type) => real.ForcePopupToShow(type);

        public void ForcePopupTriggerState(PopupType type, bool state) => real.ForcePopupTriggerState(type, state);

        public void SetPopupRespawn(PopupType type, float respawn) => real.SetPopupRespawn(type, respawn);

        public bool HasItem(PopupType type) => real.HasItem(type);
    }
}
