namespace Lanternmoor.Game;

/// <summary>
/// Counts the opened, active timed boosters down by the frame time, every frame, and tells the level previews
/// each one's remaining time (<see cref="EventHolder.GetUnlimBoostTimeEvent"/>). A booster whose tutorial has
/// not been shown keeps its time. Ticked by the application container; main thread only.
/// </summary>
public class UnlimBoostService : IInitializable, ITickable, ILateDisposable
{
    private readonly UnlimBoostServicwModel m_unlimBoostServiceModel;
    private readonly EventHolder m_eventHolder;
    private readonly Func<float> m_deltaTime;

    [Inject]
    public UnlimBoostService(UnlimBoostServicwModel unlimBoostServiceModel, EventHolder eventHolder)
        : this(unlimBoostServiceModel, eventHolder, static () => Time.DeltaTime)
    {
    }

    /// <param name="deltaTime">The last frame's duration in seconds.</param>
    public UnlimBoostService(UnlimBoostServicwModel unlimBoostServiceModel, EventHolder eventHolder, Func<float> deltaTime)
    {
        ArgumentNullException.ThrowIfNull(unlimBoostServiceModel);
        ArgumentNullException.ThrowIfNull(eventHolder);
        ArgumentNullException.ThrowIfNull(deltaTime);
        m_unlimBoostServiceModel = unlimBoostServiceModel;
        m_eventHolder = eventHolder;
        m_deltaTime = deltaTime;
    }

    public void Initialize()
    {
    }

    public void Tick() => CheckUnlimBoosters();

    public void LateDispose()
    {
    }

    public void CheckUnlimBoosters()
    {
        var models = m_unlimBoostServiceModel.UnlimBoostModelsPreLevel;
        for (var i = 0; i < models.Count; i++)
        {
            TickUnlimBooster(models[i]);
        }
    }

    /// <summary>The event still sees the last, possibly negative, remaining time; then the booster turns off.</summary>
    public void TickUnlimBooster(UnlimBoostModelPreLevel model)
    {
        if (!model.IsEnable || !model.IsOpened)
        {
            return;
        }

        model.EndTime -= m_deltaTime();
        m_eventHolder.GetUnlimBoostTime(model);
        if (model.EndTime <= 0)
        {
            model.IsEnable = false;
            model.EndTime = 0;
        }
    }
}
