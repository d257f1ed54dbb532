using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>
/// Counts the player's play time over all runs and the number of earlier application starts, in two global
/// preferences. Start loads both and writes the new start count (0 on the very first start); every frame adds
/// the scaled frame time unless the application is paused; pausing, disabling and destruction write the play time.
/// Time played after the last write of a run that ends abruptly is lost.
/// <para>
/// Nothing is written before Start has loaded the stored values, so an object disabled in its first frame
/// cannot overwrite the stored play time with zero.
/// </para>
/// </summary>
public sealed class GameTimeManager : Component
{
    public const string TOTAL_GAME_TIME_KEY = "TotalGameTime";
    public const string TOTAL_SESSIONS_COUNT_KEY = "TotalSessionsCount";

    private float m_totalGameTime;
    private int m_totalSessionsCount;
    private bool m_isGamePaused;
    private IGlobalPreferences? m_preferences;
    private bool m_isLoaded;

    public float TotalGameTime => m_totalGameTime;

    public int TotalSessionsCount => m_totalSessionsCount;

    [Inject]
    public void Construct(IGlobalPreferences preferences) => m_preferences = preferences;

    public void PauseGame()
    {
        m_isGamePaused = true;
        SaveGameTime();
    }

    public void ResumeGame() => m_isGamePaused = false;

    protected override void Start()
    {
        // Made outside a container (tests), it keeps its counts in its world's store.
        m_preferences ??= new GlobalPreferences(PlayerPrefs.Of(GameObject.World));

        m_totalSessionsCount = m_preferences.HasKey(TOTAL_SESSIONS_COUNT_KEY) ? m_preferences.GetInt(TOTAL_SESSIONS_COUNT_KEY) + 1 : 0;
        m_preferences.SetInt(TOTAL_SESSIONS_COUNT_KEY, m_totalSessionsCount);
        if (m_preferences.HasKey(TOTAL_GAME_TIME_KEY))
        {
            m_totalGameTime = m_preferences.GetFloat(TOTAL_GAME_TIME_KEY);
        }

        m_isLoaded = true;
    }

    protected override void Update()
    {
        if (!m_isGamePaused)
        {
            m_totalGameTime += Time.DeltaTime;
        }
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            PauseGame();
        }
        else
        {
            ResumeGame();
        }
    }

    protected override void OnDisable() => SaveGameTime();

    protected override void OnDestroy() => SaveGameTime();

    private void SaveGameTime()
    {
        if (m_isLoaded)
        {
            m_preferences!.SetFloat(TOTAL_GAME_TIME_KEY, m_totalGameTime);
        }
    }
}
