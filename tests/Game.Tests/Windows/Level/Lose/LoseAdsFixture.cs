/*
 * Opens a lose window in a running world with scripted advertisements, so that a test can set the
 * state, press a button and read back what was raised. RegularLose and ExperimentalAdLose differ
 * in the mediator they make and share the wiring in Lose, which fills the window before it
 * returns; Data, Royal, Features, the charges and the saved state therefore have to be set first.
 * Listen turns events of Bus into strings in Raised, in the order they arrive. The tests of the
 * tickets window build that window themselves and borrow the bus, the advertisements and Listen
 * from here.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.UI;
using Lanternmoor.Game.Tests.UI.Popups;

namespace Lanternmoor.Game.Tests.Windows.Level.Lose;

/// <summary>A lose window or a tickets window built from its template in a running world, with its mediator over test advertisements.</summary>
public sealed class LoseAdsFixture : IDisposable
{
    public LoseAdsFixture()
    {
        Run = new WindowRun();
        // These values carry the expectations of the tests: a count of 2 shows the experimental
        // block at tries 0 and 1 but not at 2, and 30 seconds gives "+30s" and "restored 30".
        Features.m_configData.IsLevelLooseAdPlacementActive = true;
        Features.m_configData.DefaultLogicPlacementsCount = 2;
        Features.m_configData.AdditionalTimeRewardInSecondsValue = 30;
        Features.m_configData.SecondRewardCountValue = 1;
        Features.m_configData.ThirdRewardCountValue = 1;
    }

    public WindowRun Run { get; }

    public EventHolder Bus { get; } = new();

    public LocalizationService Localization => LocalizationService.For(Run.World);

    public FeatureConfigManager Features { get; } = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());

    /// <summary>The running game's saved state, whose crystals a continue is paid from.</summary>
    public DataBaseHolder Saved => Run.App.Container.Resolve<DataBaseHolder>();

    /// <summary>The running game's event hub, whose timed events the bubble names.</summary>
    public GameEventsHub Events => Run.App.Container.Resolve<GameEventsHub>();

    public ScriptedAds Ads { get; } = new();

    public Economy.FakeRoyalClub Royal { get; } = new();

    /// <summary>
    /// Stays empty until Listen has run. Tests mostly compare the whole list, so an extra, missing
    /// or reordered event fails them.
    /// </summary>
    public List<string> Raised { get; } = new();

    public LoseLevelRuntimeData Data { get; } = new() { Running = new LevelDataModel() };

    /// <summary>The lose window under the regular mediator, over the running game's translations and data.</summary>
    public (LoselevelWindow View, RegularLoseLevelMediator Mediator) RegularLose() =>
        Lose((bus, data, features) => new RegularLoseLevelMediator(bus, data, Localization, Saved.m_profilesContainer, features));

    /// <summary>The lose window under the mediator of the advertisement experiment, over the running game's translations and data.</summary>
    public (LoselevelWindow View, ExperimentalAdLoseLevelMediator Mediator) ExperimentalAdLose() =>
        Lose((bus, data, features) => new ExperimentalAdLoseLevelMediator(bus, data, Localization, Saved.m_profilesContainer, features));

    private (LoselevelWindow View, TMediator Mediator) Lose<TMediator>(Func<EventHolder, LoseLevelRuntimeData, FeatureConfigManager, TMediator> make)
        where TMediator : LoseLevelMediatorBase
    {
        // Subscribes before anything is wired, so events raised during the set-up are recorded
        // too. Opening a second window on the same fixture would subscribe again and record each
        // event twice.
        Listen();
        var root = LoseLevelTemplate.Build();
        var view = root.GetComponent<LoselevelWindow>()!;
        var vm = view.m_viewModel;
        vm.ThisWindow = view;
        var mediator = make(Bus, Data, Features);
        mediator.ConstructAds(Ads, Royal, null!, null!, Events, new Lazy<AnaliticsEventHolder>(() => new AnaliticsEventHolder()));
        mediator.SetModel(vm);
        // Reads the hub back from the mediator, so it has to follow ConstructAds, which is handed
        // Events.
        mediator.SetUpController(new LoseLevelController(vm, Data, Bus, mediator.GameEventsHub));
        mediator.SetUpWindow();
        mediator.DisplayWindowContent();
        return (view, mediator);
    }

    /// <summary>
    /// Flags print as True or False: a continue of 30 seconds without boosters reads "restored 30
    /// wild=False hint=False freeze=False pairs=False". The tickets entry keeps the time and
    /// matches flags and drops the rest.
    /// </summary>
    public void Listen()
    {
        Bus.OnLevelTimeRestoredEvent += (time, wild, hint, freeze, pairs) => Raised.Add($"restored {time} wild={wild} hint={hint} freeze={freeze} pairs={pairs}");
        Bus.OnShowLoseLevelAdPlacementWindowEvent += (time, matches, wild, line, freeze, _) => Raised.Add($"tickets time={time} matches={matches}");
        Bus.OnSetGamePausedEvent += (paused, _) => Raised.Add(paused ? "paused" : "resumed");
        Bus.OnWindowCloseNewEvent += (_, _, _) => Raised.Add("closed");
    }

    public void Dispose() => Run.Dispose();

    /// <summary>Charges and a scripted outcome of every advertisement: rewarded, closed early or failed.</summary>
    public sealed class ScriptedAds() : MotivationADSHolder()
    {
        /// <summary>
        /// Starts above zero so that the regular button can be pressed unless a test takes the
        /// charges away.
        /// </summary>
        public int Charges { get; set; } = 3;

        public TimeSpan Recharge { get; set; }

        /// <summary>
        /// Taken one per advertisement; once the queue is empty, each further advertisement is
        /// rewarded.
        /// </summary>
        public Queue<string> Outcomes { get; } = new();

        public List<AdPlacementType> Shown { get; } = new();

        public override TimeSpan MotivationTriggerTimeToRecharge(MotivationTriggerType type) => Recharge;

        public override int MotivationTriggerCharges(MotivationTriggerType type) => Charges;

        public override void ShowRewardedAD(MotivationTriggerType triggerType, AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail) =>
            Play(placementType, onReward, onClose, onStart, onFail);

        public override void ShowRewardedAD(AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail, string bulbNumber) =>
            Play(placementType, onReward, onClose, onStart, onFail);

        /// <summary>
        /// Runs the callbacks before it returns, so a test can assert right after the click without
        /// stepping the world.
        /// </summary>
        private void Play(AdPlacementType placement, Action? onReward, Action? onClose, Action? onStart, Action? onFail)
        {
            // Recorded before the outcome is chosen, so a skipped or failed advertisement counts
            // as shown as well.
            Shown.Add(placement);
            switch (Outcomes.Count > 0 ? Outcomes.Dequeue() : "reward")
            {
                case "reward":
                    onStart?.Invoke();
                    onReward?.Invoke();
                    onClose?.Invoke();
                    break;
                case "skip":
                    onStart?.Invoke();
                    onClose?.Invoke();
                    break;
                // Any word other than "reward" and "skip" ends here, with neither a start nor a
                // close.
                default:
                    onFail?.Invoke();
                    break;
            }
        }
    }
}
