/*
 * Runs one result show on two handles: m_clips, the queue of clips, and m_slide, the movement of
 * the character's rectangle. SetUp comes before UpdateElement, which reads the stored flag, starts
 * the slide in and queues the fill, result and idle clips to run alongside it. The queue may end
 * in SlideOut, which ForceHideAnimation also calls directly. CloseElement stops both handles and
 * hides the character at once.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The potion character on a one-hit level's result: it slides in and fills its potion, then cheers (a win) or
/// sighs (a loss) and idles; after a loss it slides out again. On any other level it stays hidden. Its clips and
/// slides run in real time.
/// </summary>
public class OneShotLevelCompleteMediator : IOneShotLevelCompleteMediator
{
    public const float SlideDuration = 0.5f;

    private readonly IOneShotLevelCompleteViewModel m_viewModel;
    private readonly LevelScreenProvider m_screens;
    private readonly UISpineAnimationService m_spineAnimationService;
    private bool m_isOneShotLevelActive;
    private Sequence? m_clips;
    private Tween? m_slide;

    public OneShotLevelCompleteMediator(IOneShotLevelCompleteViewModel viewModel, LevelScreenProvider screens)
    {
        m_screens = screens ?? throw new ArgumentNullException(nameof(screens));
        m_viewModel = viewModel;
        // The graphic for playing clips is read once here, so the view model must hold it before
        // construction; Play reads it again for the lengths.
        m_spineAnimationService = new UISpineAnimationService(viewModel.CharacterGraphic);
    }

    /// <summary>The clip the character plays now, as the element last set it.</summary>
    public string? CurrentClip { get; private set; }

    public void SetUp(bool isOneHitLevel) => m_isOneShotLevelActive = isOneHitLevel;

    public void UpdateElement(bool isWin)
    {
        var vm = m_viewModel;
        vm.CharacterObject?.SetActive(m_isOneShotLevelActive);
        if (!m_isOneShotLevelActive)
        {
            return;
        }

        if (vm.CharacterRect is { } character && vm.ShownPosition is { } shown)
        {
            character.AnchoredPosition = shown.AnchoredPosition;
        }

        var target = vm.ShownPosition?.AnchoredPosition ?? Vector2.Zero;
        // A loss off a tablet stops at twice the shown X: a shown X of -150 gives a target of
        // -300, with Y unchanged.
        if (!isWin && !m_screens.IsTablet())
        {
            target = target with { X = target.X * 2f };
        }

        SlideIn(target);
        m_clips?.Kill();
        m_clips = Tweens.Sequence();
        Play(m_clips, vm.PotionFillClip, false);
        Play(m_clips, isWin ? vm.WinClip : vm.LoseClip, false);
        Play(m_clips, isWin ? vm.WinIdleClip : vm.LoseIdleClip, true);
        // The idle's length is already in the queue, so the slide out waits for one pass of it:
        // with PotionCharacterRig's lengths a loss leaves after 1.2 + 0.8 + 1.6 = 3.6 s.
        if (isWin ? vm.HideAfterWin : vm.HideAfterLose)
        {
            m_clips.AppendCallback(() => SlideOut());
        }

        m_clips.SetUnscaled();
    }

    public void CloseElement()
    {
        m_clips?.Kill();
        m_slide?.Kill();
        m_viewModel.CharacterObject?.SetActive(false);
    }

    public void ForceHideAnimation() => SlideOut();

    private void Play(Sequence sequence, string clip, bool loop)
    {
        // Without a graphic the length is 0, so the queued callbacks follow with no wait between
        // them.
        var duration = m_viewModel.CharacterGraphic?.DurationOf(clip) ?? 0f;
        sequence.AppendCallback(() =>
        {
            CurrentClip = clip;
            m_spineAnimationService.SetAnimation(1, clip, loop);
        }).AppendInterval(duration);
    }

    private void SlideIn(Vector2 target)
    {
        if (m_viewModel.CharacterRect is not { } character)
        {
            return;
        }

        // Without a hidden position the slide starts where UpdateElement put the character.
        if (m_viewModel.HiddenPosition is { } hidden)
        {
            character.AnchoredPosition = hidden.AnchoredPosition;
        }

        Slide(character, target, null);
    }

    private void SlideOut()
    {
        var vm = m_viewModel;
        if (vm.CharacterRect is not { } character || vm.HiddenPosition is not { } hidden)
        {
            return;
        }

        var shown = vm.ShownPosition?.AnchoredPosition ?? character.AnchoredPosition;
        character.AnchoredPosition = shown;
        Slide(character, hidden.AnchoredPosition, () =>
        {
            vm.CharacterObject?.SetActive(false);
            character.AnchoredPosition = shown;
        });
    }

    private void Slide(RectTransform character, Vector2 target, Action? onDone)
    {
        // Both slides write the same anchored position, so the earlier one must stop before the
        // next starts.
        m_slide?.Kill();
        m_slide = Tweens.To(() => character.AnchoredPosition, p => character.AnchoredPosition = p, target, SlideDuration).SetUnscaled().SetTarget(character);
        if (onDone is not null)
        {
            m_slide.OnComplete(onDone);
        }
    }
}
