namespace Lanternmoor.Game;

/// <summary>
/// What the after-level cloud offers share: the cloud clip's two events, the elements that grow in from their
/// start scale, the endless pulse of the advertisement button, the buttons locked and unlocked together, the
/// cloud shrinking away and the window closing over the level-complete window.
/// </summary>
public static class CloudOfferSteps
{
    /// <summary>Seconds of one pulse of the advertisement button.</summary>
    public const float PulsePeriod = 1.6f;

    /// <summary>The event of that name among the clips of the cloud, or none when the rig has no such event.</summary>
    public static SkeletonEventData? FindEvent(SkeletonGraphic? animator, string name) =>
        animator?.Data?.Animations.SelectMany(a => a.Events).FirstOrDefault(e => e.Name == name);

    /// <summary>A 2D scale as the elements wear it.</summary>
    public static Vector3 Scale(Vector2 scale) => new(scale.X, scale.Y, 1f);

    /// <summary>Hides the elements and puts them at their start scale.</summary>
    public static void Hide(Vector2 startScale, params GameObject?[] elements)
    {
        foreach (var element in elements)
        {
            if (element is not null)
            {
                element.SetActive(false);
                element.Transform.LocalScale = Scale(startScale);
            }
        }
    }

    /// <summary>Shows the element and grows it to its end scale with a small overshoot.</summary>
    public static Tween? GrowIn(GameObject? element, Vector2 endScale, float duration)
    {
        if (element is null)
        {
            return null;
        }

        element.SetActive(true);
        return element.Transform.TweenScale(Scale(endScale), duration).SetEase(Ease.OutBack).SetRecyclable();
    }

    public static void SetInteractable(bool value, params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is not null)
            {
                button.Interactable = value;
            }
        }
    }

    /// <summary>Starts the endless pulse of the button on the view, when the view is there to run it.</summary>
    public static Routine? StartPulse(BaseWindow? view, BaseTransformAnimation animation, Transform? target)
    {
        if (target is null || !IsLive(view))
        {
            return null;
        }

        return view!.StartRoutine(animation.RealtimeSinusScaleLoop(target, Vector3.One * GlobalConst.TTC_ANIM_START, Vector3.One * GlobalConst.TTC_ANIM_FINISH, PulsePeriod));
    }

    /// <summary>Stops a routine running on the view; the handle is cleared either way.</summary>
    public static void Stop(BaseWindow? view, ref Routine? routine)
    {
        if (routine is not null && IsLive(view))
        {
            view!.StopRoutine(routine);
        }

        routine = null;
    }

    /// <summary>The view exists and is shown.</summary>
    public static bool IsLive(BaseWindow? view) => view is { GameObject.IsDestroyed: false } && view.GameObject.ActiveInHierarchy;

    /// <summary>The cloud shrinks to nothing, then the window closes.</summary>
    public static void ShrinkAndClose(GameObject? cloud, float duration, EventHolder eventHolder, BaseWindow? view)
    {
        if (cloud is null)
        {
            Close(eventHolder, view);
            return;
        }

        cloud.Transform.TweenScale(Vector3.Zero, duration).SetEase(Ease.InBack).SetRecyclable().OnComplete(() => Close(eventHolder, view));
    }

    /// <summary>The window leaves the window manager's list and the in-game panel comes back.</summary>
    public static void Close(EventHolder eventHolder, BaseWindow? view)
    {
        if (view is { GameObject.IsDestroyed: false })
        {
            eventHolder.OnWindowCloseNew(view, true, true);
        }
    }
}
