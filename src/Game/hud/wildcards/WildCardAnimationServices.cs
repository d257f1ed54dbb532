namespace Lanternmoor.Game;

/// <summary>
/// What the wild-card display reads of its neighbours: the bus, the constants, the booster-settings experiment,
/// the running tutorial, the window manager's canvas conversion and the application's shared routine runner,
/// taken from the HUD's context (<see cref="FromContext"/>); a member nobody gave answers "none".
/// </summary>
public sealed class WildCardAnimationServices
{
    public WildCardAnimationServices(EventHolder events)
    {
        Events = events;
    }

    public EventHolder Events { get; }


    public Func<bool> IsBoosterSettingsExperimentActive { get; set; } = static () => false;

    /// <summary>The experiment's wild cards per booster.</summary>
    public Func<int> StartWildCardCount { get; set; } = static () => 0;

    /// <summary>The name of the running tutorial's current step set, or none when no tutorial runs.</summary>
    public Func<string?> CurrentTutorialName { get; set; } = static () => null;

    /// <summary>A world point in the window manager's canvas units, relative to its centre, depth 0.</summary>
    public Func<Vector3, Vector3> WorldToCanvas { get; set; } = static world => new Vector3(world.X, world.Y, 0f);

    /// <summary>The host of the card shake; leaving a level stops every routine on it.</summary>
    public Func<Component?> RoutineRunner { get; set; } = static () => null;

    /// <summary>The services of the HUD's context.</summary>
    public static WildCardAnimationServices FromContext(HudContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new(context.Events)
        {
            CurrentTutorialName = () => context.IsTutorialActive() ? context.CurrentTutorialName() : null,
            IsBoosterSettingsExperimentActive = () => context.FeatureConfig() is { IsBoosterSettingsExperimentActive: true },
            StartWildCardCount = () => context.FeatureConfig()?.StartWildCardCount ?? 0,
            WorldToCanvas = world => context.WorldToCanvas(world) with { Z = 0f },
            RoutineRunner = context.RoutineRunner,
        };
    }
}
