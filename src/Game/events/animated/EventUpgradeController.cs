namespace Lanternmoor.Game;

/// <summary>
/// What the flower and the bag of the level windows share: the holder shows while the controller lives; a change
/// plays the change clip on track 1, whose "skin_2" event swaps to the skin of the new level; disposing hides the
/// holder, stops a change under way and lets the rig's events go.
/// </summary>
public abstract class EventUpgradeController : IEventUpgradeView
{
    protected readonly UISpineAnimationService m_uiSpineAnimationService;
    private readonly GameObject? m_holder;
    private readonly string m_skinSwapTrigger;
    private readonly SkeletonEventData? m_skinSwapEventData;
    private readonly Subscriptions m_clipEvents = new();
    private int m_currentStateIndex;
    private int m_upgradeStateIndex;
    private Sequence? m_updateAnimationSequence;

    protected EventUpgradeController(GameObject? holder, SkeletonGraphic? skeleton, string skinSwapTrigger)
    {
        m_holder = holder;
        m_skinSwapTrigger = skinSwapTrigger;
        holder?.SetActive(true);
        m_uiSpineAnimationService = new UISpineAnimationService(skeleton);
        m_skinSwapEventData = FindEvent(skeleton, skinSwapTrigger);
        if (skeleton?.State is { } state)
        {
            m_clipEvents.Hear(() => state.Event += OnClipEvent, () => state.Event -= OnClipEvent);
        }
    }

    /// <summary>The level the last rest showed.</summary>
    public int CurrentStateIndex => m_currentStateIndex;

    /// <summary>The level a change swaps to.</summary>
    public int UpgradeStateIndex => m_upgradeStateIndex;

    /// <summary>The clip of a change to another level.</summary>
    protected abstract string ChangeClip { get; }

    /// <summary>The look of a level at rest.</summary>
    public abstract void SetCurrentAnimationSkin(int index);

    public void Dispose()
    {
        m_holder?.SetActive(false);
        m_clipEvents.Dispose();

        DisposeDoTween();
    }

    public void DisposeDoTween()
    {
        m_updateAnimationSequence?.Kill();
        m_updateAnimationSequence = null;
    }

    void IEventUpgradeView.PlayIdle(int level) => PlayIdle(level);

    void IEventUpgradeView.PlayUpdate(int level) => PlayUpdate(level);

    void IEventUpgradeView.PlayBounce(int level) => PlayBounce();

    /// <summary>The rig's event of that name, from any of its clips; none when no clip raises it.</summary>
    internal static SkeletonEventData? FindEvent(SkeletonGraphic? skeleton, string name) =>
        skeleton?.Data?.Animations.SelectMany(a => a.Events).FirstOrDefault(e => e.Name == name);

    /// <summary>
    /// Plays one step of a kind's own animation enum. The bag's and the flower's enums number their steps alike
    /// (0 at rest, 1 the change, 2 the bounce), so one dispatch serves both.
    /// </summary>
    protected void TriggerStep<TStep>(TStep animationType, int level)
        where TStep : struct, Enum
    {
        switch (Convert.ToInt32(animationType, System.Globalization.CultureInfo.InvariantCulture))
        {
            case 0:
                PlayIdle(level);
                break;
            case 1:
                PlayUpdate(level);
                break;
            case 2:
                PlayBounce();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(animationType), animationType, null);
        }
    }

    /// <summary>Rests on a level: the look of that level, then the rest clip.</summary>
    protected void PlayIdle(int level)
    {
        m_currentStateIndex = level;
        SetCurrentAnimationSkin(level);
        PlayRestClip();
    }

    /// <summary>Changes to a level: the change clip, whose event swaps the skin.</summary>
    protected void PlayUpdate(int level)
    {
        m_upgradeStateIndex = level;
        m_updateAnimationSequence?.Kill();
        m_updateAnimationSequence = Tweens.Sequence().AppendCallback(() => m_uiSpineAnimationService.SetAnimation(1, ChangeClip, false));
    }

    /// <summary>The clip a rest plays after the look is set.</summary>
    protected abstract void PlayRestClip();

    protected abstract void PlayBounce();

    private void OnClipEvent(TrackEntry entry, SkeletonEventData e)
    {
        if (e.Name == (m_skinSwapEventData?.Name ?? m_skinSwapTrigger))
        {
            SetCurrentAnimationSkin(m_upgradeStateIndex);
        }
    }
}
