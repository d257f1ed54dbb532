/*
 * Builds the rows of the shop's boost, energy and crystal tabs and runs the first-purchase ribbon
 * and its timer. A tab method opens rows with Row, fills them through RowBuilder.Add, which has
 * MakeElement create the element, and then starts the fade-in over what was built. Three lists
 * carry the state: m_verts the row objects, m_instants the elements and m_builtRows their types. A
 * non-empty m_verts means a tab is already built, so UnloadTab must empty the lists before another
 * tab or form can be laid out.
 */
namespace Lanternmoor.Game;

/// <summary>The rows of each tab in its compact and full forms, the show-more tile and the first-purchase ribbon.</summary>
public partial class ShopMediator
{
    /// <summary>
    /// The full boost tab outside the experiment: one row per boost, the 5X pack first and the 10X
    /// pack second.
    /// </summary>
    private static readonly ShopWindowElementType[][] FullBoostRows =
    [
        [ShopWindowElementType.Small_5X_Hint, ShopWindowElementType.Small_10X_Hint],
        [ShopWindowElementType.Small_5X_TimeFreeze, ShopWindowElementType.Small_10X_TimeFreeze],
        [ShopWindowElementType.Small_5X_LineHint, ShopWindowElementType.Small_10X_LineHint],
        [ShopWindowElementType.Small_5X_DoubleScore, ShopWindowElementType.Small_10X_DoubleScore],
        [ShopWindowElementType.Small_5X_AddTime, ShopWindowElementType.Small_10X_AddTime],
        [ShopWindowElementType.Small_5X_Magnet, ShopWindowElementType.Small_10X_Magnet],
        [ShopWindowElementType.Small_5X_Wildcard, ShopWindowElementType.Small_10X_Wildcard],
    ];

    /// <summary>
    /// The same seven boosts in the same order while the booster settings experiment is active,
    /// with 3X and 5X packs instead.
    /// </summary>
    private static readonly ShopWindowElementType[][] FullBoostRowsExperiment =
    [
        [ShopWindowElementType.Small_3X_Hint, ShopWindowElementType.Small_5X_Hint],
        [ShopWindowElementType.Small_3X_TimeFreeze, ShopWindowElementType.Small_5X_TimeFreeze],
        [ShopWindowElementType.Small_3X_LineHint, ShopWindowElementType.Small_5X_LineHint],
        [ShopWindowElementType.Small_3X_DoubleScore, ShopWindowElementType.Small_5X_DoubleScore],
        [ShopWindowElementType.Small_3X_AddTime, ShopWindowElementType.Small_5X_AddTime],
        [ShopWindowElementType.Small_3X_Magnet, ShopWindowElementType.Small_5X_Magnet],
        [ShopWindowElementType.Small_3X_Wildcard, ShopWindowElementType.Small_5X_Wildcard],
    ];

    /// <summary>
    /// One 5X pack for each of the seven boosts, with the show-more tile in the eighth place. The
    /// full list's order runs down the first places (Hint to DoubleScore) and then down the second
    /// (AddTime to Wildcard).
    /// </summary>
    private static readonly ShopWindowElementType[][] CompactBoostRows =
    [
        [ShopWindowElementType.Small_5X_Hint, ShopWindowElementType.Small_5X_AddTime],
        [ShopWindowElementType.Small_5X_TimeFreeze, ShopWindowElementType.Small_5X_Magnet],
        [ShopWindowElementType.Small_5X_LineHint, ShopWindowElementType.Small_5X_Wildcard],
        [ShopWindowElementType.Small_5X_DoubleScore, ShopWindowElementType.Small_ExpandBoostTab],
    ];

    /// <summary>
    /// Uses the 3X packs, the smaller size of the full experiment rows, so expanding the tab adds
    /// the 5X ones.
    /// </summary>
    private static readonly ShopWindowElementType[][] CompactBoostRowsExperiment =
    [
        [ShopWindowElementType.Small_3X_Hint, ShopWindowElementType.Small_3X_AddTime],
        [ShopWindowElementType.Small_3X_TimeFreeze, ShopWindowElementType.Small_3X_Magnet],
        [ShopWindowElementType.Small_3X_LineHint, ShopWindowElementType.Small_3X_Wildcard],
        [ShopWindowElementType.Small_3X_DoubleScore, ShopWindowElementType.Small_ExpandBoostTab],
    ];

    private static readonly ShopWindowElementType[][] FullCrystalSmallRows =
    [
        [ShopWindowElementType.Small_CrystalPack_1, ShopWindowElementType.Small_CrystalPack_2],
        [ShopWindowElementType.Small_CrystalPack_3, ShopWindowElementType.Small_CrystalPack_4],
        [ShopWindowElementType.Small_CrystalPack_5, ShopWindowElementType.Small_CrystalPack_6],
    ];

    /// <summary>
    /// Keeps packs 1 to 3 and puts the show-more tile where the full form has pack 4.
    /// </summary>
    private static readonly ShopWindowElementType[][] CompactCrystalSmallRows =
    [
        [ShopWindowElementType.Small_CrystalPack_1, ShopWindowElementType.Small_CrystalPack_2],
        [ShopWindowElementType.Small_CrystalPack_3, ShopWindowElementType.Small_ExpandCrystalTab],
    ];

    /// <summary>The element types of the tab on screen, row by row, in creation order.</summary>
    public IReadOnlyList<IReadOnlyList<ShopWindowElementType>> BuiltRows => m_builtRows;

    /// <summary>
    /// Grows in step with m_verts, one inner list per row. An element that could not be made is
    /// left out, so an inner list may be shorter than its row's definition, or empty.
    /// </summary>
    private readonly List<List<ShopWindowElementType>> m_builtRows = new();

    private FirstPurchaseOfferController FirstPurchase => m_services.FirstPurchase;

    public void InitBoostTab(bool fullsize)
    {
        // The boost tab asks for no offer, which hides the ribbon and timer plate. It runs before
        // the built check, so they are hidden even when the rows are kept.
        SetupFirstPurchaseOffer(null);
        if (m_verts.Count > 0)
        {
            return;
        }

        SetForm(fullsize);
        var vm = Vm;
        Row().Add(vm.m_bigBoostExclusivePrefab, ShopWindowElementType.BoostBundle, true);
        var experiment = m_services.FeatureConfig.Config.IsBoosterSettingsExperimentActive;
        // Form and experiment together choose one of four tables: compact with the experiment on
        // gives CompactBoostRowsExperiment.
        var rows = fullsize ? (experiment ? FullBoostRowsExperiment : FullBoostRows) : (experiment ? CompactBoostRowsExperiment : CompactBoostRows);
        SmallRows(rows, vm.m_smallBoostOfferPrefab);
        // Must follow the last row, because the fade-in walks m_instants as it stands now. A
        // compact boost tab has 1 bundle and 8 small elements, so the last starts at 9/16 s and
        // the shop accepts closing 0.5 s later, at 1.0625 s.
        StartFadeInShopEffect(fullsize);
    }

    /// <summary>
    /// The energy tab has a single form, so it takes no size and sets the buttons as a compact tab
    /// does: exit shown, collapse hidden.
    /// </summary>
    public void InitEnergyTab()
    {
        SetupFirstPurchaseOffer(null);
        if (m_verts.Count > 0)
        {
            return;
        }

        var vm = Vm;
        HudControls.Show(vm.m_buttonExit, true);
        HudControls.Show(vm.m_buttonCollapsTab, false);
        Row().Add(vm.m_alchemistPackPrefab, ShopWindowElementType.AlchemistPack, true);
        // Free energy is not a purchase, so it gets no purchase callback and does not close the
        // shop through it.
        Row().Add(vm.m_bigFreeEnergyPrefab, ShopWindowElementType.FreeEnergy, false);
        // Pack 3 sits beside pack 1, and pack 4 beside pack 2 in the next row, so the numbers run
        // down rather than across.
        Row().Add(vm.m_smallEnergyOfferPrefab, ShopWindowElementType.Small_EnergyPack_1, true).Add(vm.m_smallEnergyOfferPrefab, ShopWindowElementType.Small_EnergyPack_3, true);
        Row().Add(vm.m_smallEnergyOfferPrefab, ShopWindowElementType.Small_EnergyPack_2, true).Add(vm.m_smallEnergyOfferPrefab, ShopWindowElementType.Small_EnergyPack_4, true);
        StartFadeInShopEffect(false);
    }

    public void InitCrystalTab(bool fullsize)
    {
        if (m_verts.Count > 0)
        {
            return;
        }

        // Only New Year has its own crystal layout; Halloween and ordinary days share the regular
        // one.
        if (m_services.Season == ShopSeason.NewYear)
        {
            SetUpNewYearCrystalView(fullsize);
        }
        else
        {
            SetUpRegularCrystalView(fullsize);
        }
    }

    public void SetUpRegularCrystalView(bool fullsize)
    {
        // The result also chooses the templates below, so the x3 cards appear together with the
        // ribbon.
        var active = SetupFirstPurchaseOffer(FirstPurchaseOfferType.Crystals);
        if (m_verts.Count > 0)
        {
            return;
        }

        SetForm(fullsize);
        var vm = Vm;
        var big = active ? vm.m_x3BigCrystalExclusivePrefab : vm.m_bigCrystalExclusivePrefab;
        var small = active ? vm.m_x3SmallSrystalOfferPrefab : vm.m_smallSrystalOfferPrefab;
        // The compact form keeps the first, third and sixth of the six big packs. With the small
        // rows that makes 5 rows, against 9 in full.
        ShopWindowElementType[] bigs = fullsize
            ? [ShopWindowElementType.BeginnerPack, ShopWindowElementType.ApprenticePack, ShopWindowElementType.AdeptPack, ShopWindowElementType.ExpertPack, ShopWindowElementType.MasterPack, ShopWindowElementType.ArchmagePack]
            : [ShopWindowElementType.BeginnerPack, ShopWindowElementType.AdeptPack, ShopWindowElementType.ArchmagePack];
        foreach (var type in bigs)
        {
            Row().Add(big, type, true);
        }

        SmallRows(fullsize ? FullCrystalSmallRows : CompactCrystalSmallRows, small);
        StartFadeInShopEffect(fullsize);
    }

    public void SetUpNewYearCrystalView(bool fullsize)
    {
        if (m_verts.Count > 0)
        {
            return;
        }

        SetForm(fullsize);
        var vm = Vm;
        Row().Add(vm.m_newYearOfferPrefab, ShopWindowElementType.SantaPack, true);
        // Big packs run from Archmage down to Beginner here, the reverse of the regular view, and
        // the compact form keeps just the two ends. With the Santa row that is again 5 rows
        // compact, and 10 in full.
        ShopWindowElementType[] bigs = fullsize
            ? [ShopWindowElementType.ArchmagePack, ShopWindowElementType.MasterPack, ShopWindowElementType.ExpertPack, ShopWindowElementType.AdeptPack, ShopWindowElementType.ApprenticePack, ShopWindowElementType.BeginnerPack]
            : [ShopWindowElementType.ArchmagePack, ShopWindowElementType.BeginnerPack];
        foreach (var type in bigs)
        {
            Row().Add(vm.m_bigCrystalExclusivePrefab, type, true);
        }

        SmallRows(fullsize ? FullCrystalSmallRows : CompactCrystalSmallRows, vm.m_smallSrystalOfferPrefab);
        StartFadeInShopEffect(fullsize);
    }

    /// <summary>Shows the ribbon exactly while the given offer runs, with its multiplier; true when it runs.</summary>
    public bool SetupFirstPurchaseOffer(FirstPurchaseOfferType? type)
    {
        // A null type short-circuits to false without asking the controller, which is how a tab
        // without an offer clears the ribbon.
        var active = type is { } t && FirstPurchase.IsOfferActive(t);
        var vm = Vm;
        HudControls.Show(vm.m_firstPurchaseOfferRibbon, active);
        HudControls.Show(vm.m_firstPurchaseOfferTimerPlate, active);
        if (active)
        {
            // A coefficient of 3 reads "x3". The type cannot be null here, since active is true
            // only for a given type.
            HudControls.SetText(vm.m_firstPurchaseOfferRibbonText, string.Format(CultureInfo.InvariantCulture, "x{0}", FirstPurchase.GetMultiplyCoefficient(type!.Value)));
        }

        return active;
    }

    public void OnFirstPurchaseOfferTimerTick(TimeSpan timeLeft)
    {
        var vm = Vm;
        // Exactly one second already counts as over: 1.5 s still shows an interval, while 1 s or
        // less, negative values included, shows END_TIME_TEXT and hides the ribbon and plate.
        if (timeLeft.TotalSeconds > 1)
        {
            if (vm.m_firstPurchaseOfferTimerText is { } timer)
            {
                HudControls.SetText(timer, ShopViews.Interval(m_localization, timeLeft));
            }

            return;
        }

        HudControls.SetText(vm.m_firstPurchaseOfferTimerText, END_TIME_TEXT);
        HudControls.Show(vm.m_firstPurchaseOfferRibbon, false);
        HudControls.Show(vm.m_firstPurchaseOfferTimerPlate, false);
    }

    public void OnFirstPurchaseButtonClick()
    {
        // The window's ticket follows the tab on screen; on the energy tab, which has no offer,
        // the click does nothing.
        switch (m_dataModel.TabType)
        {
            case ShopWindowTab.CrystalTab:
                m_eventHolder.ShowFirstPurchaseOfferWindow(FirstPurchaseOfferShowType.SingleCrystalTicket, true, null!);
                break;
            case ShopWindowTab.BoostTab:
                m_eventHolder.ShowFirstPurchaseOfferWindow(FirstPurchaseOfferShowType.SingleBoosterTicket, true, null!);
                break;
        }
    }

    /// <summary>An offer that ended while its tab is shown: the tab is built again, compact and plain.</summary>
    public void UpdateShopElementsForFirstCoupons()
    {
        // Tests only that no offer is active, not that one has just ended, so a call at any other
        // time also requests the open tab again in compact form.
        if (!FirstPurchase.IsOfferActive(FirstPurchaseOfferType.Crystals) && m_dataModel.TabType == ShopWindowTab.CrystalTab)
        {
            m_eventHolder.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, false);
        }

        if (!FirstPurchase.IsOfferActive(FirstPurchaseOfferType.Boosters) && m_dataModel.TabType == ShopWindowTab.BoostTab)
        {
            m_eventHolder.ShowShopWindow(ShopWindowTab.BoostTab, false, null!, false);
        }
    }

    /// <summary>
    /// Shows exactly one of the two buttons: a full tab offers collapsing, a compact one offers the
    /// exit.
    /// </summary>
    private void SetForm(bool fullsize)
    {
        HudControls.Show(Vm.m_buttonCollapsTab, fullsize);
        HudControls.Show(Vm.m_buttonExit, !fullsize);
    }

    private void SmallRows(ShopWindowElementType[][] rows, string template)
    {
        foreach (var pair in rows)
        {
            var row = Row();
            foreach (var type in pair)
            {
                // The show-more tiles sit in the same tables as the packs but need their own
                // template and no purchase callback, as tapping one buys nothing.
                if (type is ShopWindowElementType.Small_ExpandBoostTab or ShopWindowElementType.Small_ExpandCrystalTab)
                {
                    row.Add(Vm.m_smallShowMorePrefab, type, false);
                }
                else
                {
                    row.Add(template, type, true);
                }
            }
        }
    }

    private RowBuilder Row()
    {
        var vm = Vm;
        var row = vm.m_shopVerticalLayout();
        if (vm.m_elementsParent is { } parent)
        {
            row.Transform.SetParent(parent, false);
        }

        // From the first row on, the tab counts as built, even if its elements then fail to load.
        // Being listed here is also what lets UnloadTab destroy the row.
        m_verts.Add(row);
        var types = new List<ShopWindowElementType>();
        m_builtRows.Add(types);
        // The builder gets the very list stored in m_builtRows, so types added later show up in
        // BuiltRows.
        return new RowBuilder(this, row.Transform, types);
    }

    /// <summary>
    /// Returns null, after logging, when the template gives no object or one without a shop
    /// element; the tab goes on building without it.
    /// </summary>
    private IShopWindowElement? MakeElement(string template, Transform row, ShopWindowElementType type, bool paid)
    {
        var go = m_services.Container.InstantiateTemplate(template, row);
        if (go?.GetComponent<IShopWindowElement>() is not { } element)
        {
            Log.Error($"[ShopMediator] No shop element at '{template}' for {type}.");
            return null;
        }

        // A paid element gets the callback that closes the shop after a purchase; others get null.
        element.Initialize(type, paid ? OnOfferPurchasedAction : null);
        // The order of this list is the order of appearance in the fade-in.
        m_instants.Add(element);
        return element;
    }

    /// <summary>
    /// A value that is copied along a chain of Add calls, yet the copies hold the same owner, row
    /// and type list, so chained elements land in one row.
    /// </summary>
    private readonly record struct RowBuilder(ShopMediator Owner, Transform Row, List<ShopWindowElementType> Types)
    {
        public RowBuilder Add(string template, ShopWindowElementType type, bool paid)
        {
            if (Owner.MakeElement(template, Row, type, paid) is not null)
            {
                Types.Add(type);
            }

            return this;
        }
    }
}
