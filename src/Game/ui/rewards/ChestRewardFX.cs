/*
 * Plays a short flight of reward particles to the counters and then calls the caller's callback.
 * PlayAnimation starts the Play coroutine, which launches a flight for each reward group present,
 * raises a waiting flag and sleeps for the flight time. That timer and the focus event subscribed
 * in InitEvents both end in Finish, where the flag lets only the first of them through. The
 * flights are separate tweens, so an early finish does not cut them short.
 */
using Lanternmoor.Engine.Particles;

namespace Lanternmoor.Game;

/// <summary>
/// A light reward effect: one particle per reward group (crystals, energy, boosters, in that order) flies from the
/// middle of the screen to its counter on the in-game panel, turning twice on the way; a second later, or at once
/// when the game gets its focus back meanwhile, it reports done, exactly once.
/// </summary>
public class ChestRewardFX
{
    private readonly CoroutineRunner m_coroutineRunner;
    private readonly List<AchievementRewardModel> m_reward;
    private readonly CommonMenuViewModel m_commonViewModel;
    private readonly EventHolder m_eventHolder;
    /// <summary>
    /// Seconds for both the flight and the wait in Play, so the timed report falls at about the
    /// landing.
    /// </summary>
    private readonly float m_animationDuration = 1f;
    private readonly Subscriptions m_subscriptions = new();
    private bool m_isWaitingForAnimTriggered;
    private Action? m_onFinish;

    public ChestRewardFX(CoroutineRunner coroutineRunner, List<AchievementRewardModel> reward, CommonMenuViewModel commonViewModel, EventHolder eventHolder)
    {
        m_coroutineRunner = coroutineRunner;
        m_reward = reward;
        m_commonViewModel = commonViewModel;
        m_eventHolder = eventHolder;
    }

    /// <summary>The particles flown by the last play, in order.</summary>
    public List<GameObject> Flown { get; } = new();

    public void InitEvents() => m_subscriptions.Add(m_eventHolder.SubscribeOnApplicationFocusEvent(CheckWaitingTrigger));

    public void UnInitEvents() => m_subscriptions.Dispose();

    /// <summary>
    /// Exists makes this one particle per group: two booster rewards still launch a single flight.
    /// </summary>
    public bool HasCrystalGift() => m_reward.Exists(r => r.AchievementRewardType == AchievementRewardType.Crystal);

    public bool HasEnergyGift() => m_reward.Exists(r => r.IsEnergyReward);

    public bool HasBoosterGift() => m_reward.Exists(r => r.IsBoosterReward);

    public void PlayAnimation(Action? onFinish) => m_coroutineRunner.StartRoutine(Play(onFinish));

    private IEnumerator Play(Action? onFinish)
    {
        m_onFinish = onFinish;
        var vm = m_commonViewModel;
        if (HasCrystalGift())
        {
            Fly(vm.m_animatedCrystalRewardPrefab, vm.m_crystalCounterPosition);
        }

        if (HasEnergyGift())
        {
            Fly(vm.m_animatedEnergyPrefab, vm.m_energyCounterPosition);
        }

        if (HasBoosterGift())
        {
            Fly(vm.m_animatedBoosterPrefab, vm.m_BoosterPosition);
        }

        // Until this is raised Finish ignores focus events. It is raised even if nothing flew, so
        // an empty reward list still reports after the wait.
        m_isWaitingForAnimTriggered = true;
        yield return new WaitForSeconds(m_animationDuration);
        Finish();
    }

    private void CheckWaitingTrigger(bool hasFocus)
    {
        if (hasFocus)
        {
            Finish();
        }
    }

    private void Finish()
    {
        if (!m_isWaitingForAnimTriggered)
        {
            return;
        }

        // Lowered before the callback runs, so a Finish reached from inside it returns early.
        m_isWaitingForAnimTriggered = false;
        m_onFinish?.Invoke();
    }

    private void Fly(GameObject? template, Transform? target)
    {
        // A missing reference skips only this flight; Play goes on to the other groups and still
        // reports.
        if (template is null || target is null || m_commonViewModel.m_inGamePanelRootTransform is not { } root)
        {
            return;
        }

        var particle = m_eventHolder.OnCreateInGamePanelNewObject(template, Vector3.Zero, Quaternion.Identity, root);
        if (particle is null)
        {
            return;
        }

        Flown.Add(particle);
        particle.Transform.Position = Vector3.Zero;
        particle.GetComponentInChildren<ParticleSystem>()?.Play();
        // Read once, so a counter that moves during the flight is not followed.
        var end = target.Position;
        var t = particle.Transform;
        Tweens.Virtual(0f, 1f, m_animationDuration, k =>
        {
            // The tween can outlive the particle, for instance when the panel is destroyed
            // mid-flight.
            if (t.GameObject.IsDestroyed)
            {
                return;
            }

            // Both control points lie left of the start, so the path swings left first: with end
            // (2, 4, 0), k = 0.5 gives (-0.5, 0.5, 0).
            t.Position = PathTween.CubicBezier(Vector3.Zero, new Vector3(-1f, 0f, 0f), new Vector3(-1f, 0f, 0f), end, k);
            t.LocalRotation = -720f * k;
        }).OnComplete(() =>
        {
            particle.GetComponentInChildren<ParticleSystem>()?.Stop();
            // The half second lets particles already emitted play on after Stop.
            EngineObject.Destroy(particle, 0.5f);
        });
    }
}
