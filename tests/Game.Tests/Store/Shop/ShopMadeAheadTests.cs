using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Store.Shop;

/// <summary>
/// The shop made ahead while the map stands: its first opening, whichever tab asks for it, shows that very window,
/// and shows what a shop built at the press shows even when the crystals or the offers changed after it was made;
/// leaving the map lets go of it.
/// </summary>
public sealed class ShopMadeAheadTests : MapPlayTest
{
    private UIController UI => Run.Container.Resolve<UIController>();

    private ShopWindow? OpenShop => UI.m_poolWindowNew.OfType<ShopWindow>().SingleOrDefault();

    public static TheoryData<string, ShopWindowTab> Changes => new()
    {
        // what changes between the shop's making and its opening, the tab the opening asks for
        { "nothing", ShopWindowTab.CrystalTab },
        { "crystals", ShopWindowTab.CrystalTab },
        { "first purchase", ShopWindowTab.CrystalTab },
        { "nothing", ShopWindowTab.EnergyTab },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_first_opening_shows_the_shop_made_on_the_map_as_a_shop_built_at_the_press_shows_it(string change, ShopWindowTab tab)
    {
        var ahead = WaitForShopAhead();
        Assert.False(ahead.GameObject.ActiveInHierarchy, "the shop made ahead shows over the map");
        switch (change)
        {
            case "crystals":
                Profiles.AddCrystal(1234);
                break;
            case "first purchase":
                StartFirstPurchase();
                break;
        }

        Open(tab);
        var shown = OpenShop;
        Assert.Same(ahead, shown);
        Assert.Null(UI.ShopAhead);
        Assert.Single(Run.World.FindObjectsOfType<ShopWindow>(includeInactive: true));
        var made = Looks(shown!);
        Close(shown!);
        Assert.Null(UI.ShopAhead);
        Open(tab);
        var built = OpenShop!;
        Assert.NotSame(ahead, built);

        Assert.Equal(Looks(built), made);
        Assert.Contains(Fmt.Count(Run.World.Localization(), Profiles.CurrentProfile.CristalCount), made);
    }

    public static TheoryData<string> Roads => new() { "level", "puzzle" };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Leaving_the_chapter_map_lets_go_of_the_shop_made_for_it(string road)
    {
        using var run = new ApplicationRun(isDebugMode: true);
        var ui = run.Container.Resolve<UIController>();
        run.PlayToMap(() => ui.ShopAhead is not null, () => "the shop was not made while the map stood");

        if (road == "level")
        {
            new LevelPlayer(run).Start(0, run.App.DataBaseHolder.m_levelDataController.GetLevelModel(0)!);
        }
        else
        {
            run.OpenPuzzle(0);
        }

        Assert.False(run.World.Scenes.IsLoaded(ApplicationControllerScenes.Map));
        Assert.Null(ui.ShopAhead);
        Assert.Empty(run.World.FindObjectsOfType<ShopWindow>(includeInactive: true));
    }

    private static ShopMediator Mediator(ShopWindow window) => (ShopMediator)window.Mediator!;

    private ShopWindow WaitForShopAhead()
    {
        var ui = UI;
        Assert.True(Run.Host.StepUntil(() => ui.ShopAhead is not null, 120), "the shop was not made while the map stood");
        return ui.ShopAhead!;
    }

    private void Open(ShopWindowTab tab)
    {
        Run.Bus.ShowShopWindow(tab, false, null!, true);
        Run.Host.StepFrames(2);
        Assert.NotNull(OpenShop);
    }

    private void Close(ShopWindow window)
    {
        Run.Host.StepUntil(() => !Mediator(window).IsFadeInRunning, maxFrames: 200);
        Mediator(window).OnCloseButtonClick();
        Run.Host.StepFrames(3);
        Assert.Null(OpenShop);
    }

    // What the shop shows: every text and picture in its panel that is on screen, in the order of the tree, but the
    // first-purchase countdown, which runs on.
    private static List<string> Looks(ShopWindow window)
    {
        var timer = window.ViewModel.m_firstPurchaseOfferTimerText;
        var looks = new List<string>();
        Walk(window.Transform);
        return looks;

        void Walk(Transform t)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return;
            }

            if (t.GameObject.GetComponent<Label>() is { } label && !ReferenceEquals(label, timer))
            {
                looks.Add(label.Text);
            }

            if (t.GameObject.GetComponent<Image>() is { Sprite: { } sprite })
            {
                looks.Add(t.GameObject.Name + ":" + sprite.Name);
            }

            for (var i = 0; i < t.ChildCount; i++)
            {
                Walk(t.GetChild(i));
            }
        }
    }

    private void StartFirstPurchase()
    {
        var offer = Run.Container.Resolve<FirstPurchaseOfferController>();
        offer.m_isOfferEnabled = true;
        offer.m_moneyMultiplier = 3;
        offer.m_offerTimers = [60];
        offer.ResetOfferTimers();
        offer.StartOfferIfNeeded(FirstPurchaseOfferType.Crystals);
        Assert.True(offer.IsOfferActive(FirstPurchaseOfferType.Crystals));
    }
}
