namespace Lanternmoor.Game;

/// <summary>The stored preferences that belong to the installation rather than to a profile (play time, start count).</summary>
public interface IGlobalPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);
}
