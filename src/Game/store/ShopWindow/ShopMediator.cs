namespace Lanternmoor.Game;

/// <summary>
/// The shop's logic, one per window. Each show builds the asked tab (its rows of elements, in compact or full form)
/// and fades the elements in one after another every 1/16 s; closing and tab changes wait until 0.5 s after the
/// last one started. A tab change is a new show request on the open window: the old content goes first. The close
/// action of the first opener that gave one runs once, when the shop closes (by the player or after a purchase).
/// Crystals and energy fly to and from the counters. Partial files: the tabs (<c>.Tabs</c>) and the counters'
/// flights and animations (<c>.Counters</c>).
/// </summary>
public partial class ShopMediator : WindowMediator<ShopRuntimeData, ShopViewModel>, IShopMediator
{
    public const string END_TIME_TEXT = "--:--";
    public const float ENERGY_PARTICLE_FLY_DURATION = 0.8f;
    public const string CrystalFlyPath = "Prefabs/FX/FlyingCrystalObject";

    public readonly List<IShopWindowElement> m_instants = new();
    public readonly List<GameObject> m_verts = new();
    public readonly List<ShopFlyingSparkle> m_animatedParticles = new();
    public readonly List<Tween> m_tweens = new();
    public bool m_fadeinInProgress;
    public float m_currentEnergyBarWidth = EnergyCounterModel.ENERGY_BAR_WIDTH;
    public Routine? m_flyingCrystalRoutine;
    private readonly ShopServices m_services;
    private readonly Dictionary<ShopWindowTab, Action> m_doNothing = new();
    private readonly ConsoleLog m_console;
    private readonly LocalizationService m_localization;
    private Sequence? m_fadeIn;

    [Inject]
    public ShopMediator(EventHolder eventHolder, ShopRuntimeData runtimeData, ShopServices services,
        ConsoleLog console, LocalizationService localization)
        : base(runtimeData, eventHolder)
    {
        m_console = console ?? throw new ArgumentNullException(nameof(console));
        m_services = services;
        m_localization = localization;
    }

    /// <summary>Whether the elements are still fading in (close and tab changes wait).</summary>
    public bool IsFadeInRunning => m_fadeinInProgress;

    private ShopViewModel Vm => m_viewModel ?? throw new InvalidOperationException("[ShopMediator] No view model.");

    private ShopWindow? Window => Vm.Window;

    public void ExecutShow()
    {
        m_console.LOG("Net Reachable = " + (m_services.IsNetworkReachable() ? "True" : "False"));
        var vm = Vm;
        foreach (var tab in vm.m_shopTabModels)
        {
            HudControls.Show(tab.TabObject, false);
        }

        foreach (var tab in vm.m_shopTabModels.Where(t => t.TabType == m_dataModel.TabType))
        {
            HudControls.Show(tab.TabObject, true);
        }

        SetBackdrop();
        UpdateCounters();
        switch (m_dataModel.TabType)
        {
            case ShopWindowTab.CrystalTab:
                InitCrystalTab(m_dataModel.OpenFullSize);
                break;
            case ShopWindowTab.EnergyTab:
                InitEnergyTab();
                break;
            default:
                InitBoostTab(m_dataModel.OpenFullSize);
                break;
        }
    }

    public void OnEnergyTabClick()
    {
        if (m_dataModel.TabType != ShopWindowTab.EnergyTab && !m_fadeinInProgress)
        {
            m_eventHolder.ShowShopWindow(ShopWindowTab.EnergyTab, false, null!, true);
        }
    }

    public void OnBoostTabClick()
    {
        if (m_dataModel.TabType != ShopWindowTab.BoostTab && !m_fadeinInProgress)
        {
            m_eventHolder.ShowShopWindow(ShopWindowTab.BoostTab, false, null!, true);
        }
    }

    /// <summary>The crystal tab asks with a close action that does nothing (one per source tab), kept only when no close action waits.</summary>
    public void OnCrystalTabClick()
    {
        var from = m_dataModel.TabType;
        if (m_fadeinInProgress || from is not (ShopWindowTab.EnergyTab or ShopWindowTab.BoostTab))
        {
            return;
        }

        if (!m_doNothing.TryGetValue(from, out var nothing))
        {
            nothing = static () => { };
            m_doNothing[from] = nothing;
        }

        m_eventHolder.ShowShopWindow(ShopWindowTab.CrystalTab, false, nothing, false);
    }

    public void OnCollapseTabButtonClick() =>
        m_eventHolder.ShowShopWindow(m_dataModel.TabType == ShopWindowTab.BoostTab ? ShopWindowTab.BoostTab : ShopWindowTab.CrystalTab, false, null!, true);

    public void OnCloseButtonClick()
    {
        StopAndDestroyAllParticles();
        if (m_fadeinInProgress)
        {
            return;
        }

        if (Window is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }

        RunCloseAction();
    }

    /// <summary>A purchase in the shop closes it.</summary>
    public void OnOfferPurchasedAction()
    {
        StopAndDestroyAllParticles();
        if (Window is { IsDestroyed: false } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
            RunCloseAction();
        }

        if (!m_fadeinInProgress)
        {
            m_eventHolder.OnEnergyValueChanged();
        }
    }

    public void ExecutClose()
    {
        DisableAnim();
        UnloadTab();
        Vm.EnergyUpdateCountHandler?.Dispose();
    }

    public void UnloadTab()
    {
        for (var i = m_instants.Count - 1; i >= 0; i--)
        {
            if (m_instants[i].gameObject is { IsDestroyed: false } go)
            {
                GameObject.Destroy(go);
            }
        }

        for (var i = m_verts.Count - 1; i >= 0; i--)
        {
            if (!m_verts[i].IsDestroyed)
            {
                GameObject.Destroy(m_verts[i]);
            }
        }

        DisableAnim();
        StopAndDestroyAllParticles();
        m_instants.Clear();
        m_verts.Clear();
        m_builtRows.Clear();
    }

    public void SwitchShopCloseButtonStatus(bool isInteractable) => HudControls.Interactable(Vm.m_closeButton, isInteractable);

    private void RunCloseAction()
    {
        var action = m_dataModel.OnCloseWindowAction;
        m_dataModel.OnCloseWindowAction = null;
        action?.Invoke();
    }

    private void SetBackdrop()
    {
        if (Vm.m_panelBlock is not { } block)
        {
            return;
        }

        block.PixelsPerUnitMultiplier = 1f;
        var season = m_services.Season;
        switch (season)
        {
            case ShopSeason.Halloween:
                block.Sprite = Vm.m_backdrop?.Invoke(season);
                block.Type = ImageType.Simple;
                block.Color = new Color(1f, 1f, 1f, 150f / 255f);
                break;
            case ShopSeason.NewYear:
                block.Sprite = Vm.m_backdrop?.Invoke(season);
                block.Type = ImageType.Simple;
                block.PixelsPerUnitMultiplier = 2f;
                block.Color = new Color(1f, 1f, 1f, 150f / 255f);
                break;
            default:
                block.Sprite = null;
                block.Type = ImageType.Simple;
                block.Color = new Color(0f, 0f, 0f, 60f / 255f);
                break;
        }
    }

    private void DisableAnim()
    {
        Window?.StopAllRoutines();
        m_flyingCrystalRoutine = null;
        m_fadeIn?.Kill();
        m_fadeIn = null;
        m_fadeinInProgress = false;
        foreach (var tween in m_tweens)
        {
            tween.Kill();
        }

        m_tweens.Clear();
    }

    /// <summary>The elements appear one after another every 1/16 s, each from half size with an elastic bounce, on unscaled time.</summary>
    private void StartFadeInShopEffect(bool isFullScreen)
    {
        m_fadeinInProgress = true;
        var vm = Vm;
        var s = Tweens.Sequence().SetUnscaled().SetRecyclable();
        for (var i = 0; i < m_instants.Count; i++)
        {
            var index = i;
            ReInitializeShopContent(isFullScreen);
            m_instants[i].gameObject.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            if (m_instants[i].GetCanvasGroup() is { } hidden)
            {
                hidden.Alpha = 0f;
            }

            s.AppendInterval(0.0625f);
            s.AppendCallback(() =>
            {
                if (index >= m_instants.Count || m_instants[index].gameObject is not { IsDestroyed: false } go)
                {
                    return;
                }

                if (m_instants[index].GetCanvasGroup() is { } group)
                {
                    group.Alpha = 0f;
                    group.TweenFade(1f, 0.5f).SetUnscaled().SetRecyclable();
                }

                go.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutElastic, vm.m_amplitude, vm.m_period).SetUnscaled().SetRecyclable();
            });
        }

        s.AppendInterval(0.5f);
        s.AppendCallback(() => m_fadeinInProgress = false);
        m_fadeIn = s;
    }

    /// <summary>
    /// A full tab (or any tab on a tablet) lays out from the content area's top left, a compact one from its middle;
    /// centred in the area's height either way.
    /// </summary>
    private void ReInitializeShopContent(bool isFullSize)
    {
        if (Vm.m_elementsParent is not { } content)
        {
            return;
        }

        content.SizeDelta = new Vector2(0f, content.SizeDelta.Y);
        var x = isFullSize || m_services.IsTablet ? 0f : 0.5f;
        if (x == 0f)
        {
            content.SetLeftTopPivot();
        }
        else
        {
            content.SetMiddlePivot();
        }

        content.Pivot = new Vector2(x, 0.5f);
        content.AnchorMin = new Vector2(x, 0.5f);
        content.AnchorMax = new Vector2(x, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
    }
}
