namespace Lanternmoor.Game;

/// <summary>The one-second count-down of the level's energy on the bar while copies of the bolt fly to the play button.</summary>
public abstract partial class LevelPreviewMediatorBase
{
    public const float EnergyAnimationSeconds = 1f;
    public const float EnergyTextFadeSeconds = 0.4f;
    private const int FlyingIconCount = 3;

    private static readonly BaseTransformAnimation s_animation = new();

    public static float Sinus(float t) => (MathF.Cos((MathF.PI * t) - MathF.PI) + 1f) / 2f;

    public static float SinusScale(float t) => (MathF.Cos((2f * MathF.PI * t) - MathF.PI) + 1f) / 2f;

    public static float SinusPulsation(float t) => (MathF.Cos((6f * MathF.PI * t) - MathF.PI) + 1f) / 2f;

    /// <summary>The counter's text for a value: rounded to the nearest whole number, halves to the even one.</summary>
    public static string EnergyCounterText(float value, float max) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", MathF.Round(value, MidpointRounding.ToEven), max);

    public void ToggleEnergyView() => m_energyUpdateHandler?.ToggleEnergyView();

    public void DoEnergyBarAnimation(Action onFinish, Button button)
    {
        SetInteractable(false);
        var view = View;
        if (view.ThisWindow is not { IsDestroyed: false } window || view.EnergyIcon is null)
        {
            onFinish?.Invoke();
            return;
        }

        // The counter's own cycle would write over the count-down.
        m_energyUpdateHandler?.ClearRoutines();
        var start = Energy.EnergyCount;
        var end = start - Energy.LevelPrice;
        var target = button is null ? view.EnergyIcon.Transform.Position : button.Transform.Position;
        window.StartRoutine(EnergyDecreaceAnimation(view.EnergyFill, view.RightEnergySide, view.EnergyBarRect, view.EnergyCount, onFinish, start, end, view.EnergyIcon.Transform.Position, target, EnergyAnimationSeconds));
    }

    /// <summary>Every control that could leave the window meanwhile stops taking presses; the window closes at the end, so nothing turns them on again.</summary>
    public void SetInteractable(bool interactable)
    {
        var view = View;
        SetInteractable(view.PlayButtonCentral, interactable);
        SetInteractable(view.CloseButton, interactable);
        SetInteractable(view.EnergyButton, interactable);
        SetInteractable(view.EnergyShopButton, interactable);
        SetInteractable(view.CrystalsButton, interactable);
        SetInteractable(view.EventFirstInfoButton, interactable);
        SetInteractable(view.LevelPreviewBoosters?.LevelPreviewButton, interactable);
        foreach (var booster in view.BoostButtons)
        {
            booster.Interactable = interactable;
        }
    }

    private IEnumerator EnergyDecreaceAnimation(Image? fill, Image? rightSide, RectTransform? bar, Label? counter, Action? onFinish, float startValue, float endValue, Vector3 startPoint, Vector3 endPoint, float duration)
    {
        if (counter is not null)
        {
            yield return s_animation.Fade(counter, 1, EnergyTextFadeSeconds, null);
        }

        var icon = View.EnergyIcon!;
        var copies = new List<Image>(FlyingIconCount);
        for (var i = 0; i < FlyingIconCount; i++)
        {
            var size = icon.RectTransform.SizeDelta;
            var copy = UIBuilder.Element("EnergyIconCopy" + (i + 1), icon.Transform.Parent).Size(size.X, size.Y).Image(icon.Sprite, Color.White, raycastTarget: false);
            copy.GameObject.Transform.Position = startPoint;
            copies.Add(copy.GameObject.GetComponent<Image>()!);
        }

        var max = Energy.MaxEnergy;
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            var t = elapsed / duration;
            var value = startValue + (Math.Clamp(Sinus(t), 0f, 1f) * (endValue - startValue));
            if (bar is not null)
            {
                bar.SizeDelta = new Vector2(MathF.Min(value / max, 1f) * GlobalConst.GLOBAL_ENERGY_BAR_WIDTH, bar.SizeDelta.Y);
            }

            var pulse = SinusPulsation(t);
            if (counter is not null)
            {
                counter.Text = EnergyCounterText(value, max);
                counter.Transform.LocalScale = Vector3.One * (1f + (0.3f * pulse));
            }

            var tint = new Color(1f - (0.2f * pulse), 1f - (0.2f * pulse), 1f - (0.2f * pulse), 1f - (0.2f * pulse));
            if (fill is not null)
            {
                fill.Color = tint;
            }

            if (rightSide is not null)
            {
                rightSide.Color = tint;
            }

            MoveCopies(copies, startPoint, endPoint, t, elapsed <= duration / 2f);
            // Real time: the restart road opens the preview over a level whose clock is stopped.
            elapsed += Time.UnscaledDeltaTime;
            yield return null;
        }

        foreach (var copy in copies)
        {
            GameObject.Destroy(copy.GameObject);
        }

        onFinish?.Invoke();
    }

    /// <summary>The three bolts race ahead, keep pace and lag behind in the first half, meet at its end and fade out together over the second.</summary>
    private static void MoveCopies(List<Image> copies, Vector3 from, Vector3 to, float t, bool firstHalf)
    {
        var progress = firstHalf
            ? new[] { Math.Clamp(1.2f * t, 0f, 1f), Math.Clamp(t, 0f, 1f), Math.Clamp(0.8f * t, 0f, 1f) }
            : new[] { Math.Clamp((0.8f * t) + 0.2f, 0f, 1f), Math.Clamp(t, 0f, 1f), Math.Clamp((1.2f * t) - 0.2f, 0f, 1f) };
        for (var i = 0; i < copies.Count; i++)
        {
            copies[i].Transform.Position = Vector3.Lerp(from, to, progress[i]);
            if (!firstHalf)
            {
                copies[i].Color = new Color(1f, 1f, 1f, MathF.Sqrt(MathF.Max(0f, 2f * (1f - t))));
            }
        }
    }
}
