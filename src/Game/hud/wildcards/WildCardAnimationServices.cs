using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// What the wild-card display reads of its neighbours: the bus, the constants, the booster-settings experiment,
/// the running tutorial, the window manager's canvas conversion and the application's shared routine runner. The
/// defaults ask the running application each time and answer "none" without one.
/// </summary>
public sealed class WildCardAnimationServices
{
    public WildCardAnimationServices(EventHolder events, GlobalConst constants)
    {
        Events = events;
        Constants = constants;
    }

    public EventHolder Events { get; }

    public GlobalConst Constants { get; }

    public Func<bool> IsBoosterSettingsExperimentActive { get; set; } = static () =>
        ApplicationContainer.Instance?.FeatureConfigManager?.m_configData is { IsBoosterSettingsExperimentActive: true };

    /// <summary>The experiment's wild cards per booster.</summary>
    public Func<int> StartWildCardCount { get; set; } = static () =>
        ApplicationContainer.Instance?.FeatureConfigManager?.m_configData?.StartWildCardCount ?? 0;

    /// <summary>The name of the running tutorial's current step set, or none when no tutorial runs.</summary>
    public Func<string?> CurrentTutorialName { get; set; } = static () => null;

    /// <summary>A world point in the window manager's canvas units, relative to its centre, depth 0.</summary>
    public Func<Vector3, Vector3> WorldToCanvas { get; set; } = static world =>
        ApplicationContainer.Instance?.UIController is { } ui ? ui.WorldToCanvasPosition(world) : new Vector3(world.X, world.Y, 0f);

    /// <summary>The host of the card shake; leaving a level stops every routine on it.</summary>
    public Func<Component?> RoutineRunner { get; set; } = static () => ApplicationContainer.Instance?.CoroutineRunner;

    /// <summary>The running application's services; none when there is no application.</summary>
    public static WildCardAnimationServices? FromApplication()
    {
        var app = ApplicationContainer.Instance;
        return app?.EventHolder is { } events ? new WildCardAnimationServices(events, app.GlobalConst ?? new GlobalConst()) : null;
    }

    /// <summary>The services over a HUD context's bus and tutorial; the rest as in the application.</summary>
    public static WildCardAnimationServices FromContext(HudContext context) =>
        new(context.Events, context.Constants) { CurrentTutorialName = () => context.IsTutorialActive() ? context.CurrentTutorialName() : null };
}
