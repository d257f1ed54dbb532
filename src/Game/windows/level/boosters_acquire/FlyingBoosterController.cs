/*
 * Plays one booster's animation from a view model filled by the template and a model handed in by
 * the window's controller. Initialize must come before Show, because the sequence reads the model,
 * wait scale and visible parts set there. Show builds one tween sequence whose last callback hides
 * the element and completes; Close kills that sequence and completes as well. Both ends meet in
 * Complete, where one flag lets the model's action through a single time.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One booster's show: it grows to its waiting size (the second of a showing 10 % larger), pops, waits (the wild
/// card 0.2 s less) and flies along a curve to its place, shrinking to its landing size; the double score fades
/// where it stands and fades the window's caption with it. Its booster's action runs once, at the end, or when
/// the window goes before the end.
/// </summary>
public sealed class FlyingBoosterController
{
    public const float WildCardWaitShortening = 0.2f;
    public const float SecondBoosterWaitScale = 1.1f;

    private readonly FlyingBoosterViewModel m_viewModel;
    private readonly EventHolder m_eventHolder;
    private Sequence? m_sequence;
    private bool m_isCompleted;

    public FlyingBoosterController(FlyingBoosterViewModel viewModel, EventHolder eventHolder)
    {
        m_viewModel = viewModel;
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
    }

    public bool IsCompleted => m_isCompleted;

    public FlyingBoosterViewModel ViewModel => m_viewModel;

    public void Initialize(AnimatedAcquireBoosterModel model, int totalBoostersCount)
    {
        // Goes first, as the scale step reads the TotalBoostersCount stored here.
        InitializeCurrentBooster(model, totalBoostersCount);
        SetBoosterRegularScaleValue();
    }

    public void Show() => PlayMainAnimationThread();

    public void PlayMainAnimationThread()
    {
        var vm = m_viewModel;
        var model = vm.CurrentBoosterModel;
        var element = vm.AnimatedElement?.Transform;
        if (model is null || element is null)
        {
            // With nothing to animate, the booster's action still has to run, so it runs at once.
            Complete();
            return;
        }

        // The shorter wait can drop below zero, for example 0.1 - 0.2 = -0.1, so the interval
        // below is floored at 0.
        var wait = model.BoosterType == NonConsumableLevelBoostType.TrippleWildcard ? vm.WaitDuration - WildCardWaitShortening : vm.WaitDuration;
        var sequence = Tweens.Sequence()
            .Append(element.TweenScale(vm.WaitScale, vm.SpawnDuration).SetEase(vm.ShowEasing).SetRecyclable())
            .Append(element.TweenPunchScale(vm.ScalePunchForce, vm.PunchScaleDuration, 0, 0f).SetEase(vm.ScaleEasing).SetRecyclable())
            .AppendInterval(MathF.Max(0f, wait));
        if (model.BoosterType == NonConsumableLevelBoostType.DoubleScore)
        {
            // Raised only when the sequence gets here, so the caption starts fading with the
            // booster and over the same duration.
            sequence.AppendCallback(() => m_eventHolder.OnActivateDoubleScoreTextFade(vm.FadeDuration));
            if (vm.ElementCanvasGroup is { } group)
            {
                sequence.Append(group.TweenFade(0f, vm.FadeDuration).SetEase(vm.FadeEasing).SetRecyclable());
            }
            else
            {
                // Without a canvas group the sequence still waits out the fade, which keeps the
                // time of the booster's action unchanged.
                sequence.AppendInterval(vm.FadeDuration);
            }

            if (vm.ParticleFadeCanvasGroup is { } particles)
            {
                sequence.Join(particles.TweenFade(0f, vm.ParticleFadeDuration).SetEase(vm.ParticleFadeEasing).SetRecyclable());
            }
        }
        else
        {
            var flying = vm.FlyingObject?.Transform ?? element;
            sequence.AppendCallback(() => vm.ParticleObject?.SetActive(false));
            // The flight's tweens run outside this sequence, so the interval after this call must
            // match their FlyDuration, or the element is hidden too early or too late.
            sequence.AppendCallback(() => StartFlight(flying, element, model.EndPosition));
            sequence.AppendInterval(vm.FlyDuration);
        }

        sequence.AppendCallback(() =>
        {
            vm.AnimatedElement?.SetActive(false);
            Complete();
        });
        m_sequence = sequence;
    }

    /// <summary>The window is going: a booster still on its way takes effect now, once.</summary>
    public void Close()
    {
        m_sequence?.Kill();
        m_sequence = null;
        Complete();
    }

    private void StartFlight(Transform flying, Transform element, Vector3 end)
    {
        var vm = m_viewModel;
        var start = flying.Position;
        // The middle point is half a unit left of the start, at its height but already at the
        // end's depth: from (0, 0, 0) to (3, 2, 1) it is (-0.5, 0, 1), so the curve swings left
        // first.
        var path = new[] { start, new Vector3(start.X - 0.5f, start.Y, end.Z), end };
        flying.TweenPath(path, vm.FlyDuration, PathType.CatmullRom, 10).SetEase(vm.FlyEasing).SetRecyclable();
        element.TweenScale(vm.EndScale, vm.FlyDuration).SetEase(vm.ScaleEasing).SetRecyclable();
    }

    private void InitializeCurrentBooster(AnimatedAcquireBoosterModel model, int totalBoostersCount)
    {
        var vm = m_viewModel;
        vm.CurrentBoosterModel = model;
        vm.TotalBoostersCount = totalBoostersCount;
        if (vm.AnimatedElement is { } element)
        {
            element.Transform.LocalScale = vm.StartScale;
        }

        if (vm.BoosterImage is { } image)
        {
            image.Sprite = model.BoosterImage;
        }

        // The magnet shows its rig; other types show the flat picture and the particles.
        var magnet = model.BoosterType == NonConsumableLevelBoostType.Magnet;
        vm.SpineAnimatorObject?.SetActive(magnet);
        vm.BoosterImage?.GameObject.SetActive(!magnet);
        vm.ParticleObject?.SetActive(!magnet);
    }

    private void SetBoosterRegularScaleValue() =>
        m_viewModel.WaitScale = m_viewModel.TotalBoostersCount == 1 ? Vector3.One * SecondBoosterWaitScale : Vector3.One;

    private void Complete()
    {
        if (m_isCompleted)
        {
            return;
        }

        // Set before the action runs, so a Close reached from inside the action cannot run it
        // again.
        m_isCompleted = true;
        m_viewModel.CurrentBoosterModel?.OnCompleteAction?.Invoke();
    }
}
