namespace Lanternmoor.Game;

/// <summary>
/// Every operation on the unlimited boosters, selected by the booster's marker interface (or class): the timed
/// pre-level boosters, granted in minutes and kept across runs against network time, and the counted free
/// in-level uses, kept in memory only.
/// <para>
/// Stored per timed booster N (game-state keys of the current profile): "save_time_boost_N", the end as a date;
/// "save_current_data_N", network time when that end was written; and, for a booster whose tutorial has not
/// been shown yet, "save_notopen_duration_N", its frozen remaining seconds. Network time that runs behind the
/// last save is taken to be the time of that save, so turning the clock back never lengthens a booster.
/// </para>
/// Lifecycle: a single instance; <see cref="Initialize"/> once network time is first known, <see cref="LateDispose"/>
/// at shutdown. Main thread only.
/// </summary>
public class UnlimBoostHub : ILateDisposable
{
    public const string SAVE_TIME_BOOST = "save_time_boost_{0}";
    public const string SAVE_CURENT_DATA = "save_current_data_{0}";
    public const string SAVE_NOTOPEN_DURATION = "save_notopen_duration_{0}";

    private readonly UnlimBoostServicwModel m_unlimBoostServiceModel;
    private readonly IGameState m_gameState;
    private readonly Func<DateTime> m_networkNow;

    /// <param name="networkNow">Network time (<see cref="NTPDate.Date"/> in the game).</param>
    public UnlimBoostHub(UnlimBoostServicwModel unlimBoostServiceModel, IGameState gameState, Func<DateTime> networkNow)
    {
        ArgumentNullException.ThrowIfNull(unlimBoostServiceModel);
        ArgumentNullException.ThrowIfNull(gameState);
        ArgumentNullException.ThrowIfNull(networkNow);
        m_unlimBoostServiceModel = unlimBoostServiceModel;
        m_gameState = gameState;
        m_networkNow = networkNow;
    }

    public bool IsInitialized { get; private set; }

    private IGameState? GameState => m_gameState;

    private DateTime Now => m_networkNow();

    /// <summary>Loads the saved times; the application controller runs it once network time is first known.</summary>
    public void Initialize()
    {
        LoadTime();
        IsInitialized = true;
    }

    public bool IsEnaleBoost<T>() => PreLevel<T>()?.IsEnable ?? false;

    /// <summary>Adds <paramref name="time"/> minutes to the timed booster and saves it at once.</summary>
    public void SetTimeUnlimBoost<T>(float time)
    {
        if (PreLevel<T>() is not { } model)
        {
            return;
        }

        model.EndTime += time * 60.0;
        model.IsEnable = true;
        if (model.IsOpened)
        {
            SaveTime(model);
        }
        else
        {
            SaveNotOpened(model);
        }
    }

    public int GetCountUnlimBoostLevel<T>() => Level<T>()?.Count ?? 0;

    /// <summary>Sets the free uses; none or fewer marks the booster used and off.</summary>
    public void SetUnlimBust<T>(int cont)
    {
        if (Level<T>() is not { } model)
        {
            return;
        }

        if (cont < 1)
        {
            model.Count = 0;
            model.IsEnable = false;
            model.IsUsed = true;
            return;
        }

        model.Count = cont;
        model.IsEnable = true;
        model.IsUsed = false;
    }

    public void AddUnlimBoost<T>(int value)
    {
        if (Level<T>() is { } model)
        {
            SetUnlimBust<T>((int)Math.Clamp((long)model.Count + value, int.MinValue, int.MaxValue));
        }
    }

    /// <summary>Spends one free use; false when there is none, and the caller takes the profile's booster.</summary>
    public bool UseUnlimBoost<T>()
    {
        if (Level<T>() is not { IsEnable: true } model)
        {
            return false;
        }

        model.Count--;
        if (model.Count <= 0)
        {
            model.Count = 0;
            model.IsEnable = false;
        }

        return true;
    }

    public void LateDispose() => SaveUnlimTimes();

    /// <summary>The end (now plus the remaining time) and the time of writing.</summary>
    public void SaveTime(UnlimBoostModelPreLevel model)
    {
        var state = GameState;
        if (state is null)
        {
            return;
        }

        var now = Now;
        state.SetState(Key(SAVE_TIME_BOOST, model), StoredDate.Format(now.AddSeconds(model.EndTime)));
        state.SetState(Key(SAVE_CURENT_DATA, model), StoredDate.Format(now));
    }

    public void SaveNotOpened(UnlimBoostModelPreLevel model) =>
        GameState?.SetState(Key(SAVE_NOTOPEN_DURATION, model), (float)model.EndTime);

    /// <summary>An opened booster takes the time left until its saved end, measured from no earlier than its last save.</summary>
    public void InitTimeBoostUnlim(UnlimBoostModelPreLevel model)
    {
        var state = GameState;
        var endKey = Key(SAVE_TIME_BOOST, model);
        if (state is null || !state.HasKey(endKey))
        {
            return;
        }

        var currentKey = Key(SAVE_CURENT_DATA, model);
        var end = ReadDate(state, endKey);
        var now = Now;
        if (state.HasKey(currentKey) && ReadDate(state, currentKey) is var saved && saved > now)
        {
            now = saved;
        }

        if (now > end)
        {
            state.RemoveState(endKey);
            state.RemoveState(currentKey);
            return;
        }

        model.EndTime = (end - now).TotalSeconds;
        model.IsEnable = true;
    }

    /// <summary>A booster not opened yet takes its frozen duration; the stored value stays until its next save.</summary>
    public void InitNotOpen(UnlimBoostModelPreLevel model)
    {
        var state = GameState;
        var key = Key(SAVE_NOTOPEN_DURATION, model);
        if (state is null || !state.HasKey(key))
        {
            return;
        }

        model.IsEnable = true;
        model.EndTime = state.GetStateFloatValue(key, 0f);
    }

    public void LoadTime()
    {
        foreach (var model in m_unlimBoostServiceModel.UnlimBoostModelsPreLevel)
        {
            if (model.IsOpened)
            {
                InitTimeBoostUnlim(model);
            }
            else
            {
                InitNotOpen(model);
            }
        }
    }

    /// <summary>
    /// At shutdown: active boosters keep their time, finished ones lose their end. An opened booster's end is
    /// never moved later than the end already saved: the frame time it was counted down by stands still while
    /// the game is in the background, and that time must not be added to the booster.
    /// </summary>
    public void SaveUnlimTimes()
    {
        var state = GameState;
        if (state is null)
        {
            Log.Error("Database holder is null");
            return;
        }

        foreach (var model in m_unlimBoostServiceModel.UnlimBoostModelsPreLevel)
        {
            if (!model.IsEnable)
            {
                var endKey = Key(SAVE_TIME_BOOST, model);
                if (state.HasKey(endKey))
                {
                    state.RemoveState(endKey);
                }
            }
            else if (model.IsOpened)
            {
                var endKey = Key(SAVE_TIME_BOOST, model);
                var now = Now;
                if (state.HasKey(endKey) && ReadDate(state, endKey) is var savedEnd && savedEnd < now.AddSeconds(model.EndTime))
                {
                    if (savedEnd <= now)
                    {
                        model.IsEnable = false;
                        model.EndTime = 0;
                        state.RemoveState(endKey);
                        state.RemoveState(Key(SAVE_CURENT_DATA, model));
                        continue;
                    }

                    model.EndTime = (savedEnd - now).TotalSeconds;
                }

                SaveTime(model);
            }
            else
            {
                SaveNotOpened(model);
            }
        }
    }

    private static string Key(string format, UnlimBoostModel model) => string.Format(CultureInfo.InvariantCulture, format, model.NameUnlimBoost);

    private static DateTime ReadDate(IGameState state, string key) =>
        StoredDate.TryParse(state.GetStateStringValue(key), out var date) ? date : default;

    private UnlimBoostModelPreLevel? PreLevel<T>() => First<T, UnlimBoostModelPreLevel>(m_unlimBoostServiceModel.UnlimBoostModelsPreLevel);

    private UnlimBoostModelLevel? Level<T>() => First<T, UnlimBoostModelLevel>(m_unlimBoostServiceModel.UnlimBoostModelsLevel);

    private static TModel? First<T, TModel>(IReadOnlyList<TModel> models)
        where TModel : class
    {
        foreach (var model in models)
        {
            if (model is T)
            {
                return model;
            }
        }

        Log.Warning($"[UnlimBoostHub] No unlimited booster is a {typeof(T).Name}");
        return null;
    }
}
