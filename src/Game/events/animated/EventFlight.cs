namespace Lanternmoor.Game;

/// <summary>The curved flight of an event reward: a cubic Bezier from where the reward is to the target, its control points along the straight line at the model's two lerp positions, shifted by its offsets.</summary>
internal static class EventFlight
{
    public const int PathResolution = 10;

    /// <summary>The three waypoints the path tween takes: the end, then the control point near the start and the one near the end.</summary>
    public static Vector3[] Waypoints(Vector3 start, Vector3 end, TweenBezierModel model)
    {
        var t1 = Math.Clamp(model.m_firstPointLerpPos, 0f, 1f);
        var t2 = Math.Clamp(model.m_secondPointLerpPos, 0f, 1f);
        var c1 = start + ((end - start) * t1) + new Vector3(model.m_firstXOffset, model.m_firstYOffset, 0f);
        var c2 = start + ((end - start) * t2) + new Vector3(model.m_secondXOffset, model.m_secondYOffset, 0f);
        return [end, c1, c2];
    }

    /// <summary>
    /// Starts the collect flight of a reward of <paramref name="type"/>, the one step the bag's and the flower's rewards
    /// share: each event hands in the flights it has (the flower has no line hint). A type its event has no flight for
    /// cannot be collected: it throws, so no flow waits on a callback that would never come.
    /// </summary>
    public static void Collect(EventsRewardType type, Action wildCard, Action hourglass, Action? lineHint = null)
    {
        var flight = type switch
        {
            EventsRewardType.WildCard => wildCard,
            EventsRewardType.HourGlass => hourglass,
            EventsRewardType.LineHint => lineHint,
            _ => null,
        };
        (flight ?? throw new ArgumentOutOfRangeException(nameof(type), type, "[EventFlight] This event has no collect flight for the reward."))();
    }

    /// <summary>A sequence of its own holding the path move of <paramref name="target"/> to <paramref name="end"/>, in world space.</summary>
    public static Sequence Move(Transform target, Vector3 end, TweenBezierModel model, float duration, Ease ease) =>
        Tweens.Sequence().Append(target.TweenPath(Waypoints(target.Position, end, model), duration, PathType.CubicBezier, PathResolution)).SetEase(ease);

    /// <summary>
    /// Ends a collect flight that takes effect on its way: <paramref name="effect"/> <paramref name="triggerDelay"/>
    /// seconds into the flight, <paramref name="remove"/> once the flight of <paramref name="flight"/> seconds has ended
    /// (at once when the effect comes later).
    /// </summary>
    public static Sequence TakeEffectOnTheWay(this Sequence sequence, float triggerDelay, float flight, Action effect, Action remove) =>
        sequence.AppendInterval(triggerDelay)
            .AppendCallback(effect)
            .AppendInterval(Math.Max(0f, flight - triggerDelay))
            .AppendCallback(remove);

    /// <summary>A sequence of its own turning <paramref name="target"/> to the Euler angles, the shortest way.</summary>
    public static Sequence Turn(Transform target, Vector3 euler, float duration, Ease ease) =>
        Tweens.Sequence().Append(target.TweenLocalRotate(euler, duration)).SetEase(ease);

    /// <summary>A sequence of its own scaling <paramref name="target"/> uniformly.</summary>
    public static Sequence Scale(Transform target, float scale, float duration, Ease ease, Action? onEnd = null)
    {
        var sequence = Tweens.Sequence().Append(target.TweenScale(scale, duration)).SetEase(ease);
        if (onEnd is not null)
        {
            sequence.AppendCallback(onEnd);
        }

        return sequence;
    }

    /// <summary>The booster icon a reward flies as; a reward without a booster icon of its own flies as a card.</summary>
    public static Sprite? Icon(EventsRewardType type) => UISkin.Icon(InterfaceAtlases.BoosterIcons, type switch
    {
        EventsRewardType.LineHint => "line_hint",
        EventsRewardType.HourGlass => "hourglass",
        _ => "Single_Card",
    });

    /// <summary>Puts a new reward on its preset's spawn point, at the spawn point's scale; without one it stays where it was made.</summary>
    public static void PlaceAtSpawn(Transform reward, Transform? spawn)
    {
        if (spawn.IsAlive())
        {
            reward.LocalPosition = spawn.LocalPosition;
            reward.LocalScale = spawn.LocalScale;
        }
    }

    public static void Kill(params Sequence?[] sequences)
    {
        foreach (var sequence in sequences)
        {
            sequence?.Kill();
        }
    }
}
