namespace Lanternmoor.Game;

/// <summary>
/// The flower that blooms over a level at its start while the flowers event runs: its bloom clip (green for one
/// wild card, blue for two, violet for a wild card and an hourglass) raises "change_1".."change_3", each running the
/// action at that place of its list (the panel's reward flights); when the clip has played the flower goes.
/// </summary>
public class AnimatedFlowerElement : Component
{
    public const string TRIGGER_FIRST_ELEMENT = "change_1";
    public const string TRIGGER_SECOND_ELEMENT = "change_2";
    public const string TRIGGER_THIRD_ELEMENT = "change_3";

    public SkeletonGraphic? m_flowerAnimation;
    public string m_flowerGreenAnimationClip = FlowerRig.BloomGreen;
    public string m_flowerBlueAnimationClip = FlowerRig.BloomBlue;
    public string m_flowerVioletAnimationClip = FlowerRig.BloomViolet;
    private readonly List<Action?> m_onSpawnAction = new();
    private UISpineAnimationService? m_spineService;
    private readonly Subscriptions m_clipEvents = new();
    private Action? m_onDestroy;
    private Sequence? m_sequenceAnim;
    private bool m_ended;

    public void Initialize(AnimatedFlowerRewardType rewardType, List<Action?> actionQueue, Action? onDestroy)
    {
        m_onDestroy = onDestroy;
        m_spineService = new UISpineAnimationService(m_flowerAnimation);
        m_onSpawnAction.Clear();
        m_onSpawnAction.AddRange(actionQueue);
        if (m_flowerAnimation?.State is { } state)
        {
            m_clipEvents.Hear(() => state.Event += OnClipEvent, () => state.Event -= OnClipEvent);
        }

        var clip = rewardType switch
        {
            AnimatedFlowerRewardType.WildCardSingle => m_flowerGreenAnimationClip,
            AnimatedFlowerRewardType.WildCardDouble => m_flowerBlueAnimationClip,
            AnimatedFlowerRewardType.WildCardAndHourGlass => m_flowerVioletAnimationClip,
            _ => null,
        };
        if (clip is null)
        {
            m_sequenceAnim = Tweens.Sequence().AppendCallback(End);
            return;
        }

        // Each bloom wears the flower of its rewards level.
        m_spineService.SetAnimationSkin(FlowerUpgradeModel.SkinOf((int)rewardType));
        m_spineService.SetAnimation(1, clip, false);
        m_sequenceAnim = Tweens.Sequence().AppendInterval(m_flowerAnimation?.DurationOf(clip) ?? 0f).AppendCallback(End);
    }

    /// <summary>Ends the flower after a wait of its own, without the end timer.</summary>
    public void StartDestroyDelayRoutine(float currentAnimationTime) => StartRoutine(DestroyAfter(currentAnimationTime));

    protected override void OnDestroy()
    {
        m_clipEvents.Dispose();
        m_sequenceAnim?.Kill();
    }

    private System.Collections.IEnumerator DestroyAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        End();
    }

    private void OnClipEvent(TrackEntry entry, SkeletonEventData e)
    {
        var index = e.Name switch
        {
            TRIGGER_FIRST_ELEMENT => 0,
            TRIGGER_SECOND_ELEMENT => 1,
            TRIGGER_THIRD_ELEMENT => 2,
            _ => -1,
        };
        if (index >= 0 && index < m_onSpawnAction.Count)
        {
            m_onSpawnAction[index]?.Invoke();
        }
    }

    private void End()
    {
        if (m_ended)
        {
            return;
        }

        m_ended = true;
        m_flowerAnimation?.GameObject.SetActive(false);
        m_onDestroy?.Invoke();
        m_clipEvents.Dispose();
        m_sequenceAnim?.Kill();
        if (this.IsAlive())
        {
            Destroy(GameObject);
        }
    }
}
