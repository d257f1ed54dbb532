using System.Reflection;

namespace Lanternmoor.Game.Tests.Store.Shop;

/// <summary>The running game with the shop at hand: open a tab, read what it built, run its fade-in, start the first-purchase offer or a season.</summary>
public sealed class ShopRun : IDisposable
{
    public ShopRun(params LocalStoreOutcome[] outcomes)
    {
        Run = new StoreRun(prepareStore: store =>
        {
            foreach (var outcome in outcomes)
            {
                store.QueueOutcome(outcome);
            }
        });
    }

    public StoreRun Run { get; }

    public EventHolder Bus => Run.Bus;

    public ProfilesContainer Profiles => Run.Data.m_profilesContainer;

    public IGameState State => Run.Data.m_gameState;


    public FeatureConfigModel Config => Run.Container.Resolve<FeatureConfigManager>().Config;

    public FirstPurchaseOfferController FirstPurchase => Run.Container.Resolve<FirstPurchaseOfferController>();

    public ShopWindow? Window => Run.UI.m_poolWindowNew.OfType<ShopWindow>().SingleOrDefault();

    public ShopMediator Mediator => (ShopMediator)Window!.Mediator!;

    public IEnumerable<T> Elements<T>() => Mediator.m_instants.OfType<T>();

    public void Dispose() => Run.Dispose();

    public void Open(ShopWindowTab tab, bool full = false, Action? onClose = null)
    {
        Bus.ShowShopWindow(tab, full, onClose!, true);
        Run.Step(2);
    }

    /// <summary>Steps until the elements have all appeared and close is accepted again.</summary>
    public void FinishFadeIn() => Run.Host.StepUntil(() => Window is null || !Mediator.IsFadeInRunning, maxFrames: 200);

    public void StartFirstPurchase(int multiplier = 3)
    {
        var offer = FirstPurchase;
        offer.m_isOfferEnabled = true;
        offer.m_moneyMultiplier = multiplier;
        offer.m_offerTimers = [60];
        offer.ResetOfferTimers();
        offer.StartOfferIfNeeded(FirstPurchaseOfferType.Crystals);
    }

    /// <summary>Puts a running season into the holder the way its service will (the holder has no setter of its own yet).</summary>
    public void RunSeason(SpecialEventType season)
    {
        var holder = Run.Container.Resolve<SpecialEventsHolder>();
        const BindingFlags own = BindingFlags.NonPublic | BindingFlags.Instance;
        var events = (List<EventBase>)typeof(SpecialEventsHolder).GetField("m_runningEvents", own)!.GetValue(holder)!;
        events.Clear();
        events.Add(new EventBase { eventType = season });
        typeof(SpecialEventsHolder).GetField("m_isActiveCurrentEvent", own)!.SetValue(holder, true);
    }

    public void Press(Button? button)
    {
        Assert.NotNull(button);
        button!.OnClick.Invoke();
        Run.Step(2);
    }
}
