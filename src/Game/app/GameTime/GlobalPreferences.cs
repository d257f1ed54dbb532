using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game;

/// <summary>The global preferences over the engine's preference store; every write is on disk when it returns.</summary>
public sealed class GlobalPreferences : IGlobalPreferences
{
    private readonly Preferences m_store;

    public GlobalPreferences(Preferences store)
    {
        m_store = store;
    }

    public bool HasKey(string key) => m_store.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => m_store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => m_store.GetFloat(key, defaultValue);

    public void SetInt(string key, int value) => m_store.SetInt(key, value);

    public void SetFloat(string key, float value) => m_store.SetFloat(key, value);
}
