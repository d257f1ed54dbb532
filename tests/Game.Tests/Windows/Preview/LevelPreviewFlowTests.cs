/*
 * Follows a level preview from its opening to the level load or to the shop, stepping frames after
 * each action so that windows can open and close. The constructor's handlers record the loads,
 * shop openings and previews raised on the bus, and the tests judge the outcome mostly by these
 * lists and the energy count. Starts go through the OK handler, a button click or a direct
 * LoadLevel call, depending on which stage of the payment is being checked.
 */
namespace Lanternmoor.Game.Tests.Windows.Preview;

/// <summary>
/// The level preview in the running game: the map's Play opens it, OK spends the level's energy with the count-down
/// and starts the level once, unlimited energy starts at once, too little energy leads to the shop and back to the
/// same choice, and a payment refused at the start starts nothing.
/// </summary>
public sealed class LevelPreviewFlowTests : PreviewTest
{
    private readonly List<(int Level, LevelModel Model, List<NonConsumableLevelBoostType> Boosters, bool Cycled)> m_loads = new();
    private readonly List<(ShopWindowTab Tab, Action OnClose)> m_shops = new();
    private readonly List<(LevelModel Model, List<NonConsumableLevelBoostType> Boosters, int Bonus)> m_previews = new();

    public LevelPreviewFlowTests()
    {
        // xUnit builds a new instance for each test, so the lists start empty and the handlers are
        // in place before the test body acts.
        Run.Bus.OnLevelLoadEvent += (level, model, boosters, cycled) => m_loads.Add((level, model, boosters, cycled));
        // The close action is stored so that a test can run it itself and see what the shop's
        // closing leads to.
        Run.Bus.OnShowShopWindowEvent += (tab, _, onClose, _) => m_shops.Add((tab, onClose));
        Run.Bus.OnShowLevelPreviewEvent += (model, boosters, bonus) => m_previews.Add((model, boosters, bonus));
    }

    private EnergyController Energy => Run.App.m_energyController!;

    [Fact]
    public void The_preview_is_made_ahead_once_the_map_is_up_and_its_first_opening_takes_that_one()
    {
        var ui = Run.Container.Resolve<UIController>();
        var path = GlobalConst.UILevelPreviewWindowPath;
        Assert.True(Host.StepUntil(() => ui.IsMadeAhead(path), 30), "the preview was not made while the map stood");
        // The window made ahead is inactive, so a search without includeInactive would miss it.
        var ahead = Run.World.FindObjectOfType<LevelPreviewWindow>(includeInactive: true)!;
        Assert.False(ahead.GameObject.ActiveInHierarchy, "the preview made ahead shows over the map");

        Open(0);

        Assert.False(ui.IsMadeAhead(path));
        Assert.Same(ahead, Window);
        // Inactive windows are counted too, so a second preview left hidden in the world would
        // fail here.
        Assert.Single(Run.World.FindObjectsOfType<LevelPreviewWindow>(includeInactive: true));
    }

    [Fact]
    public void The_count_down_runs_from_twelve_to_nothing_over_one_second_and_loads_once()
    {
        // Exactly the price of a start, so the count-down has to end at 0.
        Energy.SetEnergyCount(12);
        Open(0);
        Mediator.OnOkButtonClick();
        var seen = new List<string>();
        // Ends at the first load, or after 60 frames, so a start that never comes fails the
        // assertions below instead of hanging.
        for (var i = 0; i < 60 && m_loads.Count == 0; i++)
        {
            Host.StepFrame();
            seen.Add(Window?.Model.EnergyCount?.Text ?? string.Empty);
        }

        // One text is taken per frame, and which numbers appear depends on the frame length, so
        // only the start, the middle and the end are checked.
        Assert.Contains("12/72", seen);
        Assert.Contains("6/72", seen);
        Assert.Contains("0/72", seen);
        Assert.Single(m_loads);
        Assert.Equal(0f, Energy.EnergyCount);
        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Rounding halves up
        // would give 3 for the first, and cutting the fraction off would give 3 for the second.
        Assert.Equal("2/72", LevelPreviewMediatorBase.EnergyCounterText(2.5f, 72));
        Assert.Equal("4/72", LevelPreviewMediatorBase.EnergyCounterText(3.5f, 72));
    }

    [Fact]
    public void Unlimited_energy_starts_the_level_at_once_and_keeps_the_count()
    {
        Energy.SetEnergyCount(30);
        Energy.EnergyUnlimActivate(1);
        Open(0);
        Host.ClickButton("PlayButtonCentral");
        Host.StepFrame();

        Assert.Single(m_loads);
        Assert.Equal(30f, Energy.EnergyCount);
    }

    [Fact]
    public void Too_little_energy_opens_the_energy_tab_and_its_close_brings_the_preview_back_with_the_choice()
    {
        Energy.SetEnergyCount(0);
        // Just under the price of 12, though it would round to 12 in the counter, so the refusal
        // has to go by the exact count and not by the number shown.
        Energy.PurchaseEnergy(11.9f);
        var level = Progress.GetLevelModel(3)!;
        Run.Bus.ShowLevelPreview(level, new List<NonConsumableLevelBoostType> { NonConsumableLevelBoostType.Magnet }, -1);
        Host.StepFrames(2);
        Mediator.AddNonConsumable(NonConsumableLevelBoostType.DoubleScore);
        Mediator.OnOkButtonClick();
        Host.StepFrames(2);

        Assert.Empty(m_loads);
        var shop = Assert.Single(m_shops);
        Assert.Equal(ShopWindowTab.EnergyTab, shop.Tab);
        Assert.Null(Window);

        // Drops the opening made above, so that Single sees just the preview raised by the shop's
        // closing.
        m_previews.Clear();
        shop.OnClose();
        Host.StepFrames(2);
        var again = Assert.Single(m_previews);
        Assert.Same(level, again.Model);
        Assert.Equal(-1, again.Bonus);
        Assert.Contains(NonConsumableLevelBoostType.DoubleScore, again.Boosters);
        Assert.NotNull(Window);
    }

    [Fact]
    public void A_payment_refused_at_the_start_starts_nothing_and_takes_the_no_energy_road()
    {
        Energy.SetEnergyCount(20);
        Open(0);
        // Lowered after the opening, so the preview came up with enough energy. Calling LoadLevel
        // directly skips the OK handler, which leaves the refusal to the payment step itself; the
        // 5 must stay unspent.
        Energy.SetEnergyCount(5);
        Mediator.LoadLevel();
        Host.StepFrames(2);

        Assert.Empty(m_loads);
        Assert.Equal(ShopWindowTab.EnergyTab, Assert.Single(m_shops).Tab);
        Assert.Equal(5f, Energy.EnergyCount);
    }

    [Fact]
    public void A_bonus_sub_level_shows_its_own_modes_under_the_opened_levels_title_and_starts_with_both()
    {
        Energy.SetEnergyCount(72);
        // Some indexes may have no model, hence the null check. More than two sub-levels are
        // required because index 2 is read next, and First throws if no level qualifies.
        var bonus = Enumerable.Range(0, Progress.GetLevelCount()).Select(Progress.GetLevelModel)
            .First(m => m is not null && m.m_type == FileManager.BONUSE_LEVEL_TYPE && m.GetSubLevels().Count > 2)!;
        var sub = bonus.GetSubLevels()[2];
        Run.Bus.ShowLevelPreview(bonus, null!, 2);
        Host.StepFrames(2);

        Assert.Equal(LevelPreviewMediatorBase.Modes(sub.Type), Mediator.LevelModes);
        Assert.Equal(LevelPreviewMediatorBase.Modifiers(sub), Mediator.SubModes);
        Assert.Equal(bonus.LevelNumber, Mediator.LevelNumber);
        // Level numbers count from zero and the title from one, so number 0 is shown as 1.
        Assert.EndsWith((bonus.LevelNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Window!.Model.NumberText!.Text, StringComparison.Ordinal);

        Mediator.LoadLevel();
        Host.StepFrames(2);
        var load = Assert.Single(m_loads);
        // The load carries the number of the opened bonus level but the model of its sub-level, so
        // progress and content come from different models.
        Assert.Equal(bonus.LevelNumber, load.Level);
        Assert.Same(sub, load.Model);
    }
}
