/*
 * Keeps the energy, crystal and star counters current and animates rewards onto them, mostly in
 * answer to events on the HUD context's bus. Initialize gathers the panel slides and subscribes
 * the handlers, so it must run before an event can have an effect here. Counter events lead to
 * direct redraws, while reward events start routines through Run, which needs RoutineHost to be
 * alive and active. Those routines chain: a flight ends in a callback, which for map crystals
 * starts the glow and then the count-up. The count-up works backwards from the stock in the
 * context, so a reward must be booked before its effect plays.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The HUD parts shown in every scene: the energy, crystal and star counters, the shop and menu buttons, the
/// slides of all HUD panels out of view and back while windows are open, and the reward effects on the counters.
/// Entered once with the panel and never exited by a switch.
/// </summary>
public class CommonPanelMenuController : InGamePanelState
{
    private readonly CommonMenuViewModel m_commonViewModel;
    private readonly MapViewModel m_mapViewModel;
    private readonly HudContext m_context;
    /// <summary>
    /// Comes from the context but is disposed here, in Exit. When it is null, energy updates and
    /// the view toggle do nothing.
    /// </summary>
    private readonly EnergyUpdateCountHandler? m_energyUpdateHandler;

    public CommonPanelMenuController(CommonMenuViewModel commonViewModel, MapViewModel mapViewModel, HudContext context)
    {
        m_commonViewModel = commonViewModel;
        m_mapViewModel = mapViewModel;
        m_context = context;
        m_energyUpdateHandler = context.EnergyHandler;
    }

    /// <summary>The crystals a chest reward grants (0 for other kinds).</summary>
    public Func<AchievementRewardModel, int> CrystalsOf { get; set; } = static r => r.Crystals;

    /// <summary>Whether a chest reward is energy (twelve or unlimited).</summary>
    public Func<AchievementRewardModel, bool> IsEnergyReward { get; set; } = static r => r.IsEnergyReward;

    /// <summary>The component whose frame loop runs this state's timed routines (the panel).</summary>
    public Component? RoutineHost { get; set; }

    public MapViewModel MapViewModel => m_mapViewModel;

    private float m_crystalFlyAnimDuration => GlobalConst.CRYSTAL_FLY_ANIMATION_DURATION;

    /// <summary>
    /// Asked of the context on each read, so a tutorial that starts or ends later is seen at the
    /// next click.
    /// </summary>
    private bool m_isTutorialActive => m_context.IsTutorialActive();

    private EventHolder Events => m_context.Events;

    public override void Initialize()
    {
        // Fills the slide list before the move events are subscribed, since both move handlers
        // walk that list.
        InitializeTweens();
        var e = Events;
        Own(e.SubscribeOnSpawnFlyingCrystalEvent(ActivateFlyingCrystal));
        Own(e.SubscribeOnChestRewardSpawnedEvent(ActivateChestRewardFX));
        Own(e.SubscribeOnIngamePanelElementsMoveEvent(MovePanel));
        // Second handler on the same event as MovePanel: one slides the panels, this one redraws
        // the energy when they come back.
        Own(e.SubscribeOnIngamePanelElementsMoveEvent(UpdateEnergyValueAfterUIShowAnimation));
        Own(e.SubscribeOnInGamePanelElementsInstantMoveEvent(MovePanelInstantly));
        Own(e.SubscribeOnEnergyValueChangedEvent(UpdateEnergyCount));
        Own(e.SubscribeOnInventoryCounterChangedEvent(UpdateCrystalCount));
        Own(e.SubscribeOnLoadingScreenFinishEvent(OnLoadingFinish));
        Own(e.SubscribeOnPlayCrystalAddVFXEvent(PlayCrystalAddFXAnimation));
        Own(e.SubscribeOnTriggerMapRewardVFXEvent(ActivateFlyingVFXOnMap));
        OnClick(m_commonViewModel.m_buyCrystalButton, OnCrystalShopButtonClick);
        OnClick(m_commonViewModel.m_buyEnergyButton, OnEnergyShopButtonClick);
        OnClick(m_commonViewModel.m_toggleEnergyViewButton, ToggleEnergyView);
        OnClick(m_commonViewModel.m_starsCountButton, OnStarsCounterClick);
        OnClick(m_commonViewModel.m_buttonMenu, OnMenuButtonClick);
    }

    public override void Exit() => m_energyUpdateHandler?.Dispose();

    /// <summary>
    /// Writes no label itself. It raises the two change events, and the subscriptions made in
    /// Initialize bring them back to UpdateCrystalCount and UpdateEnergyCount, along with other
    /// listeners on the bus.
    /// </summary>
    public void UpdateCounters()
    {
        Events.OnInventoryCounterChanged();
        Events.OnEnergyValueChanged();
    }

    /// <summary>Slides every "OFF" element out (true) or back (false), once, when one of the five panels is on screen.</summary>
    public void MovePanel(bool isHide)
    {
        foreach (var panel in m_commonViewModel.MainPanels)
        {
            // One active panel is enough to trigger the move, because the slides of all the panels
            // are played together. With none active nothing moves.
            if (panel is not null && panel.GameObject.ActiveSelf)
            {
                foreach (var slide in m_commonViewModel.AllPanelAnimations)
                {
                    // The play calls below address tweens by id and not through this list, so the
                    // slides are prepared first.
                    slide.Prepare();
                }

                if (isHide)
                {
                    Tweens.PlayForwardById(PanelSlideTween.OFF);
                }
                else
                {
                    Tweens.PlayBackwardsById(PanelSlideTween.OFF);
                }

                // Without this return, a second active panel would start the same move again.
                return;
            }
        }
    }

    /// <summary>
    /// Jumps the slides to a point on their tweens without playing them. Unlike MovePanel it does
    /// not ask whether a panel is active, and a slide that has no tween after Prepare is skipped.
    /// </summary>
    public void MovePanelInstantly(int endValue)
    {
        foreach (var slide in m_commonViewModel.AllPanelAnimations)
        {
            slide.Prepare();
            slide.Tween?.Goto(endValue);
        }
    }

    public void UpdateEnergyCount()
    {
        var vm = m_commonViewModel;
        // The handler needs all three views, so one missing view leaves the whole energy display
        // untouched.
        if (m_energyUpdateHandler is null || vm.m_energyProgressRect is null || vm.m_energyCount is null || vm.m_infinityEnergySign is null)
        {
            return;
        }

        // The handler is given its views on each update, before it is asked to draw, so no
        // separate set-up call is needed.
        m_energyUpdateHandler.Initialize(new EnergyCounterModel(vm.m_energyProgressRect, vm.m_energyCount, vm.m_infinityEnergySign));
        m_energyUpdateHandler.UpdateEnergyCount();
    }

    public void UpdateCrystalCount() =>
        Fmt.SetCount(m_commonViewModel.m_crystalCount, m_context.CrystalCount());

    private void InitializeTweens()
    {
        var vm = m_commonViewModel;
        foreach (var panel in vm.MainPanels)
        {
            if (panel is not null)
            {
                // Inactive children are included because a panel may be hidden at this point and
                // still has to slide later. The list is appended to and not cleared, so a second
                // call would enter the slides twice.
                vm.AllPanelAnimations.AddRange(panel.GameObject.GetComponentsInChildren<PanelSlideTween>(includeInactive: true));
            }
        }
    }

    private void UpdateEnergyValueAfterUIShowAnimation(bool isHide)
    {
        if (!isHide)
        {
            UpdateEnergyCount();
        }
    }

    private void OnLoadingFinish(bool isAnimated)
    {
        if (m_commonViewModel.m_inGamePanelRootTransform is { } root && root.GameObject.ActiveInHierarchy)
        {
            UpdateEnergyCount();
        }

        if (!isAnimated)
        {
            // Hiding plays the slides forward and showing plays them backwards, so position 0 is
            // the in-view end.
            MovePanelInstantly(0);
        }
    }

    private void ToggleEnergyView() => m_energyUpdateHandler?.ToggleEnergyView();

    private void OnCrystalShopButtonClick() => Events.ShowShopWindow(ShopWindowTab.CrystalTab, false, null!, true);

    private void OnEnergyShopButtonClick() => Events.ShowShopWindow(ShopWindowTab.EnergyTab, false, null!, true);

    private void OnStarsCounterClick()
    {
        if (m_isTutorialActive)
        {
            return;
        }

        Events.ShowStarbuildingCoreLoopWindow(false);
        Events.ReloadMainTasksWindow();
    }

    private void OnMenuButtonClick()
    {
        if (m_context.CurrentScene() == SceneLoaded.Game)
        {
            Events.OnLevelMenuButtonClick();
        }
        else
        {
            Events.OnSettingButtonClick();
        }
    }

    private void Run(IEnumerator routine)
    {
        // Without a live, active host the routine is not started, and a completion callback it
        // carries does not run.
        if (RoutineHost.IsAlive() && RoutineHost.GameObject.ActiveInHierarchy)
        {
            RoutineHost.StartRoutine(routine);
        }
    }

    /// <summary>Counts the crystal figure up to the current count over half a second of real time.</summary>
    private IEnumerator PlayCrystalAddAnimation(int addedCrystalCount, Action? onCompleteAction)
    {
        var target = m_context.CrystalCount();
        // The stock already includes the reward. With 120 in stock and 20 added, the figure starts
        // at 100, shows 110 after a quarter of a second and ends on 120.
        var from = target - addedCrystalCount;
        var e = 0f;
        while (e < 0.5f)
        {
            var value = (int)MathF.Round(from + ((target - from) * (e / 0.5f)));
            Fmt.SetCount(m_commonViewModel.m_crystalCount, value);
            yield return null;
            e += Time.UnscaledDeltaTime;
        }

        // The loop stops at the first frame past half a second, which may leave the figure short,
        // so the exact target is written here.
        Fmt.SetCount(m_commonViewModel.m_crystalCount, target);
        onCompleteAction?.Invoke();
    }

    private void ActivateFlyingCrystal(Vector3 startPosition, int rewardCount)
    {
        var vm = m_commonViewModel;
        if (vm.m_animatedCrystalPrefab is null || vm.m_inGamePanelRootTransform is null)
        {
            Run(PlayCrystalAddAnimation(rewardCount, null));
            return;
        }

        var flying = Events.OnCreateInGamePanelNewObject(vm.m_animatedCrystalPrefab, Vector3.Zero, Quaternion.Identity, vm.m_inGamePanelRootTransform);
        // The count-up starts together with the flight, not on landing, and runs even if no flying
        // object was created.
        Run(PlayCrystalAddAnimation(rewardCount, null));
        if (flying is null)
        {
            return;
        }

        flying.Transform.Position = startPosition;
        var end = vm.m_crystalCounterPosition?.Position ?? startPosition;
        // Both control points are the midpoint, so the path is a straight line. Without a counter
        // position the end equals the start, and the crystal spins in place until it is destroyed.
        Run(Fly(flying.Transform, startPosition, (startPosition + end) * 0.5f, (startPosition + end) * 0.5f, end, m_crystalFlyAnimDuration, () => Events.OnDestroyObject(flying)));
    }

    private void ActivateChestRewardFX(List<AchievementRewardModel> reward, Action? onFinish) => Run(DelayFXSpawn(reward, onFinish));

    private IEnumerator DelayFXSpawn(List<AchievementRewardModel> reward, Action? onFinish)
    {
        yield return new WaitForSeconds(0.4f);
        // Find returns the first match, so one crystal reward and one energy reward at most are
        // shown from the list.
        var crystal = reward.Find(r => CrystalsOf(r) > 0);
        var energy = reward.Find(r => IsEnergyReward(r));
        if (crystal is not null)
        {
            Run(PlayCrystalAddAnimation(CrystalsOf(crystal), null));
            HudControls.Show(m_commonViewModel.m_crystalGlowEffect, true);
            m_commonViewModel.m_crystalGlowParticleEffect?.Play();
        }

        if (energy is not null)
        {
            Events.OnEnergyValueChanged();
            HudControls.Show(m_commonViewModel.m_energyGlowEffect, true);
            m_commonViewModel.m_energyGlowParticleEffect?.Play();
        }

        yield return new WaitForSeconds(1f);
        // Runs about 1.4 seconds after the call (0.4 + 1), just before the glows go.
        onFinish?.Invoke();
        HudControls.Show(m_commonViewModel.m_crystalGlowEffect, false);
        HudControls.Show(m_commonViewModel.m_energyGlowEffect, false);
    }

    private void PlayCrystalAddFXAnimation(int crystalRewardedCount, Action? onCompleteAction) => Run(CrystalAddFX(crystalRewardedCount, onCompleteAction));

    private IEnumerator CrystalAddFX(int crystalRewardedCount, Action? onCompleteAction)
    {
        yield return new WaitForSeconds(0.4f);
        // The count takes half a second and the glow a full one, so onCompleteAction runs while
        // the glow still shows.
        Run(PlayCrystalAddAnimation(crystalRewardedCount, onCompleteAction));
        HudControls.Show(m_commonViewModel.m_crystalGlowEffect, true);
        m_commonViewModel.m_crystalGlowParticleEffect?.Play();
        yield return new WaitForSeconds(1f);
        HudControls.Show(m_commonViewModel.m_crystalGlowEffect, false);
    }

    private void ActivateFlyingVFXOnMap(AnimatedMapRewardsFX rewardToAnimate, Vector3 globalStartPos, int rewardCount, Sprite image, Action? onCompleteAction)
    {
        var vm = m_commonViewModel;
        switch (rewardToAnimate)
        {
            case AnimatedMapRewardsFX.BoostersFX:
                MapFlight(vm.m_boosterFlyVFXObject, vm.m_BoosterPosition, globalStartPos, rewardToAnimate, image, 0);
                break;
            case AnimatedMapRewardsFX.EnergyFX:
                MapFlight(vm.m_energyFlyVFXObject, vm.m_energyCounterPosition, globalStartPos, rewardToAnimate, null, 0);
                break;
            case AnimatedMapRewardsFX.CrystalFX:
                MapFlight(vm.m_crystalFlyVFXObject, vm.m_crystalCounterPosition, globalStartPos, rewardToAnimate, null, rewardCount);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(rewardToAnimate), rewardToAnimate, null);
        }

        // The completion action hangs on its own wait of the flight's length, so it does not
        // depend on MapFlight having found its objects.
        Run(new BaseTransformAnimation().WaitFor(vm.m_rewardOnMapAnimationDuration, onCompleteAction));
    }

    private void MapFlight(RectTransform? flying, Transform? target, Vector3 start, AnimatedMapRewardsFX kind, Sprite? image, int rewardCount)
    {
        if (flying is null || target is null)
        {
            return;
        }

        var end = target.Position;
        var d = end - start;
        // The control points bend the path by kind. For crystals from (0, 0) to (10, 10) they are
        // (2, 2) and (6, 6), one unit left of and below the straight line. Their z of 0 has no
        // effect, as Fly keeps the object's own z.
        var (c1, c2) = kind switch
        {
            AnimatedMapRewardsFX.CrystalFX => (new Vector3(start.X + (0.3f * d.X) - 1f, start.Y + (0.3f * d.Y) - 1f, 0f), new Vector3(start.X + (0.7f * d.X) - 1f, start.Y + (0.7f * d.Y) - 1f, 0f)),
            AnimatedMapRewardsFX.EnergyFX => (new Vector3(1f, start.Y + (0.3f * d.Y), 0f), new Vector3(1f, start.Y + (0.7f * d.Y), 0f)),
            _ => (new Vector3(1f, start.Y + (0.3f * d.Y), 0f), new Vector3(start.X + (0.7f * d.X) - 1f, start.Y + (0.7f * d.Y), 0f)),
        };
        // Remembered before Fly moves the object, and restored on landing so the same object can
        // be used for the next reward.
        var home = flying.AnchoredPosition;
        flying.GameObject.SetActive(true);
        if (image is not null && flying.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = image;
            picture.Color = Color.White;
            flying.SizeDelta = new Vector2(80f, 80f);
        }

        Run(Fly(flying, start, c1, c2, end, m_commonViewModel.m_rewardOnMapAnimationDuration, () =>
        {
            flying.AnchoredPosition = home;
            flying.GameObject.SetActive(false);
            if (kind == AnimatedMapRewardsFX.CrystalFX)
            {
                // Map crystals are counted only after landing, and then after that effect's own
                // 0.4 second delay.
                PlayCrystalAddFXAnimation(rewardCount, null);
            }
        }));
    }

    /// <summary>A linear flight along a cubic curve in world space with two full turns about z.</summary>
    private static IEnumerator Fly(Transform flying, Vector3 start, Vector3 c1, Vector3 c2, Vector3 end, float duration, Action onEnd)
    {
        var curve = new BaseTransformAnimation();
        var e = 0f;
        var z = flying.Position.Z;
        // A duration of 0 skips the loop and puts the object straight at its end. The flight
        // advances by DeltaTime, whereas the count-up uses unscaled time.
        while (flying.IsAlive() && e < duration)
        {
            var t = duration > 0f ? e / duration : 1f;
            var p = curve.Bezier(start, c1, c2, end, t);
            flying.Position = new Vector3(p.X, p.Y, z);
            flying.LocalRotation = 720f * t;
            yield return null;
            e += Time.DeltaTime;
        }

        // An object destroyed in flight ends the routine without onEnd, whose callbacks here touch
        // that object.
        if (flying.IsAlive())
        {
            flying.Position = new Vector3(end.X, end.Y, z);
            flying.LocalRotation = 0f;
            onEnd();
        }
    }
}
